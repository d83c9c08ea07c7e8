using System.Numerics;
using Rollway.Engine;

namespace Rollway.Game.Core.Play.Pieces;

/// <summary>The jump tag: throws the ball up at its speed (at least 10) and halves its run along the floor.</summary>
public sealed class TagJump : CentreTag
{
    public const float LeastJumpSpeed = 10f;

    private float speed;

    protected override void Act(Rigidbody ball)
    {
        var v = ball.Velocity;
        speed = MathF.Max(v.Length(), LeastJumpSpeed);
        ball.Velocity = new Vector3(v.X * 0.5f, speed, v.Z * 0.5f);
    }
}
