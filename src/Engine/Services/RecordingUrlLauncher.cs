namespace Rollway.Engine.Services;

/// <summary>A launcher that opens nothing: it keeps the addresses it was given, in order.</summary>
public sealed class RecordingUrlLauncher : IUrlLauncher
{
    public string Name => "the recording launcher";

    /// <summary>Whether <see cref="Open"/> reports success.</summary>
    public bool Succeeds { get; set; } = true;

    /// <summary>The addresses handed over so far.</summary>
    public List<string> Opened { get; } = new();

    public bool Open(string address)
    {
        Opened.Add(address);
        return Succeeds;
    }
}
