using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.UI;
using Rollway.Game.Core.Play.Ball;
using Rollway.Game.Core.Play.Goal;
using Rollway.Game.Core.Play.Meters;
using Rollway.Game.Core.Play.Pieces;
using Rollway.Game.Core.Play.Placement;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Play.Scene;

public static partial class ObjectTemplates
{
    /// <summary>The cost popup's canvas lies over the play scene's interface.</summary>
    public const int CostCanvasSortOrder = 50;

    private static GameObject BuildBall(World world)
    {
        var ball = Root(world, "Ball", SceneTags.Ball);
        ball.AddComponent(new Rigidbody { UseGravity = PieceTuning.BallUsesEngineGravity, Mass = PieceTuning.BallMass });
        // A tap meets the ball (it clears the selection); the board's probes and the drag ray pass through it.
        ball.AddComponent(new SphereCollider
        {
            Radius = PieceTuning.BallRadius,
            IgnoreRaycast = true,
            AnswersTapRays = true,
            Friction = PieceTuning.BallFriction,
            TopEdgeLanding = PieceTuning.BallTopEdgeLanding,
        });
        Look(ball, Shape.Sphere, BallColor, new Vector3(2 * PieceTuning.BallRadius));
        ball.AddComponent<BallControl>();

        var trigger = Child(world, ball, "Ball Trigger", SceneTags.BallTrigger);
        trigger.AddComponent(new SphereCollider { Radius = PieceTuning.BallTriggerRadius, IsTrigger = true, IgnoreRaycast = true });

        var trail = Child(world, ball, "Ball Trail");
        trail.AddComponent(new ParticleEmitter
        {
            EmissionRateOverDistance = 1f,
            Lifetime = 0.5f,
            StartSpeed = 0.6f,
            StartSize = 0.18f,
            Spread = 0.35f,
            Color = BallColor.WithAlpha(0.7f),
        });
        trail.AddComponent<BallEffect>();
        return ball;
    }

    private static GameObject BuildStar(World world)
    {
        var star = Root(world, "Star", SceneTags.Star);
        star.AddComponent(new SphereCollider { Radius = PieceTuning.StarRadius, IsTrigger = true });
        Look(star, Shape.Star, StarColor, new Vector3(0.55f));
        star.AddComponent<Star>();
        return star;
    }

    private static GameObject BuildStarEffect(World world)
    {
        var effect = Root(world, "Star Effect");
        effect.AddComponent(new ParticleEmitter { Burst = 14, Lifetime = 0.8f, StartSpeed = 1.6f, StartSize = 0.14f, Spread = 1f, Gravity = 1.5f, Color = StarColor });
        effect.AddComponent<StarEffect>();
        return effect;
    }

    /// <summary>
    /// The start tag: the object the level base turns, and inside it the selectable part tagged "tag_start". Its
    /// arrow points along the launch heading, the object's local −x (yaw 0 launches towards −x).
    /// </summary>
    private static GameObject BuildTagStart(World world)
    {
        var tag = Root(world, "Start Tag");
        var part = Child(world, tag, "Start Tag Part", SceneTags.TagStart);
        var holder = Look(part, Shape.Tile, StartColor);
        holder.Visible = false;
        Volume(part, new Vector3(0.9f, 0.1f, 0.9f), Vector3.Zero, takesRays: true);
        part.AddComponent(new TagTarget { target = part });
        part.AddComponent<MoveCostCalc>();

        var arrow = Child(world, part, "Start Arrow", yaw: 180f);
        Look(arrow, Shape.Tile, StartColor, mark: Mark.Arrow);
        arrow.AddComponent(new ColorFollower { source = holder });
        return tag;
    }

    /// <summary>A screen-space popup: its own canvas (drawn over the interface) and the text that rises.</summary>
    private static GameObject BuildCost(World world)
    {
        var popup = Root(world, "Cost");
        popup.AddComponent(new Canvas { SortOrder = CostCanvasSortOrder });
        popup.AddComponent<RectTransform>().SetStretch();
        var text = Child(world, popup, "Cost Text");
        text.AddComponent<RectTransform>().SetAnchored(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160f, 64f));
        text.AddComponent(new Text { FontSize = 40f, Color = CostEffect.ManaColor });
        popup.AddComponent(new CostEffect { text = text });
        return popup;
    }
}
