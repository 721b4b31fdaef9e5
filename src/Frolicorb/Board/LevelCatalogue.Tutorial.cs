using System.Text.Json;
using Frolicorb.Tutorial;

namespace Frolicorb.Board;

public sealed partial class MapDataList
{
    public const string TutorialListName = "TutorialList.json";

    public string TutorialListPath => Path.Combine(DataFolder, TutorialListName);

    /// <summary>Entries of the tutorial list refused at its last reading; a list that could not be read at all counts one.</summary>
    public int TutorialEntriesRefused { get; private set; }

    /// <summary>
    /// Reads the tutorial list, unless the list already holds entries. A bad entry is logged with its index and
    /// skipped; a file that cannot be read at all is logged and leaves the list empty. Entries written for a special
    /// kind's first appearance are then placed on the first level read that holds their kind (for a played level,
    /// those of the kinds it holds).
    /// </summary>
    public void LoadTutorial()
    {
        if (lstTutorial.Count > 0) return;
        TutorialEntriesRefused = 0;
        try
        {
            using JsonDocument document = JsonDocument.Parse(TutorialListBytes());
            lstTutorial.AddRange(TutorialListReader.Read(document.RootElement, (index, why) =>
            {
                TutorialEntriesRefused++;
                Log.Warning($"Tutorial list {TutorialListName}: entry {index} skipped: {why}");
            }));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or TutorialListException)
        {
            TutorialEntriesRefused = 1;
            Log.Warning($"Tutorial list {TutorialListName} not read: {e.Message}");
        }
        SpecialKinds.PlaceAtFirstLevels(lstTutorial,
            kind => PlayedLevel is { } played ? FirstLevelForPlay(kind, played) : SpecialKinds.FirstLevelOf(kind, mapDataList));
    }

    /// <summary>One arrow of a tutorial entry from its JSON object.</summary>
    /// <exception cref="TutorialListException">the arrow is not an object, or an attribute is missing or does not parse</exception>
    public static TutorialArrowItem ParseTutorialArrow(JsonElement tutArrowItem) => TutorialListReader.ReadArrow(tutArrowItem);

    private ReadOnlyMemory<byte> TutorialListBytes()
    {
        byte[] bytes = File.ReadAllBytes(TutorialListPath);
        int skip = bytes.Length - LevelFileReader.WithoutByteOrderMark(bytes).Length;
        return bytes.AsMemory(skip);
    }
}
