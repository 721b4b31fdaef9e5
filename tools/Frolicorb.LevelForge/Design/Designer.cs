using Frolicorb.Board;
using Frolicorb.Board.Plans;
using Frolicorb.Board.TextBoards;
using Frolicorb.Bots;
using Frolicorb.Bots.Design;
using Frolicorb.LevelForge.Reporting;
using Frolicorb.Platform.Time;

namespace Frolicorb.LevelForge.Design;

/// <summary>
/// Designs one level from its brief: builds a board, plays it with every skill and moves to spare, chooses the
/// moves from those runs, plays it again with them exactly as the report will (the same seeds, the same files),
/// sets the stars from the expert's wins, and keeps the first board that breaks no rule. A board that cannot be
/// brought onto the curve is changed in the direction its problem asks and built again.
/// </summary>
public sealed class Designer(string dataFolder, int runs = 20, Action<string>? log = null)
{
    public const int Attempts = 10;

    /// <summary>A flag-free board found this late is kept even when it sits near a floor.</summary>
    public const int KeepLooking = 5;

    private readonly Probe _probe = new(dataFolder);

    public sealed record Outcome(LevelPlan Plan, LevelMeasure? Measure, List<string> Flags, int Attempts);

    public Outcome Design(LevelBrief brief)
    {
        BoardKnobs knobs = brief.Start;
        Outcome? best = null;
        (LevelPlan plan, int moves)? closest = null;
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            LevelPlan plan = Build(brief, knobs, attempt);
            Dictionary<string, List<ProbeRun>> probed = _probe.Play(plan, runs, BotSkill.All);
            MovesChoice.Choice choice = MovesChoice.Choose(brief.Level, probed);
            foreach (string explained in MovesChoice.Explain(probed)) Say($"level {brief.Level} attempt {attempt}: {explained}");
            Say($"level {brief.Level} attempt {attempt}: {Describe(knobs)} -> {(choice.Moves is { } m ? $"moves {m}" : choice.Problem.ToString())}");
            if (choice.Moves is not { } moves)
            {
                closest = (plan, Math.Clamp(MovesChoice.MovesFor(probed["expert"], DifficultyCurve.Target(brief.Level)), 5, MovesChoice.MostMoves));
                knobs = Adjust(knobs, choice.Problem);
                continue;
            }
            Outcome verified = VerifyNearTarget(brief.Level, plan, moves, attempt + 1);
            if (verified.Flags.Count == 0 && CostOf(verified, brief.Level) <= GoodEnough) return verified;
            if (best is null || Better(verified, best, brief.Level)) best = verified;
            if (best.Flags.Count == 0 && attempt >= KeepLooking) return best;
            knobs = Adjust(knobs, Problem(verified.Flags));
        }
        if (best is not null) return best;
        // no board fitted: the last one is shipped with the moves its probe asked for, and the report will flag it
        (LevelPlan last, int fallback) = closest ?? (Build(brief, knobs, Attempts), 30);
        return VerifyNearTarget(brief.Level, last, fallback, Attempts);
    }

    /// <summary>The board of the brief with these knobs; each attempt lays it out with a seed of its own.</summary>
    public static LevelPlan Build(LevelBrief brief, BoardKnobs knobs, int attempt)
    {
        var random = new SeededRandom(brief.Level * 7919 + attempt * 104729 + brief.Variation * 15485863 + 17);
        Dictionary<int, float> lanterns = LanternsInColours(brief, brief.Palette.Take(knobs.Colours).ToHashSet());
        var plan = new BoardBuilder(random).Build(brief.Level, brief.Picture, brief.Mirrored, knobs, brief.Palette, brief.Kinds, brief.Teaches,
            lanterns.ContainsKey, brief.Required);
        plan.BlueFill = lanterns.GetValueOrDefault(Const.Normal_Blue);
        plan.RedFill = lanterns.GetValueOrDefault(Const.Normal_Red);
        plan.YellowFill = lanterns.GetValueOrDefault(Const.Normal_Yellow);
        plan.GreenFill = lanterns.GetValueOrDefault(Const.Normal_Green);
        plan.Boosters.AddRange(brief.Boosters);
        int[] lowColours = plan.Bubbles.OrderBy(b => b.Y).Where(b => Const.isNormal(b.TypeId)).Select(b => b.TypeId).Distinct().ToArray();
        plan.ForcedFirst = lowColours.ElementAtOrDefault(0);
        plan.ForcedSecond = lowColours.Length > 1 ? lowColours[1] : plan.ForcedFirst;
        plan.StarScores = new[] { 100, 200, 300 };
        TeachingTouches.Apply(plan);
        return plan;
    }

    /// <summary>
    /// Verifies the plan with the chosen moves, then a move more or less while that lowers the design's cost: the
    /// last move of a real run may go otherwise than in the probe, where a waiting bubble was still drawn.
    /// </summary>
    private Outcome VerifyNearTarget(int level, LevelPlan plan, int moves, int attempts)
    {
        Outcome best = VerifyWith(level, plan, moves, attempts);
        foreach (int step in new[] { 1, -1 })
        {
            for (int tries = 0; tries < 3; tries++)
            {
                Outcome next = VerifyWith(level, plan, best.Plan.Moves + step, attempts);
                if (!Better(next, best, level)) break;
                best = next;
            }
        }
        return best;
    }

    private Outcome VerifyWith(int level, LevelPlan plan, int moves, int attempts)
    {
        plan.Moves = Math.Max(1, moves);
        Outcome verified = Verify(plan, attempts);
        LevelMeasure m = verified.Measure!;
        Say($"level {level}: verified with {plan.Moves} moves, expert {m["expert"].WinRate:0.00} casual {m["casual"].WinRate:0.00} perfect {m["perfect"].WinRate:0.00}: {(verified.Flags.Count == 0 ? "no flag" : string.Join("; ", verified.Flags))}");
        return verified with { Plan = Copy(plan) };
    }

    /// <summary>Fewer flags, or as many and a lower design cost.</summary>
    private static bool Better(Outcome a, Outcome b, int level) =>
        a.Flags.Count < b.Flags.Count || (a.Flags.Count == b.Flags.Count && CostOf(a, level) < CostOf(b, level) - 1e-9);

    public static double CostOf(Outcome o, int level) =>
        o.Measure is not { } m ? double.MaxValue : MovesChoice.Cost(level, m["expert"].WinRate, m["casual"].WinRate, m["perfect"].WinRate);

    /// <summary>A flag-free level with a design cost under this is kept at once; a costlier one is kept only if no later board beats it.</summary>
    public const double GoodEnough = 0.06;

    /// <summary>A picture thickened more than this loses its outline and looks like its neighbours.</summary>
    public const int MostThicken = 0;

    private static LevelPlan Copy(LevelPlan plan) => TextBoardReader.Read(TextBoardWriter.Write(plan));

    /// <summary>A lantern of a colour the board lacks could never fill: it moves to a colour the board has, unless a tutorial shows it.</summary>
    private static Dictionary<int, float> LanternsInColours(LevelBrief brief, HashSet<int> colours)
    {
        var onBoard = colours.Where(c => c <= Const.Normal_Green && c >= 0).ToHashSet();
        var shown = new Dictionary<int, float>();
        bool taught = TeachingTable.Lanterns.ContainsKey(brief.Level);
        foreach ((int colour, float fill) in brief.Lanterns)
        {
            int kept = taught || onBoard.Contains(colour) ? colour : onBoard.Where(c => !shown.ContainsKey(c)).DefaultIfEmpty(-1).First();
            if (kept >= 0) shown[kept] = fill;
        }
        return shown;
    }

    /// <summary>Plays the plan as it will ship, sets its stars from the expert's wins and reads the report's flags for it.</summary>
    private Outcome Verify(LevelPlan plan, int attempts)
    {
        MapData data = _probe.Read(plan, plan.Moves);
        var records = new List<RunRecord>();
        foreach (BotSkill skill in BotSkill.All)
            for (int seed = 1; seed <= runs; seed++)
                records.Add(RunRecord.Of(_probe.PlayOnce(plan.Level, skill, seed, data), skill));
        plan.StarScores = StarChoice.From(records.Where(r => r.Skill == "expert" && r.Won).Select(r => r.Score).ToList());
        LevelFacts facts = LevelFacts.Of(_probe.Read(plan, plan.Moves));
        var all = new Dictionary<int, LevelFacts> { [plan.Level] = facts };
        LevelReport report = LevelReport.Build(all, records, plan.Level, plan.Level);
        // the rules that look at other levels are the design book's to keep, and the whole report checks them
        List<string> flags = report.Flags[plan.Level].Where(f => !f.StartsWith("kinds: brings", StringComparison.Ordinal)
            && !f.StartsWith("kinds: teaches", StringComparison.Ordinal) && !f.StartsWith("shape:", StringComparison.Ordinal)).ToList();
        return new Outcome(plan, report.Levels[0], flags, attempts);
    }

    /// <summary>Which way the board must go for the flags a verified board still has.</summary>
    private static MovesChoice.Problem Problem(List<string> flags)
    {
        if (flags.Any(f => f.StartsWith("perfect", StringComparison.Ordinal))) return MovesChoice.Problem.TooLuckyForThePerfectBot;
        if (flags.Any(f => f.StartsWith("casual", StringComparison.Ordinal))) return MovesChoice.Problem.TooHardForTheCasual;
        if (flags.Any(f => f.StartsWith("quick", StringComparison.Ordinal))) return MovesChoice.Problem.TooQuick;
        return MovesChoice.Problem.OffTheCurve;
    }

    /// <summary>
    /// A board the perfect bot wins too unevenly takes fewer colours or less scatter; one too hard for the casual
    /// player less scatter and lower babies; one too quick more scatter, higher babies or more rows; one too long fewer
    /// rows and colours. A board simply off the curve is built again from another seed.
    /// </summary>
    public static BoardKnobs Adjust(BoardKnobs k, MovesChoice.Problem problem) => problem switch
    {
        MovesChoice.Problem.TooLuckyForThePerfectBot => k.Colours > 3 && k.Scatter < 0.8f ? k with { Colours = k.Colours - 1 }
            : k with { Scatter = Math.Max(0.3f, k.Scatter - 0.12f) },
        MovesChoice.Problem.TooHardForTheCasual => k with { Scatter = Math.Max(0.3f, k.Scatter - 0.1f), BabyHeight = Math.Max(0.1f, k.BabyHeight - 0.1f) },
        MovesChoice.Problem.TooQuick => k.BabyHeight < 0.95f ? k with { BabyHeight = Math.Min(1f, k.BabyHeight + 0.15f), Scatter = Math.Min(0.95f, k.Scatter + 0.05f) }
            : k.Thicken < MostThicken ? k with { Thicken = k.Thicken + 1 }
            : k with { Rows = k.Rows + 1, Babies = k.Babies + 1, Scatter = Math.Min(0.95f, k.Scatter + 0.05f) },
        MovesChoice.Problem.TooLong => k.Rows > 6 ? k with { Rows = k.Rows - 1 } : k with { Colours = Math.Max(3, k.Colours - 1) },
        _ => k,
    };

    private static string Describe(BoardKnobs k) =>
        $"rows {k.Rows} colours {k.Colours} scatter {k.Scatter:0.00} babies {k.Babies} height {k.BabyHeight:0.00} thicken {k.Thicken}";

    private void Say(string line) => log?.Invoke(line);
}
