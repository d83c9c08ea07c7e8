using System.Numerics;
using Rollway.Engine;

namespace Rollway.Game.Core.Play.Pieces;

/// <summary>
/// The direction tag: sends the ball along its tagged part's local −x axis, 4 faster when the ball already ran
/// straight that way (never above 15), stops it dead when it comes head-on, and turns it without a boost when it
/// comes from the side. Acts at most once per entry.
/// </summary>
public sealed class TagDirection : CentreTag
{
    /// <summary>Half-width of the direction tag's centre square, wider than the other tags'.</summary>
    public new const float CentreWindow = 0.3f;

    private float speed;
    private float angular_speed;
    private float plus_speed = 4f;
    private float max_speed = 15f;
    private bool condition;

    protected override float Window => CentreWindow;

    protected override bool Armed => condition;

    protected override void OnTriggerEnter(Collider other)
    {
        condition = true;
        base.OnTriggerEnter(other);
    }

    protected override void Act(Rigidbody ball)
    {
        var v = ball.Velocity;
        float yaw = Transform.EulerAngles.Y;
        bool at0 = Angles.YawIs(yaw, 0f), at90 = Angles.YawIs(yaw, 90f), at180 = Angles.YawIs(yaw, 180f), at270 = Angles.YawIs(yaw, 270f);

        speed = v.Length();
        if (v.X > 0.01f)
        {
            if (at180 && MathF.Abs(v.Z) < 0.01f) speed += plus_speed;
            else if (at0) speed = 0f;
        }
        else if (v.X < -0.01f)
        {
            if (at0 && MathF.Abs(v.Z) < 0.01f) speed += plus_speed;
            else if (at180) speed = 0f;
        }
        if (v.Z > 0.01f)
        {
            if (at90 && MathF.Abs(v.X) < 0.01f) speed += plus_speed;
            else if (at270) speed = 0f;
        }
        else if (v.Z < -0.01f)
        {
            if (at270 && MathF.Abs(v.X) < 0.01f) speed += plus_speed;
            else if (at90) speed = 0f;
        }

        angular_speed = ball.AngularVelocity.Length();
        ball.Velocity = Vector3.Zero;
        ball.AngularVelocity = Vector3.Zero;

        if (speed > 0f)
        {
            if (speed > max_speed) speed = max_speed;
            float a = angular_speed;
            var p = ball.Transform.Position;
            var t = Transform.Position;
            if (at0) Send(ball, new Vector3(p.X, p.Y, t.Z), new Vector3(-speed, 0, 0), new Vector3(0, 0, a));
            else if (at90) Send(ball, new Vector3(t.X, p.Y, p.Z), new Vector3(0, 0, speed), new Vector3(a, 0, 0));
            else if (at180) Send(ball, new Vector3(p.X, p.Y, t.Z), new Vector3(speed, 0, 0), new Vector3(0, 0, -a));
            else if (at270) Send(ball, new Vector3(t.X, p.Y, p.Z), new Vector3(0, 0, -speed), new Vector3(-a, 0, 0));
        }

        condition = false;
    }

    private static void Send(Rigidbody ball, Vector3 position, Vector3 velocity, Vector3 spin)
    {
        ball.Transform.Position = position;
        ball.Velocity = velocity;
        ball.AngularVelocity = spin;
    }
}
