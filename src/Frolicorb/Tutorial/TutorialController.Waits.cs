using System.Collections;
using Frolicorb.Platform.Routines;

namespace Frolicorb.Tutorial;

/// <summary>
/// The dismissal of a shown entry: a wait by its dismiss method, then the arrows and the panel go and the pause button
/// comes back. A later moment with entries of its own ends a dismissal still pending before it shows them.
/// </summary>
public sealed partial class TutorialController
{
    public const float TimedWaitSeconds = 6f;
    /// <summary>How long a help panel that a click also dismisses stays up unclicked.</summary>
    public const float ClickOrTimeSeconds = 5f;

    private TutorialItem _dismissing;
    private bool _dismissalPending;

    /// <summary>True from the shooter's release until the shown entries are dismissed.</summary>
    public bool DismissalPending => _dismissalPending;

    /// <summary>
    /// Of the entries shown at one moment, the one whose wait lasts longest governs the dismissal: a click must not
    /// take the arrow away while a swap or a lantern is still awaited.
    /// </summary>
    private void ChooseDismissal(TutorialItem item)
    {
        if (!isShowingHelp || _dismissalChosen && Strength(item.dismissMethod) < Strength(_dismissing.dismissMethod)) return;
        _dismissing = item;
        _dismissalChosen = true;
    }

    private bool _dismissalChosen;

    private static int Strength(DismissMethod method) => method switch
    {
        DismissMethod.swapClick or DismissMethod.laternToFill or DismissMethod.buySomething => 2,
        DismissMethod.afterClick or DismissMethod.eitherFiveSecondOrClick => 1,
        _ => 0,
    };

    /// <summary>Starts the dismissal of a shown entry: the wait of its dismiss method, and the hiding once it ends.</summary>
    public void HideTutorial(TutorialItem itemShowing)
    {
        waitDone = 0;
        isShowingHelp = false;
        _dismissalPending = true;
        _dismissalChosen = false;
        StartCoroutine(itemShowing.dismissMethod switch
        {
            DismissMethod.afterFiveSecond => WaitToFinishTime(),
            DismissMethod.afterClick => WaitToClick(),
            DismissMethod.eitherFiveSecondOrClick => WaitToClickOrTime(),
            DismissMethod.swapClick => WaitToSwap(),
            DismissMethod.laternToFill => WaitToFillLantern(),
            _ => WaitToCoinTutorial(),
        });
        StartCoroutine(Hide(itemShowing));
    }

    public IEnumerator WaitToFinishTime()
    {
        yield return new WaitForSeconds(TimedWaitSeconds);
        isWaitingTime = false;
        Done(1);
    }

    public IEnumerator WaitToClick()
    {
        while (isWaitingClick) yield return null;
        Done(2);
    }

    /// <summary>A click ends it, or five seconds without one.</summary>
    public IEnumerator WaitToClickOrTime()
    {
        double endsAt = Clock.Time + ClickOrTimeSeconds;
        while (isWaitingClick && Clock.Time < endsAt) yield return null;
        if (isWaitingClick) _leftByItselfAt = Clock.Time;
        Done(isWaitingClick ? 1 : 2);
    }

    public IEnumerator WaitToSwap()
    {
        while (isWaitingSwap) yield return null;
        Done(3);
    }

    public IEnumerator WaitToFillLantern()
    {
        while (FillLantern > 0) yield return null;
        Done(4);
    }

    public IEnumerator WaitToCoinTutorial()
    {
        while (isWaitingCoin) yield return null;
        Done(5);
    }

    private void Done(int code)
    {
        if (waitDone == 0) waitDone = code;
    }

    /// <summary>Once a wait has ended: the arrows and the panel go, every wait stops, the click wait clears, the pause button returns.</summary>
    public IEnumerator Hide(TutorialItem ItemShowing)
    {
        while (waitDone == 0) yield return null;
        if (string.IsNullOrEmpty(ItemShowing.useArtPrefab)) helpContent?.SetActive(false);
        EndDismissal();
    }

    /// <summary>A new moment's entries replace what an earlier one still shows.</summary>
    private void EndPendingDismissal()
    {
        _dismissalChosen = false;
        isShowingHelp = false;
        if (!_dismissalPending && _placed.Count == 0) return;
        EndDismissal();
    }

    private void EndDismissal()
    {
        HideArrows();
        tutorial?.HideDismissed();
        StopAllCoroutines();
        isWaitingClick = false;
        _dismissalPending = false;
        GivePauseButtonBack();
    }

    /// <summary>How long a panel row stays: with its entry's dismissal, or while the entry's own wait holds.</summary>
    private Func<bool> ShownWhile(TutorialItem item, bool dismissed)
    {
        if (dismissed) return () => _dismissalPending || isShowingHelp;
        double shownAt = Clock.Time;
        return item.dismissMethod switch
        {
            DismissMethod.afterClick or DismissMethod.eitherFiveSecondOrClick => () => isWaitingClick,
            DismissMethod.swapClick => () => isWaitingSwap,
            DismissMethod.laternToFill => () => FillLantern > 0,
            DismissMethod.buySomething => () => isWaitingCoin,
            _ => () => Clock.Time < shownAt + TimedWaitSeconds,
        };
    }
}
