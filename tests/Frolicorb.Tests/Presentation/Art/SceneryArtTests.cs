using Frolicorb.Platform.Rendering;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art.Scenery;

namespace Frolicorb.Tests.Presentation.Art;

/// <summary>The sceneries run to the window's edges, and the column over which the board hangs looks the same in every window.</summary>
public class SceneryArtTests
{
    public static TheoryData<string> Names => new(SceneryNames.Themes.Append(SceneryNames.Home));

    // the home screen's column has no edge on the window, and its trees may reach into it
    public static TheoryData<string> Framed => new(SceneryNames.Themes);

    private static readonly SceneryPainter Painter = new();

    [Theory]
    [MemberData(nameof(Framed))]
    public void A_wide_window_shows_in_its_column_what_a_window_of_the_columns_own_shape_shows(string name)
    {
        // a 540 × 900 column at the middle of a 1200 × 900 window, as the letterbox places it
        PaintedImage alone = Painter.Paint(name, SceneryFrame.Whole(540, 900));
        PaintedImage wide = Painter.Paint(name, new SceneryFrame(1200, 900, 330, 0, 540, 900));
        long difference = 0;
        for (int y = 0; y < 900; y++)
            for (int x = 0; x < 540; x++)
                for (int k = 0; k < 3; k++)
                    difference += Math.Abs(alone.Rgba[(y * 540 + x) * 4 + k] - wide.Rgba[(y * 1200 + x + 330) * 4 + k]);
        double mean = difference / (540.0 * 900 * 3);
        Assert.True(mean < 0.02, $"{name}: the column differs by {mean:F2} levels a channel on average");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_pixel_is_opaque_and_the_wings_are_painted(string name)
    {
        PaintedImage wide = Painter.Paint(name, new SceneryFrame(1200, 900, 330, 0, 540, 900));
        for (int i = 3; i < wide.Rgba.Length; i += 4) Assert.Equal(255, wide.Rgba[i]);
        // beside the column the window holds a landscape, not one flat colour
        var colours = new HashSet<int>();
        for (int y = 0; y < 900; y += 30)
            for (int x = 0; x < 330; x += 30)
                colours.Add(BitConverter.ToInt32(wide.Rgba, (y * 1200 + x) * 4));
        Assert.True(colours.Count > 40, $"{name}: the left wing shows {colours.Count} colours");
    }
}
