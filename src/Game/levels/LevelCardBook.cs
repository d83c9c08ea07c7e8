/*
 * Holds the card text of each hand-made level, gathered once when the class is first used. Levels
 * 1 to 35 come from constants, and further cards from embedded resources ending in .card. Text
 * looks in the constants first and then in the embedded cards, while Numbers merges the keys of
 * both, keeping duplicates, so an embedded card needs a number outside 1 to 35.
 */
using Rollway.Game.Levels.Cards;

namespace Rollway.Game.Levels;

/// <summary>The level cards of the hand-made levels, by level number.</summary>
public static class LevelCardBook
{
    private static readonly IReadOnlyDictionary<int, string> Cards = new Dictionary<int, string>
    {
        [1] = LevelCards01To35.Level01, [2] = LevelCards01To35.Level02, [3] = LevelCards01To35.Level03,
        [4] = LevelCards01To35.Level04, [5] = LevelCards01To35.Level05, [6] = LevelCards01To35.Level06,
        [7] = LevelCards01To35.Level07, [8] = LevelCards01To35.Level08, [9] = LevelCards01To35.Level09,
        [10] = LevelCards01To35.Level10, [11] = LevelCards01To35.Level11, [12] = LevelCards01To35.Level12,
        [13] = LevelCards01To35.Level13, [14] = LevelCards01To35.Level14, [15] = LevelCards01To35.Level15,
        [16] = LevelCards01To35.Level16, [17] = LevelCards01To35.Level17, [18] = LevelCards01To35.Level18,
        [19] = LevelCards01To35.Level19, [20] = LevelCards01To35.Level20, [21] = LevelCards01To35.Level21,
        [22] = LevelCards01To35.Level22, [23] = LevelCards01To35.Level23, [24] = LevelCards01To35.Level24,
        [25] = LevelCards01To35.Level25, [26] = LevelCards01To35.Level26, [27] = LevelCards01To35.Level27,
        [28] = LevelCards01To35.Level28, [29] = LevelCards01To35.Level29, [30] = LevelCards01To35.Level30,
        [31] = LevelCards01To35.Level31, [32] = LevelCards01To35.Level32, [33] = LevelCards01To35.Level33,
        [34] = LevelCards01To35.Level34, [35] = LevelCards01To35.Level35,
    };

    /// <summary>
    /// Static initializers run in textual order, so this and Cards must stay above Numbers, which
    /// reads both; moved below, they would still be null there.
    /// </summary>
    private static readonly IReadOnlyDictionary<int, string> Embedded = ReadEmbedded();

    /// <summary>The level numbers that have a card, in rising order.</summary>
    public static IReadOnlyList<int> Numbers { get; } = Cards.Keys.Concat(Embedded.Keys).Order().ToArray();

    /// <summary>The card text of a level, or none when the level has no card.</summary>
    public static string? Text(int level) =>
        Cards.TryGetValue(level, out var text) ? text : Embedded.TryGetValue(level, out var file) ? file : null;

    /// <summary>
    /// Runs during type initialization, so an exception in here reaches the first user of the class
    /// as a TypeInitializationException.
    /// </summary>
    private static Dictionary<int, string> ReadEmbedded()
    {
        var assembly = typeof(LevelCardBook).Assembly;
        var cards = new Dictionary<int, string>();
        foreach (var name in assembly.GetManifestResourceNames().Where(n => n.EndsWith(".card", StringComparison.Ordinal)))
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(name)!);
            // Folder and extension are cut off, then the first six characters: a name ending in
            // "/level-36.card" gives "level-36", then 36. The prefix itself is not compared, but
            // what follows must parse as an integer.
            var number = int.Parse(Path.GetFileNameWithoutExtension(name)["level-".Length..], System.Globalization.CultureInfo.InvariantCulture);
            // The indexer overwrites, so of two files with the same number the one listed later is
            // kept.
            cards[number] = reader.ReadToEnd();
        }
        return cards;
    }
}
