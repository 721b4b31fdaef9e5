using Frolicorb.Board;
using Frolicorb.Bots;
using Frolicorb.Bots.Design;

namespace Frolicorb.Editor.Measuring;

/// <summary>
/// Plays a level with every skill of the bots, seeds 1 to <see cref="Runs"/> and moves to spare, a seed at a time for
/// all skills, so that a measurement cut short still speaks of each skill. It runs on the game's own rules, away from
/// the game: in the worker the editor starts.
/// </summary>
public static class LevelMeasurer
{
    public const int Runs = 20;

    public static int Total(int skills) => skills * Runs;

    /// <summary>Plays <paramref name="data"/>, telling each run as it ends, until done or <paramref name="stop"/> says so.</summary>
    public static void Run(MapData data, IReadOnlyList<BotSkill> skills, Action<SkillRun> told, Func<bool>? stop = null)
    {
        for (int seed = 1; seed <= Runs; seed++)
            foreach (BotSkill skill in skills)
            {
                if (stop?.Invoke() == true) return;
                told(new SkillRun(skill.Name, LevelProbe.Probe(OwnLevelRules.PlayedAs, skill, seed, data)));
            }
    }
}
