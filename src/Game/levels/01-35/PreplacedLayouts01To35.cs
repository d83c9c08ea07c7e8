using System.Numerics;
using Rollway.Game.Core.Play;

namespace Rollway.Game.Levels.Cards;

/// <summary>
/// The pre-placed pieces of levels 4, 25 and 27. Supports are boxes standing at layer 0 in cells the board
/// leaves empty; they hold no mana. Level 4 blocks the way with a box holding the 9 mana its lesson charges at
/// start, which the player deletes to get them back. Levels 25 and 27 hold four direction tags (3 each, the
/// 12 charged at start), object1 to object4, at the yaws their lessons expect.
/// </summary>
internal static class PreplacedLayouts01To35
{
    private const string Box = PiecePaths.MoveBox;
    private const string Tag = PiecePaths.TagDirection;
    private const int TagMana = 3;

    public static IReadOnlyList<PreplacedPiece> For(int level) => level switch
    {
        4 => new PreplacedPiece[]
        {
            Support("support1", -1, -1), Support("support2", 0, -1), Support("support3", 0, 2),
            new("del_object", Box, new Vector3(-1f, 1f, -1f), 0f, "support1", 9),
        },
        25 => new PreplacedPiece[]
        {
            Support("support1", 1, 1), Support("support2", 1, -1), Support("support3", -1, -1), Support("support4", -1, 1),
            DirectionTag("object1", 1, 1, 180f, "support1"),
            DirectionTag("object2", 1, -1, 270f, "support2"),
            DirectionTag("object3", -1, -1, 0f, "support3"),
            DirectionTag("object4", -1, 1, 90f, "support4"),
        },
        27 => new PreplacedPiece[]
        {
            Support("support1", 1, 1), Support("support2", 1, -1), Support("support3", -2, -1), Support("support4", -2, 1),
            DirectionTag("object1", 1, 1, 90f, "support1"),
            DirectionTag("object2", 1, -1, 180f, "support2"),
            DirectionTag("object3", -2, -1, 270f, "support3"),
            DirectionTag("object4", -2, 1, 0f, "support4"),
        },
        _ => Array.Empty<PreplacedPiece>(),
    };

    private static PreplacedPiece Support(string role, int x, int z) => new(role, Box, new Vector3(x, 0f, z), 0f, null, 0);

    private static PreplacedPiece DirectionTag(string role, int x, int z, float yaw, string support) =>
        new(role, Tag, new Vector3(x, 0.51f, z), yaw, support, TagMana);
}
