using System.Numerics;
using Rollway.Engine;

namespace Rollway.Desktop.Scenes;

/// <summary>The test scene's fixed figures, shared with the end-to-end test that checks the picture.</summary>
internal static class TestSceneLayout
{
    public const string SceneName = "scene-test";

    public const int BoardWidth = 9;
    public const int BoardDepth = 10;

    public static readonly Color Background = Color.FromBytes(140, 184, 219);
    public static readonly Color BallColor = Color.FromBytes(230, 38, 38);
    public static readonly Color PanelColor = Color.FromBytes(61, 179, 112);
    public static readonly Color PanelPressedColor = Color.FromBytes(242, 140, 38);

    /// <summary>The title's and the labels' ink.</summary>
    public static readonly Color TitleColor = Color.FromBytes(40, 52, 77);

    /// <summary>Where the ball's centre stands (on the floor block below it).</summary>
    public static readonly Vector3 BallPosition = new(4, 1, 3);

    public const string BallName = "Ball";

    /// <summary>A solid tile with a see-through tile of another colour, turned, in the same place: a piece placed on a hint.</summary>
    public static readonly Vector3 TileUnderHintPosition = new(3, 0.5f, 5);

    public static readonly Color TileUnderHintColor = Color.FromBytes(40, 90, 230);
    public static readonly Color HintColor = Color.FromBytes(255, 230, 70, 128);
    public const string TileUnderHintName = "Placed Tile";
    public const string PanelName = "Panel";
    public const string ButtonName = "Button";
    public const string TitleName = "Title";

    public const string TitleText = "Rollway";
    public const string PressedText = "Pressed";
}
