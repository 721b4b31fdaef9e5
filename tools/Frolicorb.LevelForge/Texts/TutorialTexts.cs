using System.Text.Json;
using Frolicorb.Frontend.Keys;
using Frolicorb.Tutorial;

namespace Frolicorb.LevelForge.Texts;

/// <summary>
/// The help texts of the tutorial list, as the catalogue holds them: each text's keyboard words and, when the pad
/// changes them, its pad words, named the way the game looks them up (<see cref="KeyWords"/>). The list stays English
/// data; these are the texts it asks of the catalogue.
/// </summary>
public static class TutorialTexts
{
    public static string ListFile(string repository) =>
        Path.Combine(repository, "src", "Frolicorb", "Content", "Assets", "Frolicorb", "MapData", Board.MapDataList.TutorialListName);

    /// <summary>The list's texts in file order, each once; an entry the game would skip is a problem.</summary>
    public static IEnumerable<CodeTexts.Key> Keys(string repository, List<string> problems)
    {
        string file = ListFile(repository);
        string place = Path.GetRelativePath(repository, file).Replace('\\', '/');
        using JsonDocument document = JsonDocument.Parse(File.ReadAllText(file));
        List<TutorialItem> items = TutorialListReader.Read(document.RootElement, (index, why) => problems.Add($"{place}: entry {index}: {why}"));
        foreach (string english in items.Select(i => i.text).Where(t => !string.IsNullOrWhiteSpace(t)).Distinct())
        {
            string keys = KeyWords.KeysId(english);
            yield return new CodeTexts.Key(KeyWords.Context, keys, null, new[] { place }, keys == english ? null : KeyWords.KeysNote);
            if (KeyWords.PadId(english) is { } pad) yield return new CodeTexts.Key(KeyWords.PadContext, pad, null, new[] { place }, KeyWords.PadNote);
        }
    }
}
