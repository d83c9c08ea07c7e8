using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.Hosting;
using Rollway.Engine.UI;

namespace Rollway.Engine.Tests.UI;

/// <summary>A headless world with an event system and one canvas; elements are placed by their centre.</summary>
internal sealed class UiFixture
{
    public UiFixture(int screenWidth = 720, int screenHeight = 1280)
    {
        Host = new HeadlessHost();
        World.Screen.Width = screenWidth;
        World.Screen.Height = screenHeight;
        Events = new EventSystem(World);
        World.AddSystem(Events);
        Canvas = AddCanvas("canvas");
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public EventSystem Events { get; }
    public Canvas Canvas { get; }

    /// <summary>Names of the buttons clicked, in order.</summary>
    public List<string> Clicks { get; } = new();

    public Canvas AddCanvas(string name, int sortOrder = 0)
    {
        var obj = World.CreateObject(name);
        obj.AddComponent<RectTransform>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An element with its centre at <paramref name="center"/> from its parent's bottom left; with an image it takes hits.</summary>
    public GameObject Element(string name, Vector2 center, Vector2 size, GameObject? parent = null, bool image = true)
    {
        var obj = World.CreateObject(name, (parent ?? Canvas.GameObject).Transform);
        obj.AddComponent<RectTransform>().SetAnchored(Vector2.Zero, center, size);
        if (image) obj.AddComponent<Image>();
        return obj;
    }

    /// <summary>A button that logs its name into <see cref="Clicks"/>.</summary>
    public Button Button(string name, Vector2 center, Vector2 size, GameObject? parent = null)
    {
        var button = Element(name, center, size, parent).AddComponent<Button>();
        button.OnClick += () => Clicks.Add(name);
        return button;
    }

    /// <summary>A canvas point as a screen point.</summary>
    public Vector2 Screen(float x, float y) => Canvas.CanvasToScreen(new Vector2(x, y));
}
