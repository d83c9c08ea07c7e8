using System.Numerics;

namespace Rollway.Engine;

/// <summary>One finger: screen position and movement since the last frame, in pixels.</summary>
public readonly record struct Touch(Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
