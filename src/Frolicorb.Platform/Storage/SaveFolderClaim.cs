namespace Frolicorb.Platform.Storage;

/// <summary>What taking the save folder's lock found.</summary>
public enum SaveFolderClaim
{
    /// <summary>This copy of the game owns the folder.</summary>
    Taken,
    /// <summary>Another running copy owns it: this one reads the saves and never writes them.</summary>
    HeldByAnotherCopy,
    /// <summary>The folder cannot be made or written; the saves are tried anyway and fail with one notice.</summary>
    NotWritable,
}
