using Frolicorb.Platform.Rendering;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;

namespace Frolicorb.Tests.Presentation.Art;

public sealed class ColourMarkTests
{
    /// <summary>
    /// The marks must be told apart without colour: compare only where each bubble is near-white (the mark), as
    /// black-and-white masks, so two bubbles differing only in hue would fail.
    /// </summary>
    [Fact]
    public void The_six_colour_marks_differ_in_shape()
    {
        var painter = new ArtPainter();
        bool[][] masks = SpriteNames.NormalBubbles.Select(n => Mark(painter.Paint(ArtCatalog.Sprite(n), 2f))).ToArray();

        for (int a = 0; a < masks.Length; a++)
        {
            Assert.True(masks[a].Count(m => m) > 100, $"{SpriteNames.NormalBubbles[a]} shows no mark");
            for (int b = a + 1; b < masks.Length; b++)
            {
                int differ = masks[a].Zip(masks[b]).Count(p => p.First != p.Second);
                int either = masks[a].Zip(masks[b]).Count(p => p.First || p.Second);
                Assert.True(differ > either * 0.2,
                    $"the marks of {SpriteNames.NormalBubbles[a]} and {SpriteNames.NormalBubbles[b]} are nearly the same shape ({differ} of {either} pixels differ)");
            }
        }
    }

    [Fact]
    public void Each_colour_has_its_own_mark() =>
        Assert.Equal(Palette.Marks.Length, Palette.Marks.Distinct().Count());

    /// <summary>Bright, unsaturated pixels around the bubble's centre, where the mark sits (the gloss spot lies outside).</summary>
    private static bool[] Mark(PaintedImage image)
    {
        var mask = new bool[image.Width * image.Height];
        int half = (int)(image.Width * 0.22f);
        int x0 = image.Width / 2 - half, x1 = image.Width / 2 + half, y0 = image.Height / 2 - half, y1 = image.Height / 2 + half;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                int i = (y * image.Width + x) * 4;
                byte r = image.Rgba[i], g = image.Rgba[i + 1], b = image.Rgba[i + 2];
                int min = Math.Min(r, Math.Min(g, b)), max = Math.Max(r, Math.Max(g, b));
                mask[y * image.Width + x] = min > 200 && max - min < 45;
            }
        return mask;
    }
}
