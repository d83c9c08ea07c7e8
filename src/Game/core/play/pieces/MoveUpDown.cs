using Rollway.Engine;
using Rollway.Game.Core.Play.Run;

namespace Rollway.Game.Core.Play.Pieces;

/// <summary>
/// The lift: a ramp the ball climbs when it travels along the tagged part's local −z axis; while it climbs the
/// ball's extra gravity is lowered. The surface tag is "move_up" for that way and "move_down" for the opposite.
/// </summary>
public sealed class MoveUpDown : Component
{
    public const string MoveUp = "move_up";
    public const string MoveDown = "move_down";

    /// <summary>Mana cost, written onto the piece template by its palette entry.</summary>
    public int cost;
    private Rigidbody? rb;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!TagTravel.IsTriggerPart(other)) return;
        TagTravel.LookUpBall(other, ref rb);
        if (rb == null || !GameObject.Exists(rb.GameObject)) return;
        var surface = SurfaceFor(rb.Velocity, Transform.EulerAngles.Y);
        if (surface == null) return;
        SurfaceProbe.BallOf(other)?.TagChange(surface);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!TagTravel.IsTriggerPart(other)) return;
        TagTravel.LookUpBall(other, ref rb);
        if (rb == null || !GameObject.Exists(rb.GameObject)) return;
        if (SurfaceFor(rb.Velocity, Transform.EulerAngles.Y) != MoveUp) return;
        var ball = PlayLookups.FirstBall(World);
        if (ball != null) ball.up_condition = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        var ball = PlayLookups.FirstBall(World);
        if (ball != null) ball.up_condition = false;
    }

    /// <summary>
    /// The surface tag for a ball travelling with <paramref name="v"/> over a lift whose tagged part has world yaw
    /// <paramref name="yaw"/>: the first travel test that holds decides; none when that cell of the table is empty.
    /// </summary>
    internal static string? SurfaceFor(System.Numerics.Vector3 v, float yaw)
    {
        bool at0 = Angles.YawIs(yaw, 0f), at90 = Angles.YawIs(yaw, 90f), at180 = Angles.YawIs(yaw, 180f), at270 = Angles.YawIs(yaw, 270f);
        if (v.X < -0.1f) return at90 ? MoveUp : at270 ? MoveDown : null;
        if (v.X > 0.1f) return at90 ? MoveDown : at270 ? MoveUp : null;
        if (v.Z < -0.1f) return at0 ? MoveUp : at180 ? MoveDown : null;
        if (v.Z > 0.1f) return at0 ? MoveDown : at180 ? MoveUp : null;
        return null;
    }
}
