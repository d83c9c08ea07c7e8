/*
 * Copies components one for one between System.Numerics and Jitter2 types, so axes, signs and
 * units stay the same both ways.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace Rollway.Engine;

/// <summary>Conversions between the engine's vectors and the simulation's.</summary>
internal static class JitterConvert
{
    public static JVector ToJitter(Vector3 v) => new(v.X, v.Y, v.Z);
    public static Vector3 ToNumerics(JVector v) => new(v.X, v.Y, v.Z);
    /// <summary>
    /// The scalar part W goes last, and nothing is normalized here.
    /// </summary>
    public static JQuaternion ToJitter(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static Quaternion ToNumerics(JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
