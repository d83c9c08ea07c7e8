using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using JWorld = Jitter2.World;

namespace Rollway.Engine;

/// <summary>
/// The bodies and colliders the physics world knows, and the simulation built from them. <see cref="Sync"/>
/// brings the simulation in line with the objects (created, moved, turned, switched off or destroyed since
/// the last step); <see cref="WriteBack"/> hands the simulated poses back to the transforms.
/// </summary>
internal sealed class PhysicsScene : IDisposable
{
    private readonly List<BodyProxy> _bodies = new();
    private readonly List<ColliderProxy> _colliders = new();
    private readonly List<ColliderProxy> _staticSolids = new();
    private long _nextId;
    private bool _ownersDirty;
    private bool _anyRemoved;
    private bool _staticsDirty;

    public PhysicsScene()
    {
        Simulation = new JWorld
        {
            SolveMode = SolveMode.Deterministic,
            // The ball must never fall asleep; only the ball and a few pieces are ever awake anyway.
            AllowDeactivation = false,
        };
        Simulation.DynamicTree.Filter = StaticPairFilter.MayCollide;
    }

    public JWorld Simulation { get; }

    /// <summary>All colliders in creation order (some may be switched off or already destroyed).</summary>
    public IReadOnlyList<ColliderProxy> Colliders => _colliders;

    public void SetContactFilter(INarrowPhaseFilter filter) => Simulation.NarrowPhaseFilter = filter;

    public void Add(Rigidbody body)
    {
        if (body.Handle is BodyProxy known && _bodies.Contains(known)) return;
        body.Handle = new BodyProxy(body, ++_nextId);
        _bodies.Add((BodyProxy)body.Handle);
        _ownersDirty = true;
    }

    public void Add(Collider collider)
    {
        if (collider.Handle is ColliderProxy known && _colliders.Contains(known)) return;
        var proxy = new ColliderProxy(collider, ++_nextId);
        collider.Handle = proxy;
        _colliders.Add(proxy);
        _ownersDirty = true;
    }

    public void Sync(float step)
    {
        SyncBodies(step);
        foreach (var c in _colliders)
            if (!c.Removed) SyncCollider(c);
        _ownersDirty = false;

        foreach (var b in _bodies)
        {
            if (b.Removed || !b.IsLive) continue;
            if (b.Body == null) b.Create(Simulation, step);
            else if (b.ShapesDirty) b.RebuildShapes();
            b.Body!.EnableCcd = NeedsSweep(b, step);
        }

        if (_anyRemoved)
        {
            _bodies.RemoveAll(static b => b.Removed);
            _colliders.RemoveAll(static c => c.Removed);
            _anyRemoved = false;
        }
        if (_staticsDirty)
        {
            _staticSolids.Clear();
            foreach (var c in _colliders)
                if (c.StaticBody != null) _staticSolids.Add(c);
            _staticsDirty = false;
        }
    }

    private void SyncBodies(float step)
    {
        foreach (var b in _bodies)
        {
            if (b.Removed) continue;
            var obj = b.Component.GameObject;
            if (!obj.IsAlive)
            {
                b.RemoveFromSimulation(Simulation);
                b.Removed = true;
                _anyRemoved = true;
                _ownersDirty = true;
                continue;
            }
            if (!obj.ActiveInHierarchy)
            {
                b.RemoveFromSimulation(Simulation);
                continue;
            }
            if (b.Body == null) continue;
            if (b.Component.Transform.Version != b.SyncedTransformVersion) b.TeleportToTransform();
            if (b.SettingsStale(step)) b.ApplySettings(step);
        }
    }

    private void SyncCollider(ColliderProxy c)
    {
        if (!c.IsAlive)
        {
            Drop(c);
            return;
        }
        int transformVersion = c.Collider.Transform.Version, shapeVersion = c.Collider.ShapeVersion;
        bool moved = transformVersion != c.SyncedTransformVersion;
        bool reshaped = shapeVersion != c.SyncedShapeVersion;
        if (_ownersDirty || moved) SetOwner(c, FindOwner(c));

        bool wanted = c.IsLive && !c.IsTrigger;
        if (c.Owner == null) SyncStatic(c, wanted, moved, reshaped);
        else if (!wanted) { if (c.BodyShape != null) c.Owner.ShapesDirty = true; }
        else if (c.BodyShape == null || reshaped || (moved && c.Owner.PlacementDiffers(c))) c.Owner.ShapesDirty = true;

        c.SyncedTransformVersion = transformVersion;
        c.SyncedShapeVersion = shapeVersion;
    }

    private void SyncStatic(ColliderProxy c, bool wanted, bool moved, bool reshaped)
    {
        if (!wanted)
        {
            RemoveStatic(c);
            return;
        }
        if (c.StaticBody == null || reshaped)
        {
            RebuildStatic(c);
            return;
        }
        if (!moved) return;
        ref readonly var g = ref c.Geometry;
        if (g.HalfExtents != c.BuiltHalfExtents)
        {
            RebuildStatic(c);
            return;
        }
        c.StaticBody.Position = JitterConvert.ToJitter(g.Center);
        c.StaticBody.Orientation = JitterConvert.ToJitter(g.Rotation);
    }

    private void RebuildStatic(ColliderProxy c)
    {
        RemoveStatic(c);
        ref readonly var g = ref c.Geometry;
        var body = Simulation.CreateRigidBody();
        body.MotionType = MotionType.Static;
        body.AddShape(JitterShapes.Create(g), MassInertiaUpdateMode.Preserve);
        body.Position = JitterConvert.ToJitter(g.Center);
        body.Orientation = JitterConvert.ToJitter(g.Rotation);
        body.Friction = c.Collider.Friction;
        body.Restitution = c.Collider.Restitution;
        body.Tag = c;
        c.StaticBody = body;
        c.BuiltHalfExtents = g.HalfExtents;
        _staticsDirty = true;
    }

    private void RemoveStatic(ColliderProxy c)
    {
        if (c.StaticBody == null) return;
        Simulation.Remove(c.StaticBody);
        c.StaticBody = null;
        _staticsDirty = true;
    }

    private void Drop(ColliderProxy c)
    {
        SetOwner(c, null);
        RemoveStatic(c);
        c.Removed = true;
        _anyRemoved = true;
    }

    private void SetOwner(ColliderProxy c, BodyProxy? owner)
    {
        if (c.Owner == owner) return;
        c.Owner?.RemoveOwned(c);
        RemoveStatic(c);
        c.Owner = owner;
        owner?.AddOwned(c);
    }

    /// <summary>The nearest live body on the collider's object or above it.</summary>
    private BodyProxy? FindOwner(ColliderProxy c)
    {
        for (var t = c.Collider.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody { Handle: BodyProxy b } && !b.Removed && b.Component.GameObject.IsAlive && _bodies.Contains(b))
                    return b;
        }
        return null;
    }

    /// <summary>Predicted sinking into a static piece (units) above which a body is swept for the coming step.</summary>
    private const float SweepDepth = 0.02f;

    /// <summary>
    /// Whether the coming step would carry one of the body's spheres deeper than <see cref="SweepDepth"/> into
    /// a static piece (landing, running into a slope or a wall). Only then is the body swept: sweeping stops
    /// it at the surface instead of inside it, but costs more than the rest of a step, and a ball rolling
    /// over the board does not need it. Bodies without a sphere are swept whenever they move.
    /// </summary>
    private bool NeedsSweep(BodyProxy b, float step)
    {
        var body = b.Body!;
        if (body.MotionType != MotionType.Dynamic) return false;
        var velocity = JitterConvert.ToNumerics(body.Velocity);
        if (body.AffectedByGravity) velocity += JitterConvert.ToNumerics(Simulation.Gravity) * step;
        var travel = velocity * step;
        bool anySphere = false;
        var owned = b.Owned;
        for (int i = 0; i < owned.Count; i++)
        {
            var c = owned[i];
            if (c.BodyShape == null) continue;
            ref readonly var g = ref c.Geometry;
            if (!g.IsSphere) return travel.LengthSquared() > SweepDepth * SweepDepth;
            anySphere = true;
            var end = g.Center + travel;
            float reach = MathF.Max(g.Radius - SweepDepth, g.Radius * 0.5f);
            var min = Vector3.Min(g.Center, end) - new Vector3(g.Radius);
            var max = Vector3.Max(g.Center, end) + new Vector3(g.Radius);
            foreach (var s in _staticSolids)
            {
                ref readonly var piece = ref s.Geometry;
                if (!piece.BoundsOverlap(min, max) || piece.IsSphere) continue;
                if (GeometryQueries.ClosestPointOnPolytope(piece, piece.ToLocal(end), out _) < reach * reach) return true;
            }
        }
        return !anySphere && travel.LengthSquared() > SweepDepth * SweepDepth;
    }

    public void WriteBack()
    {
        foreach (var b in _bodies)
            if (!b.Removed && b.Body != null) b.WriteBack();
    }

    /// <summary>True when <paramref name="point"/> lies inside a static solid other than <paramref name="except"/>.</summary>
    public bool InsideStaticSolid(Vector3 point, ColliderProxy except)
    {
        foreach (var s in _staticSolids)
            if (s != except && s.Geometry.ContainsPoint(point)) return true;
        return false;
    }

    public void Dispose() => Simulation.Dispose();
}
