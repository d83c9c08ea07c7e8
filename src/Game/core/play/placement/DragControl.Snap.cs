using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Play.Pieces;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Play.Placement;

public sealed partial class DragControl
{
    /// <summary>The sides a bridge tries on a box or a bridge, in this order.</summary>
    private static readonly Vector3[] BridgeSides = { Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitZ };

    /// <summary>
    /// The snap point for this entry's piece on <paramref name="support"/>, whose reference point is <paramref name="o"/>;
    /// false when the piece has no place there.
    /// </summary>
    private bool TryFindSnapPoint(GameObject support, Vector3 o, out Vector3 snap)
    {
        snap = default;
        bool isBridge = TargetObject != null && TargetObject.GetComponentInChildren<MoveBridge>() != null;
        if (!isBridge)
        {
            if (support.CompareTag(SceneTags.MoveUpDown)) return false;
            if (Probe(support, o, Vector3.UnitY)) return false;
            snap = new Vector3(o.X, o.Y + position_y + 1f, o.Z);
            return true;
        }

        if (Probe(support, o, Vector3.UnitY)) return false;
        if (support.CompareTag(SceneTags.MoveBox) || support.CompareTag(SceneTags.MoveBridge))
        {
            foreach (var side in BridgeSides)
            {
                if (Probe(support, o, side)) continue;
                snap = new Vector3(o.X, o.Y + position_y, o.Z) + side;
                return true;
            }
            return false;
        }
        if (support.CompareTag(SceneTags.MoveUpDown)) return TryHangFromLift(support, o, out snap);
        return false;
    }

    /// <summary>A bridge hangs from a lift only at the side the lift faces, at the lift's height, while nothing hangs there yet.</summary>
    private bool TryHangFromLift(GameObject lift, Vector3 o, out Vector3 snap)
    {
        snap = default;
        up_down_condition = false;
        if (!TryLiftFacingSide(lift.Transform.EulerAngles.Y, out var side)) return false;
        float liftHeight = o.Y + 0.25f;
        if (Probe(lift, o, side) && MathF.Abs(hit.Transform.Position.Y - liftHeight) < 0.1f) return false;
        up_down_condition = true;
        var node = lift.GetComponent<MoveCostCalc>();
        if (node != null && node.gameObjectChild.Exists(GameObject.Exists)) return false;
        snap = new Vector3(o.X, o.Y + 0.5f, o.Z) + side;
        return true;
    }

    /// <summary>The side a bridge takes on a lift of world yaw <paramref name="yaw"/>; none for a yaw off the quarter turns.</summary>
    private static bool TryLiftFacingSide(float yaw, out Vector3 side)
    {
        if (Angles.YawIs(yaw, 0)) side = -Vector3.UnitZ;
        else if (Angles.YawIs(yaw, 90)) side = -Vector3.UnitX;
        else if (Angles.YawIs(yaw, 180)) side = Vector3.UnitZ;
        else if (Angles.YawIs(yaw, 270)) side = Vector3.UnitX;
        else { side = default; return false; }
        return true;
    }

    /// <summary>A probe of one unit from the support's reference point, past the support itself; the hit is kept in <see cref="hit"/>.</summary>
    private bool Probe(GameObject support, Vector3 origin, Vector3 direction)
    {
        ray = new Ray(origin, direction);
        return BoardProbe.CastPast(World, origin, direction, 1f, support, out hit);
    }
}
