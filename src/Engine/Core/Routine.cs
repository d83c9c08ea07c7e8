using System.Collections;

namespace Rollway.Engine;

/// <summary>A running routine: resumes once per frame after the frame step, or when what it waits for is ready.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    internal Component Owner { get; }
    internal IEnumerator Body { get; }
    internal IRoutineWait? Waiting { get; set; }
    public bool IsRunning { get; internal set; } = true;

    public void Stop() => IsRunning = false;
}
