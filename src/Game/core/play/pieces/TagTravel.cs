using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Play.Pieces;

/// <summary>
/// The ball lookup and the travel-and-centre rule the floor tags share: a tag acts once the ball's trigger part
/// has travelled more than 0.5 inside its volume and lies (or last lay, before those 0.5 units) near its centre.
/// </summary>
internal static class TagTravel
{
    public const float TravelBeforeActing = 0.5f;

    /// <summary>Takes the ball's body from its trigger part (see <see cref="IsTriggerPart"/>); otherwise keeps <paramref name="rb"/>.</summary>
    public static void LookUpBall(Collider triggerPart, ref Rigidbody? rb) =>
        rb = triggerPart.Transform.Parent?.GameObject.GetComponent<Rigidbody>() ?? rb;

    public static bool IsTriggerPart(Collider other) => other.GameObject.CompareTag(SceneTags.BallTrigger);

    /// <summary>
    /// Counts the travel of this step and tells whether the tag acts now. <paramref name="centre"/> is the tag's
    /// position and <paramref name="window"/> the half-width of its centre square.
    /// </summary>
    public static bool Advance(Rigidbody rb, Vector3 centre, float window, float dt, ref float distance, ref Vector3 position_old)
    {
        var p = rb.Transform.Position;
        distance += rb.Velocity.Length() * dt;
        if (distance <= TravelBeforeActing)
        {
            position_old = p;
            return false;
        }
        return Near(p, centre, window) || Near(position_old, centre, window);
    }

    private static bool Near(Vector3 p, Vector3 centre, float window) =>
        MathF.Abs(p.X - centre.X) < window && MathF.Abs(p.Z - centre.Z) < window;
}
