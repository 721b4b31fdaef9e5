using System.Numerics;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Tweening;
using Frolicorb.Presentation.SoundPlayback;
using Frolicorb.Store.Ads;

namespace Frolicorb.Frontend;

/// <summary>
/// The home screen: Play (straight into level 1 for a new player, to the map for a returning one), the options
/// button with the music and sound switches and the settings button sliding out of it, the rating popup, and the
/// back key, which closes what is open and otherwise quits.
/// </summary>
public sealed class HomeScene : Behaviour
{
    public const float RatePopupSeconds = 0.5f;
    public const int RateButtonFromWins = 10;
    public static readonly Vector3 RatePopupEnter = new(-6f, 0f, 0f);
    public static readonly Vector3 RatePopupLeave = new(6f, 0f, 0f);

    public GameObject? OptionMenu;
    public GameObject? music, sound, settings;
    public GameObject? btnRate;
    public GameObject? popupRate;
    public GameObject? background;
    public SettingsPanel? settingsPanel;
    public Vector3 musicstep = new(2.5f, 0f, 0f);
    public Vector3 soundstep = new(1.3f, 0f, 0f);
    public Vector3 settingsstep = new(3.7f, 0f, 0f);
    /// <summary>The switches' closed places, in their parent's canvas pixels.</summary>
    public Vector3 musicPos, soundPos, settingsPos;
    public float movingtime = 0.2f;
    public bool isOpen;

    // the switches move in their parent's canvas pixels, so a window resized while they are out keeps them in place
    protected override void Start()
    {
        musicPos = PositionOf(music);
        soundPos = PositionOf(sound);
        settingsPos = PositionOf(settings);
        bool rateShown = RatingLink.Available && World.EngineStore.GetInt(PersistentKeys.WinStreak) > RateButtonFromWins
                         && !World.Progress.GetBool(PersistentKeys.Rated, false);
        btnRate?.SetActive(rateShown);
        AudioClipManager.instance?.PlayMenuMusic();
        CommonLib._instance?.ShowBanner();
    }

    protected override void Update()
    {
        if (CommonLib.IsShowingFullScreen) return;
        InputState input = World.Input;
        if (input.KeyPressed(Key.Escape)) BackPress();
        else if ((input.KeyPressed(Key.Enter) || input.KeyPressed(Key.Space)) && !AnythingOpen) PlayHome();
    }

    private bool AnythingOpen => settingsPanel is { IsOpen: true } || IsShown(popupRate);

    /// <summary>The back key: the settings, else the options, else the rating popup, else the game ends.</summary>
    public void BackPress()
    {
        if (settingsPanel is { IsOpen: true } panel) panel.Back();
        else if (IsShown(OptionMenu)) HideOptionMenu();
        else if (IsShown(popupRate)) CloseRateMenu();
        else Quit();
    }

    /// <summary>Both stores are on disk before the program ends: the engine store writes through, the progress file is flushed.</summary>
    private void Quit()
    {
        World.Progress.Flush();
        World.Log.Info("Leaving the game from the home screen.");
        World.App.Quit();
    }

    public void PlayHome()
    {
        AudioClipManager.instance?.ReleaseButton();
        if (World.Progress.GetBool(PersistentKeys.LevelUnlocked(2), false))
        {
            GotoLevelScene();
            return;
        }
        GlobalData.gameMode = GameMode.PUZZLE_MODE;
        GlobalData.Level = 1;
        LevelSelectController.LastVisit = 1;
        LoadingSceneController.AsyncLoadScene(SceneNames.Game, true);
    }

    public void GotoLevelScene() => Invoke(doGotoLevelScene, 0.01f);

    /// <summary>Create: the level editor on an empty board.</summary>
    public void OpenEditor()
    {
        AudioClipManager.instance?.ReleaseButton();
        Editor.Screen.EditorSession.Open(Editor.Screen.EditorSession.NewDraft(World), null, SceneNames.Home);
        World.Scenes.LoadScene(SceneNames.Editor);
    }

    /// <summary>My levels: the player's own levels.</summary>
    public void OpenMyLevels()
    {
        AudioClipManager.instance?.ReleaseButton();
        World.Scenes.LoadScene(SceneNames.MyLevels);
    }

    public void doGotoLevelScene()
    {
        BranchPairSetup.ResetAllValue();
        World.Scenes.LoadScene(SceneNames.LevelSelect);
    }

    /// <summary>The options button: the switches slide out one after another; pressed again once they are out, they slide back.</summary>
    public void ShowOptionMenu()
    {
        if (isOpen)
        {
            HideOptionMenu();
            return;
        }
        AudioClipManager.instance?.ReleaseButton();
        OptionMenu?.SetActive(true);
        Slide(music, musicPos + InParent(music, musicstep), 0f, Ease.OutCirc);
        Slide(settings, settingsPos + InParent(settings, settingsstep), 0f, Ease.OutCirc);
        Tween? last = Slide(sound, soundPos + InParent(sound, soundstep), movingtime * 0.5f, Ease.OutCirc);
        if (last is null) isOpen = true;
        else last.OnComplete(() => isOpen = true);
    }

    public void HideOptionMenu()
    {
        AudioClipManager.instance?.ReleaseButton();
        Slide(sound, soundPos, 0f, Ease.InCirc);
        Slide(settings, settingsPos, 0f, Ease.InCirc);
        Tween? last = Slide(music, musicPos, movingtime * 0.5f, Ease.InCirc);
        if (last is null) CloseOptions();
        else last.OnComplete(CloseOptions);
    }

    private void CloseOptions()
    {
        OptionMenu?.SetActive(false);
        isOpen = false;
    }

    public void OpenSettings()
    {
        AudioClipManager.instance?.ReleaseButton();
        settingsPanel?.Open();
    }

    public void ShowRateMene()
    {
        background?.SetActive(true);
        if (popupRate is null) return;
        World.Tweens.Cancel(popupRate);
        popupRate.Transform.Position = RatePopupEnter;
        popupRate.SetActive(true);
        World.Tweens.Move(popupRate, Vector3.Zero, ReducedMotion.Seconds(RatePopupSeconds)).SetEase(Ease.OutBack);
    }

    public void CloseRateMenu()
    {
        if (popupRate is null)
        {
            background?.SetActive(false);
            return;
        }
        World.Tweens.Cancel(popupRate);
        World.Tweens.Move(popupRate, RatePopupLeave, ReducedMotion.Seconds(RatePopupSeconds)).SetEase(Ease.InBack).OnComplete(() =>
        {
            popupRate.SetActive(false);
            background?.SetActive(false);
        });
    }

    /// <summary>The rating popup's rate button: the game's page, the prompts stop, the popup goes at once.</summary>
    public void ShowRate()
    {
        RatingLink.Open(World);
        RatingLink.RecordRated(World);
        if (popupRate is not null) World.Tweens.Cancel(popupRate);
        popupRate?.SetActive(false);
        background?.SetActive(false);
        btnRate?.SetActive(false);
    }

    private Tween? Slide(GameObject? button, Vector3 to, float delay, Ease ease)
    {
        if (button is null) return null;
        World.Tweens.Cancel(button);
        return World.Tweens.MoveLocal(button, to, ReducedMotion.Seconds(movingtime)).SetDelay(ReducedMotion.Seconds(delay)).SetEase(ease);
    }

    private static Vector3 PositionOf(GameObject? obj) => obj?.Transform.LocalPosition ?? Vector3.Zero;

    /// <summary>A step given in world units, in the parent's own units at the current screen size.</summary>
    private static Vector3 InParent(GameObject? obj, Vector3 worldStep)
    {
        float scale = obj?.Transform.Parent?.LossyScale.X ?? 1f;
        return scale == 0f ? worldStep : worldStep / scale;
    }

    private static bool IsShown(GameObject? obj) => obj is not null && obj.ActiveSelf;
}
