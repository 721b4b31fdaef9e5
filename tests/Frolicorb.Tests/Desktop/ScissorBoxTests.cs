using System.Numerics;
using Frolicorb.Desktop.Hosting;
using Frolicorb.Desktop.Rendering;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Tests.Desktop;

public class ScissorBoxTests
{
    private static readonly Vector2 Canvas = new(480, 800);

    [Theory]
    // portrait window, the canvas stretched 1.125 times: a clip at the canvas's bottom left lands at the window's bottom left
    [InlineData(540, 900, 480, 0, 0, 240, 400, 0, 450, 270, 450)]
    // the edge at 112.5 pixels keeps row 112, whose centre it holds
    [InlineData(540, 900, 480, 40, 600, 400, 100, 45, 112, 450, 113)]
    // landscape window: the game sits 330 pixels in, at 1.125 times
    [InlineData(1200, 900, 480, 40, 600, 400, 100, 375, 112, 450, 113)]
    // a clip reaching past the canvas is kept inside the game
    [InlineData(1200, 900, 480, -100, -50, 300, 900, 330, 0, 225, 900)]
    // fractional edges go to the nearest pixel edge
    [InlineData(480, 800, 480, 10.4f, 20.6f, 100.2f, 50.3f, 10, 729, 101, 50)]
    public void Maps_a_canvas_clip_to_window_pixels(int windowW, int windowH, float canvasW, float x, float y, float w, float h,
        int sx, int sy, int sw, int sh)
    {
        Letterbox box = Letterbox.Fit(windowW, windowH);
        var canvas = new Vector2(canvasW, 800);
        Assert.Equal(new ScissorBox(sx, sy, sw, sh), ScissorBox.FromClip(new Rect(x, y, w, h), canvas, box));
    }

    [Fact]
    public void Neighbouring_clips_share_their_border_without_a_gap_or_an_overlap()
    {
        Letterbox box = Letterbox.Fit(540, 900);
        ScissorBox upper = ScissorBox.FromClip(new Rect(0, 333.3f, 480, 100), Canvas, box);
        ScissorBox lower = ScissorBox.FromClip(new Rect(0, 233.3f, 480, 100), Canvas, box);
        Assert.Equal(upper.Y + upper.Height, lower.Y);
    }

    [Theory]
    [InlineData(500, 100, 50, 50)]     // right of the canvas
    [InlineData(100, -80, 50, 50)]     // below it
    [InlineData(100, 100, 0, 50)]      // no width
    public void A_clip_outside_the_game_or_without_area_is_empty(float x, float y, float w, float h)
    {
        Assert.True(ScissorBox.FromClip(new Rect(x, y, w, h), Canvas, Letterbox.Fit(1200, 900)).IsEmpty);
    }
}
