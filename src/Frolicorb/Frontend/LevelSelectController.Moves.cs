using System.Collections;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Routines;
using Frolicorb.Presentation.SoundPlayback;

namespace Frolicorb.Frontend;

/// <summary>The map's two openings: the fade from the loading colour, and the icon's walk to a level just opened.</summary>
public sealed partial class LevelSelectController
{
    public const string FadeInAnimation = "FadeIn";
    public const float FadeInSeconds = 0.667f;
    public const float WalkSeconds = 1f;
    public const float AfterWalkSeconds = 0.2f;

    private IEnumerator FadeIn()
    {
        FinishFadeIn = false;
        if (FadeInScene?.GetComponent<Animator>() is { } fade && fade.HasState(FadeInAnimation)) fade.Play(FadeInAnimation);
        yield return new WaitForSeconds(FadeInSeconds);
        if (gui is not null) gui.AcceptsPointer = false;
        FinishFadeIn = true;
    }

    /// <summary>The icon walks from the level just won to the one it opened; no dialog opens before it arrives.</summary>
    private IEnumerator MoveSquirrelIcon()
    {
        // both ends must be on the pages laid out around the view, or there is nothing to watch
        SelectLevel? from = mapLoader?.ShownButton(LastButtonID);
        SelectLevel? to = mapLoader?.ShownButton(newButtonID);
        if (from is null || to is null || SquirrelIcon is null) yield break;
        SetScrolling(false);
        FinishedMoveSquirrelIcon = false;
        Shine?.SetActive(false);
        Place(SquirrelIcon, from, ICON_OFFSET);
        World.Tweens.Move(SquirrelIcon, to.Transform.Position + ICON_OFFSET, ReducedMotion.Seconds(WalkSeconds)).SetEase(Platform.Tweening.Ease.InOutSine);
        yield return new WaitForSeconds(ReducedMotion.Seconds(WalkSeconds) + AfterWalkSeconds);
        Place(SquirrelIcon, to, ICON_OFFSET);
        AudioClipManager.instance?.UnLockEnd();
        Restyle(LastButtonID, current: false);
        to.SetCurrent(true);
        // the walk is over for the run: the icon now stands on the level it opened, and a later visit finds it there
        LastVisit = CurrentID = newButtonID;
        NewUnlockedLevel = -1;
        IconPos = to;
        Place(Shine, to, ShineOffset);
        Shine?.SetActive(true);
        FinishedMoveSquirrelIcon = true;
        if (!_choosing) SetScrolling(true);
    }
}
