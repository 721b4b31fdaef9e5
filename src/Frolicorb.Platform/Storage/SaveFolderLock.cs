namespace Frolicorb.Platform.Storage;

/// <summary>
/// The claim of one running copy of the game on the save folder: a lock file held open, and locked, for the whole run.
/// The operating system lets it go when the process ends, however it ends, so a killed game never locks out the next.
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    public const string FileName = "instance.lock";

    private FileStream? _held;

    private SaveFolderLock(SaveFolderClaim claim, FileStream? held, string? reason)
    {
        Claim = claim;
        _held = held;
        Reason = reason;
    }

    public SaveFolderClaim Claim { get; }

    /// <summary>Why the folder is not writable, when it is not.</summary>
    public string? Reason { get; }

    public static SaveFolderLock Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new SaveFolderLock(SaveFolderClaim.NotWritable, null, e.Message);
        }
        string path = Path.Combine(folder, FileName);
        try
        {
            return new SaveFolderLock(SaveFolderClaim.Taken, Open(path, FileAccess.ReadWrite), null);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return new SaveFolderLock(SaveFolderClaim.HeldByAnotherCopy, null, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return TakeReadOnly(path, e.Message);
        }
    }

    // a folder that cannot be written may still hold the lock file of an earlier run, which can be locked for reading
    private static SaveFolderLock TakeReadOnly(string path, string reason)
    {
        try
        {
            return new SaveFolderLock(SaveFolderClaim.NotWritable, File.Exists(path) ? Open(path, FileAccess.Read) : null, reason);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return new SaveFolderLock(SaveFolderClaim.HeldByAnotherCopy, null, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new SaveFolderLock(SaveFolderClaim.NotWritable, null, reason);
        }
    }

    private static FileStream Open(string path, FileAccess access) =>
        new(path, access == FileAccess.Read ? FileMode.Open : FileMode.OpenOrCreate, access, FileShare.None);

    // the lock is taken by another open of the file: would-block on Linux (11) and macOS (35), a sharing violation on Windows
    private static bool IsHeldElsewhere(IOException e) => (e.HResult & 0xFFFF) is 11 or 35 or 32 or 33;

    public void Dispose()
    {
        _held?.Dispose();
        _held = null;
    }
}
