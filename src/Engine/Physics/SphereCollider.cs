namespace Rollway.Engine;

/// <summary>A sphere around <see cref="Collider.Center"/>; the transform's largest scale factor scales it.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set => ChangeShape(ref _radius, PhysicsArguments.RequirePositive(value, nameof(Radius)));
    }
}
