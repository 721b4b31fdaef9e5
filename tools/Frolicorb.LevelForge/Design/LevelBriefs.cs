using Frolicorb.Board;
using Frolicorb.Board.Plans;
using Frolicorb.Bots.Design;
using Frolicorb.LevelForge.Reporting;

namespace Frolicorb.LevelForge.Design;

/// <summary>
/// The brief of every level, from the design book: a design that changes from one level to the next (two of the
/// stretch's own pictures in every four levels, between them a pattern and a composed board), colours that turn
/// from level to level, the kinds of its stretch once they have been taught, more of them and smaller regions
/// towards the end of each block of ten, gifts that open only into kinds already taught, and what the tutorials
/// of levels 1 to 22 point at.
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
        return new LevelBrief(level, picture, mirrored, PaletteOf(level, stretch), teaches, kinds, lanterns, BoostersOf(level, kinds),
            TeachingTable.Bubbles.TryGetValue(level, out var cell) ? new[] { cell } : Array.Empty<(int, int)>(), StartKnobs(level, picture, teaches),
            GiftOf(level));
    }

    /// <summary>Where the level stands in its block of ten: 0 the breather, 9 the pinch.</summary>
    public static int Step(int level) => (level - 1) % 10;

    private static readonly Dictionary<int, (Silhouette, bool)> Pictures = new();

    /// <summary>
    /// The design of the level: the one its place in the block of fifty names, or the next of the same list when
    /// that one would have the outline of the level before it.
    /// </summary>
    private static (Silhouette, bool) PictureOf(int level)
    {
        lock (Pictures)
        {
            if (Pictures.TryGetValue(level, out var known)) return known;
            (Silhouette picture, bool mirrored) = Placed(level, 0);
            if (level > 1)
            {
                (Silhouette before, bool beforeMirrored) = PictureOf(level - 1);
                for (int next = 1; next < 4 && LooksLike(picture, mirrored, before, beforeMirrored); next++) (picture, mirrored) = Placed(level, next);
            }
            return Pictures[level] = (picture, mirrored);
        }
    }

    /// <summary>Two pictures whose outlines, at one height, share most of their cells.</summary>
    private static bool LooksLike(Silhouette a, bool aMirrored, Silhouette b, bool bMirrored)
    {
        const int rows = 9;
        HashSet<(int, int)> Cells(Silhouette s, bool mirrored) => Enumerable.Range(0, rows)
            .SelectMany(r => Enumerable.Range(0, 12).Where(x => s.At(mirrored ? 11 - x : x, r, rows) != '.').Select(x => (x, r))).ToHashSet();
        HashSet<(int, int)> first = Cells(a, aMirrored), second = Cells(b, bMirrored);
        int shared = first.Count(second.Contains);
        return shared >= 0.7 * (first.Count + second.Count - shared);
    }

    private static (Silhouette, bool) Placed(int level, int skip)
    {
        int inBlock = (level - 1) % DesignBook.BlockSize, block = (level - 1) / DesignBook.BlockSize;
        IReadOnlyList<Silhouette> own = Silhouettes.Of(DesignBook.StretchOf(level).Theme);
        IReadOnlyList<Silhouette> patterns = Silhouettes.Of(Silhouettes.Any), composed = Silhouettes.Of(Silhouettes.Composed);
        int quarter = inBlock / 4;
        switch (inBlock % 4)
        {
            case 1:
                {
                    int p = quarter + 13 * block + skip;
                    return (patterns[p % patterns.Count], (p / patterns.Count) % 2 == 1);
                }
            case 3:
                {
                    int c = quarter + 13 * block + skip;
                    return (composed[c % composed.Count], (c / composed.Count + block) % 2 == 1);
                }
            default:
                {
                    int k = 2 * quarter + inBlock % 4 / 2 + skip;
                    return (own[k % own.Count], (k / own.Count) % 2 == 1);
                }
        }
    }

    /// <summary>
    /// The stretch's colours, turned by one each level so that neighbours differ; a lantern the level's tutorial
    /// shows keeps its colour among the first ones the board takes.
    /// </summary>
    private static int[] PaletteOf(int level, DesignBook.Stretch stretch)
    {
        int[] p = stretch.Palette;
        var turned = Enumerable.Range(0, p.Length).Select(i => p[(i + level) % p.Length]).ToList();
        int[] shown = TeachingTable.Lanterns.GetValueOrDefault(level, Array.Empty<int>());
        return shown.Concat(turned.Where(c => !shown.Contains(c))).ToArray();
    }

    /// <summary>Each gift slot opens into an element the player has already been taught, the slots taking them in turn.</summary>
    public static string GiftOf(int level)
    {
        int[] taught = new[] { (SpecialKind.Fire, Const.FireBall), (SpecialKind.Water, Const.WaterBall), (SpecialKind.Leaf, Const.LeafBall), (SpecialKind.Sun, Const.SunBall) }
            .Where(e => DesignBook.IsIntroducedBy(e.Item1, level)).Select(e => e.Item2).ToArray();
        if (taught.Length == 0) return LevelFileWriter.DefaultGiftTable;
        return string.Join(":", Enumerable.Range(0, 4).Select(slot => $"{taught[(slot + level) % taught.Length]}|-1|1"));
    }

    private static List<(SpecialKind, int)> KindsOf(int level, DesignBook.Stretch stretch, SpecialKind? teaches)
    {
        var kinds = new List<(SpecialKind, int)>();
        if (teaches is { } taught) kinds.Add((taught, LessonCount(taught)));
        // the stretch's own kinds first, then any kind taught before, so that late levels keep meeting them all
        var known = stretch.Kinds.Concat(DesignBook.Introduced.Keys)
            .Where(k => k != teaches && DesignBook.IsIntroducedBy(k, level - 1)).Distinct().ToList();
        if (known.Count == 0) return kinds;
        int step = Step(level);
        int wanted = teaches is not null ? Math.Min(1, known.Count) : Math.Min(known.Count, level < 60 ? 1 + step / 5 : 1 + step / 4);
        wanted = Math.Min(wanted, LevelRules.MostKinds - kinds.Count);
        for (int i = 0; i < wanted; i++)
        {
            SpecialKind kind = known[(level * 3 + i * 5) % known.Count];
            if (kinds.Any(k => k.Item1 == kind)) kind = known[(level * 3 + i * 5 + 1) % known.Count];
            if (kinds.All(k => k.Item1 != kind)) kinds.Add((kind, 2 + (level + i) % 3));
        }
        return kinds;
    }

    /// <summary>
    /// A lesson shows three of its kind, beside the babies; a death bubble ends the level when a shot touches it
    /// without its colour, so its lesson shows two, and a shot that only just misses is not lost as often.
    /// </summary>
    public static int LessonCount(SpecialKind kind) => kind == SpecialKind.Death ? 2 : 3;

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

    /// <summary>
    /// Boards grow and take more colours as the game goes on, and within each block of ten their regions shrink
    /// and babies go into cages and behind buried colours as the block rises to its pinch. The first levels and the
    /// ones that teach a kind are kept plain: big regions, low babies, no cage.
    /// </summary>
    private static BoardKnobs StartKnobs(int level, Silhouette picture, SpecialKind? teaches)
    {
        int step = Step(level);
        float progress = Math.Min(1f, level / 200f);
        // a picture reads best at its own height; the first levels keep to what fits the screen without a scroll
        int rows = Math.Clamp(picture.Height, 6, level <= 20 ? 8 : 11);
        // the first two levels are small; from the third, whose tutorial points at the moves counter, the moves have to matter
        if (level <= DifficultyCurve.FirstTen)
            return new BoardKnobs(Math.Min(rows, level <= 2 ? 6 : 8), level <= 4 ? 3 : 4, level <= 2 ? 10 : 7, 0f, level <= 2 ? 1 : 2, level == 1 ? 0f : 0.5f);
        if (teaches is not null) return new BoardKnobs(Math.Min(rows, 9), 4, 8, 0f, 3, 0.6f);
        int colours = level < 150 ? 4 : step >= 7 ? 5 : 4;
        int region = Math.Max(5, 9 - step / 3 - (int)(progress * 2));
        int babies = level <= 20 ? 2 : 2 + (int)(progress * 2) + step / 7;
        float height = level <= 20 ? 0.4f : 0.5f + 0.03f * step;
        return new BoardKnobs(rows, colours, region, 0.02f, babies, Math.Min(0.95f, height), Cage: level > 30 && step >= 5, Buried: level > 40 && step >= 3);
    }
}
