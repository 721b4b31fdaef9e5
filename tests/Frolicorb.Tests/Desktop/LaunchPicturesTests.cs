/*
 * Writes a launch's sprites and font sizes to a folder, reads them back through a lookup by name,
 * and separately checks the pixel conversion on single RGBA pixels.
 */
using Frolicorb.Desktop.Rendering;
using Frolicorb.Platform.Rendering;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Desktop;

/// <summary>What the first screen was drawn with is kept for the next launch; pixels are premultiplied where they are painted.</summary>
public class LaunchPicturesTests
{
    private static readonly Sprite Sky = new("ui/home-background", 480, 800, new System.Numerics.Vector2(0.5f), 100f);
    private static readonly Sprite Play = new("ui/button-green", 300, 100, new System.Numerics.Vector2(0.5f), 100f);

    /// <summary>
    /// Null for an unknown name is what makes the reader drop the "ui/unknown" line.
    /// </summary>
    private static Sprite? Named(string name) => name == Sky.Name ? Sky : name == Play.Name ? Play : null;

    [Fact]
    public void The_pictures_and_font_sizes_of_a_launch_come_back_and_a_damaged_line_is_passed_over()
    {
        using var folder = new TempFolder();
        LaunchPictures.Write(folder.Path, new[] { (Sky, 1), (Play, 2) }, new[] { (true, 48), (false, 24) });
        // Each line breaks in its own way: a bucket that is no number, one out of range, an
        // unknown sprite, a bad bold mark, and nothing at all.
        File.AppendAllLines(folder.File(LaunchPictures.FileName), new[] { "x ui/button-green", "99 ui/button-green", "1 ui/unknown", "font 2 48", "" });

        var fonts = new List<(bool bold, int size)>();
        List<(Sprite sprite, int bucket)> pictures = LaunchPictures.Read(folder.Path, Named, fonts);

        Assert.Equal(new[] { (Sky, 1), (Play, 2) }, pictures);
        Assert.Equal(new[] { (true, 48), (false, 24) }, fonts);
        // A missing folder gives an empty list, not an exception.
        Assert.Empty(LaunchPictures.Read(Path.Combine(folder.Path, "missing"), Named, fonts));
    }

    /// <summary>
    /// Each colour is multiplied by alpha / 255 and rounded: at alpha 128, 255 becomes 128, 128
    /// becomes 64 and 2 becomes 1.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 200, 100, 50, 255 }, new byte[] { 200, 100, 50, 255 }, true)]
    [InlineData(new byte[] { 200, 100, 50, 0 }, new byte[] { 0, 0, 0, 0 }, false)]
    [InlineData(new byte[] { 255, 128, 2, 128 }, new byte[] { 128, 64, 1, 128 }, false)]
    public void Pixels_are_premultiplied_in_place_and_an_opaque_picture_is_told(byte[] straight, byte[] premultiplied, bool opaque)
    {
        // The call overwrites its argument, so the next line finds the result in the same array.
        Assert.Equal(opaque, PremultipliedPixels.InPlace(straight));
        Assert.Equal(premultiplied, straight);
    }
}
