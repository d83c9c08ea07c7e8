using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.UI;
using Rollway.Game.Core.Play;

namespace Rollway.Game.Core.Shell;

/// <summary>Small builders for the shell's interface elements (canvas units, origin bottom left).</summary>
internal static class ShellUi
{
    public static GameObject Canvas(World world, string name, int sortOrder = 0, Transform? parent = null, string tag = "")
    {
        var obj = new GameObject(world, name, parent, tag);
        obj.AddComponent(new Canvas { SortOrder = sortOrder });
        return obj;
    }

    /// <summary>An element of a fixed size whose pivot sits at <paramref name="position"/> from an anchor point of its parent.</summary>
    public static GameObject Element(World world, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string tag = "")
    {
        var obj = new GameObject(world, name, parent, tag);
        var rt = obj.AddComponent<RectTransform>();
        rt.SetAnchored(anchor, position, size);
        return obj;
    }

    /// <summary>An element filling its parent.</summary>
    public static GameObject Stretched(World world, string name, Transform parent, string tag = "")
    {
        var obj = new GameObject(world, name, parent, tag);
        obj.AddComponent<RectTransform>().SetStretch();
        return obj;
    }

    public static Image AddImage(GameObject obj, string? sprite, Color color, bool raycastTarget = true) =>
        obj.AddComponent(new Image { Sprite = sprite, Color = color, RaycastTarget = raycastTarget });

    public static Text AddText(GameObject obj, string content, float fontSize, Color color) =>
        obj.AddComponent(new Text { Content = content, FontSize = fontSize, Color = color });

    /// <summary>A button with a picture and, when <paramref name="label"/> is given, a label filling it.</summary>
    public static Button Button(World world, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        string? label, Action onClick, string sprite = "button", float fontSize = 40f)
    {
        var obj = Element(world, name, parent, anchor, position, size);
        AddImage(obj, sprite, Color.White);
        var button = obj.AddComponent<Button>();
        button.OnClick += onClick;
        if (label != null) AddText(Stretched(world, "Text", obj.Transform), label, fontSize, Color.Black);
        return button;
    }

    /// <summary>An object playing the clip <paramref name="clip"/> through a sound effect when asked.</summary>
    public static GameObject Sound(World world, Transform parent, string name, string clip)
    {
        var obj = new GameObject(world, name, parent);
        obj.AddComponent(new SoundEffect { audioclip = world.Clips.Get(clip) });
        return obj;
    }
}
