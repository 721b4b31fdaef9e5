using System.Globalization;
using Frolicorb.Autoplay;
using Frolicorb.LanternsBoosters;

namespace Frolicorb.LevelForge.Commands;

/// <summary>Plays a level headless with the bot and prints one line per run.</summary>
public sealed class PlayCommand : ICommand
{
    public string Name => "play";
    public string Usage => "--level N [--seed S] [--runs K] [--boosters]   the bot plays level N K times (seeds S, S+1, ...), one line per run; with --boosters it has every booster in stock and uses them and its full lanterns";

    public int Run(string[] args)
    {
        if (!TryRead(args, "--level", 0, out int level) || level < 1 || level > GameInfo.LevelCount)
        {
            Console.Error.WriteLine($"play: give --level N with N from 1 to {GameInfo.LevelCount}");
            return 2;
        }
        TryRead(args, "--seed", 1, out int seed);
        TryRead(args, "--runs", 1, out int runs);
        bool boosters = args.Contains("--boosters");
        int won = 0;
        for (int i = 0; i < Math.Max(1, runs); i++)
        {
            BotRun run = boosters ? BoosterBot.Play(level, seed + i) : LevelBot.Play(level, seed + i);
            if (run.Won) won++;
            Console.WriteLine($"level {run.Level} seed {run.Seed} {(run.Won ? "won" : "lost")} shots {run.Shots} score {run.Score}{(run.Won ? $" stars {run.Stars}" : "")}");
        }
        if (runs > 1) Console.WriteLine($"{won} of {runs} won");
        return 0;
    }

    private static bool TryRead(string[] args, string flag, int fallback, out int value)
    {
        value = fallback;
        int at = Array.IndexOf(args, flag);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }
}
