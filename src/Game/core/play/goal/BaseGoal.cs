using Rollway.Engine;
using Rollway.Game.Core.Play.Ball;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Play.Goal;

/// <summary>
/// The goal block: when the ball's trigger part enters, the ball takes the surface tag "base_goal"; the level passes
/// when every star was collected and health is left (with a burst of each world's colours, and the ball is no longer
/// shown), and fails otherwise.
/// </summary>
public sealed class BaseGoal : Component
{
    public GameObject? ParticleMilk;
    public GameObject? ParticleGreentea;
    public GameObject? ParticleStrawberry;
    public GameObject? ParticleWhite;
    public GameObject? ParticleCoffee;
    public GameObject? ParticleDark;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(SceneTags.BallTrigger)) return;

        var ball = PlayLookups.FirstBall(World);
        if (ball != null)
        {
            ball.tag_old = ball.tag_ori;
            ball.tag_ori = GameObject.Tag;
        }

        var control = PlayLookups.Control(World);
        var levelBase = PlayLookups.LevelBase(World);
        if (control == null || levelBase == null) return;

        if (control.star_point == levelBase.max_star_point && control.hp_value > 0f)
        {
            control.PassStageOn = true;
            var at = other.Transform.Position;
            var rotation = Angles.Euler(-90f, 0f, 0f);
            var container = GameObject.Exists(levelBase.MpObject) ? levelBase.MpObject.Transform : null;
            foreach (var burst in new[] { ParticleMilk, ParticleGreentea, ParticleStrawberry, ParticleWhite, ParticleCoffee, ParticleDark })
            {
                if (burst == null) continue;
                var made = World.Instantiate(burst, at, rotation);
                if (container != null) made.Transform.SetParent(container, keepWorld: true);
            }
            other.GetComponentInParent<BallControl>()?.HideAfterPass();
            var sound = PlayLookups.Sound(World);
            sound?.PlaySoundPass();
            sound?.PlaySoundGoal();
        }
        else
        {
            control.FailStageOn = true;
        }
    }
}
