using System.Collections;

namespace Rollway.Engine;

/// <summary>Runs the routines of all components on the main thread.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> _routines = new();
    private readonly List<Routine> _added = new();
    private readonly GameTime _time;

    internal RoutineRunner(GameTime time) { _time = time; }

    public int Count => _routines.Count + _added.Count;

    /// <summary>Starts a routine: it runs at once up to its first yield.</summary>
    public Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        Advance(r);
        if (!r.IsRunning) return r;
        // A routine started during a frame first resumes in the next one.
        if (InFrame) _added.Add(r);
        else _routines.Add(r);
        return r;
    }

    internal bool InFrame { get; set; }

    internal void Resume()
    {
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning || !r.Owner.GameObject.IsAlive || !r.Owner.GameObject.ActiveInHierarchy)
            {
                r.IsRunning = false;
                continue;
            }
            if (r.Waiting != null && !r.Waiting.IsReady(_time)) continue;
            Advance(r);
        }
        _routines.RemoveAll(static r => !r.IsRunning);
        if (_added.Count > 0)
        {
            _routines.AddRange(_added);
            _added.Clear();
        }
    }

    private void Advance(Routine r)
    {
        r.Waiting = null;
        if (!r.Body.MoveNext())
        {
            r.IsRunning = false;
            return;
        }
        r.Waiting = r.Body.Current as IRoutineWait;
        // Ask once at the yield so timed waits count from now.
        r.Waiting?.IsReady(_time);
    }
}
