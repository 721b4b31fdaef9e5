using Frolicorb.Board;

namespace Frolicorb.Gameplay;

/// <summary>
/// The score a win ends on, known when it is announced, so that its stars and best score are saved at once with the
/// unlock: the celebration that follows only adds what is already decided.
/// </summary>
public sealed partial class GameplayController
{
    /// <summary>
    /// The score the win will end on, as far as the board says now: the points of the bubbles listed to pop or fall,
    /// of the bubbles left on the board (all of them fall at the win) and of the moves the cash-in fires off, with the
    /// "+2" and "-2" still on their way. An element still to go off may add to it; nothing takes from it.
    /// </summary>
    public int ForecastWinScore()
    {
        if (GameManager.instance is not { } manager) return 0;
        long score = manager.CurrentScore;
        foreach (Bubble b in KillList) score += b.CalculatePoint(false, -1);
        foreach (Bubble b in DropList) score += b.CalculatePoint(true, -1);
        bool elementsPending = KillList.Any(b => b.effectID > 0);
        foreach (Bubble b in _bubbleBoard?.GetBubbleList() ?? new List<Bubble>())
            if (b.IsAlive && b.GameObject.ActiveInHierarchy && !b.markedToKill) score += LeftOverPoints(b, elementsPending);
        score += (long)MovesLeftForCashIn() * ShootUpPoints;
        return (int)Math.Clamp(score, 0L, int.MaxValue);
    }

    // a bubble left on the board falls at the win; an element still to go off may pop it instead, for fewer points
    private static int LeftOverPoints(Bubble b, bool elementsPending)
    {
        int falls = b.CalculatePoint(true, -1);
        return elementsPending ? Math.Min(falls, b.CalculatePoint(false, -1)) : falls;
    }

    // the moves left and the bubbles in the shooter, which go back to the moves at the win; the "+2" counted first and
    // every "-2" after, the order that leaves the fewest, as the pops may come in any (a "-2" with fewer than two
    // moves left empties shooter slots instead, as it does in play)
    private int MovesLeftForCashIn()
    {
        int moves = RemainBubbleShoot + 2 * _pendingPlus.Count;
        bool loaded = _loadedBubble is not null, waiting = _waitingBubble is not null;
        for (int i = 0; i < _pendingMinus.Count; i++)
        {
            if (moves >= 2) moves -= 2;
            else if (moves == 1 && loaded && waiting) waiting = false;
            else loaded = waiting = false;
        }
        int inShooter = (loaded ? 1 : 0) + (waiting ? 1 : 0) + (_postWaitingBubble is null ? 0 : 1);
        return Math.Max(0, moves) + inShooter;
    }
}
