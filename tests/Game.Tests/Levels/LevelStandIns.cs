using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Play;
using Rollway.Game.Levels;

namespace Rollway.Game.Tests.Levels;

/// <summary>
/// Plain block, hint and piece templates for the level tests, registered only where the game has none, so the
/// board tests can run while the real ones are not there yet and use the real ones once they are.
/// </summary>
public static class LevelStandIns
{
    public static void RegisterMissing(World world)
    {
        Add(world, LevelScript.GoalTemplate, w => Block(w, SceneTags.BaseGoal));
        Add(world, LevelScript.BaseBoxTemplate, w => Block(w, SceneTags.BaseBox));
        Add(world, LevelScript.GrayBoxTemplate, w => Block(w, SceneTags.GrayBox));
        foreach (var kind in HintObject.Kinds)
            Add(world, HintObject.TemplatePathOf(kind), w => GameObject.CreateTemplate(w, kind));
        Add(world, PieceCatalog.Of(PieceKind.MoveBox).TemplatePath, w => Piece(w, SceneTags.MoveBox, 0f, t => t.AddComponent<MoveBox>()));
        Add(world, PieceCatalog.Of(PieceKind.TagDirection).TemplatePath, w => Piece(w, SceneTags.TagDirection, 180f, t => t.AddComponent<TagDirection>()));
    }

    private static void Add(World world, string path, Func<World, GameObject> builder)
    {
        if (!world.Templates.Has(path)) world.Templates.Register(path, builder);
    }

    private static GameObject Block(World world, string tag)
    {
        var t = GameObject.CreateTemplate(world, tag);
        t.Tag = tag;
        t.AddComponent(new BoxCollider());
        return t;
    }

    private static GameObject Piece(World world, string tag, float partYaw, Action<GameObject> behaviour)
    {
        var root = GameObject.CreateTemplate(world, tag);
        var part = new GameObject(world, tag, root.Transform, tag);
        part.Transform.LocalRotation = Angles.Euler(0f, partYaw, 0f);
        part.AddComponent<MoveCostCalc>();
        behaviour(part);
        return root;
    }
}
