using System.Numerics;
using Rollway.Engine;

namespace Rollway.Desktop.Scenes;

/// <summary>Turns its object about the world's up axis.</summary>
internal sealed class Spinner : Component
{
    public float DegreesPerSecond { get; set; } = 90f;

    protected override void Update() => Transform.Rotate(Vector3.UnitY, DegreesPerSecond * Time.DeltaTime, Space.World);
}
