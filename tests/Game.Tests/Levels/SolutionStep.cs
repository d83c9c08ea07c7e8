using System.Numerics;

namespace Rollway.Game.Tests.Levels;

/// <summary>
/// One step of a solution line; <see cref="When"/> is the cell (x, z) the ball must reach first, none before Play.
/// A bridge names the centre of the piece it hangs from in <see cref="On"/>.
/// </summary>
public sealed record SolutionStep(SolutionAction Action, string Piece, Vector3 Position, float Yaw, Vector2? When, Vector3? On = null)
{
    public override string ToString() => Action == SolutionAction.Hints ? "hints" :
        (When is { } w ? $"at ({w.X},{w.Y}) " : "") + $"{Action} {Piece} {Position}" + (On is { } on ? $" on {on}" : "") + $" yaw {Yaw}";
}
