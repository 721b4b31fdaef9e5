using Frolicorb.Board;
using Frolicorb.Platform.Time;

namespace Frolicorb.LevelForge.Generation;

/// <summary>Turns a few plain bubbles into special kinds, each kind from the level where it is introduced.</summary>
public sealed class SpecialPlacer(SeededRandom random)
{
    private delegate BubbleEntry Change(BubbleEntry plain, SeededRandom random);

    private static readonly (int fromLevel, Change change)[] Kinds =
    {
        (15, (b, r) => b with { TypeId = LevelDesigner.ElementFor(r) }),
        (30, (b, _) => b with { TypeId = Const.Ice, DataValue = b.TypeId }),
        (45, (b, _) => b with { SubType = Const.Plus }),
        (55, (b, _) => b with { TypeId = Const.Metal }),
        (70, (b, _) => b with { TypeId = Const.Question }),
        (90, (b, _) => b with { SubType = Const.LanternFill, TypeId = b.TypeId is >= 0 and <= 3 ? b.TypeId : Const.Normal_Blue }),
        (110, (b, _) => b with { TypeId = Const.randomID27 }),
        (130, (b, _) => b with { TypeId = Const.Lock_Hor_Center, DataValue = b.TypeId }),
        (160, (b, _) => b with { TypeId = Const.Cloud }),
        (190, (b, _) => b with { TypeId = Const.Spike }),
        (230, (b, _) => b with { SubType = Const.Badboon }),
        // kinds added later go last, so that the earlier kinds keep their places in every level
        (LanternDrainFromLevel, (b, _) => b with { TypeId = Const.LanternDrain }),
    };

    /// <summary>Lantern-drain bubbles come once the red lantern has joined the blue one.</summary>
    public const int LanternDrainFromLevel = 100;

    public void Place(LevelPlan plan, int level)
    {
        int each = 1 + level / 100;
        foreach ((int fromLevel, Change change) in Kinds)
        {
            if (level < fromLevel) continue;
            for (int n = 0; n < each; n++) ChangeOnePlain(plan, change);
        }
    }

    /// <summary>Only plain bubbles without a passenger change, so babies stay on bubbles that can pop.</summary>
    private void ChangeOnePlain(LevelPlan plan, Change change)
    {
        var plain = Enumerable.Range(0, plan.Bubbles.Count)
            .Where(i => Const.isNormal(plan.Bubbles[i].TypeId) && plan.Bubbles[i].SubType == 0 && plan.Bubbles[i].DataValue == -1)
            .ToList();
        if (plain.Count == 0) return;
        int index = plain[random.Range(0, plain.Count)];
        plan.Bubbles[index] = change(plan.Bubbles[index], random);
    }
}
