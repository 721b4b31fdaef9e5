using Frolicorb.Board;
using Frolicorb.LevelForge.Reporting;

namespace Frolicorb.LevelForge.Design;

/// <summary>
/// The brief of every level, from the design book: a picture that changes from one level to the next (the
/// stretch's own pictures, with a pattern every third level), the kinds of its stretch once they have been taught,
/// more of them and a larger, more scattered board towards the end of each block of ten, and what the tutorials of
/// levels 1 to 22 point at.
/// </summary>
public static class LevelBriefs
{
    public const float LanternFill = 0.1f;

    public static LevelBrief For(int level)
    {
        DesignBook.Stretch stretch = DesignBook.StretchOf(level);
        (Silhouette picture, bool mirrored) = PictureOf(level);
        SpecialKind? teaches = DesignBook.Teaches(level);
        List<(SpecialKind, int)> kinds = KindsOf(level, stretch, teaches);
        Dictionary<int, float> lanterns = LanternsOf(level, stretch, kinds);
        return new LevelBrief(level, picture, mirrored, stretch.Palette, teaches, kinds, lanterns, BoostersOf(level, kinds),
            TeachingTable.Bubbles.TryGetValue(level, out var cell) ? new[] { cell } : Array.Empty<(int, int)>(), StartKnobs(level, picture));
    }

    /// <summary>Where the level stands in its block of ten: 0 the breather, 9 the pinch.</summary>
    public static int Step(int level) => (level - 1) % 10;

    private static (Silhouette, bool) PictureOf(int level)
    {
        int inBlock = (level - 1) % DesignBook.BlockSize;
        string theme = DesignBook.StretchOf(level).Theme;
        List<Silhouette> own = Silhouettes.All.Where(s => s.Theme == theme).ToList();
        List<Silhouette> patterns = Silhouettes.All.Where(s => s.Theme == Silhouettes.Any).ToList();
        int block = (level - 1) / DesignBook.BlockSize;
        if (inBlock % 3 == 2)
        {
            int p = inBlock / 3 + 5 * block;
            return (patterns[p % patterns.Count], (p / patterns.Count) % 2 == 1);
        }
        int k = inBlock - inBlock / 3;
        return (own[k % own.Count], (k / own.Count) % 2 == 1);
    }

    private static List<(SpecialKind, int)> KindsOf(int level, DesignBook.Stretch stretch, SpecialKind? teaches)
    {
        var kinds = new List<(SpecialKind, int)>();
        if (teaches is { } taught) kinds.Add((taught, 4));
        // the stretch's own kinds first, then any kind taught before, so that late levels keep meeting them all
        var known = stretch.Kinds.Concat(DesignBook.Introduced.Keys)
            .Where(k => k != teaches && DesignBook.IsIntroducedBy(k, level - 1)).Distinct().ToList();
        if (known.Count == 0) return kinds;
        int step = Step(level);
        int wanted = teaches is not null ? Math.Min(1, known.Count) : Math.Min(known.Count, level < 60 ? 1 + step / 5 : 1 + step / 3);
        wanted = Math.Min(wanted, LevelRules.MostKinds - kinds.Count);
        for (int i = 0; i < wanted; i++)
        {
            SpecialKind kind = known[(level * 3 + i * 5) % known.Count];
            if (kinds.Any(k => k.Item1 == kind)) kind = known[(level * 3 + i * 5 + 1) % known.Count];
            if (kinds.All(k => k.Item1 != kind)) kinds.Add((kind, 2 + (level + i) % 3));
        }
        return kinds;
    }

    private static Dictionary<int, float> LanternsOf(int level, DesignBook.Stretch stretch, List<(SpecialKind kind, int count)> kinds)
    {
        var shown = new Dictionary<int, float>();
        if (TeachingTable.Lanterns.TryGetValue(level, out int[]? taught))
            foreach (int colour in taught) shown[colour] = LanternFill;
        else if (level > 18)
        {
            int[] colours = stretch.Palette.Where(c => c <= Const.Normal_Green).ToArray();
            shown[colours[level % colours.Length]] = LanternFill;
            if (level % 3 == 0) shown[colours[(level + 1) % colours.Length]] = LanternFill;
        }
        if (kinds.Any(k => k.kind is SpecialKind.Fill or SpecialKind.Drain) && shown.Count == 0) shown[stretch.Palette.First(c => c <= Const.Normal_Green)] = LanternFill;
        return shown;
    }

    private static List<int> BoostersOf(int level, List<(SpecialKind kind, int count)> kinds)
    {
        var offers = new List<int> { Const.suiType_Rainbow, Const.suiType_SuperAim };
        if (level >= 14) offers.Add(Const.suiType_SuperSwap);
        if (level >= 22) offers.Add(Const.suiType_Dragon);
        if (kinds.Any(k => k.kind == SpecialKind.Badboon)) offers.Add(Const.suiType_AntiBadboon);
        if (kinds.Any(k => k.kind == SpecialKind.Death)) offers.Add(Const.suiType_AntiDeath);
        if (kinds.Any(k => k.kind == SpecialKind.Drain)) offers.Add(Const.suiType_AntiLanternDrain);
        return offers;
    }

    /// <summary>Boards grow, take more colours and scatter them more as the game goes on and as each block of ten rises.</summary>
    private static BoardKnobs StartKnobs(int level, Silhouette picture)
    {
        int step = Step(level);
        float progress = Math.Min(1f, level / 200f);
        // a picture reads best at its own height; the first levels keep to what fits the screen without a scroll
        int rows = Math.Clamp(picture.Height, 6, level <= 20 ? 8 : 11);
        int colours = level <= 4 ? 3 : level <= 40 ? 4 : level < 150 ? 4 : step >= 7 ? 5 : 4;
        float scatter = level <= 20 ? 0.55f : 0.65f + 0.2f * progress + 0.01f * step;
        int babies = level <= 5 ? 1 : level <= 20 ? 2 : 2 + (int)(progress * 2) + step / 7;
        float height = level <= 20 ? 0.7f : 0.75f + 0.025f * step;
        return new BoardKnobs(rows, colours, Math.Min(0.95f, scatter), babies, Math.Min(0.95f, height));
    }
}
