using Frolicorb.Platform.App;
using Frolicorb.Platform.Scene;
using Frolicorb.Tutorial;

namespace Frolicorb.Board;

/// <summary>
/// The level catalogue: the level records read from the level files, and the tutorial list. The game scene's
/// catalogue reads the record of the level it plays, and any other it is asked for, when first needed; without a
/// played level it reads all 300 when it starts (the tools' and the checks' whole read). A bad file is logged and
/// kept in its place as a level that is not playable.
/// </summary>
public sealed partial class MapDataList : Behaviour
{
    /// <summary>Entry i is level i + 1: the records of a whole read (<see cref="LoadAll"/>, <see cref="LoadData"/>).</summary>
    public List<MapData> mapDataList = new();

    /// <summary>The tutorial list's entries as read, in file order.</summary>
    public List<TutorialItem> lstTutorial = new();

    /// <summary>Folder holding levels/json/ and TutorialList.json; beside the program unless a test points elsewhere.</summary>
    public string DataFolder { get; set; } = DefaultDataFolder;

    public static string DefaultDataFolder => Path.Combine(AppContext.BaseDirectory, "Assets", "Frolicorb", "MapData");

    protected override void Start()
    {
        if (PlayedLevel is null) LoadAll();
        else LoadTutorial();
    }

    /// <summary>Reads the 300 level files in order, then the tutorial list.</summary>
    public void LoadAll()
    {
        foreach (PreparedLevel level in TakeReadAhead() ?? Prepared(DataFolder)) Finish(level);
        LoadTutorial();
    }

    /// <summary>Reads the file of level <paramref name="level"/> and appends its record, playable or not.</summary>
    public void LoadData(int level) => Finish(Prepare(level, DataFolder, _workspace));

    private void Finish(PreparedLevel prepared) => mapDataList.Add(Finished(prepared));

    /// <summary>The record of a prepared file, with what the game's thread adds: the forced bubbles and the warning of a bad file.</summary>
    private MapData Finished(PreparedLevel prepared)
    {
        MapData data = prepared.Data;
        string? problem = prepared.ReadProblem ?? ResolveForcedBubbles(prepared) ?? prepared.CheckProblem;
        if (problem is not null)
        {
            data.Problem = problem;
            Log.Warning($"Level file {LevelFileName(data.Level)}.json (level {data.Level}) is not playable: {problem}");
        }
        return data;
    }

    private string? ResolveForcedBubbles(PreparedLevel prepared)
    {
        try
        {
            LevelFileReader.ResolveForcedBubbles(prepared.Forced, prepared.Data, DrawFrom);
            return null;
        }
        catch (Exception e)
        {
            return ProblemOf(e);
        }
    }

    /// <summary>
    /// The record of level <paramref name="level"/> when it can be laid out; otherwise logs why not and gives null.
    /// </summary>
    public MapData? GetPlayableLevel(int level)
    {
        if (Record(level) is not { } data)
        {
            string held = PlayedLevel is null ? $"{mapDataList.Count} levels read" : $"levels 1 to {GameInfo.LevelCount}";
            Log.Warning($"Level {level} is not in the catalogue ({held}); nothing is laid out.");
            return null;
        }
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

    public string LevelFilePath(int level) => FilePathIn(DataFolder, level);

    private static string FilePathIn(string folder, int level) =>
        Path.Combine(folder, "levels", "json", Path.GetFileName(LevelFileName(level)) + ".json");

    private Log Log => World.Log;

    private readonly LevelFileWorkspace _workspace = new();

    internal LevelFileScan Scanner => _workspace.Scanner;

    internal int DrawFrom(List<int> values) => values[Random.Range(0, values.Count)];
}
