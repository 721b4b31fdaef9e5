/*
 * Builds a complete level plan from a seed and a level number. Design picks the colours, has
 * BoardShaper choose the cells, then paints them, marks babies, hands the plan to SpecialPlacer
 * and settles moves, scores, fills and boosters. The steps share one plan and one random
 * generator, so adding, dropping or reordering a draw changes what the later steps produce.
 */
using Frolicorb.Board;
using Frolicorb.Platform.Time;

namespace Frolicorb.LevelForge.Generation;

/// <summary>
/// Makes the starter levels: boards that hang together from the top row, more colours and rows as the levels go
/// on, babies to rescue on some bubbles, and a few special kinds introduced one after another.
/// </summary>
public sealed class LevelDesigner(int seed)
{
    /// <summary>
    /// Levels take a prefix of this list, so its order decides when a colour joins: blue, red and
    /// yellow from the start, green at level 11, pink at 61, gray at 151.
    /// </summary>
    private static readonly int[] ColourOrder =
    {
        Const.Normal_Blue, Const.Normal_Red, Const.Normal_Yellow, Const.Normal_Green, Const.Normal_Pink, Const.Normal_Gray,
    };

    private static readonly int[] Elements = { Const.FireBall, Const.WaterBall, Const.LeafBall, Const.SunBall };

    public LevelPlan Design(int level)
    {
        // The product may exceed int for large seeds; unchecked lets it wrap instead of throwing.
        var random = new SeededRandom(unchecked(seed * 7919 + level * 104729));
        var plan = new LevelPlan { Level = level, Colours = ColourOrder.Take(ColourCount(level)).ToArray() };
        var cells = new BoardShaper(random).Shape(RowCount(level), level % 5);
        Paint(plan, cells, random);
        PlaceBabies(plan, random);
        new SpecialPlacer(random).Place(plan, level);
        Settle(plan, random);
        return plan;
    }

    public static int ColourCount(int level) => level switch
    {
        <= 10 => 3,
        <= 60 => 4,
        <= 150 => 5,
        _ => 6,
    };

    /// <summary>
    /// Grows one row every 25 levels: 6 at level 24, 7 at level 25, and 16 from level 250 on.
    /// </summary>
    public static int RowCount(int level) => Math.Min(6 + level / 25, 16);

    /// <summary>Neighbours take each other's colour half the time, so boards have groups to pop.</summary>
    private static void Paint(LevelPlan plan, List<(int x, int y)> cells, SeededRandom random)
    {
        var colourAt = new Dictionary<(int, int), int>();
        foreach ((int x, int y) in cells)
        {
            int colour = plan.Colours[random.Range(0, plan.Colours.Length)];
            // Cells arrive top row first and left to right, so both neighbours looked up here are
            // already painted. With both present, 50% copy the left, 17.5% the one above, and the
            // rest keep their own draw.
            if (random.NextFloat() < 0.5f && colourAt.TryGetValue((x - 1, y), out int left)) colour = left;
            else if (random.NextFloat() < 0.35f && colourAt.TryGetValue((x, y + 1), out int above)) colour = above;
            colourAt[(x, y)] = colour;
            plan.Bubbles.Add(new BubbleEntry(x, y, colour));
        }
    }

    private static void PlaceBabies(LevelPlan plan, SeededRandom random)
    {
        int babies = Math.Min(2 + plan.Level / 40, 8);
        var candidates = Enumerable.Range(0, plan.Bubbles.Count).ToList();
        for (int placed = 0; placed < babies && candidates.Count > 0; placed++)
        {
            int pick = random.Range(0, candidates.Count);
            int index = candidates[pick];
            // Removing the pick keeps a bubble from being chosen twice.
            candidates.RemoveAt(pick);
            plan.Bubbles[index] = plan.Bubbles[index] with { SubType = Const.Baby };
        }
    }

    /// <summary>Moves, star scores, lanterns and boosters scaled to the board that was made.</summary>
    private static void Settle(LevelPlan plan, SeededRandom random)
    {
        int count = plan.Bubbles.Count;
        // With 72 bubbles at level 60: 24 + 8 - 1 = 31 moves.
        plan.Moves = Math.Clamp(count / 3 + 8 - plan.Level / 60, 15, 60);
        plan.StarScores = new[] { RoundScore(count * 25), RoundScore(count * 45), RoundScore(count * 70) };
        if (plan.Level >= 8)
        {
            plan.BlueFill = 0.05f;
            plan.RedFill = plan.Level >= 25 ? 0.05f : 0f;
            plan.YellowFill = plan.Level >= 45 ? 0.04f : 0f;
            plan.GreenFill = plan.Level >= 70 ? 0.04f : 0f;
        }
        plan.Boosters.AddRange(new[] { Const.suiType_Rainbow, Const.suiType_SuperAim });
        if (plan.Level >= 20) plan.Boosters.Add(Const.suiType_SuperSwap);
        if (plan.Level >= 40) plan.Boosters.Add(Const.suiType_Dragon);
        // Reads the finished board, so it has to follow the special placement.
        OfferAntiBoosters(plan);
        if (plan.Level <= 5)
        {
            plan.ForcedFirst = plan.Colours[random.Range(0, plan.Colours.Length)];
            plan.ForcedSecond = plan.Colours[random.Range(0, plan.Colours.Length)];
        }
    }

    /// <summary>Each anti booster is offered where the board holds the kind it clears.</summary>
    private static void OfferAntiBoosters(LevelPlan plan)
    {
        if (plan.Bubbles.Any(b => b.SubType == Const.Badboon)) plan.Boosters.Add(Const.suiType_AntiBadboon);
        if (plan.Bubbles.Any(b => b.TypeId == Const.Death)) plan.Boosters.Add(Const.suiType_AntiDeath);
        if (plan.Bubbles.Any(b => b.TypeId == Const.LanternDrain)) plan.Boosters.Add(Const.suiType_AntiLanternDrain);
    }

    /// <summary>
    /// Rounds to the nearest hundred by integer division, never below 100: 3240 gives 3200, 3250
    /// gives 3300.
    /// </summary>
    private static int RoundScore(int score) => Math.Max(100, (score + 50) / 100 * 100);

    internal static int ElementFor(SeededRandom random) => Elements[random.Range(0, Elements.Length)];
}
