namespace Rollway.Engine;

/// <summary>A sphere around <see cref="Collider.Center"/>; the transform's largest scale factor scales it.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;
    private float _topEdgeLanding;

    public float Radius
    {
        get => _radius;
        set => ChangeShape(ref _radius, PhysicsArguments.RequirePositive(value, nameof(Radius)));
    }

    /// <summary>
    /// How the sphere, on a body, meets the top edge of a static block it runs toward: while its centre lies at
    /// least this fraction of its radius above the block's top face, it is carried onto the face, pushed straight
    /// up as though the edge were rounded off, instead of being thrown back by the edge. A sphere that sank
    /// deeper meets the edge as it is. 0 (the default) keeps every edge sharp.
    /// </summary>
    public float TopEdgeLanding
    {
        get => _topEdgeLanding;
        set => ChangeShape(ref _topEdgeLanding, PhysicsArguments.RequireInRange(value, 0f, 1f, nameof(TopEdgeLanding)));
    }
}
