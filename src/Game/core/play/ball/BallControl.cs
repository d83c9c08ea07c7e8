using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Play.Ball;

/// <summary>The ball's own rules each physics step: fall damage, stop detection, the freeze after a failed run and extra gravity.</summary>
public sealed class BallControl : Component
{
    /// <summary>Extra downward acceleration, on top of whatever the physics engine applies.</summary>
    public const float Gravity = 20f;

    /// <summary>Extra gravity while a lift lets the ball climb.</summary>
    public const float ClimbingGravity = 3.5f;

    public const float MovingSpeed = 2f;
    public const float StoppedSpeed = 0.1f;
    public const float StopSeconds = 0.5f;

    public string? tag_old;
    public string? tag_ori;
    public int damage;
    private Rigidbody? rb;
    private float damage_speed;
    private float velocity_old_y;
    private float velocity_old;
    private float time;
    private bool condition;
    public bool up_condition;
    public bool condition_tag_landing;

    /// <summary>The moving flag: set once the ball went faster than 2 since its creation or its last stop report.</summary>
    public bool IsMoving => condition;

    /// <summary>The vertical speed change of the last damaging landing.</summary>
    public float DamageSpeed => damage_speed;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody>();
        velocity_old = 0f;
        condition = false;
        condition_tag_landing = false;
    }

    protected override void FixedUpdate()
    {
        if (rb == null) return;
        BallDamage();
        var v = rb.Velocity;
        float s = v.Length();
        float dt = Time.DeltaTime;

        if (s > MovingSpeed && !condition) condition = true;

        // The run controller matters only to a ball standing still; a rolling one never looks it up.
        var control = s < StoppedSpeed ? PlayLookups.Control(World) : null;
        if (s < StoppedSpeed && condition && tag_ori != SceneTags.BaseGoal)
        {
            time += dt;
            if (time > StopSeconds)
            {
                control?.OutCount();
                condition = false;
                time = 0f;
            }
        }
        else
        {
            time = 0f;
        }

        if (control is { FailStageOn: true })
        {
            rb.Velocity = Vector3.Zero;
            rb.AngularVelocity = Vector3.Zero;
        }

        float g = up_condition ? ClimbingGravity : Gravity;
        rb.Velocity -= new Vector3(0f, g * dt, 0f);
    }

    /// <summary>The ball has passed the level at the goal and is no longer shown (see <see cref="HideAfterPass"/>).</summary>
    public bool Hidden { get; private set; }

    /// <summary>
    /// Takes the ball out of view once it has passed the level: the goal does not stop it, so its body rolls on over
    /// the goal block and may drop off the board before the result scene loads; the player sees the goal's bursts
    /// where it arrived and no ball rolling away. The fall-out zone still removes the body when it gets there.
    /// </summary>
    public void HideAfterPass()
    {
        Hidden = true;
        foreach (var look in GameObject.GetComponentsInChildren<MeshRenderer>()) look.Visible = false;
    }

    /// <summary>The surface tag changes: the old one is kept in <see cref="tag_old"/>.</summary>
    public void TagChange(string tag_cng)
    {
        tag_old = tag_ori;
        tag_ori = tag_cng;
    }

    /// <summary>
    /// Fall damage: a fall faster than 5 downwards braked by more than 1 within one step costs the vertical speed
    /// lost, in whole health points, unless the ball is on the goal or inside a landing tag.
    /// </summary>
    public void BallDamage()
    {
        if (rb == null) return;
        var v = rb.Velocity;
        float s = v.Length();
        if (MathF.Abs(s - velocity_old) > 1f && velocity_old_y < -5f && v.Y - velocity_old_y > 1f
            && tag_ori != SceneTags.BaseGoal && !condition_tag_landing)
        {
            damage_speed = MathF.Abs(v.Y - velocity_old_y);
            damage = (int)damage_speed;
            PlayLookups.HealthMeter(World)?.Damaged(damage);
        }
        velocity_old = s;
        velocity_old_y = v.Y;
    }
}
