using System.Text.RegularExpressions;
using Rollway.Game.Core.Play.Pieces;
using Rollway.Game.Core.Shared;
using Rollway.Game.Levels.Record;

namespace Rollway.Game.Levels.Read;

public static partial class LevelCardParser
{
    private const string PreplacedHeading = "The level template holds pre-placed pieces:";

    /// <summary>
    /// Reads the list under the pre-placed-pieces heading at <paramref name="at"/>, one piece a line in laying
    /// order: <c>- role: tag (x, y, z) yaw a[; on support]; mana m.</c>, where the tag names a piece, or "base_box"
    /// for a fixed block of the board that the template supplies (mana 0, standing on nothing). Returns the index of
    /// the list's last line.
    /// </summary>
    private static int ReadPreplaced(List<(string Text, int Number)> lines, int at, CardBuilder card)
    {
        var heading = lines[at];
        Guard(heading, () =>
        {
            if (card.Preplaced.Count > 0) throw new FormatException("the card lists its pre-placed pieces twice");
            if (at + 1 >= lines.Count || !PreplacedLinePattern().IsMatch(lines[at + 1].Text))
                throw new FormatException("no pre-placed piece follows: expected - role: piece (x, y, z) yaw a; mana m.");
        });
        for (; at + 1 < lines.Count && PreplacedLinePattern().IsMatch(lines[at + 1].Text); at++)
        {
            var line = lines[at + 1];
            Guard(line, () => card.Preplaced.Add(ParsePreplaced(line.Text, card.Preplaced)));
        }
        return at;
    }

    private static PreplacedPiece ParsePreplaced(string line, IReadOnlyList<PreplacedPiece> laid)
    {
        var m = PreplacedPattern().Match(line);
        if (!m.Success) throw new FormatException("expected - role: piece (x, y, z) yaw a[; on support]; mana m.");
        string role = m.Groups[1].Value, tag = m.Groups[2].Value;
        if (laid.Any(p => p.Role == role)) throw new FormatException($"pre-placed piece {role} is named twice");
        bool block = tag == SceneTags.BaseBox;
        var template = block ? ObjectPaths.BaseBox
            : PieceCatalog.WithTag(tag)?.TemplatePath ?? throw new FormatException($"unknown piece \"{tag}\"");
        string? support = m.Groups[5].Success ? m.Groups[5].Value : null;
        if (support != null && laid.All(p => p.Role != support))
            throw new FormatException($"support {support} is not a pre-placed piece laid before {role}");
        int mana = ParseInt(m.Groups[6].Value);
        if (block && (support != null || mana != 0)) throw new FormatException($"{role} is a base box: it stands on nothing and holds no mana");
        return new PreplacedPiece(role, template, ParseVector(m.Groups[3].Value), ParseFloat(m.Groups[4].Value), support, mana);
    }

    [GeneratedRegex(@"^- [A-Za-z0-9_]+: ")] private static partial Regex PreplacedLinePattern();
    [GeneratedRegex(@"^- ([A-Za-z0-9_]+): ([a-z_]+) (\(.+\)) yaw (" + Num + @")(?:; on ([A-Za-z0-9_]+))?; mana (\d+)\.$")]
    private static partial Regex PreplacedPattern();
}
