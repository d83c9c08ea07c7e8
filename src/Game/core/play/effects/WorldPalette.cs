using Rollway.Engine;

namespace Rollway.Game.Core.Play.Effects;

/// <summary>The six worlds' looks: the colour of the board's blocks and of the goal's burst in each world.</summary>
public sealed record WorldPalette(string Name, Color BaseBox, Color GrayBox, Color Goal, Color Burst)
{
    public static readonly WorldPalette Milk = new("Milk", new(0.96f, 0.94f, 0.88f), new(0.62f, 0.62f, 0.64f), new(1f, 0.82f, 0.35f), new(1f, 0.98f, 0.9f));
    public static readonly WorldPalette Greentea = new("Greentea", new(0.72f, 0.86f, 0.62f), new(0.5f, 0.58f, 0.5f), new(1f, 0.84f, 0.4f), new(0.45f, 0.75f, 0.35f));
    public static readonly WorldPalette White = new("White", new(0.98f, 0.98f, 1f), new(0.7f, 0.72f, 0.76f), new(1f, 0.8f, 0.3f), new(0.95f, 0.97f, 1f));
    public static readonly WorldPalette Strawberry = new("Strawberry", new(0.98f, 0.74f, 0.78f), new(0.66f, 0.55f, 0.58f), new(1f, 0.86f, 0.45f), new(0.95f, 0.35f, 0.45f));
    public static readonly WorldPalette Coffee = new("Coffee", new(0.78f, 0.62f, 0.46f), new(0.5f, 0.44f, 0.4f), new(1f, 0.82f, 0.4f), new(0.55f, 0.36f, 0.2f));
    public static readonly WorldPalette Dark = new("Dark", new(0.42f, 0.38f, 0.44f), new(0.3f, 0.3f, 0.33f), new(1f, 0.78f, 0.3f), new(0.3f, 0.22f, 0.34f));

    /// <summary>The worlds in menu order: world w holds levels 100·w + 1 to 100·w + 100.</summary>
    public static readonly IReadOnlyList<WorldPalette> InMenuOrder = new[] { Milk, Greentea, White, Strawberry, Coffee, Dark };

    /// <summary>The world of a level number; numbers outside 1 to 600 take the nearest world.</summary>
    public static WorldPalette ForLevel(int level)
    {
        int w = Math.Clamp((level - 1) / 100, 0, InMenuOrder.Count - 1);
        return InMenuOrder[w];
    }
}
