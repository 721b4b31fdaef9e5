/*
 * Gives a test its own temporary level folder, world, log and catalogue, so tests do not see each
 * other's files. Tests write level or tutorial text, then load through Catalogue or Read, and
 * Dispose deletes the folder.
 */
using System.Text;
using Frolicorb.Board;
using Frolicorb.Platform;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Scene;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Board;

/// <summary>A folder of level files written from small descriptions, and a catalogue that reads them.</summary>
public sealed class LevelReaderFixture : IDisposable
{
    public LevelReaderFixture(int seed = 1)
    {
        Folder = Path.Combine(Path.GetTempPath(), "frolicorb-levels-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Folder, "levels", "json"));
        World = TestWorld.Create(seed, rethrow: false, log: Log).World;
        Catalogue = new GameObject(World, "MapDataList").AddComponent<MapDataList>();
        // Set before the world first steps, since that step may load the whole catalogue from
        // whatever folder is set.
        Catalogue.DataFolder = Folder;
    }

    public string Folder { get; }
    /// <summary>
    /// Property initialisers run before the constructor body, so the log exists when the world is
    /// created with it.
    /// </summary>
    public MemoryLogSink Log { get; } = new();
    public World World { get; }
    public MapDataList Catalogue { get; }

    public string LevelPath(int level) => Catalogue.LevelFilePath(level);

    /// <summary>
    /// Encoding.UTF8 puts a byte order mark at the start, so the reader has to accept one.
    /// </summary>
    public void WriteLevel(int level, string text) => File.WriteAllText(LevelPath(level), text, Encoding.UTF8);

    public void WriteLevel(int level, LevelReaderText text) => WriteLevel(level, text.ToJson());

    public void WriteTutorialList(string text) => File.WriteAllText(Catalogue.TutorialListPath, text, Encoding.UTF8);

    /// <summary>Reads <paramref name="text"/> as level 1 and gives its record.</summary>
    public MapData Read(LevelReaderText text)
    {
        WriteLevel(1, text);
        Catalogue.LoadData(1);
        // LoadData appends its record, so the newest is last even after several reads.
        return Catalogue.mapDataList[^1];
    }

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
