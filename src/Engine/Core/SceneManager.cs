namespace Rollway.Engine;

/// <summary>
/// Scenes by name. A load takes effect at the end of the frame in which it was asked for: the scene is built and its
/// objects' start-ups run there, before the frame is drawn.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<World>> _builders = new(StringComparer.Ordinal);

    public string ActiveScene { get; internal set; } = "";
    public string? PendingScene { get; private set; }

    /// <summary>Raised after a scene was built, with its name.</summary>
    public event Action<string>? Loaded;

    public void Register(string name, Action<World> build) => _builders[name] = build;

    public bool Has(string name) => _builders.ContainsKey(name);

    public void Load(string name)
    {
        if (!_builders.ContainsKey(name)) throw new KeyNotFoundException($"no scene \"{name}\"");
        PendingScene = name;
    }

    internal Action<World>? TakePending(out string name)
    {
        name = PendingScene ?? "";
        if (PendingScene == null) return null;
        PendingScene = null;
        return _builders[name];
    }

    internal void RaiseLoaded(string name) => Loaded?.Invoke(name);
}
