using Rollway.Engine;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Play.Ball;

/// <summary>
/// The ball's trail: follows the first ball found at its start-up and turns its emitter against the ball's
/// travel. It leaves the ball's hierarchy at start-up (so the ball's spin does not turn it), stops laying dots when the
/// ball is hidden after a pass, and goes when that ball goes.
/// </summary>
public sealed class BallEffect : Component
{
    private Rigidbody? rb;
    private ParticleEmitter? ps;
    private BallControl? ball;
    private int cnt;

    protected override void Start()
    {
        rb = FindWithTag(SceneTags.Ball)?.GetComponent<Rigidbody>();
        ps = GetComponent<ParticleEmitter>();
        ball = rb?.GetComponent<BallControl>();
        var followed = rb?.GameObject;
        if (followed != null && Transform.Parent != null && IsUnder(followed.Transform))
            Transform.SetParent(followed.Transform.Parent, keepWorld: true);
        Transform.EulerAngles = System.Numerics.Vector3.Zero;
        if (ps != null)
        {
            ps.EmissionRateOverDistance = 1f;
            ps.ResetTravel();
        }
    }

    protected override void Update()
    {
        if (rb == null || !GameObject.Exists(rb.GameObject))
        {
            Destroy(GameObject);
            return;
        }
        var v = rb.Velocity;
        Transform.Position = rb.Transform.Position;
        if (ball is { Hidden: true } && ps != null) ps.EmissionRateOverDistance = 0f;

        if (v.X > 0.01f && cnt != 1) Turn(1, 270f);
        else if (v.X < -0.01f && cnt != 2) Turn(2, 90f);

        if (v.Z > 0.01f && cnt != 3) Turn(3, 180f);
        else if (v.Z < -0.01f && cnt != 4) Turn(4, 0f);
    }

    /// <summary>The heading the trail last turned to: 1 +x, 2 −x, 3 +z, 4 −z, 0 before the first turn.</summary>
    internal int Heading => cnt;

    private void Turn(int heading, float yaw)
    {
        cnt = heading;
        Transform.EulerAngles = new System.Numerics.Vector3(0f, yaw, 0f);
    }

    private bool IsUnder(Transform ball)
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
            if (t == ball) return true;
        return false;
    }
}
