using Frolicorb.Board;
using Frolicorb.Board.Plans;
using Frolicorb.LevelForge.Reporting;
using Frolicorb.Platform.Time;

namespace Frolicorb.LevelForge.Design;

/// <summary>
/// Turns plain bubbles of a laid-out board into special kinds. Babies stay on colour bubbles; a kind being taught
/// goes beside the babies, where the player has to deal with it; the others go anywhere on the board.
/// </summary>
public sealed class KindPlacer(SeededRandom random, LevelPlan plan, IReadOnlySet<(int x, int y)> babies, Func<int, bool> lanternShown)
{
    private static readonly int[] Smokes = { Const.Smoke72, Const.Smoke76, Const.Smoke73 };

    public void Place(SpecialKind kind, int count, bool nearBabies)
    {
        for (int n = 0; n < count; n++)
        {
            switch (kind)
            {
                case SpecialKind.Lock: PlaceLock(nearBabies); break;
                case SpecialKind.Cannon: PlaceCannon(n); break;
                case SpecialKind.Plus: Ride(Const.Plus, nearBabies); break;
                case SpecialKind.Badboon: Ride(Const.Badboon, nearBabies); break;
                case SpecialKind.Fill: RideFill(nearBabies); break;
                default: Turn(kind, nearBabies); break;
            }
        }
    }

    /// <summary>A plain bubble (no passenger, not a baby) becomes the kind, keeping its colour inside where the kind has one.</summary>
    private void Turn(SpecialKind kind, bool nearBabies)
    {
        if (Pick(nearBabies, b => IsPlain(b)) is not int i) return;
        BubbleEntry b = plan.Bubbles[i];
        plan.Bubbles[i] = kind switch
        {
            SpecialKind.Fire => b with { TypeId = Const.FireBall },
            SpecialKind.Water => b with { TypeId = Const.WaterBall },
            SpecialKind.Leaf => b with { TypeId = Const.LeafBall },
            SpecialKind.Sun => b with { TypeId = Const.SunBall },
            SpecialKind.Metal => b with { TypeId = Const.Metal },
            SpecialKind.Spike => b with { TypeId = Const.Spike },
            SpecialKind.Ice => b with { TypeId = Const.Ice, DataValue = b.TypeId },
            SpecialKind.Death => b with { TypeId = Const.Death },
            SpecialKind.Bumper => b with { TypeId = Const.Bumper_Hor_Middle },
            SpecialKind.Question => b with { TypeId = Const.Question },
            SpecialKind.Cloud => b with { TypeId = Const.Cloud },
            SpecialKind.Drain => b with { TypeId = Const.LanternDrain },
            SpecialKind.Gift => b with { TypeId = Const.Gift65 + random.Range(0, 4) },
            SpecialKind.Smoke => b with { TypeId = Smokes[random.Range(0, Smokes.Length)], DataValue = b.TypeId },
            _ => b,
        };
    }

    private void Ride(int subType, bool nearBabies)
    {
        if (Pick(nearBabies, b => IsPlain(b)) is int i) plan.Bubbles[i] = plan.Bubbles[i] with { SubType = subType };
    }

    /// <summary>A lantern fill rides a bubble of a colour whose lantern the level shows.</summary>
    private void RideFill(bool nearBabies)
    {
        if (Pick(nearBabies, b => IsPlain(b) && b.TypeId <= Const.Normal_Green && lanternShown(b.TypeId)) is int i)
            plan.Bubbles[i] = plan.Bubbles[i] with { SubType = Const.LanternFill };
    }

    /// <summary>Three plain bubbles side by side become chain, lock, chain, each keeping its colour inside.</summary>
    private void PlaceLock(bool nearBabies)
    {
        var at = plan.Bubbles.Select((b, i) => (b, i)).ToDictionary(p => (p.b.X, p.b.Y), p => p.i);
        bool Free(int x, int y) => at.TryGetValue((x, y), out int j) && IsPlain(plan.Bubbles[j]);
        if (Pick(nearBabies, b => IsPlain(b) && Free(b.X - 1, b.Y) && Free(b.X + 1, b.Y)) is not int centre) return;
        BubbleEntry c = plan.Bubbles[centre];
        Piece(at[(c.X - 1, c.Y)], Const.Chain_Hor_Center);
        Piece(centre, Const.Lock_Hor_Center);
        Piece(at[(c.X + 1, c.Y)], Const.Chain_Hor_Center);
    }

    private void Piece(int index, int id)
    {
        BubbleEntry b = plan.Bubbles[index];
        plan.Bubbles[index] = b with { TypeId = id, DataValue = b.TypeId };
    }

    /// <summary>A cannon fires the level's colours every few shots.</summary>
    private void PlaceCannon(int k)
    {
        if (k >= plan.Cannons.Length || Pick(false, b => IsPlain(b)) is not int i) return;
        plan.Bubbles[i] = plan.Bubbles[i] with { TypeId = Const.Cannon78 + k };
        plan.Cannons[k] = new CannonPlan(4 + k, plan.Colours);
    }

    private bool IsPlain(BubbleEntry b) => Const.isNormal(b.TypeId) && b.SubType == 0 && b.DataValue == -1 && !babies.Contains((b.X, b.Y));

    /// <summary>A bubble that passes <paramref name="fits"/>: the one nearest a baby, or any at random.</summary>
    private int? Pick(bool nearBabies, Func<BubbleEntry, bool> fits)
    {
        var candidates = Enumerable.Range(0, plan.Bubbles.Count).Where(i => fits(plan.Bubbles[i])).ToList();
        if (candidates.Count == 0) return null;
        if (!nearBabies || babies.Count == 0) return candidates[random.Range(0, candidates.Count)];
        float Distance(int i) => babies.Min(c => MathF.Abs(c.x - plan.Bubbles[i].X) + MathF.Abs(c.y - plan.Bubbles[i].Y)) + random.NextFloat() * 0.5f;
        return candidates.OrderBy(Distance).First();
    }
}
