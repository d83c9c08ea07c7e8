/*
 * Stores an object's local placement and works out its world placement from the chain of parents
 * on demand. A change ends in Touch, which bumps Version here and in all descendants, so a cached
 * world position, rotation or matrix with another version number is recomputed at its next read.
 * World setters convert into the parent's space and store local values only. The methods that
 * change the tree keep Parent and the parent's child list in agreement and then notify the world.
 */
using System.Numerics;
using Rollway.Engine.UI;

namespace Rollway.Engine;

public enum Space { Self, World }

/// <summary>Placement of an object: local position, rotation and scale under an optional parent.</summary>
public sealed class Transform
{
    /// <summary>
    /// The order in this list is the sibling order.
    /// </summary>
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    // World placement as last worked out, each good while Version is the one it was worked out at.
    private Vector3 _position;
    private Quaternion _rotation;
    private Matrix4x4 _localToWorld;
    /// <summary>
    /// Version starts at 0 and counts up, so -1 makes the first read of each cache compute it.
    /// </summary>
    private int _positionVersion = -1;
    private int _rotationVersion = -1;
    private int _localToWorldVersion = -1;

    internal Transform(GameObject owner) { GameObject = owner; }

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;

    /// <summary>Bumped on every change to this transform or an ancestor's placement; physics and the world placement worked out here use it to stay in step.</summary>
    public int Version { get; private set; }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent != null) t = t.Parent;
            return t;
        }
    }

    public Vector3 LocalPosition { get => _localPosition; set { _localPosition = value; Touch(); } }
    /// <summary>
    /// Normalizing keeps rounding errors from building up when rotations are multiplied again and
    /// again.
    /// </summary>
    public Quaternion LocalRotation { get => _localRotation; set { _localRotation = Quaternion.Normalize(value); Touch(); } }
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            // Needs the old scale, so it comes before the assignment; the world is told only when
            // the HidesBelow answer flips, not on every scale change.
            if (UiDrawOrder.HidesBelow(_localScale) != UiDrawOrder.HidesBelow(value)) GameObject.World.HierarchyChanged(GameObject);
            _localScale = value;
            Touch();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Angles.ToEuler(_localRotation);
        set => LocalRotation = Angles.Euler(value);
    }

    public Quaternion Rotation
    {
        get
        {
            if (Parent == null) return _localRotation;
            if (_rotationVersion != Version)
            {
                // The right-hand factor of a quaternion product applies first: the local turn,
                // then the parent's.
                _rotation = Quaternion.Normalize(Parent.Rotation * _localRotation);
                _rotationVersion = Version;
            }
            return _rotation;
        }
        // Takes the parent's turn out first: under a parent at 90 degrees about Y, a world turn of
        // 120 about Y is stored as 30.
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Angles.ToEuler(Rotation);
        set => Rotation = Angles.Euler(value);
    }

    public Vector3 Position
    {
        get
        {
            if (Parent == null) return _localPosition;
            if (_positionVersion != Version)
            {
                _position = Parent.TransformPoint(_localPosition);
                _positionVersion = Version;
            }
            return _position;
        }
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>Scale along each axis, composed with the ancestors' scales (exact for unrotated or uniformly scaled chains).</summary>
    public Vector3 LossyScale => Parent == null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local)
    {
        // Scale, then rotation, then offset: (1,0,0) with scale 2, a turn of 90 degrees about Z
        // and position (5,0,0) goes to (2,0,0), (0,2,0) and (5,2,0), which the parent then maps
        // further.
        var p = Vector3.Transform(local * _localScale, _localRotation) + _localPosition;
        return Parent == null ? p : Parent.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // Undoes TransformPoint in reverse order, so the outermost ancestor comes first.
        var p = Parent == null ? world : Parent.InverseTransformPoint(world);
        p = Vector3.Transform(p - _localPosition, Quaternion.Inverse(_localRotation));
        // An axis with scale 0 has no inverse; it yields 0 instead of infinity or NaN.
        return new Vector3(
            _localScale.X == 0 ? 0 : p.X / _localScale.X,
            _localScale.Y == 0 ? 0 : p.Y / _localScale.Y,
            _localScale.Z == 0 ? 0 : p.Z / _localScale.Z);
    }

    /// <summary>
    /// Applies rotation only, so the vector keeps its length whatever the scales are.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>World transform matrix (row-vector convention, as System.Numerics uses).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_localToWorldVersion != Version)
            {
                // With row vectors the leftmost matrix applies first, which gives the same order
                // as TransformPoint.
                var m = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
                _localToWorld = Parent == null ? m : m * Parent.LocalToWorld;
                _localToWorldVersion = Version;
            }
            return _localToWorld;
        }
    }

    /// <summary>Turns about an axis by <paramref name="degrees"/>; about an own axis by default.</summary>
    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self)
    {
        var q = Angles.AngleAxis(degrees, axis);
        // Multiplying on the right turns about the object's own axis, on the left about the
        // world's.
        if (space == Space.Self) LocalRotation = _localRotation * q;
        else Rotation = q * Rotation;
    }

    /// <summary>Turns by Euler angles about the own axes.</summary>
    public void Rotate(float x, float y, float z) => LocalRotation = _localRotation * Angles.Euler(x, y, z);

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var dir = target - Position;
        // A target closer than about 1e-6 gives no usable direction, so the rotation stays.
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = Angles.LookRotation(dir, up);
    }

    /// <summary>
    /// The delta is along the world axes, as it is added to the world position.
    /// </summary>
    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Re-parents; with <paramref name="keepWorld"/> the world placement stays as it was.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent) return;
        // Starts at the new parent itself, so parenting to itself is refused too; a cycle would
        // make the walks up the parents endless.
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("an object cannot become its own ancestor");
        // Read before the links change, because these values are derived from the old parent.
        Vector3 pos = Position, scale = LossyScale;
        Quaternion rot = Rotation;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (keepWorld)
        {
            // Writes the fields directly so that the one Touch below covers all three.
            _localPosition = parent == null ? pos : parent.InverseTransformPoint(pos);
            _localRotation = parent == null ? rot : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rot);
            var ps = parent?.LossyScale ?? Vector3.One;
            // World scale 2 under a parent scale of 4 becomes 0.5; where the parent's scale is 0,
            // the world value is kept to avoid dividing by zero.
            _localScale = new Vector3(
                ps.X == 0 ? scale.X : scale.X / ps.X,
                ps.Y == 0 ? scale.Y : scale.Y / ps.Y,
                ps.Z == 0 ? scale.Z : scale.Z / ps.Z);
        }
        // Comes before the notices so that whoever they reach reads the new placement, not a stale
        // cache.
        Touch();
        GameObject.World.HierarchyChanged(GameObject);
        GameObject.OnHierarchyChanged();
    }

    public int GetSiblingIndex() => Parent == null ? GameObject.World.RootIndexOf(GameObject) : Parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        // A root object has no sibling list here, so the call does nothing.
        if (Parent == null) return;
        var siblings = Parent._children;
        int from = siblings.IndexOf(this);
        // The index is the final place, counted after removal: in [A, B, C, D], moving A to 2
        // gives [B, C, A, D]. Values out of range go to the nearest end.
        int to = Math.Clamp(index, 0, siblings.Count - 1);
        if (from == to) return;
        siblings.RemoveAt(from);
        siblings.Insert(to, this);
        GameObject.World.HierarchyChanged(GameObject);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public Transform GetChild(int index) => _children[index];

    /// <summary>
    /// Looks at direct children only and returns the first match in sibling order, or null.
    /// </summary>
    public Transform? Find(string name)
    {
        foreach (var c in _children)
            if (c.GameObject.Name == name) return c;
        return null;
    }

    /// <summary>
    /// A transform counts as a child of itself.
    /// </summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t != null; t = t.Parent)
            if (t == ancestor) return true;
        return false;
    }

    /// <summary>
    /// Keeps the local values, so the world placement may jump; unlike SetParent(null), it does not
    /// call OnHierarchyChanged and so queues no starts from here.
    /// </summary>
    internal void DetachFromParent()
    {
        if (Parent == null) return;
        Parent._children.Remove(this);
        Parent = null;
        Touch();
        GameObject.World.HierarchyChanged(GameObject);
    }

    private void Touch()
    {
        // Descendants compare their caches with their own Version, so each must be bumped; the
        // cost of a move grows with the size of the subtree.
        Version++;
        for (int i = 0; i < _children.Count; i++) _children[i].Touch();
    }
}
