using System.Numerics;

namespace Rollway.Engine;

/// <summary>
/// The input of the current frame. A host feeds it once per frame, before the frame runs:
/// the pointer (the primary touch), whether the primary button is held, the wheel and the keys
/// pressed; edges and movement are derived here. Screen points have their origin at the bottom left.
/// </summary>
public sealed class Input
{
    private readonly HashSet<Key> _keysDown = new();
    private bool _held;
    private bool _wasHeld;

    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }

    /// <summary>Wheel movement this frame; stands for the two-finger pinch (positive = spread).</summary>
    public float Wheel { get; private set; }

    public bool PrimaryHeld => _held;
    public bool PrimaryDown => _held && !_wasHeld;
    public bool PrimaryUp => !_held && _wasHeld;

    /// <summary>Fingers on the screen: the primary button counts as one touch while held or released this frame.</summary>
    public int TouchCount => _held || PrimaryUp ? 1 : 0;

    public Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0) throw new ArgumentOutOfRangeException(nameof(index));
        var phase = PrimaryDown ? TouchPhase.Began : PrimaryUp ? TouchPhase.Ended
            : PointerDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        return new Touch(PointerPosition, PointerDelta, phase);
    }

    public bool GetKeyDown(Key key) => _keysDown.Contains(key);

    /// <summary>Feeds this frame's state.</summary>
    public void Feed(Vector2 pointer, bool primaryHeld, float wheel = 0f, IEnumerable<Key>? keysPressed = null)
    {
        _wasHeld = _held;
        _held = primaryHeld;
        PointerDelta = pointer - PointerPosition;
        PointerPosition = pointer;
        Wheel = wheel;
        _keysDown.Clear();
        if (keysPressed != null)
            foreach (var k in keysPressed) _keysDown.Add(k);
    }

    /// <summary>Feeds a frame in which nothing changes.</summary>
    public void FeedIdle() => Feed(PointerPosition, _held);
}
