namespace Rollway.Engine.Ads;

/// <summary>
/// Raises ad events on worker threads, one after another in the order they were posted, the way an ad
/// network's callbacks arrive. Counts what is still to come so a caller can wait for quiet.
/// </summary>
internal sealed class LocalAdEventQueue
{
    private readonly object _gate = new();
    private Task _tail = Task.CompletedTask;
    private int _pending;

    public void Post(Action raise)
    {
        Interlocked.Increment(ref _pending);
        Enqueue(raise);
    }

    public void PostAfter(TimeSpan delay, Action raise)
    {
        Interlocked.Increment(ref _pending);
        if (delay <= TimeSpan.Zero)
        {
            Enqueue(raise);
            return;
        }
        _ = Task.Delay(delay).ContinueWith(_ => Enqueue(raise), TaskScheduler.Default);
    }

    public bool WaitUntilIdle(TimeSpan timeout)
    {
        return SpinWait.SpinUntil(() => Volatile.Read(ref _pending) == 0, timeout);
    }

    private void Enqueue(Action raise)
    {
        lock (_gate)
        {
            _tail = _tail.ContinueWith(
                _ =>
                {
                    try { raise(); }
                    finally { Interlocked.Decrement(ref _pending); }
                },
                CancellationToken.None,
                TaskContinuationOptions.None,
                TaskScheduler.Default);
        }
    }
}
