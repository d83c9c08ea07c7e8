/*
 * Turns a line such as "4: turns=0; delete (-1,1,-1)" into a level number, a turn count, ordered
 * steps and optional notes. Parse cuts the line at its first colon and then at semicolons, and
 * tries each piece against the note prefixes, the word "hints" and three anchored patterns. A
 * piece that fits none of them raises a FormatException, so a typing slip can't silently drop a
 * step. Steps keep the order of the line, and their When cell decides whether they belong before
 * Play or to the run.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Tests.Levels;

/// <summary>A parsed line of <see cref="LevelSolutionTable"/>.</summary>
public sealed partial record LevelSolution(int Level, int Turns, IReadOnlyList<SolutionStep> Steps, string? KnownFailure, string? EarlyGoalFail = null,
    string? QuickHands = null, string? Departure = null)
{
    /// <summary>The line places the card's hint objects (a "hints" step) rather than writing its pieces out.</summary>
    public bool PlacesHints => Steps.Any(s => s.Action == SolutionAction.Hints);

    /// <summary>
    /// A null When means before Play, which includes the "hints" step; a pass step always has a
    /// cell and so falls to the run.
    /// </summary>
    public IEnumerable<SolutionStep> BeforePlay => Steps.Where(s => s.When == null);
    public IEnumerable<SolutionStep> DuringRun => Steps.Where(s => s.When != null);

    public static LevelSolution Parse(string line)
    {
        // The limit of 2 keeps later colons, such as the one in "quick hands: ", inside the second
        // part.
        var head = line.Split(':', 2);
        if (head.Length != 2) throw new FormatException($"\"{line}\": expected N: steps");
        int level = int.Parse(head[0], CultureInfo.InvariantCulture);
        // Stands for "not given": the pattern admits digits only, so a written count can't be
        // negative and turns=0 stays distinct.
        int turns = -1;
        var steps = new List<SolutionStep>();
        string? known = null, early = null, quick = null, departure = null;
        // Empty pieces are kept, so a trailing semicolon ends as an unknown step. A note's text
        // can't contain a semicolon either.
        foreach (var raw in head[1].Split(';').Select(s => s.Trim()))
        {
            Match m;
            if (raw.StartsWith("known failing: ", StringComparison.Ordinal)) known = raw["known failing: ".Length..];
            else if (raw.StartsWith("goal fails first: ", StringComparison.Ordinal)) early = raw["goal fails first: ".Length..];
            else if (raw.StartsWith("quick hands: ", StringComparison.Ordinal)) quick = raw["quick hands: ".Length..];
            else if (raw.StartsWith("departs from hints: ", StringComparison.Ordinal)) departure = raw["departs from hints: ".Length..];
            else if (raw == "hints")
            {
                if (steps.Any(s => s.Action == SolutionAction.Hints)) throw new FormatException($"level {level}: \"hints\" twice");
                steps.Add(new SolutionStep(SolutionAction.Hints, "", Vector3.Zero, 0f, null));
            }
            else if ((m = PassPattern().Match(raw)).Success)
            {
                // The cell's Y holds the board's z: "pass (2,-1)" gives the cell (2, -1) and the
                // position (2, 0, -1).
                var cell = new Vector2(F(m.Groups[1].Value), F(m.Groups[2].Value));
                steps.Add(new SolutionStep(SolutionAction.Pass, "", new Vector3(cell.X, 0f, cell.Y), 0f, cell));
            }
            else if ((m = TurnsPattern().Match(raw)).Success) turns = int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
            else if ((m = StepPattern().Match(raw)).Success)
            {
                Vector2? when = m.Groups[1].Success ? new Vector2(F(m.Groups[1].Value), F(m.Groups[2].Value)) : null;
                var action = m.Groups[3].Value switch { "place" => SolutionAction.Place, "turn" => SolutionAction.Turn, _ => SolutionAction.Delete };
                var at = new Vector3(F(m.Groups[5].Value), F(m.Groups[6].Value), F(m.Groups[7].Value));
                Vector3? on = m.Groups[8].Success ? new Vector3(F(m.Groups[8].Value), F(m.Groups[9].Value), F(m.Groups[10].Value)) : null;
                float yaw = m.Groups[11].Success ? F(m.Groups[11].Value) : 0f;
                bool hangs = m.Groups[4].Value == SceneTags.MoveBridge;
                // Three rules: a yaw is required except for delete, which may not have one; a
                // piece name goes with place and nothing else; "on (x,y,z)" goes with placing a
                // MoveBridge and nothing else. So "turn (0,0,0)" fails for lack of a yaw.
                if ((action == SolutionAction.Delete) == m.Groups[11].Success || (action == SolutionAction.Place) != m.Groups[4].Success
                    || (action == SolutionAction.Place && hangs) != (on != null))
                    throw new FormatException($"level {level}: malformed step \"{raw}\"");
                steps.Add(new SolutionStep(action, m.Groups[4].Value, at, yaw, when, on));
            }
            else throw new FormatException($"level {level}: unknown step \"{raw}\"");
        }
        if (turns < 0) throw new FormatException($"level {level}: no turns=K");
        return new LevelSolution(level, turns, steps, known, early, quick, departure);
    }

    /// <summary>
    /// The invariant culture makes "0.51" read the same on machines that write decimals with a
    /// comma.
    /// </summary>
    private static float F(string s) => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>
    /// The inner group doesn't capture, so using Num leaves the group numbers in the patterns below
    /// unchanged.
    /// </summary>
    private const string Num = @"-?\d+(?:\.\d+)?";

    [GeneratedRegex(@"^turns=(\d+)$")] private static partial Regex TurnsPattern();

    [GeneratedRegex(@"^pass \((" + Num + "),(" + Num + @")\)$")] private static partial Regex PassPattern();

    /// <summary>
    /// Parse reads the groups by number: 1-2 the run-time cell, 3 the action, 4 the piece, 5-7 the
    /// position, 8-10 the "on" point, 11 the yaw. A new capturing group would shift those after it.
    /// Spaces count too: "(1, 0, 2)" doesn't match.
    /// </summary>
    [GeneratedRegex(@"^(?:at \((" + Num + "),(" + Num + @")\) )?(place|delete|turn) (?:([a-z_]+) )?\((" + Num + "),(" + Num + "),(" + Num + @")\)"
        + @"(?: on \((" + Num + "),(" + Num + "),(" + Num + @")\))?(?: yaw (" + Num + "))?$")]
    private static partial Regex StepPattern();
}
