using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Board.Rules;
using Frolicorb.Gameplay;

namespace Frolicorb.Bots;

/// <summary>
/// The bot's choice of shot. The board is copied into a plain model; a shot at every angle of a fine sweep is flown
/// and landed on it by the board's own rules (<see cref="ShotFlight"/>, <see cref="BoardModel.Land"/>) and judged
/// by <see cref="ShotValue"/>. A bot that misses chooses the angle whose worth, averaged over its own aim error,
/// is best, not the angle that is best when hit exactly; it prefers a direct shot when a bank shot does no better,
/// never banks more than twice and looks no further than the shot in hand (and the one it could swap to).
/// </summary>
public sealed class ShotPlanner
{
    public const float MinAngle = 10f;
    public const float MaxAngle = 170f;
    public const float AngleStep = 0.25f;
    public const int MaxBounces = 2;
    /// <summary>A bank shot has to beat the best direct shot by more than this to be chosen.</summary>
    public const float TieMargin = 1f;
    // a swap costs nothing, but only pays when the other bubble does clearly better
    private const float SwapMargin = 50f;
    private static readonly int AngleCount = (int)MathF.Round((MaxAngle - MinAngle) / AngleStep) + 1;

    public static float AngleAt(int i) => MinAngle + i * AngleStep;

    /// <summary>The shot <paramref name="skill"/> would take with the shooter as it stands, or null when nothing can be fired.</summary>
    public ShotPlan? Plan(GameplayController controller, BotSkill skill)
    {
        BubbleBoard? board = controller._bubbleBoard;
        Bubble? loaded = controller.Shooter._loadedBubble;
        if (board?.mapData is null || loaded is null || controller.LoadedPosition is null) return null;
        BoardModel model = BoardModel.Of(board);
        FlightEnd[] flights = Sweep(controller, model);
        if (skill.Greedy) return Greedy(controller, model, flights, loaded);
        int babiesLeft = GameManager.instance is { } counters ? counters.targetPanda - counters.result : 1;
        ShotPlan? best = BestFor(model, flights, loaded.ID, loaded.effectID, skill, babiesLeft, swapFirst: false);
        if (controller.Shooter._waitingBubble is { } waiting && waiting.ID != loaded.ID && loaded.effectID == Const.NoEffect)
        {
            ShotPlan? other = BestFor(model, flights, waiting.ID, 0, skill, babiesLeft, swapFirst: true);
            if (other is { } o && (best is null || o.Expected > best.Value.Expected + SwapMargin)) best = o;
        }
        return best;
    }

    private static ShotPlan? Greedy(GameplayController controller, BoardModel model, FlightEnd[] flights, Bubble loaded)
    {
        ShotPlan? best = GreedyChoice.BestFor(model, flights, loaded.ID, loaded.effectID, swapFirst: false);
        if (controller.Shooter._waitingBubble is { } waiting && waiting.ID != loaded.ID && loaded.effectID == Const.NoEffect
            && GreedyChoice.BestFor(model, flights, waiting.ID, 0, swapFirst: true) is { } other
            && (best is null || GreedyChoice.SwapPays(best.Value, other)))
            best = other;
        return best;
    }

    /// <summary>Where a shot from the shooter lands at every angle of the sweep, flown on <paramref name="model"/>.</summary>
    public static FlightEnd[] Sweep(GameplayController controller, BoardModel model)
    {
        Vector3 origin = controller.LoadedPosition!.Position;
        var flights = new FlightEnd[AngleCount];
        for (int i = 0; i < AngleCount; i++)
        {
            Vector3 v = controller.GetVelocity(AngleAt(i));
            flights[i] = ShotFlight.Fly(model, origin, new Vector2(v.X, v.Y));
        }
        return flights;
    }

    /// <summary>The best shot for a bubble of <paramref name="id"/>, given where every angle of the sweep lands.</summary>
    public static ShotPlan? BestFor(BoardModel model, FlightEnd[] flights, int id, int effectId, BotSkill skill, int babiesLeft, bool swapFirst)
    {
        var judged = new Dictionary<(int, int), ShotValue.Judged>();
        var worth = new float[flights.Length];
        for (int i = 0; i < flights.Length; i++)
        {
            FlightEnd f = flights[i];
            if (!f.Landed)
            {
                worth[i] = ShotValue.Wasted;
                continue;
            }
            if (!judged.TryGetValue((f.X, f.Y), out ShotValue.Judged j))
                judged[(f.X, f.Y)] = j = ShotValue.Judge(model, f.X, f.Y, id, effectId, babiesLeft);
            worth[i] = j.Worth;
        }
        float[] direct = AimedWorth(worth, skill.DirectError), bank = AimedWorth(worth, skill.BankError);
        int bestDirect = -1, bestBank = -1;
        for (int i = 0; i < flights.Length; i++)
        {
            FlightEnd f = flights[i];
            if (!f.Landed || f.WallBounces + f.BumperBounces > MaxBounces) continue;
            if (!f.Banked && (bestDirect < 0 || direct[i] > direct[bestDirect])) bestDirect = i;
            if (f.Banked && (bestBank < 0 || bank[i] > bank[bestBank])) bestBank = i;
        }
        bool banks = bestBank >= 0 && (bestDirect < 0 || bank[bestBank] > direct[bestDirect] + TieMargin);
        int chosen = banks ? bestBank : bestDirect;
        if (chosen < 0) return null;
        chosen = MiddleOfRun(flights, banks ? bank : direct, chosen);
        FlightEnd at = flights[chosen];
        ShotValue.Judged there = judged[(at.X, at.Y)];
        return new ShotPlan(AngleAt(chosen), swapFirst, at.X, at.Y, at.Banked, there.Popped, there.Dropped, there.Babies, there.Worth,
            banks ? bank[chosen] : direct[chosen]);
    }

    /// <summary>The worth of aiming at each angle, averaged over a normal aim error of <paramref name="sigma"/> degrees; an error past the ends of the sweep stays at the end.</summary>
    public static float[] AimedWorth(float[] worth, float sigma)
    {
        if (sigma <= 0f) return worth;
        float[] weights = Kernel(sigma);
        int reach = weights.Length / 2;
        var aimed = new float[worth.Length];
        for (int i = 0; i < worth.Length; i++)
        {
            double sum = 0;
            for (int k = -reach; k <= reach; k++) sum += weights[k + reach] * worth[Math.Clamp(i + k, 0, worth.Length - 1)];
            aimed[i] = (float)sum;
        }
        return aimed;
    }

    private static float[] Kernel(float sigma)
    {
        int reach = (int)MathF.Ceiling(3f * sigma / AngleStep);
        var weights = new float[2 * reach + 1];
        double total = 0;
        for (int k = -reach; k <= reach; k++)
        {
            double d = k * AngleStep / sigma;
            total += weights[k + reach] = (float)Math.Exp(-0.5 * d * d);
        }
        for (int k = 0; k < weights.Length; k++) weights[k] = (float)(weights[k] / total);
        return weights;
    }

    // among angles worth the same and landing in the same cell, aim at the middle: the most room on either side
    private static int MiddleOfRun(FlightEnd[] flights, float[] worth, int chosen)
    {
        int first = chosen, last = chosen;
        while (first > 0 && Same(first - 1)) first--;
        while (last < flights.Length - 1 && Same(last + 1)) last++;
        return (first + last) / 2;

        bool Same(int i) => flights[i].Landed && flights[i].X == flights[chosen].X && flights[i].Y == flights[chosen].Y
            && flights[i].Banked == flights[chosen].Banked && MathF.Abs(worth[i] - worth[chosen]) < 1e-3f;
    }
}
