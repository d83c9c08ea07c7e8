using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Play.Ball;
using Rollway.Game.Core.Play.Placement;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Play.Pieces;

/// <summary>The surface-tag rules boxes, bridges and lifts share.</summary>
internal static class SurfaceProbe
{
    /// <summary>Most see-through objects (stars, the goal) one probe steps over before it gives up.</summary>
    private const int MaxSteps = 4;

    /// <summary>
    /// True when something other than the piece itself stands within 1 unit straight above <paramref name="part"/>'s
    /// position. The piece's own colliders do not count (a ray from inside a shape does not meet it), nor do stars
    /// and the goal, which a probe passes over; the ball is never met (its colliders ignore rays).
    /// </summary>
    public static bool SomethingAbove(Component part)
    {
        var origin = part.Transform.Position;
        float left = 1f;
        for (int i = 0; i < MaxSteps && left > 0f; i++)
        {
            if (!part.World.Physics.Raycast(new Ray(origin, Vector3.UnitY), out var hit, left)) return false;
            if (!IsOwn(part.Transform, hit.Transform) && !SceneTags.IsSeeThrough(hit.GameObject.Tag)) return true;
            float step = hit.Distance + 0.001f;
            origin += Vector3.UnitY * step;
            left -= step;
        }
        return false;
    }

    /// <summary>
    /// A box's or bridge's entry rule: when the ball's trigger part comes in and nothing stands on
    /// <paramref name="part"/>, the ball takes <paramref name="surface"/> as its surface tag.
    /// </summary>
    public static void HandSurface(Component part, Collider other, string surface)
    {
        var ball = BallOf(other);
        if (ball == null) return;
        if (SomethingAbove(part)) return;
        ball.TagChange(surface);
    }

    /// <summary>The ball's own rules for the trigger part that entered, or none for any other collider.</summary>
    public static BallControl? BallOf(Collider other) =>
        other.GameObject.CompareTag(SceneTags.BallTrigger) ? other.GameObject.GetComponentInParent<BallControl>() : null;

    /// <summary>
    /// Whether a hit collider is one of this piece's own. Pieces dropped on a piece lie under its root, so the walk up
    /// from the hit stops at the first other piece root it passes: what stands on the piece is not the piece.
    /// </summary>
    private static bool IsOwn(Transform part, Transform hit)
    {
        var root = part.Parent ?? part;
        for (var t = hit; t != null; t = t.Parent)
        {
            if (t == root) return true;
            if (IsPieceRoot(t)) return false;
        }
        return false;
    }

    private static bool IsPieceRoot(Transform t)
    {
        foreach (var child in t.Children)
            if (child.GameObject.GetComponent<MoveCostCalc>() != null) return true;
        return false;
    }
}
