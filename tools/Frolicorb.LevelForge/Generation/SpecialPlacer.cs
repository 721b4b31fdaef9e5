using Frolicorb.Board;
using Frolicorb.Platform.Time;

namespace Frolicorb.LevelForge.Generation;

/// <summary>
/// Turns some plain bubbles into special kinds. Each kind is introduced at its own level, a few kinds every
/// stretch of levels, and from then on shows up in most levels, more of it as the levels rise.
/// </summary>
public sealed class SpecialPlacer(SeededRandom random)
{
    private const float ChanceOnceIntroduced = 0.7f;
    private const int CannonPeriodMin = 3, CannonPeriodMax = 5;

    private delegate BubbleEntry Change(BubbleEntry plain, SeededRandom random);

    private static readonly int[] Smokes = { Const.Smoke72, Const.Smoke73, Const.Smoke76, Const.Smoke77 };
    private static readonly int[] Bumpers = { Const.Bumper_Hor_Middle, Const.Bumper_Hor_Left, Const.Bumper_Hor_Right };

    private static readonly (int fromLevel, Change change)[] Kinds =
    {
        (6, (b, r) => b with { TypeId = LevelDesigner.ElementFor(r) }),
        (12, (b, _) => b with { TypeId = Const.Ice, DataValue = b.TypeId }),
        (18, (b, _) => b with { SubType = Const.Plus }),
        (28, (b, _) => b with { TypeId = Const.Metal }),
        (34, (b, _) => b with { TypeId = Const.Question }),
        (40, (b, _) => b with { TypeId = Const.Cloud }),
        (46, (b, r) => b with { TypeId = Const.Gift65 + r.Range(0, 4) }),
        (52, (b, _) => b with { SubType = Const.LanternFill, TypeId = b.TypeId is >= 0 and <= 3 ? b.TypeId : Const.Normal_Blue }),
        (58, (b, _) => b with { TypeId = Const.Spike }),
        (64, (b, r) => b with { TypeId = Smokes[r.Range(0, Smokes.Length)], DataValue = b.TypeId }),
        (70, (b, _) => b with { SubType = Const.Badboon }),
        (76, (b, r) => b with { TypeId = Bumpers[r.Range(0, Bumpers.Length)] }),
        (82, (b, _) => b with { TypeId = Const.Death }),
        (88, (b, _) => b with { TypeId = Const.LanternDrain }),
        (110, (b, _) => b with { TypeId = Const.randomID27 }),
    };

    /// <summary>Locks with a chain on each side, from this level on.</summary>
    public const int LocksFrom = 22;

    /// <summary>Cannons (one, then two), from this level on.</summary>
    public const int CannonsFrom = 94;

    public void Place(LevelPlan plan, int level)
    {
        int each = 1 + level / 120;
        foreach ((int fromLevel, Change change) in Kinds)
        {
            if (!Introduced(level, fromLevel)) continue;
            for (int n = 0; n < each; n++) ChangeOnePlain(plan, change);
        }
        if (Introduced(level, LocksFrom))
            for (int n = 0; n < each; n++) PlaceLockAndChains(plan);
        if (Introduced(level, CannonsFrom)) PlaceCannons(plan, level >= 200 ? 2 : 1);
    }

    // the level that introduces a kind always has it; later levels have it most of the time
    private bool Introduced(int level, int fromLevel) =>
        level == fromLevel || (level > fromLevel && random.NextFloat() < ChanceOnceIntroduced);

    /// <summary>Only plain bubbles without a passenger change, so babies stay on bubbles that can pop.</summary>
    private void ChangeOnePlain(LevelPlan plan, Change change)
    {
        List<int> plain = PlainIndices(plan);
        if (plain.Count == 0) return;
        int index = plain[random.Range(0, plain.Count)];
        plan.Bubbles[index] = change(plan.Bubbles[index], random);
    }

    private static List<int> PlainIndices(LevelPlan plan) =>
        Enumerable.Range(0, plan.Bubbles.Count).Where(i => IsPlain(plan.Bubbles[i])).ToList();

    private static bool IsPlain(BubbleEntry b) => Const.isNormal(b.TypeId) && b.SubType == 0 && b.DataValue == -1;

    /// <summary>Three plain bubbles side by side become chain, lock, chain, each keeping its colour inside.</summary>
    private void PlaceLockAndChains(LevelPlan plan)
    {
        var byCell = plan.Bubbles.Select((b, i) => (b, i)).ToDictionary(p => (p.b.X, p.b.Y), p => p.i);
        var centres = PlainIndices(plan).Where(i =>
        {
            BubbleEntry b = plan.Bubbles[i];
            return byCell.TryGetValue((b.X - 1, b.Y), out int l) && IsPlain(plan.Bubbles[l])
                && byCell.TryGetValue((b.X + 1, b.Y), out int r) && IsPlain(plan.Bubbles[r]);
        }).ToList();
        if (centres.Count == 0) return;
        BubbleEntry centre = plan.Bubbles[centres[random.Range(0, centres.Count)]];
        Piece(plan, byCell[(centre.X - 1, centre.Y)], Const.Chain_Hor_Center);
        Piece(plan, byCell[(centre.X, centre.Y)], Const.Lock_Hor_Center);
        Piece(plan, byCell[(centre.X + 1, centre.Y)], Const.Chain_Hor_Center);
    }

    private static void Piece(LevelPlan plan, int index, int id)
    {
        BubbleEntry b = plan.Bubbles[index];
        plan.Bubbles[index] = b with { TypeId = id, DataValue = b.TypeId };
    }

    /// <summary>Cannons fire the level's colours every few shots.</summary>
    private void PlaceCannons(LevelPlan plan, int cannons)
    {
        for (int k = 0; k < cannons; k++)
        {
            List<int> plain = PlainIndices(plan);
            if (plain.Count == 0) return;
            int index = plain[random.Range(0, plain.Count)];
            plan.Bubbles[index] = plan.Bubbles[index] with { TypeId = Const.Cannon78 + k };
            plan.Cannons[k] = new CannonPlan(random.Range(CannonPeriodMin, CannonPeriodMax + 1), plan.Colours.Take(4).ToArray());
        }
    }
}
