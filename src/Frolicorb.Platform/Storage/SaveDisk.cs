namespace Frolicorb.Platform.Storage;

/// <summary>
/// The file operations a save makes. The game uses <see cref="Real"/>; a test gives a disk that fails the way a full
/// or read-only one does, which a test running with every permission cannot make the real one do.
/// </summary>
public class SaveDisk
{
    public static readonly SaveDisk Real = new();

    public virtual void CreateFolder(string folder) => Directory.CreateDirectory(folder);

    /// <summary>A new file, replacing any left under the same name.</summary>
    public virtual Stream Create(string path) => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);

    public virtual void Move(string from, string to) => File.Move(from, to, overwrite: true);

    /// <summary>Puts <paramref name="from"/> in the place of <paramref name="to"/>, whose old content becomes <paramref name="backup"/>.</summary>
    public virtual void Replace(string from, string to, string backup) =>
        File.Replace(from, to, backup, ignoreMetadataErrors: true);

    public virtual void Delete(string path) => File.Delete(path);
}
