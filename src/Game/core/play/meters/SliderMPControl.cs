using System.Globalization;
using Rollway.Engine;
using Rollway.Engine.UI;
using Rollway.Game.Core.Play.Run;

namespace Rollway.Game.Core.Play.Meters;

/// <summary>The mana meter: spent by placing pieces, given back by refunds; every change re-rates the attempt.</summary>
public sealed class SliderMPControl : Component
{
    private Slider? slider;
    public float max_mp;
    public int mp;
    public int healed_mp;
    public GameObject TextMP = null!;

    /// <summary>The slider on the meter's own object (looked up on first use, so the value reads right before start-up).</summary>
    private Slider OwnSlider => slider ??= GetComponent<Slider>()!;

    /// <summary>The meter's slider value: mana left as a fraction of <see cref="max_mp"/>.</summary>
    public float Value => OwnSlider.Value;

    protected override void Start()
    {
        healed_mp = 0;
        slider = GetComponent<Slider>();
        ShowMp(MeterRounding.Truncated(Value * max_mp));
    }

    /// <summary>Spends <paramref name="cost"/> mana (refunds when negative), within 0 and full, and re-rates the attempt.</summary>
    public void Cost(int cost)
    {
        var s = OwnSlider;
        float value = s.Value - cost / max_mp;
        s.Value = Math.Clamp(value, 0f, 1f);
        ShowMp(MeterRounding.Rounded(s.Value * max_mp));
        PlayLookups.Control(World)!.check_star();
    }

    /// <summary>Full mana at the current maximum; the rating is left as it is.</summary>
    public void reset_mp()
    {
        OwnSlider.Value = 1f;
        ShowMp(MeterRounding.Truncated(max_mp));
    }

    private void ShowMp(int value)
    {
        mp = value;
        var text = TextMP.GetComponent<Text>();
        if (text != null) text.Content = mp.ToString(CultureInfo.InvariantCulture);
    }
}
