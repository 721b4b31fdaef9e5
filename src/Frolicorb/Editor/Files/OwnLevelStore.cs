using System.Text.Json;
using Frolicorb.Board;
using Frolicorb.Board.Plans;
using Frolicorb.Platform.Storage;
using Frolicorb.Platform.Texts;

namespace Frolicorb.Editor.Files;

/// <summary>
/// My levels: a player's own levels, one level file each in the levels folder beside the saves, written the safe way
/// the progress is (a temporary file, flushed, renamed over the old one). Every failure comes back as a sentence and
/// leaves the files as they were.
/// </summary>
public sealed class OwnLevelStore(string? folder, SaveDisk? disk = null, bool writable = true)
{
    public const string FolderName = "levels";
    /// <summary>Far above any level (the largest of the 300 is a few kilobytes); a larger file is not read.</summary>
    public const int MaxFileBytes = 256 * 1024;

    private readonly SaveDisk _disk = disk ?? SaveDisk.Real;

    /// <summary>The levels folder under the save folder <paramref name="saveFolder"/>; none for a run that keeps its saves in memory.</summary>
    public static OwnLevelStore For(string? saveFolder, bool writable = true, SaveDisk? disk = null) =>
        new(saveFolder is null ? null : Path.Combine(saveFolder, FolderName), disk, writable);

    public string? Folder { get; } = folder;

    public bool Exists(string id) => Folder is not null && OwnLevelNames.IsFileId(id) && File.Exists(PathOf(id));

    /// <summary>Every level in the folder, readable or not, by title.</summary>
    public List<OwnLevel> List()
    {
        var levels = new List<OwnLevel>();
        if (Folder is null || !Directory.Exists(Folder)) return levels;
        IEnumerable<string> files;
        try
        {
            files = Directory.EnumerateFiles(Folder, "*.json").ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return levels;
        }
        foreach (string file in files)
        {
            string id = Path.GetFileNameWithoutExtension(file);
            if (OwnLevelNames.IsFileId(id)) levels.Add(Read(id));
        }
        return levels.OrderBy(l => l.Title, StringComparer.CurrentCultureIgnoreCase).ThenBy(l => l.Id, StringComparer.Ordinal).ToList();
    }

    /// <summary>The level of <paramref name="id"/> as its file holds it now.</summary>
    public OwnLevel Read(string id)
    {
        if (ReadBytes(id, out Phrase? problem) is not { } bytes) return new OwnLevel(id, id, "", null, problem);
        (string? title, string? author) = Names(bytes);
        LevelFileText.Read(bytes, OwnLevelRules.PlayedAs, colours => colours[0], out LevelPlan? plan);
        string shown = title ?? id;
        if (plan is null) return new OwnLevel(id, shown, author ?? "", null, Tr.Text("level files", "The game cannot read this level"));
        plan.Title = shown;
        plan.Author = author ?? "";
        return new OwnLevel(id, shown, plan.Author, plan);
    }

    /// <summary>The record the game plays of <paramref name="id"/>, a forced bubble left to the level drawn with <paramref name="draw"/>; null when it cannot be played.</summary>
    public MapData? Record(string id, Func<List<int>, int> draw)
    {
        if (ReadBytes(id, out _) is not { } bytes) return null;
        MapData data = LevelFileText.Read(bytes, OwnLevelRules.PlayedAs, draw);
        return data.IsPlayable ? data : null;
    }

    /// <summary>Writes <paramref name="plan"/> as the file of <paramref name="id"/>, or of a new id made from its title when none is given.</summary>
    public OwnLevelResult Write(LevelPlan plan, string? id = null)
    {
        if (Folder is null) return OwnLevelResult.Refused(Tr.Text("level files", "this run keeps nothing on the disk, so it cannot keep your levels"));
        if (!writable) return OwnLevelResult.Refused(Tr.Text("level files", "another copy of the game is running, and only that one can save your levels"));
        string chosen = id ?? OwnLevelNames.FileIdFor(plan.Title ?? LevelDraft.DefaultTitle, Exists);
        if (!OwnLevelNames.IsFileId(chosen)) throw new ArgumentException($"\"{chosen}\" is not a level's file id", nameof(id));
        try
        {
            new DurableFile(PathOf(chosen), _disk).Write(LevelFileWriter.ToJson(plan));
            return OwnLevelResult.Wrote(chosen);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return OwnLevelResult.Refused(WriteProblem(e, Folder));
        }
    }

    /// <summary>
    /// A second level like <paramref name="id"/>, under an id of its own, titled by <paramref name="copyTitle"/> ("… copy"
    /// in the player's language), the original's title cut short where the copy's would be too long.
    /// </summary>
    public OwnLevelResult Copy(string id, Func<string, string> copyTitle)
    {
        OwnLevel level = Read(id);
        if (level.Plan is not { } plan) return OwnLevelResult.Refused(Tr.Text("level files", "the game cannot read it"));
        int added = copyTitle("").Length;
        string title = level.Title.Length + added > OwnLevelNames.LongestName ? level.Title[..Math.Max(0, OwnLevelNames.LongestName - added)].TrimEnd() : level.Title;
        plan.Title = copyTitle(title);
        return Write(plan);
    }

    public OwnLevelResult Delete(string id)
    {
        if (Folder is null || !writable) return OwnLevelResult.Refused(Tr.Text("level files", "your levels cannot be changed in this run"));
        if (!Exists(id)) return OwnLevelResult.Wrote(id);
        try
        {
            _disk.Delete(PathOf(id));
            return OwnLevelResult.Wrote(id);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return OwnLevelResult.Refused(Phrase.Verbatim(e.Message));
        }
    }

    private string PathOf(string id) => Path.Combine(Folder!, id + ".json");

    private byte[]? ReadBytes(string id, out Phrase? problem)
    {
        problem = null;
        if (!Exists(id))
        {
            problem = Tr.Text("level files", "This level is no longer in My levels");
            return null;
        }
        try
        {
            var info = new FileInfo(PathOf(id));
            if (info.Length > MaxFileBytes)
            {
                problem = Tr.Text("level files", "This file is far too large to be a level");
                return null;
            }
            return File.ReadAllBytes(info.FullName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = Tr.Text("level files", "This level cannot be read: {reason}").With("reason", e.Message);
            return null;
        }
    }

    /// <summary>The title and author a level file carries; the game's reader passes over both.</summary>
    private static (string? title, string? author) Names(byte[] bytes)
    {
        try
        {
            using JsonDocument doc = JsonDocument.Parse(bytes);
            if (!doc.RootElement.TryGetProperty("Level", out JsonElement level) || level.ValueKind != JsonValueKind.Object) return (null, null);
            return (Text(level, LevelFileWriter.TitleKey), Text(level, LevelFileWriter.AuthorKey));
        }
        catch (JsonException)
        {
            return (null, null);
        }
    }

    private static string? Text(JsonElement level, string key) =>
        level.TryGetProperty(key, out JsonElement v) && v.ValueKind == JsonValueKind.String && OwnLevelNames.Problem(v.GetString()!, true) is null
            ? v.GetString()!.Trim() : null;

    /// <summary>Why a write failed, as a reason that follows what was not done.</summary>
    public static Phrase WriteProblem(Exception e, string? folder) => (e.HResult & 0xFFFF) is 28 or 39 or 112
        ? Tr.Text("level files", "the disk is full")
        : Tr.Text("level files", "the folder {folder} cannot be written").With("folder", folder ?? "");
}
