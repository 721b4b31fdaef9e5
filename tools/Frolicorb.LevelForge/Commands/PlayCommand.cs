/*
 * Plays one level a number of times with a bot, each time in a new headless game with the next
 * seed, and prints the results. Run drives the loop, Play sets up and plays a single game, and
 * Describe and Summary turn runs into text.
 */
using Frolicorb.Bots;
using Frolicorb.Headless;

namespace Frolicorb.LevelForge.Commands;

/// <summary>Plays a level headless with a bot and prints one line per run.</summary>
public sealed class PlayCommand : ICommand
{
    public string Name => "play";
    public string Usage => "--level N [--seed S] [--runs K] [--skill perfect|expert|casual] [--boosters]   the bot plays level N K times (seeds S, S+1, ...), one line per run; with --boosters it has every booster in stock and uses them and its full lanterns";

    public int Run(string[] args)
    {
        var line = new CommandLine(Name, args);
        if (!line.TryLevel("--level", out int level) || !line.TryNumber("--seed", 1, out int seed) || !line.TryNumber("--runs", 1, out int runs) || !line.TrySkill(out BotSkill skill))
            return 2;
        bool boosters = line.Has("--boosters");
        var runsPlayed = new List<BotRun>();
        // Zero or a negative count still plays once.
        for (int i = 0; i < Math.Max(1, runs); i++)
        {
            BotRun run = Play(level, seed + i, skill, boosters);
            // A refused level ends the command at once with 1, without a summary of the runs so
            // far.
            if (run.Refused is { } why)
            {
                Console.Error.WriteLine($"play: level {level} is refused: {why}");
                return 1;
            }
            runsPlayed.Add(run);
            Console.WriteLine(Describe(run));
        }
        if (runsPlayed.Count > 1) Console.WriteLine(Summary(runsPlayed));
        return 0;
    }

    public static BotRun Play(int level, int seed, BotSkill skill, bool boosters)
    {
        var harness = new HeadlessGame(level, seed);
        // The booster tactics get the same harness that the bot plays, so both act on one game.
        return new LevelBot(skill, boosters ? new Bots.BoosterTactics(harness) : null).Play(harness, level, seed);
    }

    public static string Describe(BotRun run) =>
        $"level {run.Level} seed {run.Seed} {(run.Won ? "won" : "lost")} shots {run.Shots} score {run.Score}{(run.Won ? $" stars {run.Stars}" : "")}";

    /// <summary>How many runs were won, and the shots of the median run.</summary>
    public static string Summary(List<BotRun> runs)
    {
        int[] shots = runs.Select(r => r.Shots).Order().ToArray();
        // Takes the lower middle for an even count: shots 10, 12, 15 and 20 give index (4 - 1) / 2
        // = 1, so 12. Lost runs count too, and an empty list would throw here.
        return $"{runs.Count(r => r.Won)} of {runs.Count} won, median shots {shots[(shots.Length - 1) / 2]}";
    }
}
