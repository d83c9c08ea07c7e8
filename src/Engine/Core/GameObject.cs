namespace Rollway.Engine;

/// <summary>
/// A named, tagged object with a transform and components. An object made as part of a template
/// is inert: it gets no calls and is not found by tag; instances copied from it are live.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private string _tag = "";
    private bool _activeSelf = true;

    /// <summary>Creates an object in <paramref name="world"/>; under a template parent it becomes part of that template.</summary>
    public GameObject(World world, string name = "Object", Transform? parent = null, string tag = "")
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
        IsTemplate = parent?.GameObject.IsTemplate ?? false;
        _tag = tag;
        Id = world.NextObjectId();
        if (parent != null) Transform.SetParent(parent, false);
        world.Register(this);
    }

    private GameObject(World world, string name, bool template)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
        IsTemplate = template;
        Id = world.NextObjectId();
    }

    /// <summary>Creates the root object of a template: inert until copied by <see cref="World.Instantiate"/>.</summary>
    public static GameObject CreateTemplate(World world, string name) => new(world, name, true);

    internal static GameObject CreateBare(World world, string name) => new(world, name, false);

    public World World { get; }
    public string Name { get; set; }
    public Transform Transform { get; }
    public bool IsTemplate { get; }
    internal long Id { get; }

    public string Tag
    {
        get => _tag;
        set
        {
            if (_tag == value) return;
            var old = _tag;
            _tag = value;
            if (Registered && IsAlive) World.Tags.Retag(this, old);
        }
    }

    public bool CompareTag(string tag) => _tag == tag;

    /// <summary>Listed in the world (live objects only).</summary>
    internal bool Registered { get; set; }

    /// <summary>False once the object was destroyed (even before the end of the frame removes it).</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>The liveness test for references that may be gone.</summary>
    public static bool Exists(GameObject? obj) => obj != null && obj.IsAlive;

    /// <summary>Survives scene loads (only meaningful on a root object).</summary>
    public bool KeepAcrossScenes { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.GameObject._activeSelf) return false;
            return true;
        }
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        World.HierarchyChanged(this);
        if (active && !IsTemplate) World.QueueStartsIn(this);
    }

    public IReadOnlyList<Component> Components => _components;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component; on a live object outside a build batch its Awake runs at once.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        _components.Add(component);
        if (component is UI.Canvas or UI.RectTransform) World.HierarchyChanged(this);
        if (!IsTemplate && IsAlive) World.OnComponentAdded(component);
        return component;
    }

    internal void AttachWithoutNotice(Component component)
    {
        component.Attach(this);
        _components.Add(component);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>First component of type T on this object or below it (depth first), inactive objects included.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            if (!child.GameObject.IsAlive) continue;
            var found = child.GameObject.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>() where T : class
    {
        var list = new List<T>();
        CollectComponents(list);
        return list;
    }

    private void CollectComponents<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
            if (c is T t) into.Add(t);
        foreach (var child in Transform.Children) child.GameObject.CollectComponents(into);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Sends a named message with an optional argument to this object and everything below it; no receiver is required.</summary>
    public void SendMessageDownwards(string method, object? argument = null) => World.Messages.Broadcast(this, method, argument);

    internal void MarkDestroyed()
    {
        if (!IsAlive) return;
        IsAlive = false;
        foreach (var child in Transform.Children) child.GameObject.MarkDestroyed();
    }

    internal void OnHierarchyChanged()
    {
        if (!IsTemplate && IsAlive && _activeSelf) World.QueueStartsIn(this);
    }

    /// <summary>The names from the root object down to this one, joined by '/' ("Root/Canvas/Button").</summary>
    public string Path
    {
        get
        {
            var names = new List<string>();
            for (var t = Transform; t != null; t = t.Parent) names.Add(t.GameObject.Name);
            names.Reverse();
            return string.Join('/', names);
        }
    }

    public override string ToString() => $"{Name} ({(_tag.Length > 0 ? _tag : "untagged")})";
}
