/*
 * Advances the world by one frame, and also carries trigger and application events to component
 * hooks. Frame lets real time drive audio and the unscaled clock, while scaled time feeds the
 * physics accumulator and the game clock. Hooks may create or destroy objects at any point: new
 * components join the shared lists at once, but dead ones stay listed until FinishFrame, which
 * keeps the index loops valid. FinishFrame then purges the dead and builds a pending scene, so
 * systems' EndOfFrame already sees the new scene.
 */
namespace Rollway.Engine;

public sealed partial class World
{
    /// <summary>Runs one frame of <paramref name="realDeltaTime"/> seconds (the host caps long stalls).</summary>
    public void Frame(float realDeltaTime)
    {
        if (realDeltaTime < 0) realDeltaTime = 0;
        var time = Time;
        time.UnscaledDeltaTime = realDeltaTime;
        // At a TimeScale of 0 this is 0: Update hooks still run, with a DeltaTime of 0, while
        // unscaled time and audio go on.
        float scaled = realDeltaTime * time.TimeScale;
        time.UnscaledTimeSinceStart += realDeltaTime;

        Routines.InFrame = true;
        RunPendingStarts();
        RunPhysicsSteps(scaled);
        // Starts are drained again after each phase that can create objects, because the loops
        // skip components that have not started.
        RunPendingStarts();

        // Set after physics because each fixed step overwrites DeltaTime with its own length.
        time.DeltaTime = scaled;
        time.TimeSinceStart += scaled;
        for (int i = 0; i < _systems.Count; i++) _systems[i].BeforeUpdate(this);
        RunPendingStarts();

        for (int i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (!c.Hooks.Has(ComponentHooks.Update) || !c.Started || !c.IsActiveAndEnabled) continue;
            c.CallUpdate();
        }

        // Runs after the clock has advanced, so a WaitForSeconds that expires this frame is ready
        // now.
        Routines.Resume();
        Routines.InFrame = false;
        AudioBackend.Tick(realDeltaTime);
        FinishFrame();
        for (int i = 0; i < _systems.Count; i++) _systems[i].EndOfFrame(this);
        time.FrameCount++;
    }

    private void RunPhysicsSteps(float scaled)
    {
        var time = Time;
        float step = time.FixedDeltaTime;
        // Leftover time carries over: with a step of 0.02, a frame of 0.05 runs two steps and
        // leaves 0.01 for the next.
        time.Accumulator += scaled;
        int steps = 0;
        // A small tolerance keeps 60 Hz frames of 1/60 s from drifting into an uneven step pattern.
        while (time.Accumulator >= step - 1e-6f && steps < time.MaxStepsPerFrame)
        {
            time.Accumulator -= step;
            steps++;
            time.InFixedStep = true;
            time.DeltaTime = step;
            try
            {
                for (int i = 0; i < _components.Count; i++)
                {
                    var c = _components[i];
                    if (!c.Hooks.Has(ComponentHooks.FixedUpdate) || !c.Started || !c.IsActiveAndEnabled) continue;
                    c.CallFixedUpdate();
                }
                Physics.Step(step);
            }
            finally
            {
                time.InFixedStep = false;
            }
        }
        // Drops the backlog once the cap is hit, so a long stall is not replayed over later
        // frames; a remainder of up to one step is kept.
        if (steps == time.MaxStepsPerFrame && time.Accumulator > step) time.Accumulator = 0;
        // The tolerance can let a step overdraw the accumulator by up to 1e-6.
        if (time.Accumulator < 0) time.Accumulator = 0;
    }

    /// <summary>Calls the trigger hooks of the components on <paramref name="self"/>'s object; the physics world reports each side.</summary>
    public void DispatchTrigger(TriggerPhase phase, Collider self, Collider other)
    {
        var obj = self.GameObject;
        if (!obj.IsAlive || !other.GameObject.IsAlive) return;
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.Hooks.Has(ComponentHooks.Triggers) || !c.IsActiveAndEnabled) continue;
            // Checked again for each component, since an earlier hook may have destroyed either
            // object.
            if (!other.GameObject.IsAlive || !obj.IsAlive) return;
            c.CallTrigger(phase, other);
        }
    }

    public void ApplicationPause(bool paused) => ForApplicationHooks(c => c.CallApplicationPause(paused));
    public void ApplicationFocus(bool focused) => ForApplicationHooks(c => c.CallApplicationFocus(focused));
    public void ApplicationQuit() => ForApplicationHooks(c => c.CallApplicationQuit());

    private void ForApplicationHooks(Action<Component> call)
    {
        for (int i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (c.Hooks.Has(ComponentHooks.Application) && c.IsActiveAndEnabled) call(c);
        }
    }

    private void FinishFrame()
    {
        ProcessDestroys();
        var build = Scenes.TakePending(out var name);
        if (build == null) return;
        // Destroy only marks and queues, so the list can be enumerated here; the next
        // ProcessDestroys shrinks it.
        foreach (var o in _objects)
            if (o.IsAlive && o.Transform.Parent == null && !o.KeepAcrossScenes) Destroy(o);
        ProcessDestroys();
        Time.TimeScale = 1f;
        Time.Accumulator = 0f;
        Scenes.ActiveScene = name;
        BeginBatch();
        try { build(this); }
        finally { EndBatch(); }
        // The new scene's start-ups run in the frame that builds it, so no host draws the scene before them.
        RunPendingStarts();
        Scenes.RaiseLoaded(name);
    }

    private void ProcessDestroys()
    {
        if (_destroyQueue.Count == 0) return;
        // Loops because an OnDestroy hook may destroy further objects, which form the next batch.
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var obj in batch) CallOnDestroy(obj);
            // Detaching waits until the whole batch has had its hooks, so they still see their
            // parents and children.
            foreach (var obj in batch) obj.Transform.DetachFromParent();
        }
        foreach (var o in _objects)
            if (!o.IsAlive) Tags.Remove(o, o.Tag);
        _objects.RemoveAll(static o => !o.IsAlive);
        _components.RemoveAll(static c => !c.GameObject.IsAlive);
    }

    private static void CallOnDestroy(GameObject obj)
    {
        // A component destroyed before its Awake ran gets no OnDestroy.
        foreach (var c in obj.Components)
            if (c.Awoken) c.CallOnDestroy();
        foreach (var child in obj.Transform.Children) CallOnDestroy(child.GameObject);
    }
}
