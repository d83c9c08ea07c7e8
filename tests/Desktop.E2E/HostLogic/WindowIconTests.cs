/*
 * Paints the window icon in memory and checks its size, pixel format, transparent top-left pixel
 * and ball colour.
 */
using Raylib_cs;
using Rollway.Desktop.E2E.Support;
using Rollway.Desktop.Rendering;
using Rollway.Game.Core.Play.Scene;

namespace Rollway.Desktop.E2E.HostLogic;

public sealed class WindowIconTests
{
    [Fact]
    public void The_icon_is_a_square_picture_of_the_ball_on_a_block_with_clear_corners()
    {
        var icon = WindowIcon.Paint();
        try
        {
            Assert.Equal((WindowIcon.Size, WindowIcon.Size, PixelFormat.UncompressedR8G8B8A8), (icon.Width, icon.Height, icon.Format));
            Assert.Equal(0, Raylib.GetImageColor(icon, 0, 0).A);
            // This sample point must lie on the ball, so moving the ball within the picture can
            // fail the test.
            var ball = Raylib.GetImageColor(icon, 28, 26);
            Assert.True(ScreenColours.IsNear((ball.R, ball.G, ball.B), ObjectTemplates.BallColor, 2), $"the ball shows {ball}");
        }
        finally
        {
            // Image pixels are unmanaged memory, so they are released even when an assertion
            // throws.
            Raylib.UnloadImage(icon);
        }
    }
}
