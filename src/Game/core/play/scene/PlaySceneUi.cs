using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.UI;
using Rollway.Game.Core.Shell;

namespace Rollway.Game.Core.Play;

/// <summary>Small makers of interface elements for the play scene's builder. Positions are canvas units.</summary>
internal sealed class PlaySceneUi
{
    public static readonly Color DimColor = new(0f, 0f, 0f, 0.6f);
    public static readonly Color PanelColor = new(0.96f, 0.94f, 0.88f, 1f);
    public static readonly Color TextColor = new(0.2f, 0.2f, 0.25f, 1f);

    private readonly World _world;

    public PlaySceneUi(World world) { _world = world; }

    /// <summary>A root canvas of the portrait reference size.</summary>
    public GameObject Canvas(string name, int sortOrder) => ShellUi.Canvas(_world, name, sortOrder);

    /// <summary>An element of a fixed size whose centre lies at <paramref name="position"/> from an anchor point of the parent.</summary>
    public GameObject Element(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string tag = "") =>
        ShellUi.Element(_world, name, parent, anchor, position, size, tag);

    /// <summary>An element filling its parent.</summary>
    public GameObject Stretch(string name, Transform parent, string tag = "") => ShellUi.Stretched(_world, name, parent, tag);

    public GameObject Picture(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string? sprite, Color color)
    {
        var obj = Element(name, parent, anchor, position, size);
        obj.AddComponent(new Image { Sprite = sprite, Color = color });
        return obj;
    }

    public GameObject Label(string name, Transform parent, string content, float fontSize, Vector2 anchor, Vector2 position, Vector2 size,
        Color? color = null, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var obj = Element(name, parent, anchor, position, size);
        obj.AddComponent(new Text { Content = content, FontSize = fontSize, Color = color ?? TextColor, Alignment = alignment });
        return obj;
    }

    /// <summary>A button with a centred caption; each handler runs on a click while it is interactable.</summary>
    public GameObject Button(string name, Transform parent, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        params Action[] onClick)
    {
        var obj = Picture(name, parent, anchor, position, size, "button", Color.White);
        var button = obj.AddComponent<Button>();
        foreach (var handler in onClick) button.OnClick += handler;
        var label = Stretch(name + " Caption", obj.Transform);
        label.AddComponent(new Text { Content = caption, FontSize = CaptionSize(caption, size), Color = TextColor });
        return obj;
    }

    /// <summary>A caption size that fits the button: at most 40, 45% of its height, and narrow enough for the text.</summary>
    private static float CaptionSize(string caption, Vector2 size) =>
        MathF.Min(MathF.Min(40f, size.Y * 0.45f), size.X * 0.85f / (0.62f * MathF.Max(1, caption.Length)));

    /// <summary>A full-screen dimmed cover holding a centred box: what a modal panel is made of.</summary>
    public GameObject Dialog(string name, Transform canvas, Vector2 boxSize, out Transform box, string tag = "")
    {
        var cover = Stretch(name, canvas, tag);
        cover.AddComponent(new Image { Color = DimColor });
        box = Picture(name + " Box", cover.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, boxSize, "panel", PanelColor).Transform;
        return cover;
    }
}
