namespace Rollway.Engine.Services;

/// <summary>The one place that decides how a log line looks.</summary>
internal static class LogLine
{
    public const string InfoPrefix = "[info]";
    public const string WarningPrefix = "[warn]";

    public static string Info(string message) => InfoPrefix + " " + message;

    public static string Warning(string message) => WarningPrefix + " " + message;
}
