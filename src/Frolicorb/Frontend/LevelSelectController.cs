using System.Numerics;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation.SoundPlayback;
using Frolicorb.Store;
using Frolicorb.Store.Ads;

namespace Frolicorb.Frontend;

/// <summary>
/// The level map: places the view on the last visited level (or the highest unlocked one), fades in, walks the
/// player's icon to a level a win has just opened, and starts levels through the play dialog. Its class-level
/// fields carry the last visit, the walk and the booster choices from scene to scene for the whole run.
/// </summary>
public sealed partial class LevelSelectController : Behaviour
{
    public const float BackToHomeDelaySeconds = 0.3f;
    public static readonly Vector3 ShineOffset = new(0f, 0.015f, 0f);

    public static LevelSelectController? _instance;
    public static int LastVisit = -1;
    public static int CurrentID = -1;
    public static int NewUnlockedLevel = -1;
    public static bool needUpdateMoveSquirrelIcon;
    public static int LastButtonID = -1, newButtonID = -1;
    public static SelectLevel? HighestButton;
    public static int QueuedLevel, QueuedStar;
    public static bool needShowPlayDialog;
    public static bool FinishedSetup;
    public static bool needPlayFadeIn;

    public CartController? shop;
    public Canvas? gui;
    public ScrollRect? scrollRect;
    public RectTransform? rt;
    public GameObject? FadeInScene;
    public GameObject? SquirrelIcon, Shine;
    public Vector3 ICON_OFFSET = new(0f, 0.65f, 0f);
    public BranchPairSetup? mapLoader;
    public SelectLevel? IconPos;
    public bool FinishedMoveSquirrelIcon = true, FinishFadeIn = true;
    public bool FinishedPositioning;
    public float firstPositionY;

    // a tapped level holds the map still until its dialog closes or its level starts
    private bool _choosing;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    protected override void Start()
    {
        shop ??= CartController.cartcontroller;
        CommonLib._instance?.HideBanner();
        UseSuperAimBooster = UseSuperSwapBooster = false;
        FinishedPositioning = false;
        if (scrollRect is not null) scrollRect.OnValueChanged += _ => OnValueChage();
        mapLoader?.SetLastPos();
        if (NewUnlockedLevel != -1) EnterAfterWin();
        else EnterOnCurrentLevel();
        LoadMap(true);
        SetRemainCoin();
    }

    /// <summary>After a win that opened a level: the view and the icon on the level just won, the walk to come.</summary>
    private void EnterAfterWin()
    {
        SelectLevel? button = mapLoader?.GetButton(LastVisit, true, true);
        if (button is null) return;
        focusViewToCurrentObject(button);
        Place(Shine, button, ShineOffset);
        Place(SquirrelIcon, button, ICON_OFFSET);
        IconPos = button;
    }

    private void EnterOnCurrentLevel()
    {
        SelectLevel? button = LastVisit == -1 ? HighestButton : mapLoader?.GetButton(LastVisit, true, true);
        if (button is null) return;
        button.SetCurrent(true);
        Shine?.SetActive(true);
        Place(Shine, button, ShineOffset);
        Place(SquirrelIcon, button, ICON_OFFSET);
        IconPos = button;
        CurrentID = button.ID;
        focusViewToCurrentObject(button);
        FinishedPositioning = true;
    }

    protected override void Update()
    {
        // the map's own focus is the pad's; the play dialog's and the store's buttons take the interface's
        if (!IsPlayDialogOpen && !StoreOpen && !CommonLib.IsShowingFullScreen) World.Ui.Focus.Claim();
        if (!FinishedSetup) return;
        if (needPlayFadeIn)
        {
            needPlayFadeIn = false;
            StartCoroutine(FadeIn());
        }
        if (!FinishFadeIn) return;
        if (needUpdateMoveSquirrelIcon)
        {
            needUpdateMoveSquirrelIcon = false;
            StartCoroutine(MoveSquirrelIcon());
        }
        InputState input = World.Input;
        // a full-screen advert takes the keys while it is up; an open store takes all but the back key
        if (CommonLib.IsShowingFullScreen) return;
        if (input.KeyPressed(Key.Escape)) BackPress();
        else if (!StoreOpen) UpdateKeys(input);
        UpdatePad(input);
        if (needShowPlayDialog && FinishedSetup && FinishedMoveSquirrelIcon) OpenPlayDialog();
    }

    /// <summary>The back key: the play dialog, else home when no store popup is open, else the store's topmost popup.</summary>
    private void BackPress()
    {
        if (IsPlayDialogOpen && !StoreOpen) ClosePlayDialog();
        else if (!StoreOpen) World.Scenes.LoadSceneAsync(SceneNames.Home);
        else shop!.CloseTopmost();
    }

    private bool StoreOpen => shop is { IsAlive: true, IsOpen: true };

    /// <summary>The home button: a tap, then home.</summary>
    public void BackToHomeScene()
    {
        AudioClipManager.instance?.TapButton();
        Invoke(() => World.Scenes.LoadSceneAsync(SceneNames.Home), BackToHomeDelaySeconds);
    }

    /// <summary>The coin counter was clicked: the coin store opens, unless a popup or a level's choice is under way.</summary>
    public void OpenCoinStore()
    {
        if (shop is null || StoreOpen || IsPlayDialogOpen || _choosing || !FinishedMoveSquirrelIcon) return;
        AudioClipManager.instance?.TapButton();
        shop.OpenStorePopup();
    }

    /// <summary>The scroll view moved: lay out the pages around the view.</summary>
    public void OnValueChage() => LoadMap(false);

    /// <summary>Lays out the pages for the view where it is now; the first layout of a scene places all twelve.</summary>
    public void LoadMap(bool first)
    {
        if (rt is null || mapLoader is null) return;
        float y = rt.AnchoredPosition.Y;
        bool up = y < firstPositionY;
        firstPositionY = y;
        int c = MapLayout.CurrentPage(y);
        if (first) mapLoader.StarFirstLoad(c);
        else mapLoader.LoadOnValueChanged(c, up);
        mapLoader.StartSetupMap(c, up);
        FinishedSetup = true;
    }

    /// <summary>Puts <paramref name="button"/> in the middle of the view, as near as the map's ends allow.</summary>
    public void focusViewToCurrentObject(SelectLevel button)
    {
        if (rt is null) return;
        rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, FocusHeightOf(button));
        firstPositionY = rt.AnchoredPosition.Y;
    }

    private float FocusHeightOf(SelectLevel button)
    {
        float height = ButtonHeight(button);
        float viewport = scrollRect?.Viewport?.RectSize.Y ?? scrollRect?.GetComponent<RectTransform>()?.RectSize.Y ?? MapLayout.PageHeight;
        return MapLayout.FocusHeight(height, viewport);
    }

    /// <summary>How high the button's centre sits above the map's bottom: its own height in its group, plus the group's.</summary>
    private static float ButtonHeight(SelectLevel button)
    {
        float b = button.GetComponent<RectTransform>()?.AnchoredPosition.Y ?? 0f;
        float g = button.Transform.Parent?.GameObject.GetComponent<RectTransform>()?.AnchoredPosition.Y ?? 0f;
        return b + g;
    }

    public void SetActiveObject(bool status)
    {
        Shine?.SetActive(status);
        SquirrelIcon?.SetActive(status);
    }

    /// <summary>A tap on a level: the map holds still and the shine comes over; false while another choice is under way.</summary>
    public bool Choose(SelectLevel button)
    {
        if (_choosing || IsPlayDialogOpen) return false;
        _choosing = true;
        scrollRect?.StopMovement();
        SetScrolling(false);
        Place(Shine, button, ShineOffset);
        Shine?.SetActive(true);
        return true;
    }

    /// <summary>Gives the button of <paramref name="level"/> the current look or the plain one, when its page is shown.</summary>
    public void Restyle(int level, bool current) => mapLoader?.ShownButton(level)?.SetCurrent(current);

    private void SetScrolling(bool enabled)
    {
        if (scrollRect is null) return;
        if (!enabled) scrollRect.StopMovement();
        scrollRect.Enabled = enabled;
    }

    private static void Place(GameObject? obj, SelectLevel button, Vector3 offset)
    {
        if (obj is not null) obj.Transform.Position = button.Transform.Position + offset;
    }
}
