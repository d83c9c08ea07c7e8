/*
 * Checks that a slider keeps its value inside its range, whichever of the two is set, and derives
 * the normalised value from both.
 */
using Rollway.Engine.UI;

namespace Rollway.Engine.Tests.UI;

public class SliderTests
{
    [Theory]
    // min, max, value set => value, normalised value
    [InlineData(0f, 1f, 0.25f, 0.25f, 0.25f)]
    [InlineData(0f, 1f, 1.5f, 1f, 1f)]
    [InlineData(0f, 1f, -1f, 0f, 0f)]
    [InlineData(0f, 200f, 50f, 50f, 0.25f)]
    [InlineData(10f, 20f, 0f, 10f, 0f)]
    [InlineData(5f, 5f, 7f, 5f, 0f)]
    public void The_value_stays_within_the_range(float min, float max, float value, float expected, float expectedNormalized)
    {
        // The initialiser assigns in written order, so the value meets the finished range. 50 in 0
        // to 200 normalises to 0.25, and the empty range 5 to 5 gives 0.
        var slider = new Slider { MaxValue = max, MinValue = min, Value = value };
        Assert.Equal(expected, slider.Value, 4);
        Assert.Equal(expectedNormalized, slider.NormalizedValue, 4);
    }

    [Fact]
    public void Narrowing_the_range_pulls_the_value_in()
    {
        var slider = new Slider { MaxValue = 100f, Value = 80f };
        slider.MaxValue = 50f;
        Assert.Equal(50f, slider.Value);
        // A minimum above the maximum lifts the maximum with it, leaving the range 70 to 70.
        slider.MinValue = 70f;
        Assert.Equal(70f, slider.MinValue);
        Assert.Equal(70f, slider.MaxValue);
        Assert.Equal(70f, slider.Value);
    }
}
