using System.Globalization;
using System.Text;

namespace Rollway.Engine.Services;

/// <summary>
/// The one place that decides how a log line looks: a level prefix, then the message with its control characters
/// escaped (so one message is one line, whatever a server or a file put into it) and cut to a sane length.
/// </summary>
internal static class LogLine
{
    public const string InfoPrefix = "[info]";
    public const string WarningPrefix = "[warn]";
    public const string ErrorPrefix = "[error]";

    /// <summary>Longest message kept, in characters after escaping; the rest is replaced by a note of how much was cut.</summary>
    public const int MaxMessageLength = 4000;

    public static string Info(string message) => InfoPrefix + " " + Clean(message);

    public static string Warning(string message) => WarningPrefix + " " + Clean(message);

    public static string Error(string message) => ErrorPrefix + " " + Clean(message);

    /// <summary>
    /// The message as it is logged: line breaks, tabs and other control characters, line separators and lone
    /// surrogates written as escapes (\n, \t, \u001B), and anything past <see cref="MaxMessageLength"/> cut off.
    /// </summary>
    public static string Clean(string? message)
    {
        message ??= "";
        if (message.Length <= MaxMessageLength && !NeedsEscaping(message)) return message;

        var text = new StringBuilder(Math.Min(message.Length, MaxMessageLength) + 40);
        int i = 0;
        for (; i < message.Length; i++)
        {
            char c = message[i];
            string? escape = EscapeOf(message, i);
            int width = escape?.Length ?? (char.IsHighSurrogate(c) ? 2 : 1);
            if (text.Length + width > MaxMessageLength) break;
            if (escape != null) text.Append(escape);
            else if (width == 2) text.Append(c).Append(message[++i]);
            else text.Append(c);
        }

        if (i < message.Length)
        {
            text.Append(string.Create(CultureInfo.InvariantCulture, $"... ({message.Length - i} more characters cut)"));
        }

        return text.ToString();
    }

    private static bool NeedsEscaping(string message)
    {
        for (int i = 0; i < message.Length; i++)
        {
            if (EscapeOf(message, i) != null) return true;
            if (char.IsHighSurrogate(message[i])) i++;
        }

        return false;
    }

    /// <summary>The escape that stands for the character at <paramref name="i"/>, or none when it is logged as it is.</summary>
    private static string? EscapeOf(string message, int i)
    {
        char c = message[i];
        switch (c)
        {
            case '\n': return "\\n";
            case '\r': return "\\r";
            case '\t': return "\\t";
        }

        bool pairedHigh = char.IsHighSurrogate(c) && i + 1 < message.Length && char.IsLowSurrogate(message[i + 1]);
        bool loneSurrogate = char.IsSurrogate(c) && !pairedHigh;
        if (char.IsControl(c) || c is '\u2028' or '\u2029' || loneSurrogate)
        {
            return "\\u" + ((int)c).ToString("X4", CultureInfo.InvariantCulture);
        }

        return null;
    }
}
