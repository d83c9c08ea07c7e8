using System.Numerics;
using Rollway.Engine;

namespace Rollway.Game.Core.Play;

/// <summary>The jump tag: throws the ball up at its speed (at least 10) and halves its run along the floor.</summary>
public sealed partial class TagJump : Component
{
    public const float CentreWindow = 0.2f;
    public const float LeastJumpSpeed = 10f;

    /// <summary>Mana cost, written onto the piece template by its palette entry.</summary>
    public int cost;
    private float speed;
    private float distance;
    private Vector3 position_old;
    private Rigidbody? rb;

    protected override void OnTriggerEnter(Collider other) => distance = 0f;

    protected override void OnTriggerStay(Collider other)
    {
        TagTravel.LookUpBall(other, ref rb);
        if (rb == null || !GameObject.Exists(rb.GameObject) || !TagTravel.IsTriggerPart(other)) return;
        if (!TagTravel.Advance(rb, Transform.Position, CentreWindow, Time.DeltaTime, ref distance, ref position_old)) return;
        var v = rb.Velocity;
        speed = MathF.Max(v.Length(), LeastJumpSpeed);
        rb.Velocity = new Vector3(v.X * 0.5f, speed, v.Z * 0.5f);
        distance = 0f;
    }
}
