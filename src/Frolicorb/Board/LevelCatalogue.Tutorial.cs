using System.Text.Json;

namespace Frolicorb.Board;

public sealed partial class MapDataList
{
    public string TutorialListPath => Path.Combine(DataFolder, "TutorialList.json");

    /// <summary>Reads the tutorial list's entries, unless the list already holds some. A bad file is logged and skipped.</summary>
    public void LoadTutorial()
    {
        if (lstTutorial.Count > 0) return;
        try
        {
            using JsonDocument document = JsonDocument.Parse(TutorialListBytes());
            foreach (JsonElement entry in TutorialEntries(document.RootElement))
            {
                if (entry.ValueKind != JsonValueKind.Object)
                    throw new LevelFileException($"entry {lstTutorial.Count} is not an object");
                lstTutorial.Add(entry.Clone());
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or LevelFileException)
        {
            World.Log.Warning($"Tutorial list {Path.GetFileName(TutorialListPath)} stopped after {lstTutorial.Count} entries: {e.Message}");
        }
    }

    private ReadOnlyMemory<byte> TutorialListBytes()
    {
        byte[] bytes = File.ReadAllBytes(TutorialListPath);
        int skip = bytes.Length - LevelFileReader.WithoutByteOrderMark(bytes).Length;
        return bytes.AsMemory(skip);
    }

    private static JsonElement.ArrayEnumerator TutorialEntries(JsonElement root)
    {
        if (root.ValueKind == JsonValueKind.Object
            && root.TryGetProperty("TutorialList", out JsonElement list) && list.ValueKind == JsonValueKind.Object
            && list.TryGetProperty("Tutorial", out JsonElement entries) && entries.ValueKind == JsonValueKind.Array)
            return entries.EnumerateArray();
        throw new LevelFileException("\"TutorialList\".\"Tutorial\" is not an array of entries");
    }
}
