/*
 * Checks the painter that draws the showcase's pictures in code, by reading single pixels and
 * sizes from the images it returns. The tests cover the colour and transparency of an orb, the
 * size at several scales, and which sprite names the painter accepts.
 */
using Frolicorb.Platform.Rendering;
using Frolicorb.Presentation;
using Frolicorb.Scenes.Showcase;

namespace Frolicorb.Tests.Scenes.Showcase;

public class ShowcasePainterTests
{
    private readonly ShowcasePainter _painter = new();

    [Fact]
    public void An_orb_is_opaque_in_its_colour_at_the_centre_and_clear_in_the_corners()
    {
        Sprite orb = ShowcaseSprites.MarkerOrb;
        PaintedImage image = _painter.Paint(orb, 1f);
        Assert.Equal((orb.Width, orb.Height), (image.Width, image.Height));
        (byte r, byte g, byte b, byte a) centre = Pixel(image, orb.Width / 2, orb.Height * 3 / 5), corner = Pixel(image, 1, 1);
        Assert.Equal(255, centre.a);
        // The bounds ask for a clear red without fixing a shade, so light and shadow on the orb
        // may change.
        Assert.True(centre.r > 150 && centre.g < 90 && centre.b < 90, $"centre is {centre}");
        Assert.Equal(0, corner.a);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.19f)]
    [InlineData(2f)]
    public void Paints_at_the_asked_scale_rounding_up(float scale)
    {
        Sprite orb = ShowcaseSprites.MarkerOrb;
        // A part of a pixel counts as a whole one: a width of 10 at scale 1.19 gives 11.9 and is
        // painted 12 wide.
        int width = (int)MathF.Ceiling(orb.Width * scale), height = (int)MathF.Ceiling(orb.Height * scale);
        PaintedImage image = _painter.Paint(orb, scale);
        Assert.Equal((width, height), (image.Width, image.Height));
        Assert.Equal(width * height * 4, image.Rgba.Length);
    }

    [Fact]
    public void Paints_its_own_names_and_the_background_and_nothing_else()
    {
        Assert.True(_painter.CanPaint(ShowcaseSprites.ButtonName));
        Assert.True(_painter.CanPaint(SpriteNames.Background));
        Assert.True(_painter.CanPaint(ShowcaseSprites.Orb(3).Name));
        Assert.False(_painter.CanPaint(SpriteNames.BubbleRed));
        // The right prefix is not enough; a colour the showcase doesn't have must be refused.
        Assert.False(_painter.CanPaint("showcase/orb-orange"));
    }

    private static (byte, byte, byte, byte) Pixel(PaintedImage image, int x, int y)
    {
        // Rows follow each other without padding, four bytes a pixel: in an image 10 wide, (3, 2)
        // starts at byte 92.
        int i = (y * image.Width + x) * 4;
        return (image.Rgba[i], image.Rgba[i + 1], image.Rgba[i + 2], image.Rgba[i + 3]);
    }
}
