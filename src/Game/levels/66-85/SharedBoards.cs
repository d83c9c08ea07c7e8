using System.Reflection;

namespace Rollway.Game.Levels;

/// <summary>
/// Boards A, B and C, read from the board files embedded in the game (levels/66-85/board-a.board and so on). Level
/// cards whose header says base boxes = board X are checked against them, and a generated level builds the one its
/// draw names.
/// </summary>
public sealed class SharedBoards
{
    /// <summary>Where the board files lie, and the names they are embedded under.</summary>
    public const string Folder = "levels/66-85/";
    public static readonly IReadOnlyList<char> Letters = new[] { 'A', 'B', 'C' };

    private readonly IReadOnlyDictionary<char, SharedBoard> _boards;

    public SharedBoards(IEnumerable<SharedBoard> boards)
    {
        _boards = boards.ToDictionary(b => b.Letter);
        foreach (var letter in Letters)
            if (!_boards.ContainsKey(letter)) throw new FormatException($"board {letter} is missing");
    }

    /// <summary>Reads the three boards embedded in the game; a malformed file raises a <see cref="FormatException"/> naming it, its line and the cause.</summary>
    public static SharedBoards Embedded()
    {
        var assembly = typeof(SharedBoards).Assembly;
        return new SharedBoards(Letters.Select(letter =>
        {
            string name = Folder + FileName(letter);
            return SharedBoardReader.Read(name, ReadResource(assembly, name));
        }));
    }

    /// <summary>The file a board is written in: "board-a.board" for board A.</summary>
    public static string FileName(char letter) => $"board-{char.ToLowerInvariant(letter)}.board";

    /// <summary>Board A, B or C, or none for any other letter.</summary>
    public SharedBoard? Board(char letter) => _boards.GetValueOrDefault(letter);

    /// <summary>The board of a generated level's draw: 0 board A, 1 board B, any other value board C.</summary>
    public SharedBoard OfDraw(int random_base_box) => random_base_box switch
    {
        0 => _boards['A'],
        1 => _boards['B'],
        _ => _boards['C'],
    };

    private static string ReadResource(Assembly assembly, string name)
    {
        using var stream = assembly.GetManifestResourceStream(name)
            ?? throw new FormatException($"{name} is not embedded in the game");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
