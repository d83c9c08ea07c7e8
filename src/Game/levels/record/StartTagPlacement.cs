using System.Numerics;

namespace Rollway.Game.Levels.Record;

/// <summary>The level's one start tag: where it stands and the angle it is turned by (0 = −x, 90 = +z, 180 = +x, −90 = −z).</summary>
public readonly record struct StartTagPlacement(Vector3 Position, float Angle);
