using Frolicorb.Board;
using Frolicorb.Board.Rules;

namespace Frolicorb.Bots;

/// <summary>
/// The shot of a player who does not plan: the landing that pops the most bubbles with the loaded colour, then the
/// one that drops the most, aimed at as if the hand were sure. It banks only when that reaches more than any
/// direct shot, and it never takes a landing the board's rules say loses the level or the shot. With nothing to
/// pop it puts the bubble beside the most of its own colour. Babies are freed only as the pops and falls free them.
/// </summary>
public static class GreedyChoice
{
    private const float PopRank = 10000f, DropRank = 100f, BesideRank = 1f;

    /// <summary>The greedy shot for a bubble of <paramref name="id"/>, given where every angle of the sweep lands.</summary>
    public static ShotPlan? BestFor(BoardModel model, FlightEnd[] flights, int id, int effectId, bool swapFirst)
    {
        var judged = new Dictionary<(int, int), (float rank, int popped, int dropped)>();
        int bestDirect = -1, bestBank = -1;
        float directRank = float.MinValue, bankRank = float.MinValue;
        for (int i = 0; i < flights.Length; i++)
        {
            FlightEnd f = flights[i];
            if (!f.Landed || f.WallBounces + f.BumperBounces > ShotPlanner.MaxBounces) continue;
            if (!judged.TryGetValue((f.X, f.Y), out var j)) judged[(f.X, f.Y)] = j = Judge(model, f.X, f.Y, id, effectId);
            if (!f.Banked && Beats(j.rank, i, directRank, bestDirect)) (bestDirect, directRank) = (i, j.rank);
            if (f.Banked && Beats(j.rank, i, bankRank, bestBank)) (bestBank, bankRank) = (i, j.rank);
        }
        // a bank shot has to take more than the best direct one: a plain player aims straight when it does as well
        bool banks = bestBank >= 0 && (bestDirect < 0 || bankRank >= directRank + DropRank);
        int chosen = banks ? bestBank : bestDirect;
        if (chosen < 0) return null;
        chosen = MiddleOfCell(flights, chosen);
        FlightEnd at = flights[chosen];
        var there = judged[(at.X, at.Y)];
        return new ShotPlan(ShotPlanner.AngleAt(chosen), swapFirst, at.X, at.Y, at.Banked, there.popped, there.dropped, 0, there.rank, there.rank);
    }

    /// <summary>Whether the greedy player prefers the waiting bubble's shot: it pops more, or as many and drops more.</summary>
    public static bool SwapPays(ShotPlan loaded, ShotPlan waiting) => waiting.Score >= loaded.Score + DropRank;

    private static (float rank, int popped, int dropped) Judge(BoardModel model, int x, int y, int id, int effectId) =>
        model.Try(x, y, id, effectId, (outcome, shot) =>
        {
            if (outcome.DeathTouched) return (ShotValue.Losing, 0, 0);
            if (outcome.Spiked) return (ShotValue.Wasted, 0, 0);
            int popped = outcome.Popped.Count + outcome.LoneClouds.Count, dropped = outcome.Fallen.Count;
            if (outcome.Popped.Any(b => b.Id == Const.Death)) return (ShotValue.Losing, 0, 0);
            if (popped + dropped > 0) return (popped * PopRank + dropped * DropRank, popped, dropped);
            int beside = TouchRules.Neighbours(model, x, y).Count(nb => nb != shot && nb.Colour == id);
            return (beside * BesideRank, 0, 0);
        });

    // among equal landings the one nearest straight up: the least a player has to judge
    private static bool Beats(float rank, int i, float bestRank, int best) =>
        best < 0 || rank > bestRank || (rank == bestRank && MathF.Abs(ShotPlanner.AngleAt(i) - 90f) < MathF.Abs(ShotPlanner.AngleAt(best) - 90f));

    // a player aims at the cell, not at an edge of it: the middle of the angles that land there the same way
    private static int MiddleOfCell(FlightEnd[] flights, int chosen)
    {
        int first = chosen, last = chosen;
        while (first > 0 && Same(first - 1)) first--;
        while (last < flights.Length - 1 && Same(last + 1)) last++;
        return (first + last) / 2;

        bool Same(int i) => flights[i].Landed && flights[i].X == flights[chosen].X && flights[i].Y == flights[chosen].Y
            && flights[i].Banked == flights[chosen].Banked;
    }
}
