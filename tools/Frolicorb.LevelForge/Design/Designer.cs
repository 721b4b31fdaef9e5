using Frolicorb.Board;
using Frolicorb.Board.Plans;
using Frolicorb.Board.TextBoards;
using Frolicorb.Bots;
using Frolicorb.Bots.Design;
using Frolicorb.LevelForge.Reporting;
using Frolicorb.Platform.Time;

namespace Frolicorb.LevelForge.Design;

/// <summary>
/// Designs one level from its brief, on the design's own seeds (never the report's): builds a board, plays it with
/// every skill and moves to spare, chooses the moves from those runs within a step of the neighbouring levels',
/// plays it again with them as the game will, sets the stars from every skill's wins, and keeps the first board
/// that breaks no rule and keeps the design's margins. A board that cannot be brought onto the curve is changed in
/// the direction its problem asks and built again.
/// </summary>
public sealed class Designer(string dataFolder, int runs = Designer.Runs, Action<string>? log = null)
{
    public const int Runs = 60;
    public const int Attempts = 20;

    private readonly Probe _probe = new(dataFolder);
    private Dictionary<int, LevelFacts>? _others;

    public sealed record Outcome(LevelPlan Plan, LevelMeasure? Measure, List<string> Flags, int Attempts);

    /// <summary>The level of <paramref name="brief"/> with moves that <paramref name="movesAllowed"/> accepts.</summary>
    public Outcome Design(LevelBrief brief, Func<int, bool> movesAllowed)
    {
        int level = brief.Level;
        bool teaching = brief.Teaches is not null;
        SeedRange seeds = SeedRange.Design(DesignMargins.RunsFor(level, runs));
        BoardKnobs knobs = brief.Start;
        Outcome? best = null;
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            LevelPlan plan = Build(brief, knobs, attempt);
            if (level == TeachingTable.FirstShotLevel && !StraightReach.ToABaby(level, dataFolder, _probe.Read(plan, LevelProbe.SpareMoves)))
            {
                Say($"level {level} attempt {attempt}: no baby in reach of a straight first shot");
                continue;
            }
            if (!StartInSight.Holds(level, dataFolder, _probe.Read(plan, LevelProbe.SpareMoves)))
            {
                Say($"level {level} attempt {attempt}: starts with its top row or a baby under the heads-up band");
                knobs = Adjust(knobs, MovesChoice.Problem.TooLong, attempt);
                continue;
            }
            // runs that would need more moves than any count allowed here are cut short: they only show that they lose
            Dictionary<string, List<ProbeRun>> probed = _probe.Play(plan, seeds, BotSkill.All, ProbeMoves(movesAllowed));
            MovesChoice.Choice choice = MovesChoice.Choose(level, teaching, probed, m => movesAllowed(m) && MovesMatter(level, probed["expert"], m));
            if (choice.Moves is null && choice.Problem == MovesChoice.Problem.OffTheCurve && !Enumerable.Range(MovesChoice.FewestMoves, MovesChoice.MostMoves)
                    .Any(m => movesAllowed(m) && MovesMatter(level, probed["expert"], m)))
                choice = choice with { Problem = MovesChoice.Problem.TooQuick };
            Say($"level {level} attempt {attempt}: {Describe(knobs)} -> {(choice.Moves is { } m ? $"moves {m}" : choice.Problem.ToString())}");
            if (choice.Moves is not { } moves)
            {
                foreach (string explained in MovesChoice.Explain(probed)) Say($"level {level} attempt {attempt}: {explained}");
                best ??= Verify(brief, plan, MovesChoice.NearestAllowed(level, movesAllowed), seeds, attempt + 1);
                knobs = Adjust(knobs, choice.Problem, attempt);
                continue;
            }
            Outcome verified = Verify(brief, plan, moves, seeds, attempt + 1);
            if (verified.Flags.Count == 0) return verified;
            if (best is null || Weight(verified) < Weight(best)) best = verified;
            knobs = Adjust(knobs, Problem(verified.Flags), attempt);
        }
        return best ?? Verify(brief, Build(brief, knobs, Attempts), MovesChoice.NearestAllowed(level, movesAllowed), seeds, Attempts);
    }

    /// <summary>The board of the brief with these knobs; each attempt lays it out with a seed of its own.</summary>
    public static LevelPlan Build(LevelBrief brief, BoardKnobs knobs, int attempt)
    {
        var random = new SeededRandom(brief.Level * 7919 + attempt * 104729 + 17);
        Dictionary<int, float> lanterns = LanternsInColours(brief, brief.Palette.Take(knobs.Colours).ToHashSet());
        var plan = new BoardBuilder(random).Build(brief.Level, brief.Picture, brief.Mirrored, knobs, brief.Palette, brief.Kinds, brief.Teaches,
            lanterns.ContainsKey, brief.Required);
        plan.BlueFill = lanterns.GetValueOrDefault(Const.Normal_Blue);
        plan.RedFill = lanterns.GetValueOrDefault(Const.Normal_Red);
        plan.YellowFill = lanterns.GetValueOrDefault(Const.Normal_Yellow);
        plan.GreenFill = lanterns.GetValueOrDefault(Const.Normal_Green);
        plan.Boosters.AddRange(brief.Boosters);
        plan.Gift = brief.Gift;
        int[] lowColours = plan.Bubbles.OrderBy(b => b.Y).Where(b => Const.isNormal(b.TypeId)).Select(b => b.TypeId).Distinct().ToArray();
        plan.ForcedFirst = lowColours.ElementAtOrDefault(0);
        plan.ForcedSecond = lowColours.Length > 1 ? lowColours[1] : plan.ForcedFirst;
        plan.StarScores = new[] { 100, 200, 300 };
        TeachingTouches.Apply(plan);
        return plan;
    }

    /// <summary>A lantern of a colour the board lacks could never fill: it moves to a colour the board has, unless a tutorial shows it.</summary>
    private static Dictionary<int, float> LanternsInColours(LevelBrief brief, HashSet<int> colours)
    {
        var onBoard = colours.Where(c => c <= Const.Normal_Green && c >= 0).ToHashSet();
        var shown = new Dictionary<int, float>();
        bool taught = TeachingTable.Lanterns.ContainsKey(brief.Level);
        foreach ((int colour, float fill) in brief.Lanterns)
        {
            int kept = taught || onBoard.Contains(colour) ? colour
                : onBoard.Where(c => !shown.ContainsKey(c) && TeachingTable.LanternLesson(c) <= brief.Level).DefaultIfEmpty(-1).First();
            if (kept >= 0) shown[kept] = fill;
        }
        return shown;
    }

    /// <summary>
    /// Plays the plan with its moves as it will ship, sets its stars from every skill's wins, and reads the
    /// report's flags for it and the design's margins; the rules that look at other levels are the book's to keep.
    /// </summary>
    private Outcome Verify(LevelBrief brief, LevelPlan plan, int moves, SeedRange seeds, int attempts)
    {
        plan.Moves = Math.Max(1, moves);
        MapData data = _probe.Read(plan, plan.Moves);
        var records = new List<RunRecord>();
        foreach (BotSkill skill in BotSkill.All)
            foreach (int seed in seeds.Seeds)
                records.Add(RunRecord.Of(_probe.PlayOnce(plan.Level, skill, seed, data), skill));
        var played = records.GroupBy(r => r.Skill).ToDictionary(g => g.Key, g => g.Select(r => r.AsProbeRun()).ToList());
        StarChoice.Stars stars = StarChoice.From(played, plan.Moves, plan.Bubbles.Count(b => b.SubType == Const.Baby));
        plan.StarScores = stars.Thresholds;
        // the runs were played before the level had its stars: each win earns what the game gives its score under them
        records = records.Select(r => r.Won ? r with { Stars = StarRules.StarsFor(r.Score, plan.StarScores) } : r).ToList();
        Dictionary<int, LevelFacts> all = new(Others) { [plan.Level] = LevelFacts.Of(_probe.Read(plan, plan.Moves)) };
        LevelReport report = LevelReport.Build(all, records, plan.Level, plan.Level);
        LevelMeasure m = report.Levels[0];
        var flags = report.Flags[plan.Level].Where(f => !f.StartsWith("kinds: brings", StringComparison.Ordinal)
            && !f.StartsWith("shape:", StringComparison.Ordinal) && !(f.StartsWith("moves:", StringComparison.Ordinal) && f.Contains(" after "))).ToList();
        if (!stars.Fits) flags.Add($"design: {stars.Why}");
        if (m.Facts.Clustering < Clustering.Composed) flags.Add($"design: clustering {m.Facts.Clustering:0.00} below {Clustering.Composed:0.0}");
        Margins(brief, m, flags);
        Say($"level {plan.Level}: verified with {plan.Moves} moves, " + string.Join(" ", BotSkill.All.Select(s => $"{s.Name} {m[s.Name].WinRate:0.00}"))
            + $", stars {string.Join("/", plan.StarScores)}: {(flags.Count == 0 ? "no flag" : string.Join("; ", flags))}");
        return new Outcome(Copy(plan), m, flags, attempts);
    }

    private static void Margins(LevelBrief brief, LevelMeasure m, List<string> flags)
    {
        bool teaching = brief.Teaches is not null;
        double e = m["expert"].WinRate, c = m["casual"].WinRate, p = m["perfect"].WinRate, g = m["greedy"].WinRate;
        if (!MovesChoice.Keeps(brief.Level, teaching, e, c, p, g))
            flags.Add($"design: under a margin (perfect {p:0.00}, expert {e:0.00}, casual {c:0.00}, greedy {g:0.00})");
        (double low, double high) = DifficultyCurve.Band(brief.Level);
        if (e < low || e > high) flags.Add($"design: expert {e:0.00} off the band {low:0.00}-{high:0.00}");
        SkillStats expert = m["expert"], perfect = m["perfect"];
        if (expert.Wins.Count > 0 && expert.WinningShots(0.5) < DesignMargins.FewestShots(brief.Level, teaching))
            flags.Add($"design: quick, the expert's median win takes {expert.WinningShots(0.5):0} shots");
        if (perfect.Wins.Count > 0 && perfect.WinningMovesUsed(1) > m.Facts.Moves - DesignMargins.PerfectSpareMoves)
            flags.Add($"design: the perfect bot's slowest win leaves under {DesignMargins.PerfectSpareMoves} moves");
        var players = new[] { expert, m["casual"], m["greedy"] }.SelectMany(s => s.Runs).ToList();
        if (!MovesChoice.MovesToSpare(brief.Level, teaching) && players.Count(r => !r.Won) < DesignMargins.RunOutShare * players.Count)
            flags.Add("design: too few player-like runs run out of moves");
    }

    /// <summary>A flag of the report's rules weighs more than one of the design's own margins: a board that keeps the rules is kept first.</summary>
    private static int Weight(Outcome o) => o.Flags.Sum(f => f.StartsWith("design:", StringComparison.Ordinal) ? 1 : 10);

    /// <summary>A few moves more than the most this level may have.</summary>
    private static int ProbeMoves(Func<int, bool> allowed) =>
        Math.Min(LevelProbe.SpareMoves, Enumerable.Range(MovesChoice.FewestMoves, MovesChoice.MostMoves - MovesChoice.FewestMoves + 1).Where(allowed).DefaultIfEmpty(MovesChoice.MostMoves).Max() + 5);

    /// <summary>On the level whose tutorial points at the moves counter, the expert's median run uses a good share of them.</summary>
    private static bool MovesMatter(int level, List<ProbeRun> expert, int moves) =>
        level != TeachingTable.MovesLevel || Quantiles.Of(expert.Select(r => Math.Min(1.0, (double)r.MovesUsed / moves)), 0.5) >= TeachingTable.MovesLevelShare + 0.03;

    /// <summary>The other levels as the scratch folder holds them, for the rules that look at them (a kind's lesson).</summary>
    private Dictionary<int, LevelFacts> Others => _others ??= LevelReport.ReadFacts(dataFolder, out _);

    private static LevelPlan Copy(LevelPlan plan) => TextBoardReader.Read(TextBoardWriter.Write(plan));

    /// <summary>Which way the board must go for the flags a verified board still has.</summary>
    private static MovesChoice.Problem Problem(List<string> flags)
    {
        bool Has(string start) => flags.Any(f => f.StartsWith(start, StringComparison.Ordinal));
        if (Has("perfect")) return MovesChoice.Problem.TooLuckyForThePerfectBot;
        if (Has("casual") || Has("greedy") || Has("expert") || Has("design: under")) return MovesChoice.Problem.TooHardForPlayers;
        if (Has("quick")) return MovesChoice.Problem.TooQuick;
        // stars that cannot rank the expert's wins mean it wins the same quick way every time: the board is too easy for it
        if (Has("stars") || Has("design: 3 stars")) return MovesChoice.Problem.TooEasy;
        return MovesChoice.Problem.OffTheCurve;
    }

    /// <summary>
    /// A board the perfect bot loses takes fewer colours or bigger regions; one too hard for players loses its
    /// cages and buried colour first, then takes bigger regions and lower babies; one too quick or too easy takes
    /// higher babies, more of them, more colours, cages, a buried colour, then more rows and smaller regions, and
    /// once it is as tall as a board may be, smaller regions and a little more scatter; one too long fewer rows.
    /// A board simply off the curve is built again a little different.
    /// </summary>
    public static BoardKnobs Adjust(BoardKnobs k, MovesChoice.Problem problem, int attempt) => problem switch
    {
        MovesChoice.Problem.TooLuckyForThePerfectBot => k.Colours > 3 ? k with { Colours = k.Colours - 1 } : k with { Region = k.Region + 2 },
        MovesChoice.Problem.TooHardForPlayers => k.Cage ? k with { Cage = false }
            : k.Buried ? k with { Buried = false }
            : k.Region < MostRegion - 2 ? k with { Region = k.Region + 2, BabyHeight = Math.Max(0f, k.BabyHeight - 0.15f), Scatter = Math.Max(0f, k.Scatter - 0.02f) }
            : k with { Babies = Math.Max(1, k.Babies - 1), Colours = Math.Max(3, k.Colours - 1), BabyHeight = Math.Max(0f, k.BabyHeight - 0.15f) },
        // harder without smaller regions first, so that the board keeps its composition
        MovesChoice.Problem.TooQuick or MovesChoice.Problem.TooEasy => k.BabyHeight < 0.8f ? k with { BabyHeight = k.BabyHeight + 0.15f }
            : k.Babies < 4 ? k with { Babies = k.Babies + 1, BabyHeight = 0.6f }
            : k.Colours < 5 ? k with { Colours = k.Colours + 1 }
            : !k.Cage ? k with { Cage = true }
            : !k.Buried ? k with { Buried = true }
            : k.Rows < MostRows ? k with { Rows = k.Rows + 1, Region = Math.Max(3, k.Region - 1) }
            : k with { Region = Math.Max(3, k.Region - 1), Scatter = Math.Min(MostScatter, k.Scatter + 0.03f) },
        MovesChoice.Problem.TooLong => k.Rows > 6 ? k with { Rows = k.Rows - 1 } : k with { Region = Math.Min(MostRegion, k.Region + 2) },
        // a board that only misses: the next one a little different, so that the same layout is not tried again
        _ => k with { Region = Math.Clamp(k.Region + (attempt % 2 == 0 ? 1 : -1), 3, MostRegion), BabyHeight = Math.Clamp(k.BabyHeight + (attempt % 4 < 2 ? 0.1f : -0.1f), 0f, 0.95f) },
    };

    /// <summary>Regions bigger than this no longer read as parts of a picture.</summary>
    public const int MostRegion = 16;

    /// <summary>A board grows no taller than this to be harder: twelve rows hang whole below the heads-up band.</summary>
    public const int MostRows = 12;

    /// <summary>A board grows no more scattered than this to be harder, so that it stays composed.</summary>
    public const float MostScatter = 0.08f;

    private static string Describe(BoardKnobs k) =>
        $"rows {k.Rows} colours {k.Colours} region {k.Region} scatter {k.Scatter:0.00} babies {k.Babies} height {k.BabyHeight:0.00} cage {k.Cage} buried {k.Buried}";

    private void Say(string line) => log?.Invoke(line);
}
