using System.Globalization;
using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.UI;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Play.Meters;

/// <summary>The health meter: fraction of the level's health left, with the whole amount as text.</summary>
public sealed class SliderHPControl : Component
{
    private Slider? slider;
    public float max_hp;
    public int hp;
    public GameObject TextHP = null!;
    public GameObject canvas = null!;
    private Rect CanvasRect;

    /// <summary>The slider on the meter's own object (looked up on first use, so the value reads right before start-up).</summary>
    private Slider OwnSlider => slider ??= GetComponent<Slider>()!;

    /// <summary>The meter's slider value: health left as a fraction of <see cref="max_hp"/>.</summary>
    public float Value => OwnSlider.Value;

    protected override void Start()
    {
        slider = GetComponent<Slider>();
        ShowHp(MeterRounding.Rounded(Value * max_hp));
        CanvasRect = canvas.GetComponent<Canvas>()?.Rect ?? canvas.GetComponent<RectTransform>()?.Rect ?? default;
    }

    /// <summary>Damage for a positive <paramref name="cost"/>, healing for a negative one; less than one whole point left fails the run.</summary>
    public void Damaged(int cost)
    {
        if (cost >= 1)
        {
            PlayLookups.Sound(World)!.PlaySoundBallDamage();
            ShowDamagePopup(cost);
        }
        var s = OwnSlider;
        s.Value = s.Value - cost / max_hp;
        if (MeterRounding.Truncated(s.Value * max_hp) <= 0)
        {
            s.Value = 0f;
            PlayLookups.Control(World)!.FailStageOn = true;
        }
        if (s.Value > 1f) s.Value = 1f;
        ShowHp(MeterRounding.Rounded(s.Value * max_hp));
    }

    /// <summary>Full health.</summary>
    public void reset_hp()
    {
        OwnSlider.Value = 1f;
        ShowHp(MeterRounding.Rounded(max_hp));
    }

    private void ShowHp(int value)
    {
        hp = value;
        var text = TextHP.GetComponent<Text>();
        if (text != null) text.Content = hp.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A red "-cost" rising from where the ball is on the screen.</summary>
    private void ShowDamagePopup(int cost)
    {
        var popup = World.Instantiate(ObjectPaths.Cost, Vector3.Zero, Quaternion.Identity);
        var effect = popup.GetComponentInChildren<CostEffect>();
        if (effect == null) return;
        effect.textHP(cost);
        var ball = FindWithTag(SceneTags.Ball);
        var camera = Camera.Main(World);
        if (ball == null || camera == null) return;
        var viewport = camera.WorldToViewportPoint(ball.Transform.Position);
        effect.PlaceAtViewport(new Vector2(viewport.X, viewport.Y), CanvasRect.Size);
    }
}
