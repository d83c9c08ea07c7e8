using System.Numerics;
using Rollway.Engine.Hosting;
using Rollway.Engine.UI;

namespace Rollway.Engine;

/// <summary>
/// The live object graph and its frame loop. One world per game; nothing in the engine is global.
/// A frame runs: pending start-ups, physics steps (fixed step, scaled time, capped), the engine systems
/// (interface events), the components' frame steps, routines, then destroys and a pending scene load.
/// </summary>
public sealed partial class World
{
    private readonly List<GameObject> _objects = new();
    private readonly List<Component> _components = new();
    private readonly Queue<Component> _startQueue = new();
    private readonly List<Component> _awakeBatch = new();
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<IWorldSystem> _systems = new();
    private long _nextId;
    private int _batchDepth;

    /// <param name="services">What the host hands in; inert stand-ins for whatever it leaves out, and for all of it when null.</param>
    public World(HostServices? services = null)
    {
        services ??= new HostServices();
        App = services.App;
        Prefs = services.Prefs;
        Web = services.Web;
        Random = services.Random;
        Ads = services.Ads;
        AudioBackend = services.Audio;
        Time = new GameTime();
        Input = new Input();
        Screen = new Screen();
        Tags = new TagIndex();
        Messages = new MessageBus(ReportHookFailure);
        Routines = new RoutineRunner(Time, ReportHookFailure);
        Scenes = new SceneManager();
        Templates = new TemplateRegistry(this);
        UiDrawOrder = new UiDrawOrder(this);
    }

    public GameTime Time { get; }
    public Input Input { get; }
    public Screen Screen { get; }
    public TagIndex Tags { get; }
    public MessageBus Messages { get; }
    public RoutineRunner Routines { get; }
    public SceneManager Scenes { get; }
    public TemplateRegistry Templates { get; }
    public IPhysicsWorld Physics { get; set; } = new NullPhysicsWorld();

    /// <summary>The interface elements in drawing order, kept until the hierarchy changes.</summary>
    public UiDrawOrder UiDrawOrder { get; }

    public IReadOnlyList<GameObject> Objects => _objects;

    /// <summary>Adds an engine system; a world holds one system of each kind.</summary>
    public void AddSystem(IWorldSystem system)
    {
        foreach (var s in _systems)
            if (s.GetType() == system.GetType())
                throw new InvalidOperationException($"the world already has a {system.GetType().Name}");
        _systems.Add(system);
    }

    public T? GetSystem<T>() where T : class
    {
        foreach (var s in _systems)
            if (s is T t) return t;
        return null;
    }

    internal long NextObjectId() => ++_nextId;

    public GameObject? FindWithTag(string tag) => Tags.First(tag);
    public List<GameObject> FindAllWithTag(string tag) => Tags.All(tag);

    /// <summary>Creates a live object at the scene root (or under <paramref name="parent"/>).</summary>
    public GameObject CreateObject(string name, Transform? parent = null, string tag = "") => new(this, name, parent, tag);

    /// <summary>Copies a template (or a live object) at a world position and rotation; the copy's Awake hooks have run when this returns.</summary>
    public GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var created = new List<GameObject>();
        BeginBatch();
        try
        {
            var root = TemplateCloner.Clone(this, template, created);
            if (parent != null) root.Transform.SetParent(parent, false);
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
            foreach (var o in created)
            {
                Register(o);
                foreach (var c in o.Components) OnComponentAdded(c);
            }
            return root;
        }
        finally
        {
            EndBatch();
        }
    }

    public GameObject Instantiate(string templatePath, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Instantiate(Templates.Get(templatePath), position, rotation, parent);

    /// <summary>
    /// Destroys an object and everything below it. It counts as gone at once (no further calls, not found by tag,
    /// <see cref="GameObject.Exists"/> false); it leaves the hierarchy at the end of the frame.
    /// </summary>
    public void Destroy(GameObject? obj)
    {
        if (obj == null || !obj.IsAlive || obj.IsTemplate) return;
        obj.MarkDestroyed();
        _destroyQueue.Add(obj);
        UiDrawOrder.Invalidate();
    }

    /// <summary>Marks a root object to survive scene loads.</summary>
    public void KeepAcrossScenes(GameObject obj) => obj.Transform.Root.GameObject.KeepAcrossScenes = true;

    /// <summary>Defers Awake hooks of objects made until the matching <see cref="EndBatch"/>, so builders can wire fields first.</summary>
    public void BeginBatch() => _batchDepth++;

    public void EndBatch()
    {
        if (--_batchDepth > 0) return;
        _batchDepth = 0;
        while (_awakeBatch.Count > 0)
        {
            var pending = _awakeBatch.ToArray();
            _awakeBatch.Clear();
            foreach (var c in pending) AwakeNow(c);
        }
    }

    internal void Register(GameObject obj)
    {
        if (obj.IsTemplate || obj.Registered) return;
        obj.Registered = true;
        _objects.Add(obj);
        Tags.Add(obj);
        UiDrawOrder.Invalidate();
    }

    /// <summary>Told by objects and components of every change that can change what the interface draws, or its order.</summary>
    internal void HierarchyChanged(GameObject obj)
    {
        if (!obj.IsTemplate) UiDrawOrder.Invalidate();
    }

    internal int RootIndexOf(GameObject obj)
    {
        int i = 0;
        foreach (var o in _objects)
        {
            if (o.Transform.Parent != null || !o.IsAlive) continue;
            if (o == obj) return i;
            i++;
        }
        return -1;
    }

    internal void OnComponentAdded(Component c)
    {
        _components.Add(c);
        if (c is Rigidbody or Collider) Physics.Attach(c);
        if (_batchDepth > 0) _awakeBatch.Add(c);
        else AwakeNow(c);
    }

    private void AwakeNow(Component c)
    {
        if (c.Awoken || !c.GameObject.IsAlive) return;
        c.Awoken = true;
        c.CallAwake();
        QueueStart(c);
    }

    internal void QueueStart(Component c)
    {
        if (c.Started || c.StartQueued || !c.Awoken) return;
        c.StartQueued = true;
        _startQueue.Enqueue(c);
    }

    internal void QueueStartsIn(GameObject obj)
    {
        foreach (var c in obj.Components) QueueStart(c);
        foreach (var child in obj.Transform.Children) QueueStartsIn(child.GameObject);
    }

    /// <summary>Runs waiting start-ups; those of objects made during one run after it returns.</summary>
    public void RunPendingStarts()
    {
        while (_startQueue.Count > 0)
        {
            var c = _startQueue.Dequeue();
            c.StartQueued = false;
            // An inactive component starts when its object is switched on (SetActive queues it again).
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            c.CallStart();
        }
    }
}
