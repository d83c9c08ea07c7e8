using System.Numerics;

namespace Rollway.Engine.UI;

/// <summary>
/// Makes interface elements, in canvas units with the origin at the bottom left: canvases, plain elements,
/// pictures, labels, buttons and modal dialogs. Every screen of a game is built with the same calls.
/// </summary>
public sealed class UiBuilder
{
    /// <summary>The dimmed cover under a dialog's box.</summary>
    public static readonly Color CoverColor = new(0f, 0f, 0f, 0.6f);

    /// <summary>The name of a dialog's box, under its cover.</summary>
    public const string DialogBoxName = "Box";

    /// <summary>The largest caption a button is given when its style names no size.</summary>
    public const float MaxFittedCaptionSize = 40f;

    private readonly World _world;

    public UiBuilder(World world) { _world = world; }

    /// <summary>A root canvas of the portrait reference size (or one under <paramref name="parent"/>).</summary>
    public GameObject Canvas(string name, int sortOrder = 0, Transform? parent = null)
    {
        var obj = _world.CreateObject(name, parent);
        obj.AddComponent(new Canvas { SortOrder = sortOrder });
        return obj;
    }

    public GameObject Element(string name, Transform parent, RectLayout layout, string tag = "")
    {
        var obj = _world.CreateObject(name, parent, tag);
        layout.ApplyTo(obj.AddComponent<RectTransform>());
        return obj;
    }

    /// <summary>An element showing a sprite (a plain rectangle when none) tinted <paramref name="color"/>; it takes taps unless told not to.</summary>
    public GameObject Picture(string name, Transform parent, RectLayout layout, string? sprite, Color color,
        bool raycastTarget = true, string tag = "")
    {
        var obj = Element(name, parent, layout, tag);
        obj.AddComponent(new Image { Sprite = sprite, Color = color, RaycastTarget = raycastTarget });
        return obj;
    }

    public GameObject Label(string name, Transform parent, RectLayout layout, string content, float fontSize, Color color,
        TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var obj = Element(name, parent, layout);
        obj.AddComponent(new Text { Content = content, FontSize = fontSize, Color = color, Alignment = alignment });
        return obj;
    }

    /// <summary>
    /// A button with its picture and, when <paramref name="caption"/> is given, a caption "<paramref name="name"/> Caption"
    /// filling it. Each handler runs, in order, on a click while the button is interactable.
    /// </summary>
    public GameObject Button(string name, Transform parent, RectLayout layout, string? caption, ButtonStyle style,
        params Action[] onClick)
    {
        var obj = Picture(name, parent, layout, style.Sprite, Color.White);
        var button = obj.AddComponent<Button>();
        foreach (var handler in onClick) button.OnClick += handler;
        if (caption != null)
        {
            float size = style.CaptionSize ?? FittedCaptionSize(caption, layout.Size);
            Label(name + " Caption", obj.Transform, RectLayout.Fill, caption, size, style.CaptionColor);
        }
        return obj;
    }

    /// <summary>
    /// A modal dialog: a cover filling <paramref name="parent"/> that takes every tap, so nothing under it reacts, and a
    /// centred box on it (<see cref="DialogBoxName"/>) for the dialog's content.
    /// </summary>
    public GameObject Dialog(string name, Transform parent, Vector2 boxSize, Color boxColor, out Transform box, string tag = "")
    {
        var cover = Picture(name, parent, RectLayout.Fill, null, CoverColor, tag: tag);
        box = Picture(DialogBoxName, cover.Transform, RectLayout.At(new Vector2(0.5f, 0.5f), Vector2.Zero, boxSize), "panel", boxColor).Transform;
        return cover;
    }

    /// <summary>A caption size that fits a button of <paramref name="size"/>: at most 40, 45% of its height, and narrow enough for the text.</summary>
    public static float FittedCaptionSize(string caption, Vector2 size) =>
        MathF.Min(MathF.Min(MaxFittedCaptionSize, size.Y * 0.45f), size.X * 0.85f / (0.62f * MathF.Max(1, caption.Length)));
}
