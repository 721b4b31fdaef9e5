using System.Numerics;
using Frolicorb.Frontend;
using Frolicorb.Gameplay;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;
using Frolicorb.Store;

namespace Frolicorb.LanternsBoosters;

/// <summary>
/// The booster panel of the play screen: the slots a level offers, with their stock counts or buy signs. A slot's third
/// child holds the count text (its child 0) and the buy sign (its child 1).
/// </summary>
public sealed partial class BoosterManager : Behaviour
{
    /// <summary>How far below the view's bottom edge the panel waits, out of view, until the level slides it in.</summary>
    public const float HiddenDepth = 1.7f;

    /// <summary>World height the panel waits at: all of it below the view's bottom edge, whatever the screen's shape.</summary>
    public float HiddenHeight
    {
        get
        {
            Camera? camera = World.MainCamera;
            float bottom = (camera?.Transform.Position.Y ?? 0f) - (camera?.OrthographicSize ?? Platform.Ui.Canvas.DefaultOrthographicSize);
            return bottom - HiddenDepth - HalfHeightInWorld;
        }
    }

    private float HalfHeightInWorld
    {
        get
        {
            if (GetComponent<RectTransform>() is not { } rect) return 0f;
            Vector3[] corners = rect.GetWorldCorners();
            return (corners.Max(c => c.Y) - corners.Min(c => c.Y)) / 2f;
        }
    }

    /// <summary>Whether the level has slid the panel into view.</summary>
    public bool SlidIn { get; private set; }

    public static BoosterManager? _instance;

    public GameplayController? gamePlayController;
    public GameObject? rainBow;
    public GameObject? superAim;
    /// <summary>The name of a slot's ring shown while its booster is on.</summary>
    public const string OnRingName = "On";
    public GameObject? superSwap;
    public GameObject? dragonBubble;
    public GameObject? antiBadboon;
    public GameObject? antiDeath;
    public GameObject? antiLaternDrain;
    public SpriteRenderer? barrel;
    public Sprite?[] sprites = new Sprite?[1];
    public CartController? shop;
    /// <summary>The panel's store button, placed after the offered slots.</summary>
    public GameObject? storeButton;
    /// <summary>The pad's pick along the slots and the lanterns.</summary>
    public BoosterPick? pick;
    public Vector3 orgPosition;

    public int rainBowCount;
    public int superAimCount;
    public int superSwapCount;
    public int dragonEggCount;
    public int antiBadboonCount;
    public int antiDeathCount;
    public int antiLaternDrainCount;

    public bool isBubbleQueue;
    public bool isUsingAnti;

    public int _rainbowCount => rainBowCount;
    public int _superAimCount => superAimCount;
    public int _superSwapCount => superSwapCount;
    public int _dragonEggCount => dragonEggCount;
    public int _antiBadboonCount => antiBadboonCount;
    public int _antiDeathCount => antiDeathCount;
    public int _antiLaternDrainCount => antiLaternDrainCount;

    private GameplayController? Controller => gamePlayController ?? GameplayController.Instance;
    private CartController? Shop => shop ?? CartController.cartcontroller;

    protected override void Awake() => _instance = this;

    protected override void Start()
    {
        orgPosition = Transform.Position;
        Transform.Position = orgPosition with { Y = HiddenHeight };
        Ready = true;
    }

    /// <summary>The panel knows its place and waits out of view (or stands there) from its first frame on.</summary>
    public bool Ready { get; private set; }

    /// <summary>Slides the panel up from below the view into its place.</summary>
    public void SlideIn(float seconds)
    {
        SlidIn = true;
        World.Tweens.Move(GameObject, orgPosition, seconds);
    }

    /// <summary>
    /// The layout has put the panel in a new place: the place it slides to is where it stands now. A panel not slid in
    /// yet goes back out of view below it; one on its way arrives at once.
    /// </summary>
    public void Replaced()
    {
        orgPosition = Transform.Position;
        World.Tweens.Cancel(GameObject);
        if (!SlidIn) Transform.Position = orgPosition with { Y = HiddenHeight };
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    private GameObject?[]? _slots;

    /// <summary>The seven slots in booster order, a missing one null; read once, as the scene has set them.</summary>
    public GameObject?[] Slots => _slots ??= new[] { rainBow, superAim, superSwap, dragonBubble, antiBadboon, antiDeath, antiLaternDrain };

    public GameObject? SlotOf(BoosterType item) => (int)item < BoosterTable.StockedCount ? Slots[(int)item] : null;

    /// <summary>Shows the slots the level offers; false (and the whole panel hidden) when it offers none.</summary>
    public bool ShowBooster(List<int> suiTypes)
    {
        GameObject?[] slots = Slots;
        foreach (GameObject? slot in slots) slot?.SetActive(false);
        GetPromotion();
        bool any = false;
        for (int i = 0; i < BoosterTable.StockedCount; i++)
        {
            if (slots[i] is not { } slot || !suiTypes.Contains(BoosterTable.OfferCodes[i])) continue;
            slot.SetActive(true);
            UpdateBoosterItem(slot, ReadCount((BoosterType)i));
            any = true;
        }
        if (any) CentreShownSlots();
        else GameObject.SetActive(false);
        return any;
    }

    /// <summary>Canvas pixels between the centres of neighbouring slots.</summary>
    public float slotPitch = 46f;

    /// <summary>The slots stand in a column from the panel's top (beside a landscape column), not in a row.</summary>
    public bool Stacked { get; private set; }

    /// <summary>Turns the panel into a column of slots or a row of them, the panel's rectangle with it.</summary>
    public void Stack(bool stacked)
    {
        if (GetComponent<RectTransform>() is not { } panel) return;
        if (stacked != Stacked) panel.SizeDelta = new Vector2(panel.SizeDelta.Y, panel.SizeDelta.X);
        Stacked = stacked;
        CentreShownSlots();
    }

    /// <summary>
    /// The offered slots sit side by side in the middle of the panel, in booster order, the store button last; in a
    /// stacked panel one under another from its top.
    /// </summary>
    private void CentreShownSlots()
    {
        if (GetComponent<RectTransform>() is not { } panel) return;
        List<RectTransform> shown = Slots.Append(storeButton).Where(s => s is { ActiveSelf: true })
            .Select(s => s!.GetComponent<RectTransform>()).OfType<RectTransform>().ToList();
        Vector2 size = panel.SizeDelta;
        for (int k = 0; k < shown.Count; k++)
        {
            shown[k].AnchoredPosition = Stacked
                ? new Vector2(size.X / 2f, size.Y - (k + 0.5f) * slotPitch)
                : new Vector2(size.X / 2f + (k - (shown.Count - 1) / 2f) * slotPitch, size.Y / 2f);
        }
    }

    public void GetPromotion()
    {
        switch (GlobalData.Level)
        {
            case 12: SetBoosterProperties(rainBow, PersistentKeys.Rainbow, PersistentKeys.PromoRainbow); break;
            case 13: SetBoosterProperties(superAim, PersistentKeys.SuperAim, PersistentKeys.PromoSuperAim); break;
            case 14: SetBoosterProperties(superSwap, PersistentKeys.SuperSwap, PersistentKeys.PromoSuperSwap); break;
            case 22: SetBoosterProperties(dragonBubble, PersistentKeys.DragonEgg, PersistentKeys.PromoDragonEgg); break;
        }
    }

    /// <summary>Grants one free booster under a promotion key, once in all.</summary>
    public void SetBoosterProperties(GameObject? obj, string keyitem, string promotion)
    {
        if (SavedValues.EngineStore.GetInt(promotion) != 0) return;
        SavedValues.EngineStore.SetInt(promotion, 1);
        int count = SavedValues.Stock(keyitem) + 1;
        BoosterTable.WriteStock(keyitem, count);
        if (obj is not null) UpdateBoosterItem(obj, count);
    }

    /// <summary>Shows a stock on a slot: the count when above 0, otherwise an empty count and the buy sign.</summary>
    public void UpdateBoosterItem(GameObject obj, int itemNumber)
    {
        if (Display(obj) is not var (count, buySign)) return;
        bool owned = itemNumber > 0;
        if (count is not null)
        {
            count.GameObject.SetActive(owned);
            count.Phrase = owned ? Phrase.Number(itemNumber) : null;
        }
        buySign?.SetActive(!owned);
    }

    /// <summary>Spends one booster from a stock of <paramref name="itemCount"/>.</summary>
    public void SetBoosterItemCount(int itemCount, string keyItem, GameObject boosterItem)
    {
        int left = Math.Max(0, itemCount - 1);
        BoosterTable.WriteStock(keyItem, left);
        if (BoosterTable.BySlotName(boosterItem.Name) is { } item) SetCount(item, left);
        UpdateBoosterItem(boosterItem, left);
        Shop?.SetTextItem();
    }

    public void ShowStorePopup()
    {
        if (Shop is { } store) store.OpenStorePopup();
        else World.Log.Info("Store: no store in this scene");
    }

    private static (Text? count, GameObject? buySign)? Display(GameObject obj)
    {
        if (obj.Transform.ChildCount < 3) return null;
        Transform holder = obj.Transform.GetChild(2);
        Text? count = holder.ChildCount > 0 ? holder.GetChild(0).GameObject.GetComponent<Text>() : null;
        GameObject? buySign = holder.ChildCount > 1 ? holder.GetChild(1).GameObject : null;
        return (count, buySign);
    }

    /// <summary>Reads a booster's stock into its count field.</summary>
    public int ReadCount(BoosterType item)
    {
        int stock = BoosterTable.Stock(item);
        SetCount(item, stock);
        return stock;
    }

    public int CountOf(BoosterType item) => item switch
    {
        BoosterType.RAINBOW => rainBowCount,
        BoosterType.SUPERAIM => superAimCount,
        BoosterType.SUPERSWAP => superSwapCount,
        BoosterType.DRAGONEGG => dragonEggCount,
        BoosterType.ANTI_BADBOON => antiBadboonCount,
        BoosterType.ANTI_DEATH => antiDeathCount,
        BoosterType.ANTI_LATERNDRAIN => antiLaternDrainCount,
        _ => 0,
    };

    private void SetCount(BoosterType item, int n)
    {
        switch (item)
        {
            case BoosterType.RAINBOW: rainBowCount = n; break;
            case BoosterType.SUPERAIM: superAimCount = n; break;
            case BoosterType.SUPERSWAP: superSwapCount = n; break;
            case BoosterType.DRAGONEGG: dragonEggCount = n; break;
            case BoosterType.ANTI_BADBOON: antiBadboonCount = n; break;
            case BoosterType.ANTI_DEATH: antiDeathCount = n; break;
            case BoosterType.ANTI_LATERNDRAIN: antiLaternDrainCount = n; break;
        }
    }
}
