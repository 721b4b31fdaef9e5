using System.Numerics;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;

namespace Frolicorb.Frontend;

/// <summary>
/// The scenery of one page object: the theme's painting, three pieces of scenery beside the trail chosen by the page's
/// number, and at the start of a theme the cloud bank over the seam and the sign with the theme's name.
/// </summary>
public sealed class MapPage : Behaviour
{
    public const int DecorPieces = 3;
    public const int PagesPerTheme = 5;

    public Image? background;
    /// <summary>The page's scenery, on its own layer between the paintings and the buttons; it follows the painting.</summary>
    public RectTransform? scenery;
    public Image?[] decor = new Image?[DecorPieces];
    public GameObject? seam, sign, finale;
    public Text? signText;

    public int Page { get; private set; } = -1;

    /// <summary>The name on the sign where a stretch of the map begins, in the order of <see cref="MapArt.Themes"/>.</summary>
    public static Phrase ThemeName(int theme) => theme switch
    {
        0 => Tr.Text("map", "Meadow"),
        1 => Tr.Text("map", "Orchard"),
        2 => Tr.Text("map", "Seaside"),
        3 => Tr.Text("map", "Autumn Wood"),
        4 => Tr.Text("map", "Snowy Peaks"),
        _ => Tr.Text("map", "Starry Sky"),
    };

    public void ShowPage(int page)
    {
        Page = page;
        int theme = MapLayout.ThemeOfPage(page);
        if (background is not null) background.Sprite = ArtCatalog.Sprite(PaintingOf(page));
        if (scenery is not null) scenery.AnchoredPosition = new Vector2(0f, page * MapLayout.PageHeight);
        for (int i = 0; i < decor.Length; i++) PlaceDecor(decor[i], page, i, theme);
        bool themeStarts = page % PagesPerTheme == 0 && page < MapLayout.MAXFULLMAP;
        seam?.SetActive(themeStarts && page > 0);
        sign?.SetActive(themeStarts);
        if (signText is not null) signText.Phrase = ThemeName(theme);
        finale?.SetActive(page == MapLayout.MAXFULLMAP);
    }

    /// <summary>The painting under a page: its theme's, but the last page has its own, where the trail ends.</summary>
    public static string PaintingOf(int page) =>
        page == MapLayout.MAXFULLMAP ? SpriteNames.MapFinalePage : SpriteNames.MapPages[MapLayout.ThemeOfPage(page)];

    /// <summary>Piece <paramref name="slot"/> of the page: at its own height, on the side the trail has swung away from.</summary>
    private static void PlaceDecor(Image? image, int page, int slot, int theme)
    {
        if (image?.RectTransform is not { } rect) return;
        uint hash = Mix((uint)(page * 31 + slot * 7 + 11));
        float height = 150f + slot * 240f + hash % 60u;
        float away = -MathF.Sign(MapArt.PathX(height));
        if (away == 0f) away = slot % 2 == 0 ? 1f : -1f;
        float x = away * (165f + (hash >> 8) % 40u);
        bool hidden = page == MapLayout.MAXFULLMAP && slot == 1;
        image.GameObject.SetActive(!hidden);
        image.Sprite = ArtCatalog.Sprite(SpriteNames.MapDecor(theme, (int)((hash >> 16) % 4u)));
        rect.AnchoredPosition = new Vector2(x, height);
    }

    private static uint Mix(uint x)
    {
        x ^= x >> 16;
        x *= 0x7FEB352Du;
        x ^= x >> 15;
        x *= 0x846CA68Bu;
        x ^= x >> 16;
        return x;
    }
}
