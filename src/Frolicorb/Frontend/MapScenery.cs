using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;

namespace Frolicorb.Frontend;

/// <summary>The map stands on the scenery of the theme it shows: as the map scrolls into a new theme, the window's scenery follows.</summary>
public sealed class MapScenery : Behaviour
{
    public RectTransform? content;

    protected override void LateUpdate()
    {
        if (content is null || World.MainCamera is not { } camera) return;
        float viewport = GetComponent<RectTransform>()?.RectSize.Y ?? MapLayout.PageHeight;
        camera.Scenery = SceneryNames.Theme(MapLayout.ThemeOfPage(PageInView(content.AnchoredPosition.Y, viewport)));
    }

    /// <summary>The page across the view's middle, for a content height <paramref name="y"/> (0 at the map's bottom, negative above).</summary>
    public static int PageInView(float y, float viewport) =>
        Math.Clamp((int)MathF.Floor((viewport / 2f - y) / MapLayout.PageHeight), 0, MapLayout.MAXFULLMAP);
}
