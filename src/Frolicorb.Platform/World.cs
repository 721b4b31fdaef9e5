using Frolicorb.Platform.App;
using Frolicorb.Platform.Audio;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Physics2D;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Routines;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Storage;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Time;
using Frolicorb.Platform.Tweening;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Platform;

/// <summary>
/// Everything a running game has: clock, seeded random, scenes, input, physics, tweens, routines, audio, stores.
/// Nothing here reads the wall clock or a global random generator, so the same seed and input replay the same game.
/// </summary>
public sealed class World
{
    [ThreadStatic] private static World? _current;

    private readonly bool _rethrow;
    private readonly List<IWorldDrawable> _drawScratch = new();
    private readonly List<GameObject> _rootScratch = new();
    private readonly StableSorter<SpriteCommand> _spriteSorter = new();
    private readonly StableSorter<TextCommand> _textSorter = new();
    private double _physicsDue;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        _rethrow = options.RethrowExceptions;
        _current = this;
        Log = new Log(options.LogSink);
        Clock = new Clock();
        Random = new SeededRandom(options.Seed);
        Screen = new ScreenSize { Width = options.ScreenWidth, Height = options.ScreenHeight };
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager(this);
        Routines = new RoutineScheduler(this);
        Tweens = new TweenManager(this);
        Input = new InputState(options.Input);
        Physics = new PhysicsWorld2D(this);
        Ui = new UiSystem(this);
        Audio = options.Audio;
        App = options.App ?? new HeadlessAppServices();
        string? folder = options.SaveFolder;
        Saves = new SaveStatus(folder, options.SaveClaim == SaveFolderClaim.HeldByAnotherCopy, Log, Texts);
        if (folder is not null && options.SaveClaim == SaveFolderClaim.NotWritable)
            Saves.Report(SaveStatus.NotWritableSentence(folder), options.SaveClaimReason ?? "the folder cannot be made");
        var stores = new StoreContext(Log, Saves, options.SaveDisk, options.StartTime);
        EngineStore = new EngineStore(folder is null ? null : Path.Combine(folder, EngineStoreFileName), stores);
        Progress = new ProgressFile(folder is null ? null : Path.Combine(folder, ProgressFileName), stores);
    }

    /// <summary>The world on this thread that was made or stepped last: what scene-wide lookups search.</summary>
    public static World Current => _current ?? throw new InvalidOperationException("No world has been created on this thread.");
    public static World? CurrentOrNull => _current;

    public Log Log { get; }
    public Clock Clock { get; }
    public SeededRandom Random { get; }
    public ScreenSize Screen { get; }
    public SceneManager Scenes { get; }
    public RoutineScheduler Routines { get; }
    public TweenManager Tweens { get; }
    public InputState Input { get; }
    public PhysicsWorld2D Physics { get; }
    public UiSystem Ui { get; }
    public IAudioDevice Audio { get; }
    public IAppServices App { get; }
    /// <summary>The language the player reads, and the catalogues it is chosen from.</summary>
    public TextService Texts { get; } = new();
    public const string EngineStoreFileName = "settings.json";
    public const string ProgressFileName = "progress.json";

    public EngineStore EngineStore { get; }
    public ProgressFile Progress { get; }
    /// <summary>Whether the two stores reach the disk, and the one notice when they do not.</summary>
    public SaveStatus Saves { get; }
    public Camera? MainCamera { get; internal set; }
    public bool InStep { get; private set; }
    internal Lifecycle Lifecycle { get; }

    /// <summary>Raised for every exception caught in a component, routine or tween (the game carries on).</summary>
    public event Action<Exception, string>? ExceptionReported;

    /// <summary>Makes this world the one scene-wide lookups use on this thread.</summary>
    public void MakeCurrent() => _current = this;

    /// <summary>
    /// Runs one logic frame, in this order:
    /// 1. clock (1/60 s × time scale); 2. physics, as many 0.02 s steps as are due, resuming routines waiting for
    /// the physics step after each; 3. input, sampled once, then routed to the user interface; 4. Start for
    /// components enabled since the last frame, then Update, in creation order, then the pad's focus moves or
    /// presses (unless a screen claimed the pad during Update); 5. routines waiting for the next
    /// frame, for seconds or for a condition, in start order; 6. tweens and delayed calls; 7. LateUpdate;
    /// 8. <paramref name="draw"/> (hosts only); 9. routines waiting for the end of the frame, then destruction
    /// and scene loads asked for during the frame.
    /// </summary>
    public void Step(Action<World>? draw = null)
    {
        _current = this;
        InStep = true;
        try
        {
            Clock.Advance();
            StepPhysics();
            Input.Sample();
            Ui.ProcessPointer(Input);
            Lifecycle.RunStarts();
            Lifecycle.RunUpdates();
            Ui.ProcessFocus(Input);
            Routines.ResumeFrameWaits();
            Tweens.Advance();
            MainCamera?.LiftSceneryVeil();
            Lifecycle.RunLateUpdates();
            Audio.Update(Clock.UnscaledDeltaTime);
            draw?.Invoke(this);
            Routines.ResumeEndOfFrameWaits();
            Lifecycle.RunDestroys();
            Scenes.ProcessPending();
        }
        finally
        {
            InStep = false;
        }
    }

    /// <summary>
    /// Real seconds from the last frame until the first thing known to be due at a set time: a routine waiting
    /// for seconds, a delayed call, a tween that starts or ends. Infinity when nothing is timed.
    /// </summary>
    public double SecondsUntilNextTimer() => Math.Min(Routines.SecondsUntilNextTimedWait(), Tweens.SecondsUntilNextStartOrEnd());

    /// <summary>Runs <paramref name="frames"/> frames without drawing.</summary>
    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    private void StepPhysics()
    {
        float fixedDt = Clock.FixedDeltaTime;
        _physicsDue += Clock.DeltaTime;
        while (_physicsDue + 1e-7 >= fixedDt)
        {
            _physicsDue -= fixedDt;
            Guard(null, (Physics, fixedDt), static s => s.Physics.Simulate(s.fixedDt));
            Routines.ResumeFixedWaits();
        }
    }

    /// <summary>Fills <paramref name="list"/> with what the frame shows: world drawables sorted, then the canvases.</summary>
    public void BuildDrawList(DrawList list)
    {
        list.Clear();
        list.Scenery = null;
        list.SceneryVeil = Rendering.Color.Clear;
        if (MainCamera is { IsAlive: true } cam)
        {
            list.CameraPosition = new System.Numerics.Vector2(cam.Transform.Position.X, cam.Transform.Position.Y);
            list.CameraOrthographicSize = cam.OrthographicSize;
            list.Background = cam.BackgroundColor;
            list.Scenery = cam.Scenery;
            list.SceneryVeil = cam.SceneryVeil;
        }
        _drawScratch.Clear();
        Scenes.CollectRoots(_rootScratch);
        foreach (GameObject root in _rootScratch) CollectDrawables(root);
        _rootScratch.Clear();
        foreach (IWorldDrawable d in _drawScratch) d.Draw(list);
        _drawScratch.Clear();
        _spriteSorter.Sort(list.WorldSprites, static s => s.Key);
        _textSorter.Sort(list.WorldTexts, static t => t.Key);
        Ui.Draw(list);
    }

    private void CollectDrawables(GameObject obj)
    {
        if (!obj.IsAlive || !obj.ActiveSelf) return;
        List<Component> components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IWorldDrawable d && components[i].Enabled && !components[i].Destroyed) _drawScratch.Add(d);
        List<Transform> children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) CollectDrawables(children[i].GameObject);
    }

    internal void Guard(Component? owner, Action action)
    {
        try { action(); }
        catch (Exception e) when (!_rethrow)
        {
            ReportException(e, Where(owner));
        }
    }

    /// <summary>The frame loop's form of <see cref="Guard(Component?, Action)"/>: with a static action it allocates nothing.</summary>
    internal void Guard<TState>(Component? owner, TState state, Action<TState> action)
    {
        try { action(state); }
        catch (Exception e) when (!_rethrow)
        {
            ReportException(e, Where(owner));
        }
    }

    private static string Where(Component? owner) => owner is null ? "engine" : $"{owner.GetType().Name} on '{owner.Name}'";

    internal void ReportException(Exception e, string where)
    {
        if (_rethrow) throw new InvalidOperationException($"Exception in {where}", e);
        Log.Error($"Exception in {where}: {e}");
        ExceptionReported?.Invoke(e, where);
    }
}
