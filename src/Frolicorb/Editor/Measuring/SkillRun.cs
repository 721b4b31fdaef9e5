using System.Globalization;
using Frolicorb.Bots.Design;

namespace Frolicorb.Editor.Measuring;

/// <summary>One bot run of a measurement, and the line it travels as from the worker that played it: "run expert 3 won 14 17 12340".</summary>
public readonly record struct SkillRun(string Skill, ProbeRun Run)
{
    public string ToLine() => string.Create(CultureInfo.InvariantCulture,
        $"run {Skill} {Run.Seed} {(Run.Won ? "won" : "lost")} {Run.MovesUsed} {Run.Shots} {Run.Score}");

    public static SkillRun? Parse(string line)
    {
        string[] w = line.Split(' ');
        if (w.Length != 7 || w[0] != "run" || w[3] is not ("won" or "lost")) return null;
        if (!Int(w[2], out int seed) || !Int(w[4], out int used) || !Int(w[5], out int shots) || !Int(w[6], out int score)) return null;
        return new SkillRun(w[1], new ProbeRun(seed, w[3] == "won", used, shots, score));
    }

    private static bool Int(string text, out int value) => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
