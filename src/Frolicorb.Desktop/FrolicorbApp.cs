using Frolicorb.Bots;
using Frolicorb.Desktop.Audio;
using Frolicorb.Desktop.Hosting;
using Frolicorb.Desktop.Rendering;
using Frolicorb.Frontend;
using Frolicorb.Gameplay;
using Frolicorb.Platform;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Texts;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;
using Frolicorb.Presentation.Art.Scenery;
using Frolicorb.Presentation.SoundPlayback;
using Frolicorb.Presentation.SoundSynthesis;
using Frolicorb.Scenes;

namespace Frolicorb.Desktop;

/// <summary>
/// The game as a program: the loading screen, then the home screen; or, for testing, straight on a level or in the
/// home screen or the map, with the bot at the shooter on request; without music for a run that asks for none; with
/// a scripted pad in place of a real one for a run that gives a pad script.
/// </summary>
public sealed class FrolicorbApp(int? level, string? scene, bool autoplay, bool noMusic = false, bool paused = false,
    string? language = null, PadScriptPlayer? padScript = null, string? openFile = null) : IGameApp
{
    // the host keeps what it uploads: the painter need not keep the pixels too
    public ISpritePainter Painter { get; } = new CompositeSpritePainter(new ArtPainter(keepPictures: false));

    public ISceneryPainter SceneryPainter { get; } = new SceneryPainter();

    public string? FirstScenery => level is { } first ? SceneryNames.Theme(LevelThemes.Of(first)) : scene == "map" ? null : SceneryNames.Home;

    // the panels and their buttons appear all at once when a menu opens: painted ahead, opening one never waits;
    // the home screen's logo is the first frame's own picture, painted for it, and not held in play before
    // (both lists are made when first asked for, away from the way to the window)
    public IReadOnlyList<Sprite> SpritesToPaintAhead => PaintedAhead.Value;

    private static readonly Lazy<Sprite[]> PaintedAhead = new(() =>
        ArtCatalog.AllSpriteNames.Where(n => n.StartsWith("ui/", StringComparison.Ordinal) && n != SpriteNames.Logo)
            .Select(ArtCatalog.Sprite).ToArray());

    private static readonly Lazy<HashSet<string>> PaintedNames = new(() => ArtCatalog.AllSpriteNames.ToHashSet(StringComparer.Ordinal));

    public bool OpensAsLaunched => level is null && scene is null;

    public Sprite? SpriteNamed(string name) => PaintedNames.Value.Contains(name) ? ArtCatalog.Sprite(name) : null;

    public void Build(World world, Func<float> preparation, bool prepared)
    {
        AudioClipManager.MusicOffThisRun = noMusic;
        // a run nobody hears makes no sound at all
        if (world.Audio is not UnheardAudioDevice) StartUpWork = SoundBank.PrepareAllInBackground();
        FirstScene first = scene switch
        {
            "home" => FirstScene.Home,
            "map" => FirstScene.Map,
            "editor" => FirstScene.Editor,
            "mine" => FirstScene.MyLevels,
            // a launch shows the loading screen while the home screen's pictures are made, and the home screen at
            // once when they were all made while the window opened; the sounds are made meanwhile, and the home
            // screen does not wait for them (its tune starts when it is ready)
            _ => prepared ? FirstScene.Home : FirstScene.Loading,
        };
        Editor.Screen.EditorServices.Current = new Editor.Screen.EditorServices
        {
            Workers = new ProcessMeasureWorkers(world.Log),
            PicturesFolder = Path.GetDirectoryName(PicturesFolder.Find(Environment.GetEnvironmentVariable)),
        };
        new GameApp(world, first, level, autoplay)
        {
            LaunchPreparation = preparation,
            Texts = ShippedTexts.Get(world.Log),
            SystemLanguages = SystemLanguage.Wanted(Environment.GetEnvironmentVariable),
            LanguageForRun = language,
            ImportAtStart = openFile,
        }.Open();
        padScript?.Bind(world);
    }

    public Func<PadState>? ScriptedPad => padScript is null ? null : padScript.Read;

    public string? TakeScreenshotWish() => padScript?.TakeScreenshotWish();

    public int ExitStatus => padScript is { Failed: true } ? 1 : 0;

    public Task StartUpWork { get; private set; } = Task.CompletedTask;

    public bool HasArrived(World world) =>
        level is null ? world.Scenes.ActiveSceneName != SceneNames.Loading : GameplayController.Instance is not null;

    /// <summary>
    /// On a level asked for, the level once play has begun, left alone (or paused, when asked); otherwise the home
    /// screen (or the scene asked for).
    /// </summary>
    public bool SettleForIdle(World world)
    {
        if (level is null) return world.Scenes.ActiveSceneName != SceneNames.Loading;
        if (GameplayController.Instance is not { Phase.gameStarted: true } play) return false;
        if (!paused) return true;
        if (!play.Phase.gamePaused) GameSceneController.instance?.PauseGame();
        return play.Phase.gamePaused;
    }
}
