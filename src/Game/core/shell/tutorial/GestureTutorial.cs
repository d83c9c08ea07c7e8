using System.Numerics;

namespace Rollway.Game.Core.Shell;

/// <summary>
/// An overlay that can also play a drag gesture: the cursor slides from a palette entry to the board and back
/// again, with the pulse off. Whenever it points at a spot instead, the pulse comes on and the gesture clock starts
/// over.
/// </summary>
public abstract class GestureTutorial : TutorialOverlay
{
    /// <summary>Seconds the cursor takes to travel the gesture.</summary>
    public const float TravelSeconds = 1.5f;

    /// <summary>Seconds from the start of a gesture until it starts over (it holds still after the travel).</summary>
    public const float CycleSeconds = 2f;

    /// <summary>The gesture clock, seconds.</summary>
    public float time;

    /// <summary>Points the cursor at a spot: pulse on, gesture clock back to 0.</summary>
    protected void Point(CursorSpot spot)
    {
        SetPulse(true);
        time = 0f;
        MoveTo(spot);
    }

    /// <summary>
    /// One frame of the drag gesture from <paramref name="start"/> over <paramref name="travel"/>: it moves for
    /// <see cref="TravelSeconds"/>, holds until <see cref="CycleSeconds"/>, then starts over from the start.
    /// </summary>
    protected void Gesture(Vector2 start, Vector2 travel)
    {
        if (CursorRect is not { } rect) return;
        rect.AnchorMin = CursorSpot.GestureAnchor;
        rect.AnchorMax = CursorSpot.GestureAnchor;
        SetPulse(false);
        time += Time.DeltaTime;
        if (time < TravelSeconds) rect.AnchoredPosition = start + travel * (time / TravelSeconds);
        else if (time > CycleSeconds)
        {
            time = 0f;
            rect.AnchoredPosition = start;
        }
    }
}
