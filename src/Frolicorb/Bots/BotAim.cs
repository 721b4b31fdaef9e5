using Frolicorb.Platform.Time;

namespace Frolicorb.Bots;

/// <summary>A bot's hand: the angle it really fires at, the aimed one plus a normal error of its skill, drawn from a seeded generator of its own.</summary>
public sealed class BotAim(BotSkill skill, int seed)
{
    // the greedy player's name is as long as the casual one's: its flag keeps their hands apart
    private readonly SeededRandom _random = new(unchecked(seed * 31 + skill.Name.Length * 7919 + (skill.Greedy ? 104729 : 0) + 17));

    public BotSkill Skill => skill;

    /// <summary>The angle fired when aiming at <paramref name="plan"/>, kept inside the aim's reach.</summary>
    public float Fire(ShotPlan plan)
    {
        float sigma = skill.ErrorFor(plan.Banked);
        if (sigma <= 0f) return plan.Angle;
        return Math.Clamp(plan.Angle + sigma * Gaussian(), ShotPlanner.MinAngle, ShotPlanner.MaxAngle);
    }

    // Box-Muller: two uniform draws give one normal draw
    private float Gaussian()
    {
        double u = 1.0 - _random.NextDouble();
        double v = _random.NextDouble();
        return (float)(Math.Sqrt(-2.0 * Math.Log(u)) * Math.Cos(2.0 * Math.PI * v));
    }
}
