using System.Numerics;
using Rollway.Desktop.Scenes;
using Rollway.Engine;
using Rollway.Engine.Hosting;
using Rollway.Engine.UI;

namespace Rollway.Desktop.E2E.Window;

/// <summary>
/// Where things of the test scene should appear on a game screen of a given size, worked out by the engine
/// itself from a headless copy of the scene: the camera's projection and the interface layout.
/// </summary>
internal sealed class TestSceneGeometry
{
    public TestSceneGeometry(int screenWidth, int screenHeight)
    {
        var world = new World();
        world.Screen.Width = screenWidth;
        world.Screen.Height = screenHeight;
        new HeadlessHost(world).Boot(new TestSceneRoot());

        var camera = Camera.Main(world) ?? throw new InvalidOperationException("the test scene has no main camera");
        var ball = Named(world, TestSceneLayout.BallName);
        BallOnScreen = Flatten(camera.WorldToScreenPoint(ball.Transform.Position));
        // Near a corner of the placed tile, clear of both arrows.
        TileUnderHintOnScreen = Flatten(camera.WorldToScreenPoint(TestSceneLayout.TileUnderHintPosition + new Vector3(0.36f, 0.01f, -0.36f)));
        Panel = Named(world, TestSceneLayout.PanelName).GetComponent<RectTransform>()!.ScreenRect;
        Button = Named(world, TestSceneLayout.ButtonName).GetComponent<RectTransform>()!.ScreenRect;
    }

    /// <summary>The ball's centre in screen pixels (bottom-left origin).</summary>
    public Vector2 BallOnScreen { get; }

    /// <summary>A point of the solid tile that lies under a see-through one, in screen pixels.</summary>
    public Vector2 TileUnderHintOnScreen { get; }

    /// <summary>The panel and its button in screen pixels (bottom-left origin).</summary>
    public Rect Panel { get; }

    public Rect Button { get; }

    private static Vector2 Flatten(Vector3 v) => new(v.X, v.Y);

    private static GameObject Named(World world, string name) =>
        world.Objects.FirstOrDefault(o => o.Name == name) ?? throw new InvalidOperationException($"the test scene has no \"{name}\"");
}
