using System.Collections;
using System.Numerics;

namespace Rollway.Engine;

/// <summary>
/// A behaviour attached to an object. The world calls the hooks a subclass overrides:
/// <see cref="Awake"/> at creation, <see cref="Start"/> once before the first frame step,
/// <see cref="Update"/> every frame, <see cref="FixedUpdate"/> every physics step, the trigger
/// hooks inside the physics step, and the application hooks.
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;
    private HashSet<string>? _failedHooks;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("component is not attached");
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;
    public GameTime Time => World.Time;
    public Input Input => World.Input;

    private bool _enabled = true;

    /// <summary>A disabled component gets no frame, physics or trigger calls.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            OnEnabledChanged();
        }
    }

    /// <summary>Whether the component was attached to an object.</summary>
    internal bool IsAttached => _gameObject != null;

    /// <summary>Called after <see cref="Enabled"/> changed, for engine components whose switch matters beyond their own calls.</summary>
    private protected virtual void OnEnabledChanged() { }

    public string Tag => GameObject.Tag;
    public bool CompareTag(string tag) => GameObject.Tag == tag;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool StartQueued { get; set; }
    internal ComponentHooks Hooks { get; private set; } = ComponentHooks.None;

    internal void Attach(GameObject owner)
    {
        _gameObject = owner;
        Hooks = ComponentHooksCache.Get(GetType());
    }

    /// <summary>True when the component is enabled and its object active and alive.</summary>
    public bool IsActiveAndEnabled => _enabled && _gameObject != null && _gameObject.IsAlive && _gameObject.ActiveInHierarchy;

    protected virtual void Awake() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerStay(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationFocus(bool focused) { }
    protected virtual void OnApplicationQuit() { }
    protected virtual void OnDestroy() { }

    /// <summary>Called on a copy made from a template, after its references were mapped to the copy. Reset per-instance state here.</summary>
    protected virtual void OnCloned(Component source) { }

    // Each call below is a hook: one that throws is reported by the world (logged once per component and hook)
    // and the frame goes on, as it would for a player.
    internal void CallAwake() => Guard(static (c, _) => c.Awake(), false, "Awake");
    internal void CallStart() => Guard(static (c, _) => c.Start(), false, "Start");
    internal void CallUpdate()
    {
        try { Update(); }
        catch (Exception e) { World.ReportHookFailure(this, "Update", e); }
    }
    internal void CallFixedUpdate()
    {
        try { FixedUpdate(); }
        catch (Exception e) { World.ReportHookFailure(this, "FixedUpdate", e); }
    }
    internal void CallTrigger(TriggerPhase phase, Collider other)
    {
        try
        {
            switch (phase)
            {
                case TriggerPhase.Enter: OnTriggerEnter(other); break;
                case TriggerPhase.Stay: OnTriggerStay(other); break;
                default: OnTriggerExit(other); break;
            }
        }
        catch (Exception e) { World.ReportHookFailure(this, "OnTrigger" + phase, e); }
    }
    internal void CallApplicationPause(bool paused) => Guard(static (c, p) => c.OnApplicationPause(p), paused, "OnApplicationPause");
    internal void CallApplicationFocus(bool focused) => Guard(static (c, f) => c.OnApplicationFocus(f), focused, "OnApplicationFocus");
    internal void CallApplicationQuit() => Guard(static (c, _) => c.OnApplicationQuit(), false, "OnApplicationQuit");
    internal void CallOnDestroy() => Guard(static (c, _) => c.OnDestroy(), false, "OnDestroy");
    internal void CallOnCloned(Component source) => Guard(static (c, s) => c.OnCloned(s), source, "OnCloned");

    // The hooks are static lambdas, made once: calling one through here allocates nothing, however many objects
    // a scene load wakes and starts.
    private void Guard<T>(Action<Component, T> hook, T argument, string name)
    {
        try { hook(this, argument); }
        catch (Exception e) { World.ReportHookFailure(this, name, e); }
    }

    /// <summary>True the first time <paramref name="hook"/> of this component fails; later failures of it are only counted.</summary>
    internal bool FirstFailureOf(string hook)
    {
        _failedHooks ??= new HashSet<string>(StringComparer.Ordinal);
        return _failedHooks.Add(hook);
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>() where T : class => GameObject.GetComponentInChildren<T>();
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public GameObject? FindWithTag(string tag) => World.FindWithTag(tag);

    public GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        World.Instantiate(template, position, rotation, parent);

    public void Destroy(GameObject? obj) => World.Destroy(obj);

    public Routine StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    internal Component CloneShallow() => (Component)MemberwiseClone();
}
