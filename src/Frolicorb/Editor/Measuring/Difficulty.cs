using Frolicorb.Bots;
using Frolicorb.Bots.Design;

namespace Frolicorb.Editor.Measuring;

/// <summary>
/// What a measurement says of a level: each skill's share of wins with the level's moves, and the moves and stars the
/// design rules choose from the runs (the same rules that set the 300 levels'); where they find no number of moves
/// that fits, why, and the nearest.
/// </summary>
public sealed record Difficulty(IReadOnlyList<(string skill, double winRate)> WinRates, int Moves, int[] Stars, MovesChoice.Problem Problem)
{
    public static Difficulty Of(IReadOnlyDictionary<string, List<ProbeRun>> runs, int moves)
    {
        var rates = BotSkill.All.Where(s => runs.ContainsKey(s.Name)).Select(s => (s.Name, MovesChoice.Rate(runs[s.Name], moves))).ToList();
        bool complete = new[] { "perfect", "expert", "casual" }.All(runs.ContainsKey);
        if (!complete) return new Difficulty(rates, moves, new[] { 100, 200, 300 }, MovesChoice.Problem.OffTheCurve);
        MovesChoice.Choice choice = MovesChoice.Choose(OwnLevelRules.PlayedAs, teaching: false, runs, _ => true);
        int chosen = choice.Moves ?? Math.Clamp(MovesChoice.MovesFor(runs["expert"], DifficultyCurve.Target(OwnLevelRules.PlayedAs)), 5, MovesChoice.MostMoves);
        // the runs as they would have gone with the chosen moves; the babies are not counted, which only keeps star 2 lower
        var withChosen = runs.ToDictionary(p => p.Key, p => p.Value.Select(r => r.WonWith(chosen) ? r with { Score = r.ScoreWith(chosen, LevelProbe.SpareMoves) } : r with { Won = false }).ToList());
        return new Difficulty(rates, chosen, StarChoice.From(withChosen, chosen, babies: 0).Thresholds, choice.Problem);
    }

    public static Dictionary<string, List<ProbeRun>> Gather(IEnumerable<SkillRun> runs)
    {
        var bySkill = new Dictionary<string, List<ProbeRun>>();
        foreach (SkillRun r in runs)
        {
            if (!bySkill.TryGetValue(r.Skill, out List<ProbeRun>? list)) bySkill[r.Skill] = list = new List<ProbeRun>();
            list.Add(r.Run);
        }
        return bySkill;
    }
}
