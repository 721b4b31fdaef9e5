/*
 * Keeps the registers of hazard bubbles and the lists of bubbles being popped or dropped. Entering
 * either list takes a bubble out of its hazard register, counts its passenger and marks it to die.
 * Popped "-2" and "+2" passengers stay pending, matched by a count in Shooter, until they are paid
 * out or settled here.
 */
using Frolicorb.Board;

namespace Frolicorb.Gameplay;

public sealed partial class GameplayController
{
    public List<Bubble> KillList = new();
    public List<Bubble> DropList = new();
    public List<Bubble> lstQuestion = new();
    public List<Bubble> lstSmokeBubble = new();
    public List<CannonBubbleManager> lstCannon = new();

    // bubbles whose "-2" or "+2" has been counted and not yet paid out
    private readonly HashSet<Bubble> _pendingMinus = new();
    private readonly HashSet<Bubble> _pendingPlus = new();

    /// <summary>
    /// Guards both lists together, so a bubble already popped cannot also drop and have its baby
    /// counted twice.
    /// </summary>
    private bool IsListed(Bubble b) => KillList.Contains(b) || DropList.Contains(b);

    public void AddBubbleToKillList(Bubble b)
    {
        if (IsListed(b)) return;
        LeaveRegisters(b);
        CountPoppedPassenger(b);
        b.markedToKill = true;
        KillList.Add(b);
    }

    /// <summary>
    /// Of the passengers only a baby counts on a fall; a "-2" or "+2" is not made pending here.
    /// </summary>
    public void AddBubbleToDropList(Bubble b)
    {
        if (IsListed(b)) return;
        LeaveRegisters(b);
        if (b.subID == Const.Baby) AddRecuedPandaBubble();
        b.falling = true;
        b.markedToKill = true;
        DropList.Add(b);
    }

    private void LeaveRegisters(Bubble b)
    {
        if (b.ID == Const.Question) lstQuestion.Remove(b);
        else if (Const.isSmoke(b.ID)) RemoveToLstSmokeBubble(b);
        else if (Const.isCannon(b.ID) && b.ShowingPart?.GetComponent<CannonBubbleManager>() is { } cannon) RemoveToListCannon(cannon);
    }

    /// <summary>A passenger counts by its sub-type, whatever kind of bubble carries it.</summary>
    private void CountPoppedPassenger(Bubble b)
    {
        switch (b.subID)
        {
            case Const.Badboon:
                // Raised at the pop, ahead of the payout; while it is above zero,
                // CheckDefeatAfterPassenger announces nothing.
                Shooter.ReduedShootBubble += 1;
                _pendingMinus.Add(b);
                break;
            case Const.Plus:
                Shooter.AddedShootBubble += 1;
                _pendingPlus.Add(b);
                break;
            case Const.Baby:
                AddRecuedPandaBubble();
                break;
        }
    }

    /// <summary>Settles a passenger whose bubble left without paying it out (an element or death bubble, say).</summary>
    internal void SettlePassenger(Bubble b)
    {
        // Remove is true only for a bubble still pending, so one already paid out changes nothing.
        if (_pendingMinus.Remove(b))
        {
            Shooter.ReduedShootBubble = Math.Max(0, Shooter.ReduedShootBubble - 1);
            // This may have been the last "-2" holding back a defeat.
            CheckDefeatAfterPassenger();
        }
        if (_pendingPlus.Remove(b)) Shooter.AddedShootBubble = Math.Max(0, Shooter.AddedShootBubble - 1);
    }

    private void CheckDefeatAfterPassenger()
    {
        if (Shooter.ReduedShootBubble == 0 && !Phase.gameEnded && !HasAnyChance())
        {
            // Set before the announcement, since the defeat sequence waits for this time.
            waitToFinishTime += 1f;
            AnnounceDefeated();
        }
    }

    /// <summary>
    /// Counts the baby before its character is out: with a result of 3 and two in KitList,
    /// KidsNotYetReleased is 1.
    /// </summary>
    public void AddRecuedPandaBubble()
    {
        if (GameManager.instance is { } manager) manager.result += 1;
        Requests.needUpdateHUD = true;
    }

    public void AddToLstSmokeBubble(Bubble b)
    {
        // Kept free of duplicates because Remove takes out one entry only, and a second would keep
        // a popped bubble registered.
        if (!lstSmokeBubble.Contains(b)) lstSmokeBubble.Add(b);
    }

    public void RemoveToLstSmokeBubble(Bubble b) => lstSmokeBubble.Remove(b);

    public void AddToListCannon(CannonBubbleManager b)
    {
        if (!lstCannon.Contains(b)) lstCannon.Add(b);
    }

    public void RemoveToListCannon(CannonBubbleManager b) => lstCannon.Remove(b);
}
