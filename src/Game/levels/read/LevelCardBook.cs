using System.Globalization;
using System.Reflection;
using Rollway.Game.Levels.Record;

namespace Rollway.Game.Levels.Read;

/// <summary>
/// The level cards of the hand-made levels, by level number. Each card is one text file named after its level
/// ("levels/01-35/level-07.card"; two digits up to 99, then the plain number); the game's own cards are embedded
/// in its assembly, and a test may add more in memory.
/// </summary>
public sealed class LevelCardBook
{
    private const string FolderPrefix = "levels/";
    private const string Extension = ".card";

    private readonly SortedDictionary<int, (string Name, string Text)> _cards = new();

    /// <param name="boards">The shared boards the cards may name; the game's own when none are given.</param>
    public LevelCardBook(SharedBoards? boards = null)
    {
        Boards = boards ?? SharedBoards.Embedded();
    }

    /// <summary>The shared boards A, B and C, against which a card naming one is read.</summary>
    public SharedBoards Boards { get; }

    /// <summary>The cards embedded in the game's assembly.</summary>
    public static LevelCardBook Embedded()
    {
        var book = new LevelCardBook();
        var assembly = typeof(LevelCardBook).Assembly;
        foreach (var resource in assembly.GetManifestResourceNames())
        {
            var name = resource.Replace('\\', '/');
            if (!name.StartsWith(FolderPrefix, StringComparison.Ordinal) || !name.EndsWith(Extension, StringComparison.Ordinal)) continue;
            book.Add(name, ReadResource(assembly, resource));
        }
        return book;
    }

    /// <summary>The file name of a level's card: "level-07.card", "level-100.card".</summary>
    public static string FileNameOf(int level) =>
        string.Create(CultureInfo.InvariantCulture, $"level-{level:00}{Extension}");

    /// <summary>
    /// Adds the card <paramref name="text"/> of the file <paramref name="name"/>; the file name gives the level.
    /// A name not of the form "level-07.card", or a level that already has a card, is refused.
    /// </summary>
    public LevelCardBook Add(string name, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        int level = LevelOf(name ?? throw new ArgumentNullException(nameof(name)));
        if (_cards.TryGetValue(level, out var held))
            throw new ArgumentException($"{name}: level {level} already has the card {held.Name}", nameof(name));
        _cards.Add(level, (name, text));
        return this;
    }

    /// <summary>The level numbers that have a card, in rising order.</summary>
    public IReadOnlyList<int> Numbers => _cards.Keys.ToArray();

    public bool Has(int level) => _cards.ContainsKey(level);

    /// <summary>The file name the card of a level came from, or none when the level has no card.</summary>
    public string? Name(int level) => _cards.TryGetValue(level, out var card) ? card.Name : null;

    /// <summary>The card text of a level, or none when the level has no card.</summary>
    public string? Text(int level) => _cards.TryGetValue(level, out var card) ? card.Text : null;

    /// <summary>
    /// Reads the card of a level; a malformed card, or one whose header names another level than its file,
    /// raises a <see cref="FormatException"/> naming the file, the line and the fault.
    /// </summary>
    public StageData Read(int level)
    {
        if (!_cards.TryGetValue(level, out var card)) throw new KeyNotFoundException($"level {level} has no card");
        return LevelCardParser.Parse(card.Text, card.Name, level, Boards);
    }

    /// <summary>Reads the card of a level without raising: the fault, if any, comes back in <paramref name="error"/>.</summary>
    public bool TryRead(int level, out StageData? data, out string error)
    {
        if (!_cards.TryGetValue(level, out var card))
        {
            data = null;
            error = $"level {level} has no card";
            return false;
        }
        return LevelCardParser.TryParse(card.Text, out data, out error, card.Name, level, Boards);
    }

    private static int LevelOf(string name)
    {
        var file = name[(name.LastIndexOf('/') + 1)..];
        const string prefix = "level-";
        if (file.StartsWith(prefix, StringComparison.Ordinal) && file.EndsWith(Extension, StringComparison.Ordinal)
            && int.TryParse(file[prefix.Length..^Extension.Length], NumberStyles.None, CultureInfo.InvariantCulture, out int level)
            && level > 0 && file == FileNameOf(level))
            return level;
        throw new ArgumentException($"{name}: a card file is named level-NN.card after its level (level-07.card, level-100.card)", nameof(name));
    }

    private static string ReadResource(Assembly assembly, string resource)
    {
        using var stream = assembly.GetManifestResourceStream(resource)!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
