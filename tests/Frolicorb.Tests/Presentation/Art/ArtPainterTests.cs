/*
 * Checks that the painter can turn sprite names into pixel images of the right size, content and
 * alpha form. One pair of name lists drives the broad tests: the names the game asks for must each
 * have a painter, and the names the catalogue declares must each paint to something visible. The
 * other tests cover threading, scaling, the store of painted pictures and the marker drawn for an
 * unknown name. Tests that depend on what a painter has stored or logged make their own instead of
 * using the shared one.
 */
using Frolicorb.Platform.App;
using Frolicorb.Platform.Rendering;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;

namespace Frolicorb.Tests.Presentation.Art;

public sealed class ArtPainterTests
{
    /// <summary>
    /// Equals 1.125, a scale that is not whole, so many sprite sizes need rounding.
    /// </summary>
    private const float WindowScale = 900f / 800f;
    /// <summary>
    /// Static because xUnit makes a new test object for every case, and the rows can then share one
    /// painter.
    /// </summary>
    private static readonly ArtPainter Painter = new();

    public static TheoryData<string> NamesAskedFor => ArtNames.Rows(ArtNames.Catalogue().Concat(ArtNames.Animated()));
    public static TheoryData<string> EveryPaintedName => ArtNames.Rows(ArtCatalog.AllSpriteNames);

    [Theory]
    [MemberData(nameof(NamesAskedFor))]
    public void Every_name_asked_for_has_a_painter(string name) =>
        Assert.True(Painter.CanPaint(name), $"no painter for sprite '{name}'");

    [Theory]
    [MemberData(nameof(EveryPaintedName))]
    public void Painted_sprites_have_their_declared_size_and_show_something(string name)
    {
        Sprite sprite = ArtCatalog.Sprite(name);
        PaintedImage image = Painter.Paint(sprite, WindowScale);

        // MathF.Round takes halves to the even number: a width of 20 gives 22.5 and so 22 pixels.
        // The painter has to round the same way.
        Assert.Equal((int)MathF.Round(sprite.Width * WindowScale), image.Width);
        Assert.Equal((int)MathF.Round(sprite.Height * WindowScale), image.Height);
        // Four bytes per pixel, in the order red, green, blue, alpha.
        Assert.Equal(image.Width * image.Height * 4, image.Rgba.Length);
        // This one sprite is meant to be invisible, so it must have no visible pixel at all.
        if (name == SpriteNames.BubbleTransparent) Assert.Equal(0, Coverage(image));
        else Assert.True(Coverage(image) > 0.01, $"'{name}' is (almost) empty");
    }

    [Fact]
    public void Painting_on_many_threads_at_once_gives_the_same_pixels_as_one_by_one()
    {
        // the desktop paints pictures on worker threads, several at a time
        Sprite[] sprites = ArtCatalog.AllSpriteNames.Where((_, i) => i % 5 == 0).Select(ArtCatalog.Sprite).ToArray();
        // A fresh painter per sprite gives reference pixels that no earlier painting can have
        // influenced. Keeping no pictures makes the shared painter do the work for each call too.
        byte[][] alone = sprites.Select(s => new ArtPainter(keepPictures: false).Paint(s, WindowScale).Rgba).ToArray();
        var together = new byte[sprites.Length][];
        var shared = new ArtPainter(keepPictures: false);
        // Each worker writes only its own slot of the array, so the results need no lock.
        Parallel.For(0, sprites.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i => together[i] = shared.Paint(sprites[i], WindowScale).Rgba);
        for (int i = 0; i < sprites.Length; i++) Assert.True(alone[i].AsSpan().SequenceEqual(together[i]), sprites[i].Name);
    }

    [Theory]
    [InlineData(SpriteNames.BubbleRed, 1f)]
    [InlineData(SpriteNames.BubbleRed, 4.5f)]
    [InlineData(SpriteNames.Background, 2f)]
    [InlineData(SpriteNames.StarLit, 3f)]
    public void Painting_follows_the_scale(string name, float scale)
    {
        Sprite sprite = ArtCatalog.Sprite(name);
        PaintedImage image = Painter.Paint(sprite, scale);

        Assert.Equal((int)MathF.Round(sprite.Width * scale), image.Width);
        Assert.Equal((int)MathF.Round(sprite.Height * scale), image.Height);
    }

    [Fact]
    public void A_sprite_is_painted_once_per_scale_step()
    {
        var painter = new ArtPainter();
        Sprite sprite = ArtCatalog.Sprite(SpriteNames.BubbleBlue);

        PaintedImage first = painter.Paint(sprite, 1.125f);
        // The scales 1.125 and 1.12 fall in the same step and return the same image object; 2
        // falls in another, which makes two stored pictures.
        Assert.Same(first, painter.Paint(sprite, 1.12f));
        Assert.NotSame(first, painter.Paint(sprite, 2f));
        Assert.Equal(2, painter.CachedCount);
    }

    [Fact]
    public void A_name_without_a_painter_is_logged_once_and_drawn_as_a_marker()
    {
        var sink = new MemoryLogSink();
        var painter = new ArtPainter(new Log(sink));
        var sprite = Sprite.Centered("bubble/not-drawn-yet", 20, 10);

        PaintedImage image = painter.Paint(sprite, 1f);
        // The second scale calls for another picture, so the single message shows that logging is
        // once per name and not once per painting.
        painter.Paint(sprite, 2f);

        Assert.False(painter.CanPaint(sprite.Name));
        Assert.Equal((20, 10), (image.Width, image.Height));
        Assert.True(Coverage(image) > 0.5);
        Assert.Single(sink.Messages, m => m.Contains("'bubble/not-drawn-yet'"));
    }

    [Fact]
    public void Pixels_are_straight_alpha()
    {
        PaintedImage image = Painter.Paint(ArtCatalog.Sprite(SpriteNames.BubbleIce), 1f);

        // in premultiplied pixels no colour channel can exceed alpha; the see-through ice shell shows many that do
        int above = 0;
        // With alpha 100, a straight blue of 180 counts here, while premultiplied it would be
        // about 71 and would not. Fully clear pixels are left out, as are those of alpha 200 and
        // up, where a channel has little room to exceed alpha.
        for (int i = 0; i < image.Rgba.Length; i += 4)
            if (image.Rgba[i + 3] is > 0 and < 200 && Math.Max(image.Rgba[i], image.Rgba[i + 2]) > image.Rgba[i + 3]) above++;
        Assert.True(above > 50);
    }

    /// <summary>The share of pixels that are at least faintly visible.</summary>
    internal static double Coverage(PaintedImage image)
    {
        int seen = 0;
        // Alpha is the fourth byte of each pixel, hence the start at 3 and the step of 4.
        for (int i = 3; i < image.Rgba.Length; i += 4)
            if (image.Rgba[i] > 8) seen++;
        return seen / (double)(image.Width * image.Height);
    }
}
