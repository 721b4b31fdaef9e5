using System.Collections;
using Frolicorb.Frontend;
using Frolicorb.Platform.Routines;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;

namespace Frolicorb.Gameplay;

/// <summary>Points into the score, the three-star bar with its marks and stars, the rescued counter and the moves warning.</summary>
public sealed partial class GameplayController
{
    public const float StarBarStep = 0.01f;
    public const float StarBarLead = 0.055f;
    public const float StarBarOvershoot = 1.072f;
    public const float StarMarkSpan = 120f;
    /// <summary>The least distance between two marks, so that their stars stand side by side rather than one over the other.</summary>
    public const float StarMarkMinGap = 26f;

    public Image? Starbar;
    public RectTransform?[] StarTargetFlags = new RectTransform?[3];
    public GameObject?[] StarDisplayGame = new GameObject?[3];
    public Template? Particle;
    public float scale;
    public bool isRunningStarBar;

    public void GiveBubblePoint(int point)
    {
        if (GameManager.instance is not { } manager) return;
        // the score stops at the largest it can hold rather than turning negative
        manager.CurrentScore = (int)Math.Clamp((long)manager.CurrentScore + point, int.MinValue, int.MaxValue);
        needUpdateHUD = true;
        if (GlobalData.gameMode == GameMode.PUZZLE_MODE) scale = manager.CurrentScore / (StarTarget(manager, 2) * StarBarOvershoot);
        if (scale > 0f) scale = MathF.Min(scale + StarBarLead, 1f);
        if (!isRunningStarBar) StartCoroutine(StarBarProcess());
    }

    /// <summary>
    /// Runs the bar up to <see cref="scale"/> one step a frame and lights at most one star a frame. The routine ends
    /// only once every star the score has reached is lit, so a small gain over a threshold never leaves it dark.
    /// </summary>
    public IEnumerator StarBarProcess()
    {
        isRunningStarBar = true;
        while (true)
        {
            bool lit = LightNextReachedStar();
            bool filling = Starbar is not null && Starbar.FillAmount < scale;
            if (!filling && !lit)
            {
                isRunningStarBar = false;
                yield break;
            }
            if (filling) Starbar!.FillAmount = MathF.Min(1f, Starbar.FillAmount + StarBarStep);
            yield return null;
        }
    }

    private bool LightNextReachedStar()
    {
        if (GameManager.instance is not { } manager) return false;
        for (int i = 0; i < 3; i++)
        {
            if (manager.CurrentScore < manager.StarTargets[i]) return false;
            GameObject? star = StarDisplayGame.ElementAtOrDefault(i);
            if (star is null || star.ActiveSelf) continue;
            StartCoroutine(ShowStarBar(i));
            return true;
        }
        return false;
    }

    public IEnumerator ShowStarBar(int starInd)
    {
        GameObject? star = StarDisplayGame.ElementAtOrDefault(starInd);
        if (star is null) yield break;
        star.SetActive(true);
        yield return zeroPointTwentyFive;
        if (Particle is null || !star.IsAlive) yield break;
        GameObject burst = GameObject.Instantiate(Particle, star.Transform.Position);
        GameObject.Destroy(burst, 0.8f);
    }

    /// <summary>
    /// Puts the three marks along the bar at their thresholds; the third sits at the bar's right end. A mark whose
    /// threshold lies too close to the next one's moves left until their stars no longer cover each other.
    /// </summary>
    public void PlaceStarMarks()
    {
        if (GameManager.instance is not { } manager) return;
        float next = float.MaxValue;
        for (int i = 2; i >= 0; i--)
        {
            float x = MathF.Min(manager.StarTargets[i] / StarTarget(manager, 2) * StarMarkSpan - StarMarkSpan / 2f, next - StarMarkMinGap);
            next = x;
            if (StarTargetFlags.ElementAtOrDefault(i) is not { } mark) continue;
            mark.AnchoredPosition = mark.AnchoredPosition with { X = x };
        }
    }

    public void UpdateTarget()
    {
        displayTarget += 1;
        if (txtTarget is null) return;
        strTmp.Clear().Append(displayTarget).Append('/').Append(GameManager.instance?.targetPanda ?? 0);
        txtTarget.Value = strTmp.ToString();
    }

    public IEnumerator Appear10MoveLeftPopup()
    {
        yield return new WaitForSeconds(waitToFinishTime + 0.2f);
        showPopup(BannerWords.TenMovesLeft, false, false);
    }

    public void IncreaseResource()
    {
        if (GameManager.instance is not { } manager) return;
        manager.CurrentResource += 1;
        needUpdateHUD = true;
        if (manager.CurrentResource >= manager.RequiredResource && GlobalData.gameMode == GameMode.PUZZLE_MODE)
            _bubbleBoard?.DropEveryThing();
    }

    // a level without a third threshold would divide by zero: its bar is treated as full at once
    private static float StarTarget(GameManager manager, int i) => Math.Max(1, manager.StarTargets[i]);
}
