using System.Numerics;
using Rollway.Engine;

namespace Rollway.Game.Core.Play.Pieces;

/// <summary>
/// A floor tag that acts on the ball (the direction, jump, heal and mana tags): each time the ball's trigger part
/// has run the <see cref="TagTravel"/> distance inside it near its centre, the tag acts and the count starts over.
/// </summary>
public abstract class CentreTag : Component
{
    /// <summary>Half-width of the centre square the ball has to cross.</summary>
    public const float CentreWindow = 0.2f;

    /// <summary>Half-width of this tag's centre square.</summary>
    protected virtual float Window => CentreWindow;

    /// <summary>Mana cost, written onto the piece template by its palette entry.</summary>
    public int cost;
    protected float distance;
    protected Vector3 position_old;
    protected Rigidbody? rb;

    protected override void OnTriggerEnter(Collider other) => distance = 0f;

    /// <summary>Whether the tag may still act in this stay; a tag that acts once per entry says no after acting.</summary>
    protected virtual bool Armed => true;

    protected override void OnTriggerStay(Collider other)
    {
        // Only the trigger part counts, so the ball's solid part is turned away before any lookup.
        if (!TagTravel.IsTriggerPart(other) || !Armed) return;
        TagTravel.LookUpBall(other, ref rb);
        if (rb == null || !GameObject.Exists(rb.GameObject)) return;
        if (!TagTravel.Advance(rb, Transform.Position, Window, Time.DeltaTime, ref distance, ref position_old)) return;
        Act(rb);
        distance = 0f;
    }

    /// <summary>What the tag does to the ball's body once the ball has crossed its centre.</summary>
    protected abstract void Act(Rigidbody ball);
}
