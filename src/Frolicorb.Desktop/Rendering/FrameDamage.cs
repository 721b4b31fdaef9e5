using System.Runtime.InteropServices;
using Frolicorb.Platform.Rendering;

namespace Frolicorb.Desktop.Rendering;

/// <summary>
/// Where two frames differ on the window: the areas that the commands which changed covered before and cover now.
/// Two lists of the same layout paint every other pixel with the same commands in the same order, so redrawing the
/// whole list inside those areas alone, over the frame shown, gives the new frame. A few areas at most; when they
/// would cover much of the game, the whole frame is cheaper to draw again.
/// </summary>
public static class FrameDamage
{
    public const int MostAreas = 4;
    // boxes kept apart while they are gathered, before they are all joined into one
    private const int MostGathered = 16;
    // past this share of the window, drawing it all is no dearer than drawing its parts
    private const double MostShare = 0.5;

    /// <summary>
    /// Fills <paramref name="areas"/> with what changed from <paramref name="shown"/> to <paramref name="next"/> inside
    /// <paramref name="window"/>; false when the whole frame must be drawn (another layout, or too much changed).
    /// </summary>
    public static bool TryFind(DrawList shown, DrawList next, IDrawnArea drawn, ScissorBox window, List<ScissorBox> areas)
    {
        areas.Clear();
        if (!shown.SameLayoutAs(next)) return false;
        AddChanged(shown.WorldSprites, next.WorldSprites, drawn, overlay: false, areas);
        AddChanged(shown.WorldTexts, next.WorldTexts, drawn, overlay: false, areas);
        AddChanged(shown.OverlaySprites, next.OverlaySprites, drawn, overlay: true, areas);
        AddChanged(shown.OverlayTexts, next.OverlayTexts, drawn, overlay: true, areas);
        for (int i = areas.Count - 1; i >= 0; i--)
        {
            areas[i] = areas[i].Intersect(window);
            if (areas[i].IsEmpty) areas.RemoveAt(i);
        }
        Merge(areas);
        return areas.Sum(a => a.Area) <= window.Area * MostShare;
    }

    private static void AddChanged(List<SpriteCommand> before, List<SpriteCommand> now, IDrawnArea drawn, bool overlay, List<ScissorBox> areas)
    {
        ReadOnlySpan<SpriteCommand> a = CollectionsMarshal.AsSpan(before), b = CollectionsMarshal.AsSpan(now);
        for (int i = 0; i < a.Length; i++)
        {
            if (DrawList.Same(a[i], b[i])) continue;
            Add(areas, drawn.Of(a[i], overlay));
            Add(areas, drawn.Of(b[i], overlay));
        }
    }

    private static void AddChanged(List<TextCommand> before, List<TextCommand> now, IDrawnArea drawn, bool overlay, List<ScissorBox> areas)
    {
        ReadOnlySpan<TextCommand> a = CollectionsMarshal.AsSpan(before), b = CollectionsMarshal.AsSpan(now);
        for (int i = 0; i < a.Length; i++)
        {
            if (DrawList.Same(a[i], b[i])) continue;
            Add(areas, drawn.Of(a[i], overlay));
            Add(areas, drawn.Of(b[i], overlay));
        }
    }

    // the boxes of one moving figure's parts overlap: each joins the area it meets as it comes
    private static void Add(List<ScissorBox> areas, ScissorBox box)
    {
        if (box.IsEmpty) return;
        for (int i = 0; i < areas.Count; i++)
        {
            if (areas[i].Intersect(box).IsEmpty) continue;
            areas[i] = areas[i].Union(box);
            return;
        }
        areas.Add(box);
        if (areas.Count > MostGathered) JoinAll(areas);
    }

    /// <summary>Joins the areas that meet, and all of them into one when there are still too many.</summary>
    private static void Merge(List<ScissorBox> areas)
    {
        for (bool joined = true; joined;)
        {
            joined = false;
            for (int i = 0; i < areas.Count && !joined; i++)
                for (int j = i + 1; j < areas.Count && !joined; j++)
                {
                    if (areas[i].Intersect(areas[j]).IsEmpty) continue;
                    areas[i] = areas[i].Union(areas[j]);
                    areas.RemoveAt(j);
                    joined = true;
                }
        }
        if (areas.Count > MostAreas) JoinAll(areas);
    }

    private static void JoinAll(List<ScissorBox> areas)
    {
        ScissorBox all = areas.Aggregate(default(ScissorBox), (sum, a) => sum.Union(a));
        areas.Clear();
        areas.Add(all);
    }
}
