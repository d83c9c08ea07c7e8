using System.Numerics;

namespace Rollway.Engine.UI;

/// <summary>
/// Where an interface element lies in its parent, in canvas units: a fixed size whose centre sits at a position
/// from one anchor point of the parent (<see cref="At"/>), or the whole parent (<see cref="Fill"/>).
/// </summary>
public readonly record struct RectLayout
{
    private RectLayout(Vector2 anchor, Vector2 position, Vector2 size, bool fillsParent)
    {
        Anchor = anchor;
        Position = position;
        Size = size;
        FillsParent = fillsParent;
    }

    public static RectLayout Fill { get; } = new(default, default, default, true);

    public Vector2 Anchor { get; }
    public Vector2 Position { get; }
    public Vector2 Size { get; }
    public bool FillsParent { get; }

    public static RectLayout At(Vector2 anchor, Vector2 position, Vector2 size) => new(anchor, position, size, false);

    public void ApplyTo(RectTransform rect)
    {
        if (FillsParent) rect.SetStretch();
        else rect.SetAnchored(Anchor, Position, Size);
    }
}
