using System.Runtime.InteropServices;

namespace Rollway.Engine;

/// <summary>
/// Finds which colliders of bodies overlap which triggers after each step, and reports the changes:
/// enter on the first step of an overlap, stay on every later one, exit on the first step without it.
/// Calls go to both sides in the order of the pair's creation ids. A pair whose collider was destroyed or
/// switched off is dropped without an exit call.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly List<ColliderProxy> _triggers = new();
    private readonly List<ColliderProxy> _bodyColliders = new();
    private List<TriggerPair> _previous = new();
    private List<TriggerPair> _current = new();
    private readonly List<TriggerEvent> _events = new();

    private readonly record struct TriggerPair(ColliderProxy First, ColliderProxy Second);
    private readonly record struct TriggerEvent(TriggerPhase Phase, TriggerPair Pair);

    private readonly struct PairOrder : IComparer<TriggerPair>
    {
        public int Compare(TriggerPair x, TriggerPair y)
        {
            int c = x.First.Id.CompareTo(y.First.Id);
            return c != 0 ? c : x.Second.Id.CompareTo(y.Second.Id);
        }
    }

    public void Update(IReadOnlyList<ColliderProxy> colliders, World world)
    {
        FindOverlaps(colliders);
        CompareWithPrevious();
        (_previous, _current) = (_current, _previous);
        Dispatch(world);
    }

    private void FindOverlaps(IReadOnlyList<ColliderProxy> colliders)
    {
        _triggers.Clear();
        _bodyColliders.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.IsLive) continue;
            if (c.IsTrigger && c.Collider.RaycastOnly) continue;
            if (c.Owner is { Body: not null }) _bodyColliders.Add(c);
            if (c.IsTrigger) _triggers.Add(c);
        }

        _current.Clear();
        foreach (var mover in _bodyColliders)
        {
            foreach (var trigger in _triggers)
            {
                if (mover == trigger || mover.Owner == trigger.Owner) continue;
                // Two triggers on two bodies meet twice in this loop; keep the meeting where the mover comes first.
                if (mover.IsTrigger && trigger.Owner is { Body: not null } && mover.Id > trigger.Id) continue;
                if (!GeometryQueries.Overlap(mover.Geometry, trigger.Geometry)) continue;
                _current.Add(mover.Id < trigger.Id ? new TriggerPair(mover, trigger) : new TriggerPair(trigger, mover));
            }
        }
        SortPairs(CollectionsMarshal.AsSpan(_current));
    }

    /// <summary>Insertion sort: the list is short and nearly in order already, and the library sort allocates a comparison per call.</summary>
    private static void SortPairs(Span<TriggerPair> pairs)
    {
        var order = new PairOrder();
        for (int i = 1; i < pairs.Length; i++)
        {
            var item = pairs[i];
            int j = i - 1;
            while (j >= 0 && order.Compare(pairs[j], item) > 0)
            {
                pairs[j + 1] = pairs[j];
                j--;
            }
            pairs[j + 1] = item;
        }
    }

    private void CompareWithPrevious()
    {
        _events.Clear();
        var order = new PairOrder();
        int i = 0, j = 0;
        while (i < _previous.Count || j < _current.Count)
        {
            int c = i >= _previous.Count ? 1 : j >= _current.Count ? -1 : order.Compare(_previous[i], _current[j]);
            if (c == 0)
            {
                _events.Add(new TriggerEvent(TriggerPhase.Stay, _current[j]));
                i++;
                j++;
            }
            else if (c > 0)
            {
                _events.Add(new TriggerEvent(TriggerPhase.Enter, _current[j]));
                j++;
            }
            else
            {
                var gone = _previous[i];
                if (gone.First.IsLive && gone.Second.IsLive) _events.Add(new TriggerEvent(TriggerPhase.Exit, gone));
                i++;
            }
        }
    }

    private void Dispatch(World world)
    {
        foreach (var e in _events)
        {
            world.DispatchTrigger(e.Phase, e.Pair.First.Collider, e.Pair.Second.Collider);
            world.DispatchTrigger(e.Phase, e.Pair.Second.Collider, e.Pair.First.Collider);
        }
    }
}
