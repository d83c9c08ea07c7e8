/*
 * Turns the text of a level card into a StageData in one forward pass over its non-blank lines.
 * Read takes the header, then the grid, then the remaining lines, and stores what it finds in one
 * shared CardBuilder, whose Finish compares counts and positions and builds the record. Helpers
 * report a fault by throwing FormatException; Guard puts the line number and text in front of the
 * message, and Parse the source name. Both recognise a message that already names its line by its
 * opening "line ", so new messages must use that opening only for this purpose.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Rollway.Game.Core.Play.Pieces;
using Rollway.Game.Core.Shell;
using Rollway.Game.Levels.Record;

namespace Rollway.Game.Levels.Read;

/// <summary>
/// Reads a level card into its <see cref="StageData"/>: the bold header line, the grid table (one row per z,
/// far side first), the stars off the grid, one line per hint step, the list of pre-placed pieces, the note
/// that the goal block is laid last, the tutorial overlay the template carries and the template values line. Every position is the float nearest to
/// the decimal written.
/// </summary>
public static partial class LevelCardParser
{
    /// <summary>
    /// Parses a card; a malformed card raises a <see cref="FormatException"/> naming the file (when
    /// <paramref name="name"/> is given), the line and the fault. With <paramref name="level"/> given, the header
    /// must name that level. A header naming a shared board is checked against <paramref name="boards"/> (the
    /// game's own boards when none are given).
    /// </summary>
    public static StageData Parse(string text, string? name = null, int? level = null, SharedBoards? boards = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        var card = new CardBuilder();
        try
        {
            // Read fills the builder line by line; Finish can run only afterwards, because it
            // compares the header's counts and start with what the later lines gave.
            Read(text, level, card);
            return card.Finish(boards);
        }
        catch (FormatException e)
        {
            bool atLine = e.Message.StartsWith("line ", StringComparison.Ordinal);
            // Without a name, a line fault passes unchanged and other faults borrow the header's
            // number, as in "level 7: ...". Number is still 0 if the header was not read, and then
            // nothing is put in front.
            string? source = name ?? (atLine || card.Number == 0 ? null : $"level {card.Number}");
            if (source == null) throw;
            throw new FormatException(atLine ? $"{source} {e.Message}" : $"{source}: {e.Message}", e);
        }
    }

    /// <summary>Parses a card without raising: the fault, if any, comes back in <paramref name="error"/>.</summary>
    public static bool TryParse(string text, out StageData? data, out string error, string? name = null, int? level = null,
        SharedBoards? boards = null)
    {
        // Only FormatException becomes a false result; a null text still raises
        // ArgumentNullException out of Parse.
        try
        {
            data = Parse(text, name, level, boards);
            error = "";
            return true;
        }
        catch (FormatException e)
        {
            data = null;
            error = e.Message;
            return false;
        }
    }

    /// <summary>
    /// The header and the grid have fixed places at the top, while the lines after them are
    /// recognised by their wording and may be mixed.
    /// </summary>
    private static void Read(string text, int? level, CardBuilder card)
    {
        var lines = CardText.Lines(text);
        if (lines.Count == 0) throw new FormatException("the level card is empty");
        int at = 0;
        // The lambda reads the variable at when it runs, and Guard runs it at once, so the
        // increment must stay below this call.
        Guard(lines[at], () => ReadHeader(lines[at].Text, level, card));
        at++;
        at = ReadGrid(lines, at, card);
        for (; at < lines.Count; at++)
        {
            var line = lines[at];
            // ReadPreplaced returns the index of the last line it used, not the next one, because
            // the loop's own increment then steps past it.
            if (line.Text == PreplacedHeading) at = ReadPreplaced(lines, at, card);
            else Guard(line, () => ReadTrailer(line.Text, card));
        }
    }

    /// <summary>
    /// Runs one reading step and adds the line to any FormatException it throws. The filter lets a
    /// message that already names a line through untouched, so nested calls don't prefix it twice.
    /// </summary>
    private static void Guard((string Text, int Number) line, Action read)
    {
        try { read(); }
        catch (FormatException e) when (!e.Message.StartsWith("line ", StringComparison.Ordinal))
        {
            throw new FormatException($"line {line.Number} (\"{line.Text}\"): {e.Message}", e);
        }
    }

    /// <summary>
    /// Reads the numbers first, so that a later fault without a line can name the level, then the
    /// items, and last checks that the required ones were present.
    /// </summary>
    private static void ReadHeader(string line, int? level, CardBuilder card)
    {
        var m = HeaderPattern().Match(line);
        if (!m.Success) throw new FormatException("expected the header **Level N (`StageN`)**: items separated by semicolons and a full stop");
        card.Number = ParseInt(m.Groups[1].Value);
        if (ParseInt(m.Groups[2].Value) != card.Number) throw new FormatException("the class name does not match the level number");
        if (level != null && card.Number != level)
            throw new FormatException($"the header is level {card.Number}, the file name level {level}");
        // The pattern has already taken off the closing full stop, so the last item is matched
        // without it. Items may stand in any order.
        foreach (var item in m.Groups[3].Value.Split("; "))
            ReadHeaderItem(item, card);
        // Finish unwraps Pieces, CameraSize and Start without a check of its own and relies on
        // these refusals. Camera control and the shared board are optional and so are not tested
        // here.
        if (card.Pieces == null) throw new FormatException("the header names no pieces");
        if (card.CameraSize == null) throw new FormatException("the header gives no camera size");
        if (card.Start == null) throw new FormatException("the header gives no start");
        if (card.StarCount == null) throw new FormatException("the header gives no star count");
        if (card.HintStepCount == null) throw new FormatException("the header gives no hint step count");
    }

    private static void ReadHeaderItem(string item, CardBuilder card)
    {
        Match m;
        // This exact test must come before the "pieces " prefix test, which would otherwise hand
        // "none" to ParsePieces as a piece name.
        if (item == "pieces none") card.Pieces = new List<PieceKind>();
        else if (item.StartsWith("pieces ", StringComparison.Ordinal)) card.Pieces = ParsePieces(item["pieces ".Length..]);
        else if (item == "camera control off") card.CameraControlOff = true;
        else if ((m = CameraPattern().Match(item)).Success) card.CameraSize = ParseFloat(m.Groups[1].Value);
        else if ((m = StartPattern().Match(item)).Success)
            card.Start = new StartTagPlacement(ParseVector(m.Groups[1].Value), ParseFloat(m.Groups[2].Value));
        else if ((m = StarsPattern().Match(item)).Success) card.StarCount = ParseInt(m.Groups[1].Value);
        else if (item == "no hint steps") card.HintStepCount = 0;
        else if ((m = HintStepsPattern().Match(item)).Success) card.HintStepCount = ParseInt(m.Groups[1].Value);
        else if ((m = SharedBoardPattern().Match(item)).Success) card.Board = m.Groups[1].Value[0];
        else throw new FormatException($"unknown header item \"{item}\"");
    }

    private static List<PieceKind> ParsePieces(string list)
    {
        var pieces = new List<PieceKind>();
        foreach (var name in list.Split(", "))
        {
            // Enum.TryParse also accepts numbers, so a name that begins with a digit is refused,
            // and IsDefined refuses values that have no member. The length test ensures at least
            // one character between the backquotes before name[1] is read.
            if (name.Length < 3 || name[0] != '`' || name[^1] != '`' || !Enum.TryParse<PieceKind>(name[1..^1], out var kind)
                || !Enum.IsDefined(kind) || char.IsDigit(name[1]))
                throw new FormatException($"unknown piece {name}");
            if (pieces.Contains(kind)) throw new FormatException($"piece {name} is named twice");
            // Palette order is the numeric order of PieceKind. Comparing with the last piece is
            // enough, because the list so far is already rising.
            if (pieces.Count > 0 && pieces[^1] > kind) throw new FormatException($"piece {name} is out of palette order");
            pieces.Add(kind);
        }
        return pieces;
    }

    /// <summary>
    /// Reads header row, rule and rows, and returns the index of the first line after the grid,
    /// where Read goes on. The x values from the header row give each later cell its column.
    /// </summary>
    private static int ReadGrid(List<(string Text, int Number)> lines, int at, CardBuilder card)
    {
        if (at >= lines.Count) throw new FormatException("the card has no grid");
        var head = lines[at];
        List<int> xs = new();
        Guard(head, () =>
        {
            var cells = SplitRow(head.Text);
            if (cells.Count < 2 || cells[0] != @"z \ x") throw new FormatException(@"expected the grid header row | z \ x | ...");
            xs = cells.Skip(1).Select(ParseInt).ToList();
            // Consecutive values are required, so -1, 0, 1 passes and -1, 1 is refused as a
            // skipped column.
            for (int i = 1; i < xs.Count; i++)
                if (xs[i] != xs[i - 1] + 1) throw new FormatException("the grid's x values must rise one by one");
        });
        at++;
        // This check runs outside Guard and so writes its own "line N". If the card ends here
        // there is no such line, and the header row's number is used instead.
        if (at >= lines.Count || !CardText.IsRule(lines[at].Text))
            throw new FormatException($"line {(at < lines.Count ? lines[at].Number : head.Number)}: expected the grid's |---| row");
        at++;
        // Stays null until a row has been read, which lets the first row start at any z and shows
        // after the loop whether there were rows at all.
        int? lastZ = null;
        for (; at < lines.Count && lines[at].Text.StartsWith('|'); at++)
        {
            var row = lines[at];
            Guard(row, () =>
            {
                var cells = SplitRow(row.Text);
                // The extra cell is the z label at the left, so three x values need four cells.
                if (cells.Count != xs.Count + 1) throw new FormatException($"the row has {cells.Count - 1} cells, the header {xs.Count}");
                int z = ParseInt(cells[0]);
                // Rows run from far to near: after z = 3 only z = 2 is accepted.
                if (lastZ != null && z != lastZ - 1) throw new FormatException("the grid's z values must fall one by one");
                lastZ = z;
                for (int i = 0; i < xs.Count; i++) ReadCell(cells[i + 1], xs[i], z, card);
            });
        }
        if (lastZ == null) throw new FormatException($"line {head.Number}: the grid has no rows");
        return at;
    }

    /// <summary>
    /// A cell may hold several tokens parted by spaces, such as "# S *2.5": a base box at layer 0,
    /// the start tag, and a star at height 2.5. A bare * puts the star at height 1.
    /// </summary>
    private static void ReadCell(string cell, int x, int z, CardBuilder card)
    {
        if (cell == ".") return;
        foreach (var token in cell.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Match m;
            if (token == ".") throw new FormatException($"cell ({x}, {z}): '.' must stand alone");
            if ((m = BaseBoxToken().Match(token)).Success) card.AddBlock(card.BaseBoxes, new BlockCell(x, LayerOf(m), z));
            else if ((m = GoalToken().Match(token)).Success)
            {
                if (card.Goal != null) throw new FormatException($"cell ({x}, {z}): a second goal block");
                card.Goal = new BlockCell(x, LayerOf(m), z);
                // The null list means the goal joins no box list, yet its cell is still marked as
                // occupied, so a box at the same x, layer and z is refused.
                card.AddBlock(null, card.Goal.Value);
            }
            else if ((m = GrayBoxToken().Match(token)).Success) card.AddBlock(card.GrayBoxes, new BlockCell(x, ParseInt(m.Groups[1].Value), z));
            else if (token == "S")
            {
                // The start tag is not a block and takes no cell, so it can share a column with
                // one. Finish later checks the header's start against this x and z.
                if (card.StartCell != null) throw new FormatException($"cell ({x}, {z}): a second start tag");
                card.StartCell = (x, z);
            }
            else if ((m = StarToken().Match(token)).Success)
                card.Stars.Add(new Vector3(x, m.Groups[1].Success ? ParseFloat(m.Groups[1].Value) : 1f, z));
            else throw new FormatException($"cell ({x}, {z}): unknown token \"{token}\"");
        }
    }

    /// <summary>
    /// The layer is optional in the token: "#" gives 0, "#2" gives 2 and "#-1" gives -1.
    /// </summary>
    private static int LayerOf(Match m) => m.Groups[1].Success ? ParseInt(m.Groups[1].Value) : 0;

    private static void ReadTrailer(string line, CardBuilder card)
    {
        Match m;
        if (line.StartsWith("Stars off the grid: ", StringComparison.Ordinal) && line.EndsWith('.'))
        {
            // These stars join the ones from the grid, and the header's star count is compared
            // with the sum of both.
            foreach (var p in line["Stars off the grid: ".Length..^1].Split("; ")) card.Stars.Add(ParseVector(p));
        }
        else if ((m = HintStepPattern().Match(line)).Success)
        {
            // Steps must be numbered from 1 without gaps: with two steps held, only "Hint step 3"
            // is accepted.
            if (ParseInt(m.Groups[1].Value) != card.HintSteps.Count + 1)
                throw new FormatException($"expected hint step {card.HintSteps.Count + 1}");
            // ToList parses the hints right here, so a malformed one fails inside Guard and is
            // reported with this line.
            card.HintSteps.Add(m.Groups[2].Value.Split("; ").Select(ParseHint).ToList());
        }
        else if (PreplacedLinePattern().IsMatch(line))
            throw new FormatException($"a pre-placed piece stands only in the list under \"{PreplacedHeading}\"");
        else if (line == "The level template holds pre-placed pieces.")
            throw new FormatException($"the pre-placed pieces must be listed: \"{PreplacedHeading}\", then one line per piece");
        else if (line == "The goal block is laid last.") card.GoalCreatedLast = true;
        else if ((m = TutorialPattern().Match(line)).Success) card.TutorialOverlay = ParseTutorial(m.Groups[1].Value, card);
        else if (line.StartsWith("Template values: ", StringComparison.Ordinal) && line.EndsWith('.'))
            card.Values = ParseValues(line["Template values: ".Length..^1]);
        else throw new FormatException("not a part of a level card");
    }

    private static string ParseTutorial(string name, CardBuilder card)
    {
        // Tested before the name is looked up, so a second overlay line is refused even when it
        // repeats the same name.
        if (card.TutorialOverlay != null) throw new FormatException("the card names a second tutorial overlay");
        if (!TutorialOverlays.Knows(name))
            throw new FormatException($"unknown tutorial overlay \"{name}\"; the overlays are {string.Join(", ", TutorialOverlays.Names)}");
        return name;
    }

    private static HintObject ParseHint(string text)
    {
        // The pattern only checks the outer shape; the kind is then looked up in HintObject.Kinds
        // and ParseVector checks the position.
        var m = HintPattern().Match(text);
        if (!m.Success) throw new FormatException($"expected kind (x, y, z) yaw a, not \"{text}\"");
        if (!HintObject.Kinds.Contains(m.Groups[1].Value)) throw new FormatException($"unknown hint kind \"{m.Groups[1].Value}\"");
        return new HintObject(m.Groups[1].Value, ParseVector(m.Groups[2].Value), ParseFloat(m.Groups[3].Value));
    }

    /// <summary>
    /// Collects the name and value pairs first, so they may come in any order, then takes out the
    /// known ones and treats what remains as unknown.
    /// </summary>
    private static LevelValues ParseValues(string list)
    {
        var named = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var item in list.Split("; "))
        {
            var parts = item.Split(' ');
            if (parts.Length != 2) throw new FormatException($"expected name value, not \"{item}\"");
            if (!named.TryAdd(parts[0], parts[1])) throw new FormatException($"template value {parts[0]} is given twice");
        }
        // Removing the entry as it is read is what makes the leftover check below work; a new
        // template value needs its own Take call here.
        string Take(string name) => named.Remove(name, out var v) ? v : throw new FormatException($"template value {name} is missing");
        var values = new LevelValues(
            ParseFloat(Take("max_hp")), ParseFloat(Take("max_mp")), ParseInt(Take("mp_star1")), ParseInt(Take("mp_star2")),
            ParseInt(Take("max_hint")), ParseInt(Take("hint_mp")), ParseFloat(Take("stage_length")));
        if (named.Count > 0) throw new FormatException($"unknown template value {named.Keys.First()}");
        // Written as a negated comparison so that NaN, which float.TryParse can return for the
        // text "NaN", is refused along with zero and negatives.
        if (!(values.MaxHp > 0) || !(values.MaxMp > 0)) throw new FormatException("max_hp and max_mp must be above 0");
        if (values.MpStar1 > values.MpStar2) throw new FormatException("mp_star1 must not exceed mp_star2");
        return values;
    }

    /// <summary>
    /// Turns the null that Cells gives for a line not enclosed in | into a fault that Guard can
    /// place.
    /// </summary>
    private static List<string> SplitRow(string row) =>
        CardText.Cells(row)?.ToList() ?? throw new FormatException("a table row must start and end with |");

    private static Vector3 ParseVector(string text)
    {
        var m = VectorPattern().Match(text);
        if (!m.Success) throw new FormatException($"expected a position (x, y, z), not \"{text}\"");
        return new Vector3(ParseFloat(m.Groups[1].Value), ParseFloat(m.Groups[2].Value), ParseFloat(m.Groups[3].Value));
    }

    /// <summary>
    /// The invariant culture makes "2.5" read the same on any machine; exponents and thousands
    /// separators are not accepted.
    /// </summary>
    private static float ParseFloat(string text) =>
        float.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var v)
            ? v : throw new FormatException($"\"{text}\" is not a number");

    /// <summary>
    /// A value outside the int range also fails to parse and is reported as not a whole number.
    /// </summary>
    private static int ParseInt(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)
            ? v : throw new FormatException($"\"{text}\" is not a whole number");

    /// <summary>
    /// The inner group does not capture, so patterns that embed this keep their group numbers. It
    /// needs digits on both sides of a point: "0.5" matches, ".5" and "5." do not.
    /// </summary>
    private const string Num = @"-?\d+(?:\.\d+)?";

    [GeneratedRegex(@"^\*\*Level (\d+) \(`Stage(\d+)`\)\*\*: (.+)\.$")] private static partial Regex HeaderPattern();
    [GeneratedRegex(@"^camera (" + Num + ")$")] private static partial Regex CameraPattern();
    /// <summary>
    /// The position is captured loosely, so that a malformed one reaches ParseVector and gets its
    /// more exact message.
    /// </summary>
    [GeneratedRegex(@"^start (\(.+\)) angle (" + Num + ")$")] private static partial Regex StartPattern();
    [GeneratedRegex(@"^stars (\d+)$")] private static partial Regex StarsPattern();
    [GeneratedRegex(@"^hint steps (\d+)$")] private static partial Regex HintStepsPattern();
    /// <summary>
    /// Any capital letter matches here; whether such a board exists is decided in Finish, which has
    /// the boards.
    /// </summary>
    [GeneratedRegex(@"^base boxes = board ([A-Z])$")] private static partial Regex SharedBoardPattern();
    [GeneratedRegex(@"^#(-?\d+)?$")] private static partial Regex BaseBoxToken();
    [GeneratedRegex(@"^G(-?\d+)?$")] private static partial Regex GoalToken();
    /// <summary>
    /// Unlike # and G, a gray box must state its layer, and the layer cannot be negative.
    /// </summary>
    [GeneratedRegex(@"^g(\d+)$")] private static partial Regex GrayBoxToken();
    [GeneratedRegex(@"^\*(" + Num + ")?$")] private static partial Regex StarToken();
    [GeneratedRegex(@"^- Hint step (\d+): (.+)\.$")] private static partial Regex HintStepPattern();
    [GeneratedRegex(@"^([a-z_]+) (\(.+\)) yaw (" + Num + ")$")] private static partial Regex HintPattern();
    [GeneratedRegex(@"^The level template carries the tutorial overlay (\S+)\.$")] private static partial Regex TutorialPattern();
    [GeneratedRegex(@"^\((" + Num + "), (" + Num + "), (" + Num + @")\)$")] private static partial Regex VectorPattern();
}
