using System.Collections;

namespace Rollway.Engine;

/// <summary>Runs the routines of all components on the main thread.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> _routines = new();
    private readonly List<Routine> _added = new();
    private readonly GameTime _time;
    private readonly Action<Component, string, Exception> _reportFailure;

    /// <param name="reportFailure">Told of a routine that threw; the routine ends there.</param>
    internal RoutineRunner(GameTime time, Action<Component, string, Exception> reportFailure)
    {
        _time = time;
        _reportFailure = reportFailure;
    }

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

    /// <summary>The method a routine was written as: "Fetch" for the compiler's "&lt;Fetch&gt;d__3".</summary>
    private static string NameOf(IEnumerator body)
    {
        var name = body.GetType().Name;
        int end = name.IndexOf('>');
        return name.StartsWith('<') && end > 1 ? name[1..end] : name;
    }

    private void Advance(Routine r)
    {
        r.Waiting = null;
        bool more;
        try
        {
            more = r.Body.MoveNext();
        }
        catch (Exception e)
        {
            more = false;
            _reportFailure(r.Owner, "routine " + NameOf(r.Body), e);
        }
        if (!more)
        {
            r.IsRunning = false;
            return;
        }
        r.Waiting = r.Body.Current as IRoutineWait;
        // Ask once at the yield so timed waits count from now.
        r.Waiting?.IsReady(_time);
    }
}
