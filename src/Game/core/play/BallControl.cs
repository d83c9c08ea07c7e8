using Rollway.Engine;

namespace Rollway.Game.Core.Play;

/// <summary>The ball's own rules each physics step: extra gravity, fall damage and stop detection.</summary>
public sealed partial class BallControl : Component
{
    public string? tag_old;
    public string? tag_ori;
    public int damage;
    public bool up_condition;
    public bool condition_tag_landing;

    public void TagChange(string tag_cng) { }
    public void BallDamage() { }
}
