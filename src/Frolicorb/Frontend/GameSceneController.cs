using System.Collections;
using Frolicorb.Frontend.Panels;
using Frolicorb.Gameplay;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation.Looks;
using Frolicorb.Presentation.Sound;
using Frolicorb.Store;
using Frolicorb.Store.Ads;
using Frolicorb.Tutorial;

namespace Frolicorb.Frontend;

/// <summary>
/// The game scene's own controls: pause and resume, the back key, the end-of-level panels and their actions.
/// Until the level map and the home screen exist, every scene change opens a level's game scene.
/// </summary>
public sealed class GameSceneController : Behaviour
{
    public static GameSceneController? instance;

    /// <summary>Opens the game scene on a level; the application sets it. Without it a change is only logged.</summary>
    public static Action<int>? OpenLevel;

    public GameplayController? gamePlayController;
    public Transform? hud;
    public GameObject? PauseMenu, RateMenu, WinMenu, LoseMenu, RefusedMenu;
    public GameObject? PopupBackground;
    public Button? PauseButton;
    /// <summary>The scene's coin store; may be absent.</summary>
    public CartController? shop;
    public IEnumerator? queuedRoutine;

    protected override void Awake() => instance = this;

    // only a win in this scene may ask the level map for its unlock animation
    protected override void Start()
    {
        LevelResultSaver.NewUnlockedLevel = -1;
        LevelResultSaver.needUpdateMoveSquirrelIcon = false;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private CartController? Shop => shop ?? CartController.cartcontroller;

    protected override void Update()
    {
        // a full-screen advert takes the keys while it is up
        if (CommonLib.IsShowingFullScreen) return;
        InputState input = World.Input;
        bool storeOpen = Shop is { IsOpen: true };
        if (input.KeyPressed(Key.Escape)) UpdateBackClick();
        else if (!storeOpen && (input.KeyPressed(Key.F1) || input.KeyPressed(Key.P))) TogglePauseByKey();
        if (!storeOpen && input.FocusLost && gamePlayController is { gamePaused: false }) PauseGame();
    }

    public void UpdateBackClick()
    {
        if (IsShown(RateMenu)) HideRateMenu();
        else if (IsShown(PauseMenu) && PausePanel?.IsShowing == true) ClosePause();
        else if (IsShown(LoseMenu) || IsShown(WinMenu)) GoToHomeScene();
        else if (Shop is not { IsOpen: true } store) PauseGame();
        else store.CloseTopmost();
    }

    private void TogglePauseByKey()
    {
        if (IsShown(PauseMenu) && PausePanel?.IsShowing == true) ClosePause();
        else PauseGame();
    }

    public void PauseButtonAction()
    {
        AudioClipManager.instance?.ReleaseButton();
        Invoke(PauseGame, 0.3f);
    }

    public void ResumeButtonAction()
    {
        AudioClipManager.instance?.ReleaseButton();
        Invoke(PauseGame, 0.1f);
    }

    public void ClosePause()
    {
        AudioClipManager.instance?.ReleaseButton();
        Invoke(PauseGame, 0.3f);
        if (PauseButton is not null) PauseButton.Transform.LocalScale = System.Numerics.Vector3.One;
    }

    /// <summary>Toggles the pause; refused before play starts and once the level is ending.</summary>
    public void PauseGame()
    {
        if (PauseButton is not null) PauseButton.Transform.LocalScale = System.Numerics.Vector3.One;
        if (gamePlayController is not { } play || !play.gameStarted || play.gameEnded) return;
        if (play.gamePaused && PausePanel?.IsShowing == true)
        {
            play.ReleasePause(this);
            PausePanel.HidePausePopup();
            if (PauseButton is not null) PauseButton.Enabled = true;
            return;
        }
        // a tutorial waiting for the player refuses a pause, never a resume
        if (play.gamePaused || TutorialController.HoldsPause) return;
        AudioClipManager.instance?.PopupApprear();
        play.RequestPause(this);
        PausePanel?.ShowPausePopup();
        if (PauseButton is not null) PauseButton.Enabled = false;
    }

    private PauseController? PausePanel
    {
        get
        {
            PauseMenu ??= MakePanel(BubblePrefabManager._instance?.UIPausePrefab);
            return PauseMenu?.GetComponent<PauseController>();
        }
    }

    public void SetPauseButtonInteractable(bool interactable)
    {
        if (PauseButton is not null) PauseButton.Interactable = interactable;
    }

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

    /// <summary>The rating prompt; without a rating panel the handed routine runs at once.</summary>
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
        RateMenu.Transform.Position = Board.Const.back;
        RateMenu.SetActive(true);
        World.Tweens.Move(RateMenu, System.Numerics.Vector3.Zero, 0.4f);
    }

    public void HideRateMenu()
    {
        RateMenu?.SetActive(false);
        IEnumerator? next = queuedRoutine;
        queuedRoutine = null;
        if (next is not null) StartCoroutine(next);
    }

    public void DoAction(int index) => StartCoroutine(WaitToShowInterstitial(index));

    public IEnumerator WaitToShowInterstitial(int index)
    {
        switch (index)
        {
            case 0: NextLevel(); break;
            case 1: RestartLevel(); break;
            case 2: GoToHomeScene(); break;
        }
        yield break;
    }

    public void NextLevel()
    {
        if (GlobalData.gameMode != GameMode.PUZZLE_MODE) return;
        if (GlobalData.Level >= PersistentKeys.LastLevel)
        {
            GoToHomeScene();
            return;
        }
        GlobalData.Level += 1;
        World.EngineStore.SetInt(PersistentKeys.LastVisitedLevel, GlobalData.Level);
        Open(GlobalData.Level);
    }

    public void RestartLevel()
    {
        AudioClipManager.instance?.ReleaseButton();
        Open(GlobalData.Level);
    }

    /// <summary>Back to the map; until there is one, the highest unlocked level opens.</summary>
    public void GoToHomeScene()
    {
        AudioClipManager.instance?.ReleaseButton();
        Open(SavedValues.HighestUnlockedLevel());
    }

    private void Open(int level)
    {
        if (OpenLevel is { } open) open(level);
        else World.Log.Info($"No game scene to open level {level} in.");
    }

    private GameObject? MakePanel(Template? template)
    {
        if (template is null) return null;
        GameObject panel = GameObject.Instantiate(template, hud);
        panel.Transform.LocalScale = System.Numerics.Vector3.One;
        panel.SetActive(false);
        return panel;
    }

    private static bool IsShown(GameObject? panel) => panel is not null && panel.ActiveSelf;
}
