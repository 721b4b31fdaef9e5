/*
 * Checks the level map's page arithmetic on plain numbers, without opening a world or a scene.
 * Each theory feeds MapLayout values from both sides of a boundary, such as the last level of a
 * page or the far end of the map. The cases share no state, so their order does not matter.
 */
using Frolicorb.Frontend;

namespace Frolicorb.Tests.Frontend;

public class MapLayoutTests
{
    [Theory]
    [InlineData(1, 0, 0, 0)]
    [InlineData(10, 0, 0, 9)]
    [InlineData(11, 1, 1, 0)]
    [InlineData(121, 12, 0, 0)]
    [InlineData(291, 29, 5, 0)]
    [InlineData(300, 29, 5, 9)]
    public void A_level_has_its_page_its_page_object_and_its_place_on_the_page(int level, int page, int obj, int child)
    {
        Assert.Equal(page, MapLayout.PageOf(level));
        Assert.Equal(obj, MapLayout.ObjectOf(level));
        Assert.Equal(child, MapLayout.ChildOf(level));
        Assert.Equal(level, MapLayout.LevelAt(page, child));
    }

    /// <summary>
    /// Twelve pages starting at c - 5, with the start held to 0..19: 15 gives 10..21, while 24 and
    /// 30 both give 19..30.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 11)]
    [InlineData(5, 0, 11)]
    [InlineData(6, 1, 12)]
    [InlineData(15, 10, 21)]
    [InlineData(23, 18, 29)]
    [InlineData(24, 19, 30)]
    [InlineData(30, 19, 30)]
    public void The_first_layout_puts_the_twelve_objects_around_the_view_within_the_map(int c, int min, int max)
    {
        Assert.Equal((min, max), MapLayout.FirstWindow(c));
    }

    [Theory]
    [InlineData(0, 0, 2)]
    [InlineData(14, 13, 15)]
    [InlineData(29, 28, 30)]
    [InlineData(30, 27, 29)]
    public void Only_the_button_groups_around_the_view_are_active(int c, int min, int max)
    {
        Assert.Equal((min, max), MapLayout.ActiveWindow(c));
    }

    /// <summary>
    /// A started page counts whole: -800 is still page 1, -801 is already page 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(-1f, 1)]
    [InlineData(-800f, 1)]
    [InlineData(-801f, 2)]
    [InlineData(-24000f, 30)]
    public void The_current_page_is_counted_from_the_content_height(float y, int page)
    {
        Assert.Equal(page, MapLayout.CurrentPage(y));
    }

    /// <summary>
    /// Half the viewport is taken off the height and the sign turned: -(1000 - 400) = -600. A
    /// height of 48 would give +352 and is held at 0.
    /// </summary>
    [Theory]
    [InlineData(48f, 800f, 0f)]
    [InlineData(1000f, 800f, -600f)]
    [InlineData(24780f, 800f, 800f - MapLayout.ContentHeight)]
    public void The_view_centres_on_a_height_as_far_as_the_map_reaches(float height, float viewport, float expected)
    {
        Assert.Equal(expected, MapLayout.FocusHeight(height, viewport), 3);
    }
}
