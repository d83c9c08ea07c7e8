using System.Numerics;

namespace Rollway.Desktop.E2E.HostLogic;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]     // exactly the game's shape: no bars
    [InlineData(1000, 960, 230, 0, 540, 960)]  // wider: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]  // taller: bars above and below
    [InlineData(405, 720, 0, 0, 405, 720)]
    [InlineData(0, 0, 0, 0, 1, 1)]             // a minimised window still gives a screen to lay out against
    public void FitsTheLargestGameShapedScreenCentred(int windowWidth, int windowHeight, int x, int y, int width, int height) =>
        Assert.Equal(new Letterbox(x, y, width, height), Letterbox.Fit(windowWidth, windowHeight));

    [Fact]
    public void Window_points_become_screen_points_from_the_bottom_left_and_back()
    {
        var box = Letterbox.Fit(1000, 960);
        Assert.Equal(new Vector2(0, 960), box.ToScreen(new Vector2(230, 0)));     // the screen's top-left corner
        Assert.Equal(new Vector2(540, 0), box.ToScreen(new Vector2(770, 960)));   // its bottom-right corner
        var point = new Vector2(123.5f, 456.25f);
        Assert.Equal(point, box.ToScreen(box.ToWindow(point)));
    }
}
