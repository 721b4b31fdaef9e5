using Frolicorb.Bots;
using Frolicorb.Frontend;
using Frolicorb.Gameplay;
using Frolicorb.Platform;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;
using Frolicorb.Presentation.SoundSynthesis;
using Frolicorb.Store.Ads;

namespace Frolicorb.Scenes;

/// <summary>
/// The game in a world: registers the four scenes in build order (the loading screen, the home screen, the level map,
/// the game scene), writes one log line per scene change, and opens the first scene. A run started on a level
/// (a tester's shortcut) lets N and B move to the next and previous level; with autoplay the bot plays every level in view.
/// </summary>
public sealed class GameApp
{
    private readonly World _world;
    private readonly FirstScene _first;
    private readonly bool _levelKeys;
    private readonly bool _autoplay;
    private Editor.Screen.LevelDropReceiver? _drops;

    public GameApp(World world, FirstScene first = FirstScene.Loading, int? level = null, bool autoplay = false)
    {
        _world = world;
        _first = level is null ? first : FirstScene.Level;
        _levelKeys = level is not null;
        _autoplay = autoplay;
        if (level is { } start) GlobalData.Level = Math.Clamp(start, 1, GameInfo.LevelCount);
        LoadingScreen.Register(world);
        HomeScreen.Register(world);
        LevelMap.Register(world);
        GameScene.Register(world, GameSceneOptionsNow);
        LevelEditor.EditorScreen.Register(world);
        MyLevelsScreen.Register(world);
        world.Scenes.SceneLoaded += OnSceneLoaded;
        LoadingSceneController.StepsFor = StepsFor;
        world.Ui.Focus.Ring = new FocusRing(ArtCatalog.Sprite(SpriteNames.PadFocusCorner), ArtCatalog.Sprite(SpriteNames.PadFocusEdge),
            PadArt.CornerBox / 2f, PadArt.Band / 2f, 4f);
        // the ads service is there before the home screen's first frame, which shows its banner
        CommonLib.Ensure(world);
    }

    public int Level => GlobalData.Level;

    /// <summary>The game scene plays the own level on its way in, if any, else the level of <see cref="GlobalData.Level"/>.</summary>
    private static GameSceneOptions GameSceneOptionsNow() => OwnLevelPlay.Current is { } own
        ? new GameSceneOptions { Level = Editor.OwnLevelRules.PlayedAs, Fixture = own.Data.Copy() }
        : new GameSceneOptions { Level = Math.Clamp(GlobalData.Level, 1, GameInfo.LevelCount) };

    /// <summary>A level board from outside the game (named on the command line) to take into My levels as the game opens, which then shows My levels.</summary>
    public string? ImportAtStart { get; init; }

    /// <summary>How far the host has come making the first screens' pictures (0 to 1): what the launch's loading screen waits for.</summary>
    public Func<float>? LaunchPreparation { get; init; }

    /// <summary>The languages the game can speak; the catalogues shipped beside the program unless given.</summary>
    public TextLibrary? Texts { get; init; }

    /// <summary>The languages the desktop asks for, most wanted first (none: English unless the settings chose one).</summary>
    public IReadOnlyList<string> SystemLanguages { get; init; } = Array.Empty<string>();

    /// <summary>The language asked for on the command line, for this run only.</summary>
    public string? LanguageForRun { get; init; }

    public void Open()
    {
        LanguageChoice.Start(_world, Texts ?? ShippedTexts.Get(_world.Log), SystemLanguages, LanguageForRun);
        // the notice of a save problem found while the world was made speaks the language just chosen
        _drops = Editor.Screen.LevelDropReceiver.Create(_world, SaveNotice.Create(_world));
        if (ImportAtStart is { } file) _drops.Import(file);
        switch (ImportAtStart is null ? _first : FirstScene.MyLevels)
        {
            case FirstScene.Home:
                _world.Scenes.LoadScene(SceneNames.Home);
                break;
            case FirstScene.Map:
                BranchPairSetup.ResetAllValue();
                _world.Scenes.LoadScene(SceneNames.LevelSelect);
                break;
            case FirstScene.Editor:
                _world.Scenes.LoadScene(SceneNames.Editor);
                break;
            case FirstScene.MyLevels:
                _world.Scenes.LoadScene(SceneNames.MyLevels);
                break;
            case FirstScene.Level:
                GlobalData.gameMode = GameMode.PUZZLE_MODE;
                _world.Scenes.LoadScene(SceneNames.Game);
                break;
            default:
                LoadingSceneController.NextSceneName = SceneNames.Home;
                _world.Scenes.LoadScene(SceneNames.Loading);
                break;
        }
    }

    /// <summary>
    /// What the loading screen waits for: on the way into a level the sounds, which every level needs; at the
    /// launch the pictures of the screens it opens on (the home screen's tune starts once its sound is made).
    /// </summary>
    private IReadOnlyList<LoadingStep> StepsFor(string scene)
    {
        if (scene == SceneNames.Game) return new[] { new LoadingStep(Tr.Text("loading", "Tuning the sounds"), () => SoundBank.PreparationProgress) };
        return LaunchPreparation is { } pictures
            ? new[] { new LoadingStep(Tr.Text("loading", "Painting the pictures"), pictures) }
            : Array.Empty<LoadingStep>();
    }

    private void OnSceneLoaded(Scene scene)
    {
        _world.Log.Info("scene: " + scene.Name);
        if (scene.Name != SceneNames.Game) return;
        if (_levelKeys) new GameObject(_world, "GameAppKeys").AddComponent<LevelKeys>().app = this;
        if (_autoplay && GameplayController.Instance is { IsAlive: true } controller)
        {
            var bot = new GameObject(_world, "Autoplay");
            AutoplayDriver driver = bot.AddComponent<AutoplayDriver>();
            driver.controller = controller;
            AutoplayLog log = bot.AddComponent<AutoplayLog>();
            (log.controller, log.driver) = (controller, driver);
        }
    }

    internal void OnKeys(InputState input)
    {
        int step = input.KeyPressed(Key.N) ? 1 : input.KeyPressed(Key.B) ? -1 : 0;
        if (step == 0) return;
        int next = Math.Clamp(GlobalData.Level + step, 1, GameInfo.LevelCount);
        if (next == GlobalData.Level) return;
        GlobalData.Level = next;
        _world.Scenes.LoadScene(SceneNames.Game);
    }

    /// <summary>Listens for the level keys inside the scene.</summary>
    private sealed class LevelKeys : Behaviour
    {
        public GameApp? app;

        protected override void Update() => app?.OnKeys(World.Input);
    }
}
