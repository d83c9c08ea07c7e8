namespace Rollway.Engine.Services;

/// <summary>Keeps what was logged, for tests and for showing recent messages in game.</summary>
public sealed class MemoryLog : ILog
{
    private readonly object _gate = new();

    /// <summary>Every line in order, with its "[info]" / "[warn]" prefix.</summary>
    public List<string> Lines { get; } = new();

    /// <summary>Info messages without prefix.</summary>
    public List<string> Infos { get; } = new();

    /// <summary>Warning messages without prefix.</summary>
    public List<string> Warnings { get; } = new();

    public void Info(string message)
    {
        lock (_gate)
        {
            Lines.Add(LogLine.Info(message));
            Infos.Add(message);
        }
    }

    public void Warning(string message)
    {
        lock (_gate)
        {
            Lines.Add(LogLine.Warning(message));
            Warnings.Add(message);
        }
    }
}
