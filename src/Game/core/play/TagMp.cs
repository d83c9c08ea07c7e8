using System.Numerics;
using Rollway.Engine;

namespace Rollway.Game.Core.Play;

/// <summary>The mana tag: gives 3 mana (up to the maximum) and books them as won, so a retry takes them back.</summary>
public sealed partial class TagMp : Component
{
    public const float CentreWindow = 0.2f;

    /// <summary>Mana cost, written onto the piece template by its palette entry.</summary>
    public int cost;
    private int heal_mp = 3;
    private float distance;
    private Vector3 position_old;
    private Rigidbody? rb;

    protected override void OnTriggerEnter(Collider other) => distance = 0f;

    protected override void OnTriggerStay(Collider other)
    {
        TagTravel.LookUpBall(other, ref rb);
        if (rb == null || !GameObject.Exists(rb.GameObject) || !TagTravel.IsTriggerPart(other)) return;
        if (!TagTravel.Advance(rb, Transform.Position, CentreWindow, Time.DeltaTime, ref distance, ref position_old)) return;
        var meter = FindWithTag(SceneTags.SliderMp)?.GetComponent<SliderMPControl>();
        if (meter != null)
        {
            meter.Cost(-heal_mp);
            meter.healed_mp += heal_mp;
        }
        distance = 0f;
    }
}
