using Frolicorb.Frontend;
using Frolicorb.Presentation.Art;

namespace Frolicorb.Tests.Frontend;

/// <summary>One rule gives a level its theme, and the map's pages and the play screen both follow it.</summary>
public class LevelThemesTests
{
    [Theory]
    [InlineData(1, "Meadow")]
    [InlineData(50, "Meadow")]
    [InlineData(51, "Orchard")]
    [InlineData(100, "Orchard")]
    [InlineData(101, "Seaside")]
    [InlineData(150, "Seaside")]
    [InlineData(151, "Autumn Wood")]
    [InlineData(200, "Autumn Wood")]
    [InlineData(201, "Snowy Peaks")]
    [InlineData(250, "Snowy Peaks")]
    [InlineData(251, "Starry Sky")]
    [InlineData(300, "Starry Sky")]
    // out of the range, the nearest theme: the castle page above level 300 keeps the starry sky
    [InlineData(0, "Meadow")]
    [InlineData(301, "Starry Sky")]
    public void A_level_takes_the_theme_of_its_stretch_of_fifty(int level, string theme)
    {
        Assert.Equal(theme, MapArt.Themes[LevelThemes.Of(level)].Name);
        // and the map's sign names it so
        Assert.Equal(theme, Frolicorb.Platform.Texts.TextCatalogue.English.Resolve(MapPage.ThemeName(LevelThemes.Of(level))));
    }

    [Fact]
    public void Every_page_of_the_map_shows_the_theme_of_its_own_levels()
    {
        for (int page = 0; page < MapLayout.MAXFULLMAP; page++)
            for (int child = 0; child < MapLayout.NUMBER_OF_LEVEL_IN_MAP; child++)
            {
                int level = MapLayout.LevelAt(page, child);
                Assert.True(MapLayout.ThemeOfPage(page) == LevelThemes.Of(level), $"page {page} shows theme {MapLayout.ThemeOfPage(page)}, its level {level} has {LevelThemes.Of(level)}");
            }
        Assert.Equal(LevelThemes.Count - 1, MapLayout.ThemeOfPage(MapLayout.MAXFULLMAP));
    }
}
