using System.Numerics;

namespace Rollway.Game.Levels.Record;

/// <summary>A board cell: block centre at integer (x, layer, z).</summary>
public readonly record struct BlockCell(int X, int Y, int Z)
{
    public Vector3 Position => new(X, Y, Z);

    public override string ToString() => $"({X}, {Y}, {Z})";
}
