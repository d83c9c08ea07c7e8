namespace Rollway.Game.Tests.Levels;

/// <summary>What a solution step does: drop a piece, delete one, turn one to a yaw, or only wait for the ball to pass a cell.</summary>
public enum SolutionAction { Place, Delete, Turn, Pass }
