using System.Diagnostics;

namespace Rollway.Desktop.E2E.Support;

/// <summary>Polls for a condition until a time-out.</summary>
internal static class Wait
{
    public static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(100);

    /// <summary>Returns the first non-null result of <paramref name="attempt"/>; throws TimeoutException naming <paramref name="what"/>.</summary>
    /// <param name="poll">The pause between attempts (<see cref="Poll"/> when not given).</param>
    public static T For<T>(Func<T?> attempt, TimeSpan timeout, string what, TimeSpan? poll = null) where T : class
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var result = attempt();
            if (result != null) return result;
            if (clock.Elapsed > timeout) throw new TimeoutException($"gave up after {timeout.TotalSeconds:F0} s waiting for {what}");
            Thread.Sleep(poll ?? Poll);
        }
    }

    public static void Until(Func<bool> condition, TimeSpan timeout, string what) =>
        For(() => condition() ? "done" : null, timeout, what);
}
