using Rollway.Engine;

namespace Rollway.Game.Core.Play.Pieces;

/// <summary>The landing tag: while the ball's trigger part is inside it, landings cost no health.</summary>
public sealed class TagLanding : Component
{
    /// <summary>Mana cost, written onto the piece template by its palette entry.</summary>
    public int cost;

    protected override void OnTriggerEnter(Collider other) => SetLanding(other, true);

    protected override void OnTriggerExit(Collider other) => SetLanding(other, false);

    private static void SetLanding(Collider other, bool on)
    {
        var ball = SurfaceProbe.BallOf(other);
        if (ball != null) ball.condition_tag_landing = on;
    }
}
