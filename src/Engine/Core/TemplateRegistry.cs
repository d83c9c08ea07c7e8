namespace Rollway.Engine;

/// <summary>
/// Object templates by resource path ("Objects/ball", "Stages/stage3"). A builder makes the template's
/// object tree once, on first use; the tree stays inert and code may change it before copies are made.
/// </summary>
public sealed class TemplateRegistry
{
    private readonly World _world;
    private readonly Dictionary<string, Func<World, GameObject>> _builders = new(StringComparer.Ordinal);
    private readonly List<Func<string, Func<World, GameObject>?>> _patterns = new();
    private readonly Dictionary<string, GameObject> _built = new(StringComparer.Ordinal);

    internal TemplateRegistry(World world) { _world = world; }

    public void Register(string path, Func<World, GameObject> builder)
    {
        _builders[path] = builder;
        _built.Remove(path);
    }

    /// <summary>Adds a resolver for a family of paths; it returns a builder for paths it knows, else none.</summary>
    public void RegisterPattern(Func<string, Func<World, GameObject>?> resolver) => _patterns.Add(resolver);

    public bool Has(string path) => Resolve(path) != null;

    /// <summary>The template at <paramref name="path"/>; an unknown path is an error.</summary>
    public GameObject Get(string path)
    {
        if (_built.TryGetValue(path, out var t)) return t;
        var builder = Resolve(path) ?? throw new KeyNotFoundException($"no template at \"{path}\"");
        var template = builder(_world);
        if (!template.IsTemplate) throw new InvalidOperationException($"builder of \"{path}\" made a live object, not a template");
        _built[path] = template;
        return template;
    }

    private Func<World, GameObject>? Resolve(string path)
    {
        if (_builders.TryGetValue(path, out var b)) return b;
        foreach (var p in _patterns)
        {
            var found = p(path);
            if (found != null) return found;
        }
        return null;
    }
}
