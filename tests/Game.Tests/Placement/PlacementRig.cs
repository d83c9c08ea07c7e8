using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.Services;
using Rollway.Engine.UI;
using Rollway.Game.Core.Play.Meters;
using Rollway.Game.Core.Play.Pieces;
using Rollway.Game.Core.Play.Placement;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shared;
using Rollway.Game.Tests.Support;

namespace Rollway.Game.Tests.Placement;

/// <summary>The play scene on a placement board with real physics: drag palette entries, tap the board, press buttons.</summary>
public sealed class PlacementRig
{
    private PlacementRig(PlayHarness play) { Play = play; }

    public PlayHarness Play { get; }
    public World World => Play.World;
    public StageControl Control => Play.Control;
    public SliderMPControl Mana => Play.Mana;
    /// <summary>Information lines logged so far.</summary>
    public List<string> Infos => ((MemoryLog)World.App.Log).Infos;

    public static PlacementRig Boot(PlacementLevel? level = null)
    {
        level ??= new PlacementLevel();
        var play = PlayHarness.Boot(PlacementLevel.Number, level.Register);
        return new PlacementRig(play);
    }

    /// <summary>Adds a fixed block to the level's block container (a blocker placed after the pieces it must not hide).</summary>
    public GameObject AddBlock(string tag, Vector3 position)
    {
        // The level stands at the origin unturned, so the container's local position is the world position.
        var blocks = Play.Stage.Transform.Find("Blocks")!.GameObject;
        return PlacementLevel.Block(World, blocks, tag, position);
    }

    /// <summary>Lays the game's own gray box (with its piece-tree node) in the level's block container, as a level script does.</summary>
    public GameObject AddGrayBox(Vector3 position)
    {
        var blocks = Play.Stage.Transform.Find("Blocks")!.GameObject;
        var box = World.Instantiate(World.Templates.Get(ObjectPaths.GrayBox), position, Quaternion.Identity);
        box.Transform.SetParent(blocks.Transform);
        return box;
    }

    /// <summary>Turns a piece's root so that its tagged part stands at world yaw <paramref name="yaw"/>.</summary>
    public static void TurnPartTo(GameObject part, float yaw) =>
        part.Transform.Parent!.Rotation = Angles.Euler(0, yaw, 0) * Quaternion.Inverse(part.Transform.LocalRotation);

    /// <summary>The palette entry that places pieces tagged <paramref name="pieceTag"/>.</summary>
    public GameObject Entry(string pieceTag) =>
        PieceCatalog.WithTag(pieceTag)?.Entry(Control) ?? throw new ArgumentException($"no palette entry for \"{pieceTag}\"", nameof(pieceTag));

    public DragControl Palette(string pieceTag) => Entry(pieceTag).GetComponent<DragControl>()!;

    /// <summary>Drags the entry from the palette to the screen point of <paramref name="aim"/> (a world point on the support).</summary>
    public void Drag(string pieceTag, Vector3 aim)
    {
        Play.DragPieceTo(Entry(pieceTag), aim);
        Play.Host.Frame();
    }

    /// <summary>Drops a piece on the support block whose top face centre is <paramref name="top"/>; returns the new piece's tagged part.</summary>
    public GameObject Place(string pieceTag, Vector3 top)
    {
        var before = TaggedParts(pieceTag).Count;
        Drag(pieceTag, top);
        var parts = TaggedParts(pieceTag);
        Assert.True(parts.Count == before + 1, $"no {pieceTag} was placed aiming at {top}");
        return parts[^1];
    }

    public List<GameObject> TaggedParts(string tag) => World.FindAllWithTag(tag).Where(o => o.IsAlive).ToList();

    /// <summary>Taps the board at a world point and lets the frame after the release run.</summary>
    public void Tap(Vector3 world)
    {
        Play.Host.Tap(Play.ScreenPointOf(world));
        Play.Host.Frame();
    }

    public void Press(GameObject button)
    {
        Play.Click(button);
        Play.Host.Frame();
    }

    /// <summary>The live interface element named <paramref name="name"/> (a button of the HUD or a panel).</summary>
    public GameObject Ui(string name) => Play.Named(name);

    public bool Interactable(GameObject button) => button.GetComponent<Button>()!.Interactable;

    public static MoveCostCalc Node(GameObject part) => part.GetComponent<MoveCostCalc>()!;

    public static float Yaw(GameObject part) => part.Transform.EulerAngles.Y;
}
