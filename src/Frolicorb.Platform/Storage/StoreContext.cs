using Frolicorb.Platform.App;

namespace Frolicorb.Platform.Storage;

/// <summary>What both stores of a world share: the log, the disk they write through and the status of their saves.</summary>
public sealed class StoreContext(Log log, SaveStatus status, SaveDisk disk, DateTime startTime)
{
    public Log Log { get; } = log;
    public SaveStatus Status { get; } = status;
    public SaveDisk Disk { get; } = disk;
    /// <summary>Names set-aside corrupt files.</summary>
    public DateTime StartTime { get; } = startTime;

    /// <summary>Stores for tests and tools: the real disk, a folder of their own.</summary>
    public static StoreContext For(string? folder, Log log, DateTime startTime, SaveDisk? disk = null) =>
        new(log, new SaveStatus(folder, sharedWithAnotherCopy: false, log, new Texts.TextService()), disk ?? SaveDisk.Real, startTime);
}
