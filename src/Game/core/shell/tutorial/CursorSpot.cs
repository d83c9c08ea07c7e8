using System.Numerics;

namespace Rollway.Game.Core.Shell;

/// <summary>
/// Where a tutorial cursor can stand: both anchors of its rectangle at <see cref="Anchor"/> (fractions of its frame)
/// and its anchored position at <see cref="Position"/> (cursor canvas units from that anchor).
/// </summary>
public readonly record struct CursorSpot(Vector2 Anchor, Vector2 Position)
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Over Play: the set-up is complete.</summary>
    public static readonly CursorSpot BottomRight = new(new Vector2(1f, 0f), new Vector2(-30f, 355f));

    /// <summary>Over Rotate: the selected piece stands the wrong way.</summary>
    public static readonly CursorSpot BottomCentre = new(new Vector2(0.5f, 0f), new Vector2(55f, 355f));

    /// <summary>Over Delete: the selected piece is the one to remove.</summary>
    public static readonly CursorSpot BottomCentreLeft = new(new Vector2(0.5f, 0f), new Vector2(-35f, 355f));

    /// <summary>Over Reset: the set-up has gone wrong.</summary>
    public static readonly CursorSpot TopRight = new(new Vector2(1f, 1f), new Vector2(-30f, -90f));

    /// <summary>A point of the board, from the middle of the frame.</summary>
    public static CursorSpot Board(float x, float y) => new(Centre, new Vector2(x, y));

    /// <summary>The anchor a drag gesture runs from: the middle of the frame.</summary>
    public static Vector2 GestureAnchor => Centre;
}
