using Frolicorb.Board;
using Frolicorb.Editor;
using Frolicorb.Editor.Screen;
using SkiaSharp;

namespace Frolicorb.Tests.Editor;

/// <summary>My levels' pictures show the level's own board.</summary>
public class LevelThumbnailsTests
{
    [Fact]
    public void A_thumbnail_shows_the_bubbles_of_the_board_where_the_grid_has_them_over_the_sky_elsewhere()
    {
        var draft = new LevelDraft();
        draft.Set(0, 11, new DraftCell(Const.Normal_Red));

        using SKBitmap picture = LevelThumbnails.PaintBitmap(draft, 200, 176);

        // the first cell of the top row (odd, so half a cell in from the left; a cell is a twelfth of the width) is a red bubble;
        // the grid's middle, empty, is the sky
        (double red, double blue) cell = Mean(picture, 11, 3, 23, 15), sky = Mean(picture, 90, 100, 110, 120);
        Assert.True(cell.red > cell.blue + 40, $"the top-left cell shows red {cell.red:0} and blue {cell.blue:0}");
        Assert.True(sky.blue > sky.red, $"the empty board shows red {sky.red:0} and blue {sky.blue:0}");
    }

    private static (double red, double blue) Mean(SKBitmap picture, int left, int top, int right, int bottom)
    {
        double red = 0, blue = 0;
        int count = 0;
        for (int y = top; y < bottom; y++)
            for (int x = left; x < right; x++)
            {
                SKColor c = picture.GetPixel(x, y);
                red += c.Red;
                blue += c.Blue;
                count++;
            }
        return (red / count, blue / count);
    }
}
