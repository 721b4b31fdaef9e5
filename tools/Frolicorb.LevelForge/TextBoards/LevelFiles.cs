using System.Text.Json;
using Frolicorb.Board;
using Frolicorb.Board.Plans;
using Frolicorb.Board.TextBoards;
using Frolicorb.Platform;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Scene;

namespace Frolicorb.LevelForge.TextBoards;

/// <summary>The level files of a data folder, read through the game's own catalogue and written in the level file format.</summary>
public static class LevelFiles
{
    public static string PathOf(string folder, int level) =>
        Path.Combine(folder, "levels", "json", Path.GetFileName(MapDataList.LevelFileName(level)) + ".json");

    /// <summary>Writes <paramref name="plan"/> as the file of its level.</summary>
    public static string Write(string folder, LevelPlan plan)
    {
        string path = PathOf(folder, plan.Level);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, LevelFileWriter.ToJson(plan));
        return path;
    }

    /// <summary>The record of one level as the game reads it, with what the reader said; null when it could not be read.</summary>
    public static MapData? Read(string folder, int level, out List<string> problems)
    {
        var log = new MemoryLogSink();
        var world = new World(new WorldOptions { LogSink = log });
        var catalogue = new GameObject(world, "MapDataList").AddComponent<MapDataList>();
        catalogue.DataFolder = folder;
        catalogue.LoadData(level);
        problems = log.Lines.Where(l => l.level != LogLevel.Info).Select(l => l.message).ToList();
        MapData data = catalogue.mapDataList[0];
        return data.IsPlayable ? data : null;
    }

    /// <summary>The level's plan as its file gives it: the catalogue's record, with the forced bubbles as written (the catalogue draws a colour for an unset one).</summary>
    public static LevelPlan? ReadPlan(string folder, int level, out List<string> problems)
    {
        if (Read(folder, level, out problems) is not { } data) return null;
        using JsonDocument file = JsonDocument.Parse(File.ReadAllBytes(PathOf(folder, level)));
        JsonElement root = file.RootElement.GetProperty("Level");
        int Forced(string key) => int.TryParse(root.GetProperty(key).GetString(), out int v) ? v : -1;
        return TextBoardWriter.PlanOf(data, Forced("@forcedFirstBubble"), Forced("@forcedSecondBubble"));
    }
}
