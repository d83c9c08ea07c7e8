/*
 * Registers a builder under the name given as the first scene; the builder then makes the camera,
 * the board, the interface and an object that listens for Escape. Board pieces all come from
 * Piece, and interface elements from Element or Label, which parent the new object and return it
 * or its text for further changes. Names, places and colours the end-to-end test relies on are
 * taken from TestSceneLayout, so change them there.
 */
using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.Hosting;
using Rollway.Engine.UI;

namespace Rollway.Desktop.Scenes;

/// <summary>
/// A scene made in code that shows what the host draws: a 9x10 board of outlined blocks with a ramp, a slab,
/// marked tiles (one under a see-through hint tile), a see-through preview block, a spinning star with sparkles and a ball; over it a title, icons,
/// a meter and a panel whose button swaps the title and the panel's colour. Escape closes the game.
/// </summary>
internal sealed class TestSceneRoot : IGameRoot
{
    private static readonly Color BlockLight = Color.FromBytes(245, 232, 208);
    private static readonly Color BlockDark = Color.FromBytes(228, 211, 182);

    public string FirstScene => TestSceneLayout.SceneName;

    public void Configure(World world)
    {
        // Added here rather than in Build, so building the scene again does not add a second one.
        world.AddSystem(new EventSystem(world));
        world.Scenes.Register(TestSceneLayout.SceneName, Build);
    }

    private static void Build(World world)
    {
        BuildCamera(world);
        BuildBoard(world);
        BuildInterface(world);
        world.CreateObject("Keys").AddComponent<QuitOnEscape>();
    }

    private static void BuildCamera(World world)
    {
        var obj = world.CreateObject("Main Camera", tag: Camera.MainCameraTag);
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = 11.5f;
        camera.BackgroundColor = TestSceneLayout.Background;
        // Blocks are centred on whole coordinates from 0, so the middle is (count - 1) / 2: 9 by
        // 10 gives (4, 0.5, 4.5), with 0.5 the floor's top.
        var target = new Vector3((TestSceneLayout.BoardWidth - 1) / 2f, 0.5f, (TestSceneLayout.BoardDepth - 1) / 2f);
        // The rotation must come first, because the position is worked out from the Forward and Up
        // it gives. Thirty units back keeps the whole board in front of the camera, and stepping
        // down along Up moves the board up in the picture.
        obj.Transform.Rotation = Angles.Euler(42f, 28f, 0f);
        // The board sits a little above the middle, between the title and the panel.
        obj.Transform.Position = target - obj.Transform.Forward * 30f - obj.Transform.Up * 0.7f;
    }

    private static void BuildBoard(World world)
    {
        var board = world.CreateObject("Board");
        // The floor's boxes are one unit high and centred at y 0, so their tops lie at 0.5; the
        // heights below build on that. Block (0, 0) is light and (1, 0) dark.
        for (int x = 0; x < TestSceneLayout.BoardWidth; x++)
            for (int z = 0; z < TestSceneLayout.BoardDepth; z++)
                Piece(world, board, Shape.Box, new Vector3(x, 0, z), (x + z) % 2 == 0 ? BlockLight : BlockDark, outline: true);

        // Each raised box takes the opposite shade to the floor block under it: (2, 7) has an odd
        // sum, so the floor there is dark and this box light.
        Piece(world, board, Shape.Box, new Vector3(2, 1, 7), BlockLight, outline: true);
        Piece(world, board, Shape.Box, new Vector3(3, 1, 7), BlockDark, outline: true);
        // A ramp climbs towards +x, so from x 1 its top edge meets the raised box at x 2, both at
        // height 1.5.
        Piece(world, board, Shape.Ramp, new Vector3(1, 1, 7), Color.FromBytes(201, 178, 140), outline: true);
        // The slab's mesh fills only the lower half of its unit, so at y 1 it spans 0.5 to 1 and
        // rests on the floor.
        Piece(world, board, Shape.Slab, new Vector3(6, 1, 2), Color.FromBytes(170, 200, 120), outline: true);
        // Tiles stand at the floor's top, 0.5; their mesh adds the small lift that keeps them from
        // fighting with it.
        Piece(world, board, Shape.Tile, new Vector3(5, 0.5f, 4), Color.FromBytes(90, 150, 235), mark: Mark.Arrow);
        Piece(world, board, Shape.Tile, new Vector3(1, 0.5f, 1), Color.FromBytes(110, 190, 110), mark: Mark.DotInRing);
        Piece(world, board, Shape.Tile, new Vector3(7, 0.5f, 8), Color.FromBytes(240, 240, 240), mark: Mark.Chequer);
        var preview = Piece(world, board, Shape.Box, new Vector3(6, 1, 8), Color.FromBytes(80, 140, 255, 110), outline: true);
        // The colour's alpha is not enough: the renderer sorts by this flag and draws solid shapes
        // with blending off, so without it the box would come out opaque.
        preview.GetComponent<MeshRenderer>()!.Transparent = true;
        var placed = Piece(world, board, Shape.Tile, TestSceneLayout.TileUnderHintPosition, TestSceneLayout.TileUnderHintColor, mark: Mark.Arrow);
        placed.Name = TestSceneLayout.TileUnderHintName;
        // The quarter turn points the hint's arrow another way, so any of it showing through the
        // placed tile would be noticed.
        var hint = Piece(world, board, Shape.Tile, TestSceneLayout.TileUnderHintPosition, TestSceneLayout.HintColor, mark: Mark.Arrow);
        hint.Transform.Rotation = Angles.Euler(0f, 90f, 0f);
        hint.GetComponent<MeshRenderer>()!.Transparent = true;

        var star = Piece(world, board, Shape.Star, new Vector3(6, 1.4f, 5), Color.FromBytes(255, 205, 40));
        star.Transform.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
        star.AddComponent<Spinner>();
        var sparkle = star.AddComponent<ParticleEmitter>();
        sparkle.EmissionRateOverTime = 14f;
        sparkle.Lifetime = 0.9f;
        sparkle.StartSpeed = 0.7f;
        sparkle.StartSize = 0.14f;
        sparkle.Spread = 1f;
        sparkle.Color = Color.FromBytes(255, 240, 150);

        var ball = Piece(world, board, Shape.Sphere, TestSceneLayout.BallPosition, TestSceneLayout.BallColor);
        ball.Name = TestSceneLayout.BallName;
    }

    private static GameObject Piece(World world, GameObject parent, Shape shape, Vector3 position, Color color,
        bool outline = false, Mark mark = Mark.None)
    {
        // Objects are named after their shape, so many share a name; those to be found by name are
        // renamed by the caller.
        var obj = world.CreateObject(shape.ToString(), parent.Transform);
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        renderer.Outline = outline;
        renderer.Mark = mark;
        return obj;
    }

    private static void BuildInterface(World world)
    {
        var root = world.CreateObject("Canvas");
        root.AddComponent<Canvas>();

        var title = Label(world, root, TestSceneLayout.TitleName, TestSceneLayout.TitleText, 72f, TestSceneLayout.TitleColor,
            new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(680, 110));
        Label(world, root, "Subtitle", "test scene", 32f, TestSceneLayout.TitleColor, new Vector2(0.5f, 1f), new Vector2(0, -180), new Vector2(680, 50));

        string[] icons = { "star", "circle", "lock", "arrow_left", "arrow_right" };
        for (int i = 0; i < icons.Length; i++)
        {
            // Subtracting 2 centres the row of five: the offsets run -180, -90, 0, 90, 180.
            // Another number of icons needs another middle index.
            var icon = Element(world, root, icons[i], new Vector2(0.5f, 1f), new Vector2((i - 2) * 90, -260), new Vector2(70, 70));
            var image = icon.AddComponent<Image>();
            image.Sprite = icons[i];
            image.Color = i == 0 ? Color.FromBytes(255, 205, 40) : Color.FromBytes(255, 255, 255, 230);
        }

        var meter = Element(world, root, "Meter", new Vector2(0.5f, 0f), new Vector2(0, 330), new Vector2(560, 28));
        var slider = meter.AddComponent<Slider>();
        slider.Value = 0.65f;
        slider.FillColor = Color.FromBytes(90, 150, 235);

        var panel = Element(world, root, TestSceneLayout.PanelName, new Vector2(0.5f, 0f), new Vector2(0, 170), new Vector2(600, 220));
        var panelImage = panel.AddComponent<Image>();
        panelImage.Color = TestSceneLayout.PanelColor;

        var buttonObj = Element(world, panel, TestSceneLayout.ButtonName, new Vector2(0.5f, 0.5f), new Vector2(-40, 0), new Vector2(300, 110));
        buttonObj.AddComponent<Image>().Sprite = "button";
        // The button goes on before the toggle, whose Awake looks for it on this object and throws
        // when there is none.
        buttonObj.AddComponent<Button>();
        var toggle = buttonObj.AddComponent<PressToggle>();
        // Title and panel are read only when a press comes, so they can be set after the toggle is
        // added; left null, they are skipped.
        toggle.Title = title;
        toggle.Panel = panelImage;
        Label(world, buttonObj, "Label", "Press", 44f, TestSceneLayout.TitleColor, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 110));

        var locked = Element(world, panel, "Locked", new Vector2(0.5f, 0.5f), new Vector2(190, 0), new Vector2(110, 110));
        locked.AddComponent<Image>().Sprite = "button";
        locked.AddComponent<Button>().Interactable = false;
        var lockIcon = Element(world, locked, "Lock", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(70, 70));
        var lockImage = lockIcon.AddComponent<Image>();
        lockImage.Sprite = "lock";
        lockImage.Color = TestSceneLayout.TitleColor;
        // The icon lies over the locked button, so it is kept from being a raycast target itself.
        lockImage.RaycastTarget = false;
    }

    private static GameObject Element(World world, GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = world.CreateObject(name, parent.Transform);
        obj.AddComponent<RectTransform>().SetAnchored(anchor, position, size);
        return obj;
    }

    private static Text Label(World world, GameObject parent, string name, string content, float fontSize, Color color,
        Vector2 anchor, Vector2 position, Vector2 size)
    {
        var text = Element(world, parent, name, anchor, position, size).AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        return text;
    }
}
