using System.Numerics;
using Frolicorb.Presentation.Art;

namespace Frolicorb.Frontend;

/// <summary>
/// The level map's arithmetic: 31 pages of ten levels, 800 canvas pixels apart, shown by twelve page objects that
/// move up and down as the map scrolls. Page p holds levels 10p + 1 to 10p + 10 and always uses object p mod 12.
/// </summary>
public static class MapLayout
{
    public const int MAXFULLMAP = 30;
    public const int NUMBER_OF_LEVEL_IN_MAP = 10;
    public const int NUMBER_OF_MAP_FILE = 12;
    public const int MAXLEVEL = PersistentKeys.LastLevel;
    public const float PageHeight = 800f;
    public const float ContentHeight = (MAXFULLMAP + 1) * PageHeight;

    public static int PageOf(int level) => (level - 1) / NUMBER_OF_LEVEL_IN_MAP;

    public static int ObjectOfPage(int page) => page % NUMBER_OF_MAP_FILE;

    public static int ObjectOf(int level) => ObjectOfPage(PageOf(level));

    /// <summary>The button's place among its page's ten, from the bottom.</summary>
    public static int ChildOf(int level) => (level - 1) % NUMBER_OF_LEVEL_IN_MAP;

    public static int LevelAt(int page, int child) => page * NUMBER_OF_LEVEL_IN_MAP + child + 1;

    public static bool IsLevel(int level) => level is >= 1 and <= MAXLEVEL;

    /// <summary>The page the view is on for a content height <paramref name="y"/> (0 at the bottom, negative above).</summary>
    public static int CurrentPage(float y) => Math.Min(MAXFULLMAP, (int)MathF.Ceiling(MathF.Abs(y) / PageHeight - 1e-4f));

    /// <summary>The twelve pages laid out on the first layout around page <paramref name="c"/>.</summary>
    public static (int min, int max) FirstWindow(int c)
    {
        int min = c - 5, max = c + 6;
        if (min < 1) return (0, NUMBER_OF_MAP_FILE - 1);
        if (max > MAXFULLMAP - 1) return (MAXFULLMAP - NUMBER_OF_MAP_FILE + 1, MAXFULLMAP);
        return (min, max);
    }

    /// <summary>The pages whose buttons are active around page <paramref name="c"/>.</summary>
    public static (int min, int max) ActiveWindow(int c)
    {
        if (c <= 0) return (0, 2);
        if (c >= MAXFULLMAP) return (MAXFULLMAP - 3, MAXFULLMAP - 1);
        return (c - 1, c + 1);
    }

    /// <summary>Whether the laid-out window must move up a page for the view at page <paramref name="c"/>.</summary>
    public static bool NeedsPageAbove(int c, int max) => max < MAXFULLMAP && c >= max - 1;

    /// <summary>Whether the laid-out window must move down a page for the view at page <paramref name="c"/>.</summary>
    public static bool NeedsPageBelow(int c, int min) => min > 0 && c <= min + 1;

    /// <summary>Where button <paramref name="child"/> of a page sits on the trail, from the page's bottom middle.</summary>
    public static Vector2 ButtonCentre(int child)
    {
        float height = MapArt.FirstButtonHeight + child * MapArt.ButtonSpacing;
        return new Vector2(MapArt.PathX(height), height);
    }

    /// <summary>The scenery's theme of a page: a new one every fifty levels, the last going on above level 300.</summary>
    public static int ThemeOfPage(int page) => LevelThemes.Of(LevelAt(page, 0));

    /// <summary>The content height that puts a point <paramref name="height"/> above the content's bottom in the view's middle.</summary>
    public static float FocusHeight(float height, float viewportHeight) =>
        Math.Clamp(viewportHeight / 2f - height, viewportHeight - ContentHeight, 0f);
}
