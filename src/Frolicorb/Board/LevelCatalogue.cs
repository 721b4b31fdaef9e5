using System.Text.Json;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Board;

/// <summary>
/// The level catalogue: every level record, read from the level files when the game scene starts, then the
/// tutorial list. A bad file is logged and kept in its place as a level that is not playable.
/// </summary>
public sealed partial class MapDataList : Behaviour
{
    /// <summary>Entry i is level i + 1.</summary>
    public List<MapData> mapDataList = new();

    /// <summary>The tutorial list's entries as read, in file order.</summary>
    public List<JsonElement> lstTutorial = new();

    /// <summary>Folder holding levels/json/ and TutorialList.json; beside the program unless a test points elsewhere.</summary>
    public string DataFolder { get; set; } = DefaultDataFolder;

    public static string DefaultDataFolder => Path.Combine(AppContext.BaseDirectory, "Assets", "Frolicorb", "MapData");

    protected override void Start() => LoadAll();

    /// <summary>Reads the 300 level files in order, then the tutorial list.</summary>
    public void LoadAll()
    {
        for (int level = 1; level <= GameInfo.LevelCount; level++) LoadData(level);
        LoadTutorial();
    }

    /// <summary>Reads the file of level <paramref name="level"/> and appends its record, playable or not.</summary>
    public void LoadData(int level)
    {
        var data = new MapData { Level = level };
        try
        {
            LevelFileReader.Read(ReadLevelJson(level), data, this);
            LevelDataCheck.Verify(data);
        }
        catch (LevelFileException e)
        {
            data.Problem = e.Message;
            Log.Warning($"Level file {LevelFileName(level)}.json (level {level}) is not playable: {e.Message}");
        }
        mapDataList.Add(data);
    }

    /// <summary>
    /// The record of level <paramref name="level"/> when it can be laid out; otherwise logs why not and gives null.
    /// </summary>
    public MapData? GetPlayableLevel(int level)
    {
        if (level < 1 || level > mapDataList.Count)
        {
            Log.Warning($"Level {level} is not in the catalogue ({mapDataList.Count} levels read); nothing is laid out.");
            return null;
        }
        MapData data = mapDataList[level - 1];
        if (data.IsPlayable) return data;
        Log.Warning($"Level {level} is not playable ({data.Problem}); nothing is laid out.");
        return null;
    }

    /// <summary>The file of level n is Level_a_b: a is the group of ten (from 1), b the place in it (1..10).</summary>
    public static string LevelFileName(int level)
    {
        int group = level / 10 + (level % 10 != 0 ? 1 : 0);
        int place = level % 10 == 0 ? 10 : level % 10;
        return $"levels/json/Level_{group}_{place}";
    }

    public string LevelFilePath(int level) =>
        Path.Combine(DataFolder, "levels", "json", Path.GetFileName(LevelFileName(level)) + ".json");

    private Log Log => World.Log;

    private byte[] _fileBuffer = Array.Empty<byte>();

    internal LevelFileScan Scanner { get; } = new();

    /// <summary>The file's bytes in a buffer kept between files: the 300 reads at scene start allocate once.</summary>
    private ReadOnlySpan<byte> ReadLevelJson(int level)
    {
        string path = LevelFilePath(level);
        try
        {
            using var handle = File.OpenHandle(path);
            long length = RandomAccess.GetLength(handle);
            if (length > int.MaxValue / 2) throw new LevelFileException($"file is too large ({length} bytes)");
            if (_fileBuffer.Length < length) _fileBuffer = new byte[Math.Max(length, 2 * _fileBuffer.Length)];
            int read = 0;
            while (read < length)
            {
                int got = RandomAccess.Read(handle, _fileBuffer.AsSpan(read, (int)length - read), read);
                if (got == 0) break;
                read += got;
            }
            return _fileBuffer.AsSpan(0, read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelFileException(File.Exists(path) ? $"cannot be read ({e.Message})" : "file is missing");
        }
    }

    internal int DrawFrom(List<int> values) => values[Random.Range(0, values.Count)];
}
