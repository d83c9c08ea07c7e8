using System.Numerics;
using Rollway.Engine;

namespace Rollway.Game.Core.Play;

/// <summary>The heal tag: gives 3 health each time the ball has run 0.5 inside it near its centre.</summary>
public sealed partial class TagHp : Component
{
    public const float CentreWindow = 0.2f;

    /// <summary>Mana cost, written onto the piece template by its palette entry.</summary>
    public int cost;
    private int heal_hp = 3;
    private float distance;
    private Vector3 position_old;
    private Rigidbody? rb;

    protected override void OnTriggerEnter(Collider other) => distance = 0f;

    protected override void OnTriggerStay(Collider other)
    {
        TagTravel.LookUpBall(other, ref rb);
        if (rb == null || !GameObject.Exists(rb.GameObject) || !TagTravel.IsTriggerPart(other)) return;
        if (!TagTravel.Advance(rb, Transform.Position, CentreWindow, Time.DeltaTime, ref distance, ref position_old)) return;
        FindWithTag(SceneTags.SliderHp)?.GetComponent<SliderHPControl>()?.Damaged(-heal_hp);
        distance = 0f;
    }
}
