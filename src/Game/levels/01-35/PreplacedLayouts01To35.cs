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
    private const string Box = ObjectPaths.PiecePrefix + SceneTags.MoveBox;
    private const string Tag = ObjectPaths.PiecePrefix + SceneTags.TagDirection;
    private const int TagMana = 3;

    public static IReadOnlyList<PreplacedPiece> For(int level) => level switch
    {
        4 => new PreplacedPiece[]
        {
            Support("support1", -1, -1), Support("support2", 0, -1), Support("support3", 0, 2),
            new("del_object", Box, new Vector3(-1f, 1f, -1f), 0f, "support1", 9),
        },
        25 => TaggedSupports((1, 1, 180f), (1, -1, 270f), (-1, -1, 0f), (-1, 1, 90f)),
        27 => TaggedSupports((1, 1, 90f), (1, -1, 180f), (-2, -1, 270f), (-2, 1, 0f)),
        _ => Array.Empty<PreplacedPiece>(),
    };

    /// <summary>
    /// A support in each cell given, support1 onwards, and on support i the direction tag object i at the yaw
    /// given with it: all supports first, then the tags, as they are laid.
    /// </summary>
    private static PreplacedPiece[] TaggedSupports(params (int X, int Z, float Yaw)[] cells)
    {
        var pieces = new PreplacedPiece[cells.Length * 2];
        for (int i = 0; i < cells.Length; i++)
        {
            var (x, z, yaw) = cells[i];
            string support = "support" + (i + 1);
            pieces[i] = Support(support, x, z);
            pieces[cells.Length + i] = DirectionTag("object" + (i + 1), x, z, yaw, support);
        }
        return pieces;
    }

    private static PreplacedPiece Support(string role, int x, int z) => new(role, Box, new Vector3(x, 0f, z), 0f, null, 0);

    private static PreplacedPiece DirectionTag(string role, int x, int z, float yaw, string support) =>
        new(role, Tag, new Vector3(x, 0.51f, z), yaw, support, TagMana);
}
