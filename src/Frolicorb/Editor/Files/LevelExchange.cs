using System.Text;
using Frolicorb.Board.Plans;
using Frolicorb.Board.TextBoards;
using Frolicorb.Editor.Checks;
using Frolicorb.Platform.Storage;
using Frolicorb.Platform.Texts;

namespace Frolicorb.Editor.Files;

/// <summary>
/// Sharing a level as one text board: export writes an own level's board, with its title and author, into a folder
/// the player chose; import reads a board from outside (a file dropped on the window, or named on the command line),
/// refuses it in one sentence when it is too large, not a board, or a level with a problem, and otherwise puts it
/// into My levels. Nothing is written for a refused file.
/// </summary>
public sealed class LevelExchange(OwnLevelStore store, SaveDisk? disk = null)
{
    private readonly SaveDisk _disk = disk ?? SaveDisk.Real;

    /// <summary>Writes <paramref name="plan"/> as a text board into <paramref name="folder"/>; the path written, or why not.</summary>
    public OwnLevelResult Export(LevelPlan plan, string folder)
    {
        Phrase head = Tr.Text("level files", "The level was not exported");
        if (DraftCheck.Find(LevelDraft.FromPlan(plan)).FirstOrDefault() is { } problem) return OwnLevelResult.Refused(Sentences.Then(head, problem.Sentence));
        string name = OwnLevelNames.FileIdFor(plan.Title ?? LevelDraft.DefaultTitle, id => File.Exists(Path.Combine(folder, id + ".txt"))) + ".txt";
        string path = Path.Combine(folder, name);
        try
        {
            new DurableFile(path, _disk).Write(TextBoardWriter.Write(plan, numbered: false));
            return OwnLevelResult.Wrote(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return OwnLevelResult.Refused(Sentences.Because(head, OwnLevelStore.WriteProblem(e, folder)));
        }
    }

    /// <summary>Reads the board at <paramref name="path"/> into My levels; the new level's id, or the one sentence that refuses it.</summary>
    public OwnLevelResult Import(string path)
    {
        string file = Path.GetFileName(path);
        if (ReadPlan(path, file, out Phrase? refusal) is not { } plan) return OwnLevelResult.Refused(refusal!);
        Phrase head = Tr.Text("level files", "“{file}” was not imported").With("file", file);
        plan.Title = (plan.Title ?? Path.GetFileNameWithoutExtension(path)).Trim();
        if (plan.Title.Length > OwnLevelNames.LongestName) plan.Title = plan.Title[..OwnLevelNames.LongestName].TrimEnd();
        if ((OwnLevelNames.Problem(plan.Title) ?? OwnLevelNames.Problem(plan.Author ?? "", mayBeEmpty: true)) is { } name)
            return OwnLevelResult.Refused(Sentences.Because(head, name));
        if (Height(plan) > LevelDraft.MostRows)
            return OwnLevelResult.Refused(Sentences.Because(head, Tr.Text("level files", "its board is more than {rows} rows tall").With("rows", LevelDraft.MostRows)));
        if (DraftCheck.Find(LevelDraft.FromPlan(plan)).FirstOrDefault() is { } problem) return OwnLevelResult.Refused(Sentences.Then(head, problem.Sentence));
        OwnLevelResult written = store.Write(plan);
        return written.Done ? written : OwnLevelResult.Refused(Sentences.Because(head, written.Refusal!));
    }

    private static int Height(LevelPlan plan) => plan.Bubbles.Count == 0 ? 0 : plan.Bubbles.Max(b => b.Y) - plan.Bubbles.Min(b => b.Y) + 1;

    /// <summary>The board's plan, or why the file is none: missing, too large, not text, not a board.</summary>
    private static LevelPlan? ReadPlan(string path, string file, out Phrase? refusal)
    {
        refusal = null;
        string text;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                refusal = Tr.Text("level files", "“{file}” cannot be found").With("file", file);
                return null;
            }
            if (info.Length > OwnLevelStore.MaxFileBytes)
            {
                // translators: {size} is the file's size in megabytes
                refusal = Tr.Text("level files", "“{file}” is far too large to be a level ({size} MB; a level is a few kilobytes)")
                    .With("file", file).With("size", (long)Math.Ceiling(info.Length / 1048576.0));
                return null;
            }
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(File.ReadAllBytes(info.FullName));
        }
        catch (DecoderFallbackException)
        {
            refusal = NotText(file);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            refusal = Tr.Text("level files", "“{file}” cannot be read ({reason})").With("file", file).With("reason", e.Message);
            return null;
        }
        if (text.Contains('\0'))
        {
            refusal = NotText(file);
            return null;
        }
        try
        {
            LevelPlan plan = TextBoardReader.Read(text.TrimStart('\uFEFF'), OwnLevelRules.PlayedAs);
            if (plan.Bubbles.Count == 0) refusal = Tr.Text("level files", "“{file}” is not a level: it has no board").With("file", file);
            return refusal is null ? plan : null;
        }
        catch (TextBoardException e)
        {
            // translators: {reason} says in the board's own terms what is wrong, such as "line 6: code Zz is not in the legend"
            refusal = Tr.Text("level files", "“{file}” is not a level board ({reason})").With("file", file).With("reason", e.Message);
            return null;
        }
    }

    private static Phrase NotText(string file) => Tr.Text("level files", "“{file}” is not a level: it is not text").With("file", file);
}
