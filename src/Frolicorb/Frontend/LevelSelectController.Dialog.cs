using System.Numerics;
using Frolicorb.LanternsBoosters;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Tweening;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation.SoundPlayback;
using Frolicorb.Store;
using Frolicorb.Store.Ads;

namespace Frolicorb.Frontend;

/// <summary>
/// The play dialog: the level, its best stars, the coin balance, the two boosters to take along, and Play. The store
/// slides it out while a booster is bought from one of its slots and brings it back afterwards.
/// </summary>
public sealed partial class LevelSelectController : IPlayDialog
{
    public const float PopupSeconds = 0.34f;
    public static readonly Vector3 PopupEnter = new(-5f, 0f, 0f);
    public static readonly Vector3 PopupLeave = new(5f, 0f, 0f);

    /// <summary>The boosters chosen in the play dialog; the level spends them right after its start signal.</summary>
    public static bool UseSuperAimBooster;
    public static bool UseSuperSwapBooster;

    public GameObject? ConfirmPlayMenu, ConfirmPlayPopup;
    public Text? LevelText, PlayDialogRemailCoinText, CoinText;
    public GameObject?[] HighestStars = new GameObject?[3];
    public BoosterItem? Item1, Item2;
    /// <summary>Booster icons and descriptions by booster type.</summary>
    public Sprite?[] helps = new Sprite?[BoosterTable.StockedCount];
    public Phrase?[] descs = new Phrase?[BoosterTable.StockedCount];
    public Button? PlayButton;

    public bool IsPlayDialogOpen => ConfirmPlayMenu is { ActiveSelf: true };

    /// <summary>Asks for the play dialog of <paramref name="level"/>; it opens once the map is ready for it.</summary>
    public static void ShowPlayDialog(int level)
    {
        AudioClipManager.instance?.PopupApprear();
        needShowPlayDialog = true;
        QueuedLevel = Math.Clamp(level, 1, MapLayout.MAXLEVEL);
        QueuedStar = SavedValues.StarsToShow(QueuedLevel);
    }

    private void OpenPlayDialog()
    {
        needShowPlayDialog = false;
        _choosing = true;
        SetScrolling(false);
        Restyle(LastVisit, current: false);
        if (mapLoader?.GetButton(QueuedLevel, false, true) is { } button)
        {
            button.SetCurrent(true);
            Place(Shine, button, ShineOffset);
            Place(SquirrelIcon, button, ICON_OFFSET);
            IconPos = button;
        }
        LastVisit = CurrentID = QueuedLevel;
        if (LevelText is not null) LevelText.Phrase = Tr.Text("map", "Level {level}").With("level", QueuedLevel);
        FillSlot(Item1, BoosterType.SUPERAIM);
        FillSlot(Item2, BoosterType.SUPERSWAP);
        SetRemainCoin();
        for (int i = 0; i < HighestStars.Length; i++) HighestStars[i]?.SetActive(i < QueuedStar);
        if (PlayButton is not null) PlayButton.Interactable = true;
        OpenPlayPopupAnim();
    }

    private void FillSlot(BoosterItem? slot, BoosterType type)
    {
        if (slot is null) return;
        int index = (int)type;
        slot.SetIcon(helps[index]);
        slot.SetDesc(descs[index] ?? BoosterTable.Descriptions[index]);
        slot.SetInfo(type);
    }

    /// <summary>The dialog's close button: it slides out, the map scrolls again and no booster stays chosen.</summary>
    public void ClosePlayDialog()
    {
        AudioClipManager.instance?.ReleaseButton();
        if (ConfirmPlayPopup is null)
        {
            AfterDialogClosed();
            return;
        }
        World.Tweens.Cancel(ConfirmPlayPopup);
        World.Tweens.Move(ConfirmPlayPopup, PopupLeave, ReducedMotion.Seconds(PopupSeconds)).SetEase(Ease.InBack).OnComplete(AfterDialogClosed);
    }

    /// <summary>The store takes the dialog's place: its panel leaves, the choice of level stays.</summary>
    public void HidePlayDialog(Action whenGone)
    {
        if (ConfirmPlayPopup is null)
        {
            ConfirmPlayMenu?.SetActive(false);
            whenGone();
            return;
        }
        World.Tweens.Cancel(ConfirmPlayPopup);
        World.Tweens.Move(ConfirmPlayPopup, PopupLeave, ReducedMotion.Seconds(PopupSeconds)).SetEase(Ease.InBack).OnComplete(() =>
        {
            ConfirmPlayMenu?.SetActive(false);
            whenGone();
        });
    }

    /// <summary>The dialog's panel comes back as it was.</summary>
    public void OpenPlayPopupAnim()
    {
        if (ConfirmPlayPopup is null || ConfirmPlayMenu is null) return;
        World.Tweens.Cancel(ConfirmPlayPopup);
        ConfirmPlayPopup.Transform.Position = PopupEnter;
        ConfirmPlayMenu.SetActive(true);
        World.Tweens.Move(ConfirmPlayPopup, Vector3.Zero, ReducedMotion.Seconds(PopupSeconds)).SetEase(Ease.OutBack);
    }

    /// <summary>The dialog of the level last chosen, filled afresh (stock, balance, a slot just bought).</summary>
    public void ReopenPlayDialog() => ShowPlayDialog(LastVisit);

    private void AfterDialogClosed()
    {
        ConfirmPlayMenu?.SetActive(false);
        _choosing = false;
        SetScrolling(true);
        UseSuperAimBooster = UseSuperSwapBooster = false;
        Item1?.UnselectBooster();
        Item2?.UnselectBooster();
    }

    /// <summary>The dialog's play button: the level starts through the loading screen, with the boosters chosen.</summary>
    public void PlayGame()
    {
        if (PlayButton is { Interactable: false }) return;
        AudioClipManager.instance?.ReleaseButton();
        if (Item1 is not null) Item1.isSelected = false;
        if (Item2 is not null) Item2.isSelected = false;
        if (PlayButton is not null) PlayButton.Interactable = false;
        GlobalData.gameMode = GameMode.PUZZLE_MODE;
        GlobalData.Level = LastVisit = CurrentID = QueuedLevel;
        LoadingSceneController.AsyncLoadScene(SceneNames.Game, true);
    }

    /// <summary>The store has just sold <paramref name="item"/> from the dialog: its slot comes back selected.</summary>
    public void SetIsPurchased(BoosterType item)
    {
        if (item == BoosterType.SUPERAIM && Item1 is not null) Item1.isPurchased = true;
        else if (item == BoosterType.SUPERSWAP && Item2 is not null) Item2.isPurchased = true;
    }

    /// <summary>Shows the coin balance in the dialog and on the map's top bar, as far as a reward's count-up has got.</summary>
    public void SetRemainCoin()
    {
        Phrase coins = Phrase.Number(CommonLib.ShownCoins());
        if (PlayDialogRemailCoinText is not null) PlayDialogRemailCoinText.Phrase = coins;
        if (CoinText is not null) CoinText.Phrase = coins;
    }
}
