using System.Globalization;
using Frolicorb.Bots;
using Frolicorb.Bots.Design;

namespace Frolicorb.LevelForge.Reporting;

/// <summary>
/// One measured run of a level by one skill, as a worker prints it and the report reads it back: the moves left
/// when it ended tell how many the run used ("+2" and the bad animal make that differ from its shots).
/// </summary>
public sealed record RunRecord(int Level, string Skill, int Seed, bool Won, int Shots, int Score, int Stars, int Moves, bool RanOut, int MovesLeft = 0)
{
    public const string Prefix = "run";

    public int MovesUsed => Moves - MovesLeft;

    public static RunRecord Of(BotRun run, BotSkill skill) =>
        new(run.Level, skill.Name, run.Seed, run.Won, run.Shots, run.Score, run.Stars, run.Moves, run.RanOutOfMoves, run.MovesLeft);

    /// <summary>The run as the design's moves and stars rules read one.</summary>
    public ProbeRun AsProbeRun() => new(Seed, Won, MovesUsed, Shots, Score);

    public string ToLine() => string.Join(' ', Prefix, Level, Skill, Seed, Won ? 1 : 0, Shots, Score, Stars, Moves, RanOut ? 1 : 0, MovesLeft);

    /// <summary>The record of a line written by <see cref="ToLine"/>; null for any other line.</summary>
    public static RunRecord? Parse(string line)
    {
        string[] f = line.Split(' ');
        if (f.Length != 11 || f[0] != Prefix) return null;
        int N(int i) => int.Parse(f[i], CultureInfo.InvariantCulture);
        return new RunRecord(N(1), f[2], N(3), N(4) == 1, N(5), N(6), N(7), N(8), N(9) == 1, N(10));
    }
}
