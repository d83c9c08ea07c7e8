/*
 * Mirrors one Rigidbody component into a Jitter2 body and copies the simulated result back. Create
 * makes the body and gives it pose, shapes, settings and velocity; WriteBack returns pose and
 * velocities to the component. In between, the dirty flag and the stored version numbers tell a
 * caller what has changed since the last exchange. RebuildShapes, ApplySettings and WriteBack need
 * an existing body, while TeleportToTransform and PushVelocity do nothing without one. The built
 * shapes are held by the owned collider proxies.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Rollway.Engine;

/// <summary>What the physics world keeps for one <see cref="Rigidbody"/>: its simulated body and the colliders it is made of.</summary>
internal sealed class BodyProxy
{
    private readonly List<ColliderProxy> _owned = new();
    /// <summary>
    /// Negative until settings are applied, so SettingsStale holds for any real step length.
    /// </summary>
    private float _appliedStep = -1f;

    public BodyProxy(Rigidbody component, long id)
    {
        Component = component;
        Id = id;
    }

    public Rigidbody Component { get; }
    public long Id { get; }

    /// <summary>The simulated body while the object is alive and active; null otherwise.</summary>
    public JBody? Body { get; private set; }

    public bool Removed { get; set; }
    public bool ShapesDirty { get; set; } = true;
    public int SyncedTransformVersion { get; set; } = int.MinValue;
    public int AppliedSettingsVersion { get; set; } = int.MinValue;

    /// <summary>Colliders (solid and trigger) that belong to this body.</summary>
    public IReadOnlyList<ColliderProxy> Owned => _owned;

    public bool IsLive => !Removed && Component.GameObject.IsAlive && Component.GameObject.ActiveInHierarchy;

    /// <summary>
    /// Keeps the list in ascending id order whatever the order of registration: adding 3 to ids 2
    /// and 5 puts it between them. RebuildShapes relies on this order to choose the surface
    /// material. Triggers give the body no shape, so they cause no rebuild.
    /// </summary>
    public void AddOwned(ColliderProxy collider)
    {
        int i = _owned.Count;
        while (i > 0 && _owned[i - 1].Id > collider.Id) i--;
        _owned.Insert(i, collider);
        if (!collider.IsTrigger) ShapesDirty = true;
    }

    public void RemoveOwned(ColliderProxy collider)
    {
        if (!_owned.Remove(collider)) return;
        // A collider without a built shape, such as a trigger, leaves the body unchanged and needs
        // no rebuild.
        if (collider.BodyShape == null) return;
        Body?.RemoveShape(collider.BodyShape, MassInertiaUpdateMode.Preserve);
        collider.BodyShape = null;
        ShapesDirty = true;
    }

    /// <summary>The proxy of the collider that <paramref name="shape"/> was built from.</summary>
    public ColliderProxy? ColliderOf(RigidBodyShape shape)
    {
        // Matches by reference, so a shape replaced by a later rebuild is no longer found and
        // gives null.
        for (int i = 0; i < _owned.Count; i++)
            if (ReferenceEquals(_owned[i].BodyShape, shape)) return _owned[i];
        return null;
    }

    public void Create(JWorld sim, float step)
    {
        var t = Component.Transform;
        var body = sim.CreateRigidBody();
        body.Tag = this;
        body.Position = JitterConvert.ToJitter(t.Position);
        body.Orientation = JitterConvert.ToJitter(t.Rotation);
        // Assigned before the calls below, which all work on the Body property.
        Body = body;
        RebuildShapes();
        ApplySettings(step);
        PushVelocity();
        SyncedTransformVersion = t.Version;
    }

    public void RemoveFromSimulation(JWorld sim)
    {
        if (Body == null) return;
        sim.Remove(Body);
        Body = null;
        // The shapes belonged to the removed body; if kept, the next Create would try to remove
        // them from a new body that never had them.
        foreach (var c in _owned) c.BodyShape = null;
        ShapesDirty = true;
        _appliedStep = -1f;
    }

    /// <summary>Moves the body to where game code put its transform; the velocity stays as it was.</summary>
    public void TeleportToTransform()
    {
        if (Body == null) return;
        var t = Component.Transform;
        Body.Position = JitterConvert.ToJitter(t.Position);
        Body.Orientation = JitterConvert.ToJitter(t.Rotation);
        // Records the version just applied, so the same move is not taken for a new one.
        SyncedTransformVersion = t.Version;
    }

    /// <summary>
    /// Removes the old shapes, then builds one for each live solid collider, placed relative to the
    /// body. The placement used is stored on the collider proxy for PlacementDiffers to compare
    /// against.
    /// </summary>
    public void RebuildShapes()
    {
        var body = Body!;
        foreach (var c in _owned)
        {
            if (c.BodyShape == null) continue;
            body.RemoveShape(c.BodyShape, MassInertiaUpdateMode.Preserve);
            c.BodyShape = null;
        }
        var t = Component.Transform;
        // The conjugate of a unit rotation is its inverse and takes world offsets into the body's
        // frame. For a body turned 90 degrees about y, a collider at world offset (0, 0, 1) gets
        // the local position (-1, 0, 0).
        var inverse = Quaternion.Conjugate(t.Rotation);
        var origin = t.Position;
        ColliderProxy? first = null;
        foreach (var c in _owned)
        {
            if (c.IsTrigger || !c.IsLive) continue;
            ref readonly var g = ref c.Geometry;
            c.BuiltLocalPosition = Vector3.Transform(g.Center - origin, inverse);
            c.BuiltLocalRotation = Quaternion.Normalize(inverse * g.Rotation);
            c.BuiltHalfExtents = g.HalfExtents;
            c.BodyShape = JitterShapes.CreateInBody(g, c.BuiltLocalPosition, c.BuiltLocalRotation);
            body.AddShape(c.BodyShape, MassInertiaUpdateMode.Preserve);
            first ??= c;
        }
        // Comes after the shapes are in place, because they were added with Preserve, which leaves
        // mass and inertia as they were.
        body.SetMassInertia(Component.Mass);
        // One body has one surface material: the live solid collider with the lowest id decides
        // it, and fixed defaults apply when there is none.
        body.Friction = first?.Collider.Friction ?? 0.5f;
        body.Restitution = first?.Collider.Restitution ?? 0f;
        ShapesDirty = false;
    }

    /// <summary>True when an owned collider no longer sits where the body's shapes were built.</summary>
    public bool PlacementDiffers(ColliderProxy c)
    {
        var t = Component.Transform;
        var inverse = Quaternion.Conjugate(t.Rotation);
        ref readonly var g = ref c.Geometry;
        var position = Vector3.Transform(g.Center - t.Position, inverse);
        var rotation = Quaternion.Normalize(inverse * g.Rotation);
        const float tolerance = 1e-5f;
        // Distances are compared squared, so the tolerance is squared too. The absolute dot
        // product treats q and -q as the same rotation; the limit of 0.99999 corresponds to a turn
        // of roughly half a degree.
        return Vector3.DistanceSquared(position, c.BuiltLocalPosition) > tolerance * tolerance
            || MathF.Abs(Quaternion.Dot(rotation, c.BuiltLocalRotation)) < 1f - tolerance
            || Vector3.DistanceSquared(g.HalfExtents, c.BuiltHalfExtents) > tolerance * tolerance;
    }

    /// <summary>Applies mass, gravity, kinematic state and damping (turned into the per-step factor the simulation uses).</summary>
    public void ApplySettings(float step)
    {
        var body = Body!;
        var rb = Component;
        var motion = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (body.MotionType != motion) body.MotionType = motion;
        body.AffectedByGravity = rb.UseGravity;
        body.Damping = (PerStepDamping(rb.LinearDamping, step), PerStepDamping(rb.AngularDamping, step));
        body.SetMassInertia(rb.Mass);
        AppliedSettingsVersion = rb.SettingsVersion;
        _appliedStep = step;
    }

    /// <summary>
    /// The step length counts as a setting because the damping factors depend on it.
    /// </summary>
    public bool SettingsStale(float step) => AppliedSettingsVersion != Component.SettingsVersion || _appliedStep != step;

    /// <summary>
    /// Gives the fraction of velocity lost in one step, so that the loss per second does not depend
    /// on the step length. Damping 0.5 with a step of 0.02 gives 1 - exp(-0.01), about 0.00995;
    /// fifty such steps leave exp(-0.5), about 61 percent.
    /// </summary>
    private static float PerStepDamping(float perSecond, float step) =>
        perSecond <= 0f || step <= 0f ? 0f : Math.Clamp(1f - MathF.Exp(-perSecond * step), 0f, 1f);

    public void PushVelocity()
    {
        if (Body == null) return;
        Body.Velocity = JitterConvert.ToJitter(Component.Velocity);
        Body.AngularVelocity = JitterConvert.ToJitter(Component.AngularVelocity);
    }

    /// <summary>Writes the simulated pose to the transform and the velocities to the component.</summary>
    public void WriteBack()
    {
        var body = Body!;
        var t = Component.Transform;
        t.Position = JitterConvert.ToNumerics(body.Position);
        t.Rotation = JitterConvert.ToNumerics(body.Orientation);
        Component.SyncFromSimulation(JitterConvert.ToNumerics(body.Velocity), JitterConvert.ToNumerics(body.AngularVelocity));
        // Read after the pose is written, so that this write is not later mistaken for a move by
        // game code. The owned colliders are marked for the same reason, as their transforms may
        // follow the body's.
        SyncedTransformVersion = t.Version;
        foreach (var c in _owned) c.SyncedTransformVersion = c.Collider.Transform.Version;
    }

    public override string ToString() => $"Rigidbody #{Id} on {Component.GameObject}";
}
