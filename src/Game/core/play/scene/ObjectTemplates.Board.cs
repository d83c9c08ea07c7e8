/*
 * Builds the templates of the board's fixed blocks (base box, gray box, goal) and of the particle
 * bursts the goal refers to. Each builder makes a tagged or plain root and adds its colliders,
 * look and behaviour components to it. Blocks are coloured from the Milk palette and carry a
 * WorldTint naming their board part, while a burst gets its palette as an argument. The goal looks
 * the bursts up by path in the world's templates, so they have to be registered before it is
 * built.
 */
using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Play.Effects;
using Rollway.Game.Core.Play.Goal;
using Rollway.Game.Core.Play.Pieces;
using Rollway.Game.Core.Play.Placement;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Play.Scene;

public static partial class ObjectTemplates
{
    /// <summary>Seconds a goal burst stays before it is removed.</summary>
    public const float BurstSeconds = 2.5f;

    /// <summary>The goal's particle bursts, one per world, in the order the goal block holds them.</summary>
    private static readonly (string Path, WorldPalette Palette)[] GoalBursts =
    {
        (ObjectPaths.ParticleMilk, WorldPalette.Milk),
        (ObjectPaths.ParticleGreentea, WorldPalette.Greentea),
        (ObjectPaths.ParticleStrawberry, WorldPalette.Strawberry),
        (ObjectPaths.ParticleWhite, WorldPalette.White),
        (ObjectPaths.ParticleCoffee, WorldPalette.Coffee),
        (ObjectPaths.ParticleDark, WorldPalette.Dark),
    };

    /// <summary>
    /// Carries no MoveCostCalc, unlike the gray box: RemoveRunPieces checks a support for the
    /// BaseBox tag before it asks for that component.
    /// </summary>
    private static GameObject BuildBaseBox(World world)
    {
        var box = Root(world, "Base Box", SceneTags.BaseBox);
        Solid(box, Vector3.One);
        Look(box, Shape.Box, WorldPalette.Milk.BaseBox, outline: true);
        box.AddComponent(new WorldTint { part = WorldTint.Part.BaseBox });
        return box;
    }

    /// <summary>A fixed block that pieces stand on; its piece-tree node ends its support chain at a hidden "base_box" anchor.</summary>
    private static GameObject BuildGrayBox(World world)
    {
        var box = Root(world, "Gray Box", SceneTags.GrayBox);
        Solid(box, Vector3.One);
        Look(box, Shape.Box, WorldPalette.Milk.GrayBox, outline: true);
        box.AddComponent(new WorldTint { part = WorldTint.Part.GrayBox });
        box.AddComponent<MoveCostCalc>();
        // The anchor has the BaseBox tag but no collider or look, so it serves only as the end of
        // a support chain.
        var anchor = Child(world, box, "Support Anchor", SceneTags.BaseBox);
        anchor.SetActive(false);
        box.AddComponent(new GrayBoxSupport { anchor = anchor });
        return box;
    }

    private static GameObject BuildBaseGoal(World world)
    {
        var goal = Root(world, "Goal", SceneTags.BaseGoal);
        Solid(goal, PieceTuning.GoalSolidSize, PieceTuning.GoalSolidCenter);
        // A second collider beside the solid one, with its own size and centre; rays pass through
        // it.
        Volume(goal, PieceTuning.GoalVolumeSize, PieceTuning.GoalVolumeCenter, takesRays: false);
        Look(goal, Shape.Box, WorldPalette.Milk.Goal, mark: Mark.Chequer, outline: true);
        goal.AddComponent(new WorldTint { part = WorldTint.Part.Goal });
        var t = world.Templates;
        goal.AddComponent(new BaseGoal
        {
            ParticleMilk = t.Get(ObjectPaths.ParticleMilk),
            ParticleGreentea = t.Get(ObjectPaths.ParticleGreentea),
            ParticleStrawberry = t.Get(ObjectPaths.ParticleStrawberry),
            ParticleWhite = t.Get(ObjectPaths.ParticleWhite),
            ParticleCoffee = t.Get(ObjectPaths.ParticleCoffee),
            ParticleDark = t.Get(ObjectPaths.ParticleDark),
        });
        return goal;
    }

    /// <summary>
    /// Particles live 1.6 s and the object 2.5 s (BurstSeconds), which leaves 0.9 s to spare; a
    /// Lifetime above BurstSeconds would cut the burst off.
    /// </summary>
    private static GameObject BuildBurst(World world, WorldPalette palette)
    {
        var burst = Root(world, "Particle " + palette.Name);
        burst.AddComponent(new ParticleEmitter { Burst = 24, Lifetime = 1.6f, StartSpeed = 4f, StartSize = 0.16f, Spread = 0.5f, Gravity = 5f, Color = palette.Burst });
        burst.AddComponent(new TimedDestroy { seconds = BurstSeconds });
        return burst;
    }
}
