using Frolicorb.Gameplay;
using Frolicorb.LanternsBoosters;
using Frolicorb.Tutorial;

namespace Frolicorb.Bots;

/// <summary>
/// Does what a waiting tutorial asks, as a player would and through the same paths: a click on the shooter for a
/// swap, a click on a full lantern for a lantern use, a click on a help panel that says "Click to continue".
/// </summary>
public static class TutorialFollower
{
    /// <summary>Acts once when a tutorial waits and the shooter is free; true when it did something.</summary>
    public static bool Act(GameplayController c)
    {
        if (TutorialController.instance is not { } tutorial || !ShooterFree(c)) return false;
        if (TutorialController.PanelTakesClicks && tutorial.tutorial is { } panel)
        {
            panel.OnClicked();
            return !tutorial.isWaitingClick;
        }
        if (tutorial.isWaitingSwap && c.LoadedPosition is not null)
        {
            c.TouchBegan(c.LoadedPosition.Position);
            return c.Shooter.bubbleSwapping;
        }
        if (tutorial.FillLantern > 0 && c.bottles is { } lanterns && c.State != (int)GameState.USINGBOOSTER)
        {
            foreach (Bottle lantern in lanterns.InShowOrder())
            {
                if (!lantern.GameObject.ActiveInHierarchy || !lantern.IsFull || lantern.isUsing || lantern.isFilling) continue;
                lantern.UseBottle();
                return lantern.isUsing;
            }
        }
        return false;
    }

    private static bool ShooterFree(GameplayController c) =>
        c is { Phase.gameStarted: true, Phase.gameEnded: false, Phase.gamePaused: false, Shooter.Idle: true }
        && !TutorialController.HoldsShooter && c.Shooter._loadedBubble is { isMoving: false } && c.Shooter._waitingBubble is not { isMoving: true };
}
