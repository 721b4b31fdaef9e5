using System.Numerics;
using Frolicorb.Frontend.Panels;
using Frolicorb.Gameplay;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Tweening;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation.Looks;
using Frolicorb.Presentation.SoundPlayback;
using Frolicorb.Store;
using Frolicorb.Store.Ads;
using Frolicorb.Tutorial;

namespace Frolicorb.Frontend;

/// <summary>
/// The game scene's own controls: the back key, pause and resume, the end-of-level panels and the scene changes
/// they lead to, and the rating prompt.
/// </summary>
public sealed partial class GameSceneController : Behaviour
{
    public const float PauseButtonDelaySeconds = 0.3f;
    public const float ResumeButtonDelaySeconds = 0.1f;
    public const string PauseButtonEffect = "ButtonEffect";

    public static GameSceneController? instance;

    public GameplayController? gamePlayController;
    public Transform? hud;
    /// <summary>The scene's coin store; may be absent.</summary>
    public CartController? shop;
    public GameObject? PauseMenu, RateMenu, WinMenu, LoseMenu, RefusedMenu;
    public GameObject? PopupBackground;
    public Button? PauseButton, ResumeButton;

    // a pause or resume asked for by a button waits a moment; until it runs, further requests are absorbed
    private Tween? _queuedToggle;

    /// <summary>A pause or resume has been asked for and has not happened yet.</summary>
    public bool ToggleQueued => _queuedToggle is { IsDone: false };

    protected override void Awake() => instance = this;

    // only a win in this scene may ask the level map for its unlock walk
    protected override void Start()
    {
        LevelSelectController.NewUnlockedLevel = -1;
        LevelSelectController.needUpdateMoveSquirrelIcon = false;
        if (gamePlayController is { } play)
        {
            play.WinStreak = WinCounter.LevelsWon(World);
            play.LevelEnded += OnLevelEnded;
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        if (gamePlayController is { } play) play.LevelEnded -= OnLevelEnded;
    }

    private CartController? Shop => shop ?? CartController.cartcontroller;

    protected override void Update()
    {
        // a full-screen advert takes the keys while it is up
        if (CommonLib.IsShowingFullScreen) return;
        InputState input = World.Input;
        bool storeOpen = Shop is { IsOpen: true };
        if (input.KeyPressed(Key.Escape)) UpdateBackClick();
        else if (!storeOpen && gamePlayController?.Controls.Pressed(input, Keys.ControlAction.Pause) == true) TogglePauseByKey();
        else if (!storeOpen && input.KeyPressed(Key.Enter)) UpdateEnterKey();
        // an unplugged pad pauses as a window losing focus does: the player's hands have left the game
        if (!storeOpen && (input.FocusLost || input.PadLeft)) PauseOnLostFocus();
        if (!storeOpen && InPlay) World.Ui.Focus.Claim();
    }

    /// <summary>The level is being played, no panel over it: the pad aims and shoots rather than moving a focus.</summary>
    private bool InPlay =>
        gamePlayController is { Phase.gamePaused: false } && !IsShown(RateMenu) && !PausePanelShowing
        && !IsShown(LoseMenu) && !IsShown(WinMenu) && !IsShown(RefusedMenu);

    /// <summary>
    /// The back key: the first of the pad's booster pick, a store popup (it lies over everything, an end panel's coin
    /// store too), the rating panel, the pause panel, an end panel (or a refused level's), the pause.
    /// </summary>
    public void UpdateBackClick()
    {
        if (LanternsBoosters.BoosterManager._instance?.pick is { IsOpen: true } pick) pick.Close();
        else if (Shop is { IsOpen: true } store) store.CloseTopmost();
        else if (IsShown(RateMenu)) HideRateMenu();
        else if (PausePanelShowing) ClosePause();
        else if (IsShown(LoseMenu) || IsShown(WinMenu) || IsShown(RefusedMenu)) GoToHomeScene();
        else PauseGame();
    }

    /// <summary>A coin counter was clicked: the coin store opens over whatever is shown.</summary>
    public void OpenCoinStore()
    {
        if (Shop is not { IsOpen: false } store) return;
        AudioClipManager.instance?.TapButton();
        store.OpenStorePopup();
    }

    /// <summary>
    /// The enter key takes the main button of the panel at rest on screen: the picked one on the pause panel (Resume
    /// unless Up or Down moved), next on the win panel, restart on the lose panel, back on a refused level's; a panel
    /// still sliding in takes nothing.
    /// </summary>
    public void UpdateEnterKey()
    {
        if (IsShown(RateMenu)) return;
        if (PausePanelShowing) PausePanel?.PressPicked();
        else if (AtRest(WinMenu)) WinMenu!.GetComponent<WinMenuController>()?.Next();
        else if (AtRest(LoseMenu)) LoseMenu!.GetComponent<LoseUIController>()?.Restart();
        else if (AtRest(RefusedMenu)) RefusedMenu!.GetComponent<LevelRefusedController>()?.Back();
    }

    private bool AtRest(GameObject? panel) => IsShown(panel) && !World.Tweens.IsTweening(panel!);

    private void TogglePauseByKey()
    {
        if (IsShown(RateMenu) || IsShown(LoseMenu) || IsShown(WinMenu) || IsShown(RefusedMenu)) return;
        if (PausePanelShowing) ClosePause();
        else PauseGame();
    }

    /// <summary>A window that loses focus pauses the level; a resume still on its way is called off.</summary>
    private void PauseOnLostFocus()
    {
        if (gamePlayController is not { } play) return;
        if (play.Phase.gamePaused && ToggleQueued) World.Tweens.Cancel(_queuedToggle);
        if (!play.Phase.gamePaused) PauseGame();
    }

    public void PauseButtonAction()
    {
        AudioClipManager.instance?.ReleaseButton();
        if (PauseButton?.GetComponent<Animator>() is { } effect && effect.HasState(PauseButtonEffect)) effect.Play(PauseButtonEffect);
        QueueToggle(PauseButtonDelaySeconds);
    }

    public void ResumeButtonAction()
    {
        AudioClipManager.instance?.ReleaseButton();
        QueueToggle(ResumeButtonDelaySeconds);
    }

    /// <summary>The back key on the pause panel.</summary>
    public void ClosePause()
    {
        AudioClipManager.instance?.ReleaseButton();
        QueueToggle(PauseButtonDelaySeconds);
        ResetPauseButtonScale();
    }

    /// <summary>Pauses or resumes at once, unless a pause or resume asked for a moment ago is still on its way.</summary>
    public void PauseGame()
    {
        if (ToggleQueued)
        {
            ResetPauseButtonScale();
            return;
        }
        Toggle();
    }

    private void QueueToggle(float delaySeconds)
    {
        if (ToggleQueued) return;
        _queuedToggle = World.Tweens.DelayedCallOn(this, delaySeconds, () =>
        {
            _queuedToggle = null;
            Toggle();
        });
    }

    /// <summary>The pause switch: refused before the level starts and once it ends; a tutorial waiting for the player refuses a pause, never a resume.</summary>
    private void Toggle()
    {
        ResetPauseButtonScale();
        if (gamePlayController is not { } play || !play.Phase.gameStarted || play.Phase.gameEnded) return;
        if (play.Phase.gamePaused && PausePanelShowing) Resume(play);
        else if (!play.Phase.gamePaused && !TutorialController.HoldsPause) Pause(play);
    }

    private void Pause(GameplayController play)
    {
        AudioClipManager.instance?.PopupApprear();
        play.RequestPause(this);
        PausePanel?.ShowPausePopup();
        if (PauseButton is not null) PauseButton.Enabled = false;
    }

    private void Resume(GameplayController play)
    {
        play.ReleasePause(this);
        PausePanel?.HidePausePopup();
        if (PauseButton is not null) PauseButton.Enabled = true;
    }

    /// <summary>A level that ends under the pause panel closes it: the end sequence's own panel takes over.</summary>
    private void OnLevelEnded(bool won)
    {
        World.Tweens.Cancel(_queuedToggle);
        _queuedToggle = null;
        if (gamePlayController is { } play && PausePanelShowing) Resume(play);
        else gamePlayController?.ReleasePause(this);
    }

    private void ResetPauseButtonScale()
    {
        if (PauseButton is not null) PauseButton.Transform.LocalScale = Vector3.One;
    }

    private bool PausePanelShowing => IsShown(PauseMenu) && PauseMenu!.GetComponent<PauseController>()?.IsShowing == true;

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

    private static bool IsShown(GameObject? panel) => panel is not null && panel.ActiveSelf;
}
