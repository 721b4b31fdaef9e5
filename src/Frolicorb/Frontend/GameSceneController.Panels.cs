using System.Collections;
using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Frontend.Panels;
using Frolicorb.Platform.Scene;
using Frolicorb.Presentation.Looks;

namespace Frolicorb.Frontend;

/// <summary>The panels of the game scene: win, lose and rating, each made from its template on first use.</summary>
public sealed partial class GameSceneController
{
    public const float RatePanelSlideSeconds = 0.4f;

    public IEnumerator? queuedRoutine;

    public WinMenuController? OpenWinMenu()
    {
        PopupBackground?.SetActive(true);
        WinMenu ??= MakePanel(BubblePrefabManager._instance?.UIWinPrefab);
        return WinMenu?.GetComponent<WinMenuController>();
    }

    public LoseUIController? OpenLoseMenu()
    {
        PopupBackground?.SetActive(true);
        LoseMenu ??= MakePanel(BubblePrefabManager._instance?.UILosePrefab);
        return LoseMenu?.GetComponent<LoseUIController>();
    }

    /// <summary>The level could not be laid out: its panel says so and offers the way back.</summary>
    public void ShowLevelRefused(int level)
    {
        PopupBackground?.SetActive(true);
        SetPauseButtonInteractable(false);
        RefusedMenu ??= MakePanel(BubblePrefabManager._instance?.UIRefusedPrefab);
        RefusedMenu?.GetComponent<LevelRefusedController>()?.ShowRefused(level);
    }

    /// <summary>The rating prompt after a win; the handed routine (the win panel) runs when it closes, or at once without a panel.</summary>
    public void ShowRateMenu(IEnumerator onHideRoutine)
    {
        queuedRoutine = onHideRoutine;
        PopupBackground?.SetActive(true);
        RateMenu ??= MakePanel(BubblePrefabManager._instance?.UIRatePrefab);
        if (RateMenu is null)
        {
            HideRateMenu();
            return;
        }
        RateMenu.Transform.Position = Const.back;
        RateMenu.SetActive(true);
        World.Tweens.Cancel(RateMenu);
        World.Tweens.Move(RateMenu, Vector3.Zero, ReducedMotion.Seconds(RatePanelSlideSeconds));
    }

    public void HideRateMenu()
    {
        RateMenu?.SetActive(false);
        IEnumerator? next = queuedRoutine;
        queuedRoutine = null;
        if (next is not null) StartCoroutine(next);
    }

    /// <summary>The rating panel's rate button: the game's page, the prompts stop, no advert before the next change.</summary>
    public void ShowRate()
    {
        RatingLink.Open(World);
        RatingLink.RecordRated(World);
        if (gamePlayController is not null) gamePlayController.isRated = true;
        HideRateMenu();
    }

    private GameObject? MakePanel(Template? template)
    {
        if (template is null) return null;
        GameObject panel = GameObject.Instantiate(template, hud);
        panel.Transform.LocalScale = Vector3.One;
        panel.SetActive(false);
        return panel;
    }
}
