using Rollway.Engine;

namespace Rollway.Game.Core.Play;

/// <summary>The health meter: fraction of the level's health left, with the whole amount as text.</summary>
public sealed partial class SliderHPControl : Component
{
    public float max_hp;
    public int hp;
    public GameObject TextHP = null!;
    public GameObject canvas = null!;

    /// <summary>The meter's slider value: health left as a fraction of <see cref="max_hp"/>.</summary>
    public float Value => 1f;
    public void Damaged(int cost) { }
    public void reset_hp() { }
}
