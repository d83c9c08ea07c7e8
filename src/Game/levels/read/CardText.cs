using System.Text.RegularExpressions;

namespace Rollway.Game.Levels.Read;

/// <summary>The written form that level cards and board files share: numbered lines and the rows of a grid table.</summary>
internal static partial class CardText
{
    /// <summary>The lines that hold anything, trimmed, each with its line number in the file (from 1).</summary>
    public static List<(string Text, int Number)> Lines(string text) =>
        text.Replace("\r\n", "\n").Split('\n')
            .Select((content, index) => (Text: content.Trim(), Number: index + 1))
            .Where(l => l.Text.Length > 0)
            .ToList();

    /// <summary>The trimmed cells of a table row | a | b |, or none when the line is not a table row.</summary>
    public static string[]? Cells(string row) =>
        row.Length >= 2 && row[0] == '|' && row[^1] == '|' ? row[1..^1].Split('|').Select(c => c.Trim()).ToArray() : null;

    /// <summary>Whether the line is the |---|---| rule under a table's header row.</summary>
    public static bool IsRule(string line) => RulePattern().IsMatch(line);

    [GeneratedRegex(@"^\|(\s*-{3,}\s*\|)+$")] private static partial Regex RulePattern();
}
