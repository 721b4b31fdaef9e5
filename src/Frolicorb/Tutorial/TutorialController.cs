using System.Numerics;
using Frolicorb.Frontend;
using Frolicorb.Gameplay;
using Frolicorb.LanternsBoosters;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Store;

namespace Frolicorb.Tutorial;

/// <summary>
/// The level's tutorials. At a moment of the level the gameplay controller asks for the entries of that level and
/// moment: each may give a free booster or fill lanterns, sets what it waits for, and points an arrow at its target;
/// the shooter is held for a moment so that the player reads before acting. The other parts of the game read the
/// wait flags (they refuse aiming, swaps, boosters and pauses while one holds) and clear them when the player acts.
/// </summary>
public sealed partial class TutorialController : Behaviour
{
    public const float ShooterHoldSeconds = 0.8f;

    public static TutorialController? instance;

    /// <summary>The tutorial list; the gameplay controller hands over the catalogue's at the start of the level.</summary>
    public List<TutorialItem> list = new();
    public TutorialItem ItemShowing;

    public BoosterManager? booster;
    public BottleController? bottle;
    public GameplayController? _gamePlayController;
    public Button? PauseButton;
    /// <summary>The pointing arrow: child 0 of its parent, whose later children are its copies.</summary>
    public GameObject? arrow;
    /// <summary>Extra help art hidden with the arrow; this game has none.</summary>
    public GameObject? helpContent;
    /// <summary>The help panel that shows the entries' texts and icons.</summary>
    public TutorialPanel? tutorial;
    /// <summary>Where the slot of the last promotion sits, in world units.</summary>
    public Vector3 arrowPos;

    public bool isShowingHelp;
    public bool isWaitingClick;
    public bool isWaitingSwap;
    /// <summary>Lantern uses still awaited; each finished use takes one off.</summary>
    public int FillLantern;
    public bool isWaitingCoin;
    public bool isWaitingTime;
    /// <summary>0 while a dismissal is pending; then the wait that ended it: 1 time, 2 click, 3 swap, 4 lanterns, 5 purchase.</summary>
    public int waitDone;

    // the shooter's hold is a countdown of its own: no routine stop can leave it on, and it never touches a real shot
    private float _holdSecondsLeft;
    private bool _pauseButtonHeld;
    private readonly List<int> _awaitedLanterns = new();

    /// <summary>True while a shown tutorial holds the shooter for its first moment.</summary>
    public static bool HoldsShooter => instance is { _holdSecondsLeft: > 0f };

    /// <summary>True while a tutorial waits for a swap, a lantern use or a purchase: aiming and boosters hold back.</summary>
    public static bool IsWaiting => instance is { } t && (t.isWaitingSwap || t.FillLantern > 0 || t.CoinWaitHolds);

    /// <summary>True while a tutorial waits for a lantern use or a purchase: swapping holds back.</summary>
    public static bool HoldsSwap => instance is { } t && (t.FillLantern > 0 || t.CoinWaitHolds);

    /// <summary>True while any tutorial wait is pending: the pause is refused.</summary>
    public static bool HoldsPause => instance is { } t
        && (t.isWaitingClick || t.isWaitingTime || t.isWaitingSwap || t.FillLantern > 0 || t.isWaitingCoin);

    // a purchase wait that no buy popup can end would hold the shooter for good: it holds nothing, and the next shot ends it
    private bool CoinWaitHolds => isWaitingCoin && BuyPopupReachable();

    /// <summary>
    /// Whether the player can open the store's buy popup in play: the store has one, and a shown lantern that is not
    /// full would offer its fill to a click.
    /// </summary>
    public bool BuyPopupReachable()
    {
        if (CartController.cartcontroller is not { BuyBoosterPopup: not null } || bottle is null) return false;
        if (_gamePlayController is { State: (int)GameState.USINGBOOSTER }) return false;
        return bottle.InShowOrder().Any(b => b.GameObject.ActiveInHierarchy && !b.IsFull && !b.isFilling && !b.isUsing);
    }

    // the waits that took the pause button away
    private bool HoldsPauseButton => isWaitingSwap || FillLantern > 0 || isWaitingCoin;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        if (_holdSecondsLeft > 0f)
        {
            _holdSecondsLeft -= Clock.DeltaTime;
            if (_holdSecondsLeft <= 0f) ReleaseShooter();
        }
        KeepLanternWaitReachable();
        GivePauseButtonBack();
    }

    protected override void LateUpdate() => FollowTargets();

    /// <summary>Shows the entries of level <paramref name="level"/> for the moment <paramref name="value"/>.</summary>
    public void ShowTutorial(int level, TutorialAppear value)
    {
        isWaitingCoin = isWaitingClick = isWaitingSwap = false;
        FillLantern = 0;
        _awaitedLanterns.Clear();
        bool matched = false, waiting = false;
        foreach (TutorialItem item in list)
        {
            if (!item.AppliesTo(level, value)) continue;
            if (!matched)
            {
                EndPendingDismissal();
                tutorial?.Clear();
            }
            matched = true;
            ItemShowing = item;
            GivePromotion(item.sui);
            bool waits = SetWaitFlag(item);
            waiting |= waits;
            bool dismissed = false, lostTarget = false;
            if (value == TutorialAppear.laternFill) FillLanternsAtOnce(item);
            else if (waiting && (item.tutorialArrows.Count > 0 || item.dismissMethod == DismissMethod.eitherFiveSecondOrClick))
            {
                if (item.tutorialArrows.Count > 0) lostTarget = PlaceArrows() == 0 && TargetsOf(GlobalData.Level).Length > 0;
                isShowingHelp = dismissed = true;
                ChooseDismissal(item);
            }
            // words about a bubble or a slot that is not there would only puzzle the player
            if ((waits || item.dismissMethod == DismissMethod.afterFiveSecond) && !lostTarget) tutorial?.Show(item, ShownWhile(item, dismissed));
            HoldShooter();
        }
    }

    /// <summary>Sets the wait of an entry's dismiss method; true for the methods that wait for the player.</summary>
    private bool SetWaitFlag(TutorialItem item)
    {
        switch (item.dismissMethod)
        {
            case DismissMethod.afterClick:
            case DismissMethod.eitherFiveSecondOrClick:
                isWaitingClick = true;
                return true;
            case DismissMethod.swapClick:
                // a shooter that will never hold two bubbles cannot swap: waiting for it would lock the level
                if (!SwapPossible()) return false;
                isWaitingSwap = true;
                HoldPauseButton();
                return true;
            case DismissMethod.laternToFill:
                setFillLantern(item);
                if (FillLantern <= 0) return false;
                HoldPauseButton();
                return true;
            case DismissMethod.buySomething:
                isWaitingCoin = true;
                HoldPauseButton();
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Counts the lanterns an entry waits for. Only a lantern that is shown and full can be used, so only those count:
    /// a wait for one the level never lit could never end.
    /// </summary>
    public void setFillLantern(TutorialItem itemShowing)
    {
        foreach (int colour in LanternColoursOf(itemShowing))
        {
            if (bottle?.Of(colour) is not { GameObject.ActiveInHierarchy: true, IsFull: true }) continue;
            FillLantern += 1;
            _awaitedLanterns.Add(colour);
        }
    }

    /// <summary>The lantern colours an entry names: horizontal is blue, bomb red, firework yellow, snake green.</summary>
    public static IEnumerable<int> LanternColoursOf(TutorialItem item)
    {
        if (item.fillHorz) yield return (int)Bottle.Type.Blue;
        if (item.fillBomb) yield return (int)Bottle.Type.Red;
        if (item.fillFirework) yield return (int)Bottle.Type.Yellow;
        if (item.fillSnake) yield return (int)Bottle.Type.Green;
    }

    private void FillLanternsAtOnce(TutorialItem item)
    {
        foreach (int colour in LanternColoursOf(item)) _gamePlayController?.UpdateBottleStatus(colour, true);
    }

    /// <summary>
    /// A lantern awaited may stop being usable before its use (a drain empties it): the wait then asks only for the
    /// uses still possible, so it always ends.
    /// </summary>
    private void KeepLanternWaitReachable()
    {
        if (FillLantern <= 0 || bottle is null) return;
        int possible = _gamePlayController?.LanternUsesRunning ?? 0;
        foreach (int colour in _awaitedLanterns)
            if (bottle.Of(colour) is { GameObject.ActiveInHierarchy: true, IsFull: true, isUsing: false }) possible++;
        if (FillLantern > possible) FillLantern = possible;
    }

    private bool SwapPossible()
    {
        GameplayController? c = _gamePlayController;
        if (c is null) return false;
        int inShooter = (c.Shooter._loadedBubble is null ? 0 : 1) + (c.Shooter._waitingBubble is null ? 0 : 1);
        return inShooter + (GameManager.instance?.RemainBubbleShoot ?? 0) >= 2;
    }

    private void GivePromotion(string sui)
    {
        if (booster is null) return;
        switch (sui)
        {
            case "RainbowBubble": SetBoosterProperties(booster.rainBow, BoosterTable.KEYITEM[0], PersistentKeys.PromoRainbow); break;
            case "PrecisionReticle": SetBoosterProperties(booster.superAim, BoosterTable.KEYITEM[1], PersistentKeys.PromoSuperAim); break;
            case "BubbleQueue": SetBoosterProperties(booster.superSwap, BoosterTable.KEYITEM[2], PersistentKeys.PromoSuperSwap); break;
            case "DragonBubble": SetBoosterProperties(booster.dragonBubble, BoosterTable.KEYITEM[3], PersistentKeys.PromoDragonEgg); break;
        }
    }

    /// <summary>Gives a promotion's booster once in all, under the same key as the booster panel's own promotions.</summary>
    public void SetBoosterProperties(GameObject? obj, string keyitem, string promotion)
    {
        if (obj is not null) arrowPos = obj.Transform.Position;
        booster?.SetBoosterProperties(obj, keyitem, promotion);
    }

    private void HoldShooter() => _holdSecondsLeft = ShooterHoldSeconds;

    private void ReleaseShooter()
    {
        _holdSecondsLeft = 0f;
        if (isShowingHelp) HideTutorial(_dismissing);
    }

    private void HoldPauseButton()
    {
        _pauseButtonHeld = true;
        if (PauseButton is not null) PauseButton.Interactable = false;
    }

    /// <summary>The pause button comes back as soon as no wait that took it away is left, and never after the level's end.</summary>
    private void GivePauseButtonBack()
    {
        if (!_pauseButtonHeld || HoldsPauseButton) return;
        _pauseButtonHeld = false;
        if (PauseButton is not null && _gamePlayController is not { Phase.gameEnded: true }) PauseButton.Interactable = true;
    }

    /// <summary>A shot ends a purchase wait: the shot was only let through because no buy popup could be reached.</summary>
    public void OnShot() => isWaitingCoin = false;
}
