namespace Rollway.Game.Tests.Levels;

/// <summary>
/// What a solution step does: drop a piece, delete one, turn one to a yaw, only wait for the ball to pass a cell, or
/// place every hint object of the level's card (<see cref="HintRoute"/>).
/// </summary>
public enum SolutionAction { Place, Delete, Turn, Pass, Hints }
