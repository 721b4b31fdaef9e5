using System.Text.Json;

namespace Frolicorb.Tests.Tutorial;

/// <summary>One tutorial entry's JSON, valid unless a test changes a part of it, and a list of such entries.</summary>
public sealed class TutorialEntryText
{
    private readonly Dictionary<string, string?> _raw = new()
    {
        ["@disableGameInput"] = "\"False\"", ["@dismissMethod"] = "\"1\"", ["@fillBomb"] = "\"False\"",
        ["@fillSnake"] = "\"False\"", ["@fillHorz"] = "\"False\"", ["@fillFirework"] = "\"False\"", ["@level"] = "\"1\"",
        ["@showsOnce"] = "\"True\"", ["@text"] = "\"Hello\"", ["@tutorialAppear"] = "\"0\"", ["@sui"] = "\"\"",
        ["@useArtPrefab"] = "\"\"", ["@world"] = "\"1\"", ["@xloc"] = "\"0\"", ["@yloc"] = "\"0\"",
    };

    public const string Arrow = "{\"@direction\": \"3\", \"@HUDAnchor\": \"Lantern\", \"@HUDSUIButtonOverride\": \"\", \"@xloc\": \"-1.5\", \"@yloc\": \"2\"}";

    public TutorialEntryText With(string key, string value) => WithRaw(key, JsonSerializer.Serialize(value));

    /// <summary>Sets a key to any JSON, or removes it when <paramref name="rawJson"/> is null.</summary>
    public TutorialEntryText WithRaw(string key, string? rawJson)
    {
        _raw[key] = rawJson;
        return this;
    }

    public TutorialEntryText Without(string key) => WithRaw(key, null);

    /// <summary>An entry for level n at a moment, with its dismiss method.</summary>
    public static TutorialEntryText For(int level, int appear = 0, int dismiss = 1) => new TutorialEntryText()
        .With("@world", ((level - 1) / 10 + 1).ToString()).With("@level", ((level - 1) % 10 + 1).ToString())
        .With("@tutorialAppear", appear.ToString()).With("@dismissMethod", dismiss.ToString());

    public string ToJson() => "{" + string.Join(", ", _raw.Where(p => p.Value is not null).Select(p => $"\"{p.Key}\": {p.Value}")) + "}";

    public static string ListOf(params object[] entries) =>
        "{\"TutorialList\": {\"Tutorial\": [" + string.Join(", ", entries.Select(e => e is TutorialEntryText t ? t.ToJson() : e.ToString())) + "]}}";
}
