using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Play.Pieces;
using Rollway.Game.Core.Play.Placement;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Tests.Support;

/// <summary>The parts shared by the level templates tests build for themselves.</summary>
public static class TestBoard
{
    /// <summary>Registers <paramref name="build"/> as the template of level <paramref name="number"/> ("Stages/stage" + number).</summary>
    public static void Register(World world, int number, Func<World, GameObject> build) =>
        world.Templates.Register(ObjectPaths.Level(number), build);

    /// <summary>The root of level <paramref name="number"/>'s template, tagged as the stage and holding <paramref name="stage"/>.</summary>
    public static GameObject Root(World world, int number, Stage stage)
    {
        var root = GameObject.CreateTemplate(world, "stage" + number);
        root.Tag = SceneTags.Stage;
        root.AddComponent(stage);
        return root;
    }

    /// <summary>A fixed box block, named by its tag, at <paramref name="position"/> under <paramref name="parent"/>.</summary>
    public static GameObject Block(World world, GameObject parent, string tag, Vector3 position)
    {
        var box = new GameObject(world, tag, parent.Transform, tag);
        box.Transform.LocalPosition = position;
        box.AddComponent(new BoxCollider());
        return box;
    }

    /// <summary>Hides the pan bar and, since every piece is offered, every lock over the palette.</summary>
    public static void OfferEveryPiece(StageControl control)
    {
        control.scrollbar_setting(false);
        foreach (var padlock in Locks(control)) padlock.SetActive(false);
    }

    /// <summary>The eight palette entries, in palette order.</summary>
    public static GameObject[] Entries(StageControl c) => PieceCatalog.All.Select(p => p.Entry(c)).ToArray();

    /// <summary>The eight locks over the palette slots, in slot order.</summary>
    public static GameObject[] Locks(StageControl c) =>
        Enumerable.Range(1, PaletteLocks.Count).Select(n => PaletteLocks.Of(c, n)).ToArray();
}
