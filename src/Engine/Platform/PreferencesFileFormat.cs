/*
 * Turns preference values into the bytes of a text file and back, without touching the disk or
 * keeping state between calls. FilePreferencesStore calls Write on a save and TryRead while it is
 * constructed. TryRead checks the bytes as a whole, then the header and footer, then passes each
 * line between them to TryReadEntry, and the first problem ends the read. The store sets a
 * rejected file aside and starts empty, so whatever Write emits has to stay readable by TryRead.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using Rollway.Engine.Services;

namespace Rollway.Engine.Platform;

/// <summary>
/// The preferences file, UTF-8, every line ending in '\n':
/// <code>
/// rollway-preferences 1
/// key&lt;TAB&gt;i&lt;TAB&gt;42
/// key&lt;TAB&gt;f&lt;TAB&gt;0.1
/// end
/// </code>
/// Floats use the shortest text that parses back to the same bits. The closing "end" line
/// tells a complete file from one cut short at a line break.
/// </summary>
internal static class PreferencesFileFormat
{
    /// <summary>
    /// Compared as a whole line, so changing any character makes existing files count as damaged.
    /// </summary>
    public const string Header = "rollway-preferences 1";
    public const string Footer = "end";
    public const string IntTag = "i";
    public const string FloatTag = "f";

    public static byte[] Write(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        var text = new StringBuilder();
        text.Append(Header).Append('\n');
        // Ordinal order makes the output depend only on the contents, not on the dictionary's
        // order or the user's culture. Keys are written unescaped: one holding a tab would split
        // into too many fields on reading.
        foreach (string key in values.Keys.Order(StringComparer.Ordinal))
        {
            PreferenceValue value = values[key];
            text.Append(key).Append('\t');
            if (value.IsFloat)
            {
                text.Append(FloatTag).Append('\t').Append(value.Float.ToString("R", CultureInfo.InvariantCulture));
            }
            else
            {
                text.Append(IntTag).Append('\t').Append(value.Bits.ToString(CultureInfo.InvariantCulture));
            }

            text.Append('\n');
        }

        text.Append(Footer).Append('\n');
        return SmallFile.StrictUtf8.GetBytes(text.ToString());
    }

    /// <summary>Reads a whole file; on failure <paramref name="problem"/> says what is wrong and where.</summary>
    public static bool TryRead(
        byte[] bytes,
        [NotNullWhen(true)] out Dictionary<string, PreferenceValue>? values,
        [NotNullWhen(false)] out string? problem)
    {
        values = null;
        // Has to precede the NUL check, which an empty array would also satisfy.
        if (bytes.Length == 0)
        {
            problem = "file is empty";
            return false;
        }

        // NUL is valid UTF-8, so without this check such a file would be reported as merely cut
        // short.
        if (!bytes.AsSpan().ContainsAnyExcept((byte)0))
        {
            problem = string.Create(CultureInfo.InvariantCulture, $"file holds only NUL bytes ({bytes.Length} of them), as a crash while it was written can leave it");
            return false;
        }

        // Tolerate what a text editor might add: a byte order mark and CRLF line ends.
        if (!SmallFile.TryDecode(bytes, out string text))
        {
            problem = "not valid UTF-8";
            return false;
        }

        if (!text.EndsWith('\n'))
        {
            problem = "file is cut short (no final line break)";
            return false;
        }

        // The final line break is dropped before splitting; otherwise an empty last element would
        // follow the footer and be refused as an extra line.
        string[] lines = text[..^1].Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            if (lines[i].EndsWith('\r'))
            {
                lines[i] = lines[i][..^1];
            }
        }

        if (lines[0] != Header)
        {
            problem = $"first line is not \"{Header}\"";
            return false;
        }

        // The search starts after the header. A file with only a header gives a one-element array,
        // where starting at 1 is still allowed and finds nothing.
        int footer = Array.IndexOf(lines, Footer, 1);
        if (footer >= 0 && footer < lines.Length - 1)
        {
            problem = $"line {footer + 2}: more lines after the closing \"{Footer}\" line";
            return false;
        }

        if (footer < 0)
        {
            problem = $"file is cut short (no closing \"{Footer}\" line)";
            return false;
        }

        var result = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        // Skips header and footer; with just those two lines the loop does not run and the result
        // is an empty, valid table.
        for (int i = 1; i < lines.Length - 1; i++)
        {
            if (!TryReadEntry(lines[i], out string? key, out PreferenceValue value, out string? why))
            {
                problem = $"line {i + 1}: {why}";
                return false;
            }

            if (!result.TryAdd(key, value))
            {
                problem = $"line {i + 1}: key \"{key}\" appears twice";
                return false;
            }
        }

        // Assigned only after every line passed, so a failed read never hands out part of the
        // entries.
        values = result;
        problem = null;
        return true;
    }

    private static bool TryReadEntry(
        string line,
        [NotNullWhen(true)] out string? key,
        out PreferenceValue value,
        [NotNullWhen(false)] out string? why)
    {
        key = null;
        value = default;
        string[] fields = line.Split('\t');
        if (fields.Length != 3)
        {
            why = "expected key, type and value separated by tabs";
            return false;
        }

        if (!PreferenceTable.IsValidKey(fields[0]))
        {
            why = "empty or unusable key";
            return false;
        }

        // The order of cases matters: a known tag whose text does not parse, such as i with
        // 99999999999, which overflows an int, falls through to the bad value case, leaving the
        // default for unknown tags.
        switch (fields[1])
        {
            case IntTag when int.TryParse(fields[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i):
                value = PreferenceValue.FromInt(i);
                break;
            case FloatTag when float.TryParse(fields[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float f):
                value = PreferenceValue.FromFloat(f);
                break;
            case IntTag or FloatTag:
                why = $"bad {(fields[1] == IntTag ? "integer" : "float")} value \"{fields[2]}\"";
                return false;
            default:
                why = $"unknown type \"{fields[1]}\"";
                return false;
        }

        key = fields[0];
        why = null;
        return true;
    }
}
