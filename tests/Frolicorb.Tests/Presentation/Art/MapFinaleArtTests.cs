using System.Numerics;
using Frolicorb.Platform.Rendering;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;

namespace Frolicorb.Tests.Presentation.Art;

/// <summary>The last page of the map: its trail meets the page below without a step and ends at the castle.</summary>
public sealed class MapFinaleArtTests
{
    private static readonly ArtPainter Painter = new(keepPictures: false);

    private static PaintedImage Paint(string name) => Painter.Paint(ArtCatalog.Sprite(name), 1f);

    /// <summary>Whether the pixel a height above the page's bottom, at an offset from its middle, is the trail's band.</summary>
    private static bool OnBand(PaintedImage page, float x, float height)
    {
        int px = (int)MathF.Round(page.Width / 2f + x), py = page.Height - 1 - (int)MathF.Round(height);
        int at = (py * page.Width + px) * 4;
        // the band is far lighter than the night ground around it, and bluer than the glow
        return page.Rgba[at] > 0xC8 && page.Rgba[at + 1] > 0xC0 && page.Rgba[at + 2] > 0xF0;
    }

    /// <summary>The leftmost and rightmost pixel of the band on a row of a page.</summary>
    private static (int left, int right) BandEdges(PaintedImage page, float height)
    {
        var across = Enumerable.Range(-page.Width / 2 + 1, page.Width - 2).Where(x => OnBand(page, x, height)).ToList();
        return (across.Min(), across.Max());
    }

    [Fact]
    public void The_trail_keeps_to_the_page_belows_line_across_the_seam_and_ends_between_the_cloud_and_the_door()
    {
        var trail = MapFinaleArt.Trail;
        Assert.True(trail[0].Y < 0f, "the trail starts below the seam, so its band reaches the page's bottom edge");
        Assert.All(trail.Where(p => p.Y <= MapFinaleArt.SeamReach), p => Assert.Equal(MapArt.PathX(p.Y), p.X, 0.01f));

        Vector2 end = trail[^1];
        Assert.Equal(MapFinaleArt.CastleCentre.X, end.X, 0.01f);
        Assert.InRange(end.Y, MapFinaleArt.StepsFootHeight, MapFinaleArt.DoorSillHeight);
        Assert.All(trail, p => Assert.True(p.Y <= end.Y, $"the trail runs on past its end at {p}"));
        Assert.All(trail, p => Assert.InRange(p.X, -MapArt.PageWidth / 2f + 40f, MapArt.PageWidth / 2f - 40f));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(12f)]
    [InlineData(24f)]
    public void Near_the_seam_the_last_pages_band_lies_where_a_starry_pages_does(float height)
    {
        (int left, int right) starry = BandEdges(Paint(SpriteNames.MapPages[^1]), height);
        (int left, int right) last = BandEdges(Paint(SpriteNames.MapFinalePage), height);
        Assert.InRange(last.left, starry.left - 1, starry.left + 1);
        Assert.InRange(last.right, starry.right - 1, starry.right + 1);
    }

    [Theory]
    [InlineData(SpriteNames.MapFinalePage, false)]
    [InlineData("map/page-5", true)]
    public void Above_the_castle_the_sky_is_free_of_the_trail_a_starry_page_has_there(string painting, bool trail)
    {
        PaintedImage page = Paint(painting);
        float castleTop = MapFinaleArt.CastleCentre.Y + MapFinaleArt.CastleSize.Y / 2f;
        var heights = Enumerable.Range(0, 40).Select(i => castleTop + 10f + i * 10f).Where(h => h < MapArt.PageHeight - 2f).ToList();
        double onBand = heights.Count(h => OnBand(page, MapArt.PathX(h), h)) / (double)heights.Count;
        if (trail) Assert.True(onBand > 0.9, $"only {onBand:P0} of a starry page's trail line was found");
        else Assert.True(onBand < 0.1, $"{onBand:P0} of the old line above the castle is still trail");
    }
}
