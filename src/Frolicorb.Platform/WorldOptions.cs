using Frolicorb.Platform.App;
using Frolicorb.Platform.Audio;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Storage;

namespace Frolicorb.Platform;

/// <summary>What a world is built with. The defaults make a silent, headless, in-memory world.</summary>
public sealed class WorldOptions
{
    public int Seed { get; init; } = 1;
    public IInputSource Input { get; init; } = new NoInput();
    public IAudioDevice Audio { get; init; } = new SilentAudioDevice();
    public ILogSink LogSink { get; init; } = new ConsoleLogSink { MinimumLevel = LogLevel.Warning };
    public IAppServices? App { get; init; }
    /// <summary>Folder of the two store files; null keeps them in memory.</summary>
    public string? SaveFolder { get; init; }
    /// <summary>
    /// What the running program's claim on <see cref="SaveFolder"/> found; null for worlds that are the only user of
    /// their folder (tests, tools). A folder owned by another copy is read and never written.
    /// </summary>
    public SaveFolderClaim? SaveClaim { get; init; }
    /// <summary>Why the claim found the folder not writable, for the log.</summary>
    public string? SaveClaimReason { get; init; }
    /// <summary>The file operations of the saves; tests give one that fails like a full or read-only disk.</summary>
    public SaveDisk SaveDisk { get; init; } = SaveDisk.Real;
    /// <summary>Used only to name set-aside corrupt files.</summary>
    public DateTime StartTime { get; init; } = DateTime.UnixEpoch;
    public int ScreenWidth { get; init; } = 480;
    public int ScreenHeight { get; init; } = 800;
    /// <summary>Tests may want a failing Update to fail the test instead of being logged.</summary>
    public bool RethrowExceptions { get; init; }
}
