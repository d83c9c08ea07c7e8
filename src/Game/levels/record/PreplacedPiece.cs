using System.Numerics;

namespace Rollway.Game.Levels.Record;

/// <summary>
/// A piece a level template holds before the player starts: made from <see cref="Template"/> ("Pieces/" + tag)
/// at <see cref="Position"/> (relative to the level instance) with piece-root yaw <see cref="Yaw"/>, standing on
/// the pre-placed piece named <see cref="SupportRole"/> (none: it stands on nothing, as a block of the board).
/// <see cref="Mana"/> is what the piece itself holds; a delete gives it back with what stands on it.
/// </summary>
public sealed record PreplacedPiece(string Role, string Template, Vector3 Position, float Yaw, string? SupportRole, int Mana);
