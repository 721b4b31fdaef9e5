using Frolicorb.Platform;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Audio;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Storage;

namespace Frolicorb.Tests.TestSupport;

/// <summary>
/// A headless world wired for tests: a log kept in memory, scripted input and a recording audio device.
/// Exceptions in components fail the test unless <c>rethrow</c> is false.
/// </summary>
public sealed class TestWorld
{
    private TestWorld(World world, MemoryLogSink log, ScriptedInput input, RecordingAudioDevice audio)
    {
        World = world;
        Log = log;
        Input = input;
        Audio = audio;
    }

    public World World { get; }
    public MemoryLogSink Log { get; }
    public ScriptedInput Input { get; }
    public RecordingAudioDevice Audio { get; }

    /// <summary>
    /// The one way a test makes a world. It keeps its log, input and audio (fresh ones unless given); the rest are the
    /// world's options, with a screen of 480 × 800 design pixels, the saves in memory unless a folder is given, and a
    /// failing component failing the test unless <paramref name="rethrow"/> is false.
    /// </summary>
    public static TestWorld Create(int seed = 1, string? saveFolder = null, bool rethrow = true, DateTime? startTime = null,
        MemoryLogSink? log = null, ScriptedInput? input = null, RecordingAudioDevice? audio = null,
        int screenWidth = 480, int screenHeight = 800,
        SaveFolderClaim? saveClaim = null, string? saveClaimReason = null, SaveDisk? saveDisk = null)
    {
        log ??= new MemoryLogSink();
        input ??= new ScriptedInput();
        audio ??= new RecordingAudioDevice();
        var world = new World(new WorldOptions
        {
            Seed = seed,
            LogSink = log,
            Input = input,
            Audio = audio,
            SaveFolder = saveFolder,
            SaveClaim = saveClaim,
            SaveClaimReason = saveClaimReason,
            SaveDisk = saveDisk ?? SaveDisk.Real,
            StartTime = startTime ?? DateTime.UnixEpoch,
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
            RethrowExceptions = rethrow,
        });
        return new TestWorld(world, log, input, audio);
    }

    /// <summary>A new root object in the active scene.</summary>
    public GameObject Object(string name = "GameObject") => new(World, name);

    /// <summary>A new root object carrying one component of type <typeparamref name="T"/>.</summary>
    public T Add<T>(string name = "GameObject") where T : Component, new() => Object(name).AddComponent<T>();

    /// <summary>Like <see cref="Add{T}(string)"/>, with <paramref name="setup"/> run before the component's Awake.</summary>
    public T Add<T>(string name, Action<T> setup) where T : Component, new()
    {
        T? added = null;
        new Template(name, world =>
        {
            var obj = new GameObject(world, name);
            added = obj.AddComponent<T>();
            setup(added);
            return obj;
        }).Instantiate(World);
        return added!;
    }

    /// <summary>A probe on a new root object, writing into <paramref name="journal"/> from its Awake on.</summary>
    public Probe Probe(string label, List<string>? journal = null) =>
        Add<Probe>(label, p =>
        {
            p.Label = label;
            if (journal is not null) p.Journal = journal;
        });

    public void Step(int frames = 1) => World.Step(frames);

    /// <summary>Steps until <paramref name="condition"/> holds and returns how many frames that took (fails past the limit).</summary>
    public int StepUntil(Func<bool> condition, int limit = 10_000)
    {
        for (int frames = 1; frames <= limit; frames++)
        {
            World.Step();
            if (condition()) return frames;
        }
        throw new Xunit.Sdk.XunitException($"condition not met within {limit} frames");
    }
}
