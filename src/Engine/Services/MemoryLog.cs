namespace Rollway.Engine.Services;

/// <summary>Keeps what was logged, for tests and for showing recent messages in game.</summary>
public sealed class MemoryLog : ILog
{
    private readonly object _gate = new();

    /// <summary>Every line in order, with its "[info]" / "[warn]" / "[error]" prefix.</summary>
    public List<string> Lines { get; } = new();

    /// <summary>Info messages without prefix.</summary>
    public List<string> Infos { get; } = new();

    /// <summary>Warning messages without prefix.</summary>
    public List<string> Warnings { get; } = new();

    /// <summary>Error messages without prefix.</summary>
    public List<string> Errors { get; } = new();

    public void Info(string message) => Add(LogLine.Info(message), Infos, message);

    public void Warning(string message) => Add(LogLine.Warning(message), Warnings, message);

    public void Error(string message) => Add(LogLine.Error(message), Errors, message);

    // The messages are kept as the line shows them: escaped and cut.
    private void Add(string line, List<string> byLevel, string message)
    {
        lock (_gate)
        {
            Lines.Add(line);
            byLevel.Add(LogLine.Clean(message));
        }
    }
}
