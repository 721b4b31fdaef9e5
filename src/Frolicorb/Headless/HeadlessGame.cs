using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Bots;
using Frolicorb.Gameplay;
using Frolicorb.Platform;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Audio;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Rendering;
using Frolicorb.Scenes;
using Frolicorb.Tutorial;

namespace Frolicorb.Headless;

/// <summary>
/// Plays a level headless through the real frame loop: builds the game scene for a level and a seed, steps until play
/// starts, aims with scripted pointer input and steps until each shot has settled.
/// </summary>
public sealed class HeadlessGame
{
    /// <summary>Frames a shot may take to settle (a long element chain included) before the harness gives up waiting.</summary>
    public const int SettleFrameLimit = 60 * 30;
    public const int StartFrameLimit = 60 * 10;
    private const float AimReach = 2f;

    private readonly ScriptedInput _input = new();

    /// <summary>
    /// A level in a world of its own; <paramref name="screen"/> is the game screen in pixels, the 480 × 800 design
    /// screen when not given, or the screen is fitted into a <paramref name="window"/> of that size as the desktop's is;
    /// the level files are those of <paramref name="dataFolder"/> when given.
    /// </summary>
    public HeadlessGame(int level, int seed = 1, MapData? fixture = null, ILogSink? log = null, IAudioDevice? audio = null,
        string? saveFolder = null, IReadOnlyList<TutorialItem>? tutorials = null, (int width, int height)? screen = null,
        string? dataFolder = null, (int width, int height)? window = null)
    {
        World = new World(new WorldOptions
        {
            Seed = seed,
            SaveFolder = saveFolder,
            Input = _input,
            Audio = audio ?? new SilentAudioDevice(),
            LogSink = log ?? new ConsoleLogSink { MinimumLevel = LogLevel.Error },
            ScreenWidth = screen?.width ?? 480,
            ScreenHeight = screen?.height ?? 800,
        });
        if (window is { } shown) World.Screen.ShowIn(shown.width, shown.height);
        var options = new GameSceneOptions { Level = level, Fixture = fixture, Tutorials = tutorials, DataFolder = dataFolder };
        GameScene.Register(World, () => options);
        World.Scenes.LoadScene(GameScene.Name);
        Controller = GameplayController.Instance!;
        Level = level;
    }

    public int Level { get; }

    /// <summary>
    /// The level file's name and why the game refused it, once the catalogue has read the files (in the first frame);
    /// null while they are unread and for a level that can be played.
    /// </summary>
    public string? Refusal
    {
        get
        {
            if (Frames == 0 || Controller.dataList is not { } catalogue) return null;
            string file = Path.GetFileName(MapDataList.LevelFileName(Level)) + ".json";
            if (catalogue.Record(Level) is not { } data) return $"{file}: level {Level} is not in the catalogue";
            return data.IsPlayable ? null : $"{file}: {data.Problem}";
        }
    }

    /// <summary>Steps the first frame, in which the level files are read, unless it ran; returns the level's refusal, if any.</summary>
    public string? ReadLevelFiles()
    {
        if (Frames == 0) Step();
        return Refusal;
    }

    public World World { get; }
    public ScriptedInput Input => _input;
    public GameplayController Controller { get; }
    public BubbleBoard Board => Controller._bubbleBoard!;
    public GameManager Manager => GameManager.instance!;
    public int Frames { get; private set; }

    /// <summary>When set, every step ends with what a player does for a waiting tutorial: the bots play this way.</summary>
    public bool FollowsTutorials { get; set; }

    public bool Ended => Controller.Phase.gameEnded;
    public bool Won => Ended && Manager.result >= Manager.targetPanda;
    public int MovesShown => Controller.MovesShown;
    public int Shots => Controller.Shooter.SHOOT_COUNT;

    /// <summary>
    /// Ready for the next shot: play runs, nothing flies or moves, the loaded bubble rests in its slot, and no help
    /// panel waits for the click that closes it (that click would be taken by the panel, not the shooter).
    /// </summary>
    public bool ReadyToShoot =>
        Controller is { Phase.gameStarted: true, Phase.gameEnded: false, Phase.gamePaused: false, ShooterAtRest: true, Shooter.shootDelay: <= 0f }
        && Controller.Shooter._waitingBubble is not { isMoving: true } && !TutorialController.HoldsShooter && !TutorialController.IsWaiting && !TutorialController.PanelTakesClicks;

    /// <summary>Called after every frame the harness steps: a watcher (the soak's) may stop a run from here by throwing.</summary>
    public Action? AfterStep { get; set; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Step();
            Frames++;
            if (FollowsTutorials) TutorialFollower.Act(Controller);
            AfterStep?.Invoke();
        }
    }

    /// <summary>Steps until <paramref name="condition"/> holds; false when it did not within <paramref name="limit"/> frames.</summary>
    public bool StepUntil(Func<bool> condition, int limit)
    {
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public bool StepUntilPlayStarts() => StepUntil(() => Controller.Phase.gameStarted || Controller.Phase.gameEnded, StartFrameLimit);

    public bool StepUntilReady() => StepUntil(() => ReadyToShoot || Controller.Phase.gameEnded, SettleFrameLimit);

    public Vector2 ToScreen(Vector3 world)
    {
        Camera cam = World.MainCamera!;
        Vector3 s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>A world point on the aim at <paramref name="angle"/> degrees from the loaded slot.</summary>
    public Vector3 AimPoint(float angle)
    {
        Vector3 o = Controller.LoadedPosition!.Position;
        float rad = angle * GameMath.Deg2Rad;
        return new Vector3(o.X + MathF.Cos(rad) * AimReach, o.Y + MathF.Sin(rad) * AimReach, 0f);
    }

    /// <summary>Presses at a world point, holds it for a frame and releases it there.</summary>
    public void PressAndRelease(Vector3 world, int heldFrames = 2)
    {
        Vector2 at = ToScreen(world);
        _input.Press(at);
        Step();
        _input.MoveTo(at + new Vector2(0.5f, 0f));
        Step(Math.Max(1, heldFrames - 1));
        _input.Release(at);
        Step();
    }

    public void AimAndRelease(float angle) => PressAndRelease(AimPoint(angle));

    /// <summary>Clicks the shooter: a swap of the loaded and waiting bubbles.</summary>
    public void Swap()
    {
        Vector2 at = ToScreen(Controller.LoadedPosition!.Position);
        _input.Click(at);
        Step();
    }

    /// <summary>Waits until the shooter is ready, fires at an angle and steps until the shot has settled; false when it never settled.</summary>
    public bool Shoot(float angle)
    {
        StepUntilReady();
        AimAndRelease(angle);
        StepUntil(() => Controller.Shooter.isShooting || Controller.Phase.gameEnded || !Controller.Shooter.isThrowing, 60);
        return StepUntilReady();
    }

    /// <summary>The board as (x, y, id, colour) per bubble, in placement order.</summary>
    public List<(int x, int y, int id, int color)> Cells() =>
        Board.GetBubbleList().Select(b => (b._positionX, b._positionY, b.ID, b.color)).ToList();

    public (int? loaded, int? waiting, int? postWaiting) Slots() =>
        (Controller.Shooter._loadedBubble?.ID, Controller.Shooter._waitingBubble?.ID, Controller.Shooter._postWaitingBubble?.ID);
}
