/*
 * Holds one particle's state as plain mutable fields, with no checks.
 */
using System.Numerics;

namespace Rollway.Engine;

/// <summary>
/// A value type: changes to a copy must be written back.
/// </summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
}
