using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Rollway.Engine;

/// <summary>
/// Keeps pairs of two static pieces out of the simulation's pair list: the board's blocks touch their
/// neighbours everywhere, and checking those hundreds of pairs every step would cost more than the rest.
/// </summary>
internal static class StaticPairFilter
{
    public static bool MayCollide(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (!Jitter2.World.DefaultDynamicTreeFilter(proxyA, proxyB)) return false;
        if (proxyA is RigidBodyShape { RigidBody: { } a } && proxyB is RigidBodyShape { RigidBody: { } b })
            return a.MotionType != MotionType.Static || b.MotionType != MotionType.Static;
        return true;
    }
}
