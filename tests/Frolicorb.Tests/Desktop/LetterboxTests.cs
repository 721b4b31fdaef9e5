using System.Numerics;
using Frolicorb.Desktop.Hosting;

namespace Frolicorb.Tests.Desktop;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 900, 0, 0, 540, 900)]      // 3:5 fits as it is
    [InlineData(1200, 900, 330, 0, 540, 900)]   // landscape: bars at the sides, 3:5 at most
    [InlineData(600, 800, 60, 0, 480, 800)]     // 3:4 is wider than the design screen
    [InlineData(900, 2100, 0, 0, 900, 2100)]    // exactly 9:21
    [InlineData(300, 1400, 0, 350, 300, 700)]    // taller than 9:21: bars above and below
    [InlineData(0, 0, 0, 0, 1, 1)]              // a collapsed window still gives a usable screen
    public void Keeps_a_portrait_aspect_and_centres_the_game(int windowW, int windowH, int x, int y, int w, int h)
    {
        Assert.Equal(new Letterbox(x, y, w, h), Letterbox.Fit(windowW, windowH));
    }

    [Theory]
    [InlineData(330, 899, 0, 1)]        // bottom-left corner of the game area
    [InlineData(870, 0, 540, 900)]      // top-right corner
    [InlineData(599.5f, 450, 269.5f, 450)]
    public void Window_points_become_game_pixels_with_the_origin_at_the_bottom_left(float wx, float wy, float gx, float gy)
    {
        var box = Letterbox.Fit(1200, 900);
        Assert.Equal(new Vector2(gx, gy), box.ToGameScreen(new Vector2(wx, wy)));
        Assert.Equal(new Vector2(wx, wy), box.ToWindow(new Vector2(gx, gy)));
    }

    [Fact]
    public void A_point_outside_the_game_area_stays_outside_it()
    {
        var box = Letterbox.Fit(1200, 900);
        var outside = new Vector2(1190, -40);
        Assert.Equal(new Vector2(860, 940), box.ToGameScreen(outside));
        Assert.False(box.Contains(outside));
        Assert.True(box.Contains(new Vector2(330, 0)));
        Assert.False(box.Contains(new Vector2(870, 0)));
    }
}
