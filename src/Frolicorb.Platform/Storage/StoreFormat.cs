using System.Text;
using System.Text.Json;

namespace Frolicorb.Platform.Storage;

/// <summary>
/// The stores' file format: <c>{"ints": {"key": 1}, "bools": {"key": true}, "texts": {"key": "de"}}</c>; the texts
/// are written only when there are some, and a file without them reads as having none.
/// </summary>
internal static class StoreFormat
{
    public static string Write(IReadOnlyDictionary<string, int> ints, IReadOnlyDictionary<string, bool> bools,
        IReadOnlyDictionary<string, string>? texts = null)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartObject("ints");
            foreach (var (k, v) in ints.OrderBy(p => p.Key, StringComparer.Ordinal)) json.WriteNumber(k, v);
            json.WriteEndObject();
            json.WriteStartObject("bools");
            foreach (var (k, v) in bools.OrderBy(p => p.Key, StringComparer.Ordinal)) json.WriteBoolean(k, v);
            json.WriteEndObject();
            if (texts is { Count: > 0 })
            {
                json.WriteStartObject("texts");
                foreach (var (k, v) in texts.OrderBy(p => p.Key, StringComparer.Ordinal)) json.WriteString(k, v);
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// Reads a store file; returns an error text instead of throwing when the file as a whole cannot be read. A value
    /// of the wrong kind (a text, a fraction, a number too big for an integer) is left out alone, and said in
    /// <paramref name="badValues"/>: the key then reads as its default and the other values are kept.
    /// </summary>
    public static string? TryRead(string text, Dictionary<string, int> ints, Dictionary<string, bool> bools, List<string>? badValues = null,
        Dictionary<string, string>? texts = null)
    {
        try
        {
            using JsonDocument doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return "not an object";
            var readInts = new Dictionary<string, int>();
            var readBools = new Dictionary<string, bool>();
            if (doc.RootElement.TryGetProperty("ints", out JsonElement i))
            {
                if (i.ValueKind != JsonValueKind.Object) return "\"ints\" is not an object";
                foreach (JsonProperty p in i.EnumerateObject())
                {
                    if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out int v)) readInts[p.Name] = v;
                    else badValues?.Add($"\"{p.Name}\" is not a whole number from {int.MinValue} to {int.MaxValue} ({Shown(p.Value)})");
                }
            }
            if (doc.RootElement.TryGetProperty("bools", out JsonElement b))
            {
                if (b.ValueKind != JsonValueKind.Object) return "\"bools\" is not an object";
                foreach (JsonProperty p in b.EnumerateObject())
                {
                    if (p.Value.ValueKind is JsonValueKind.True or JsonValueKind.False) readBools[p.Name] = p.Value.GetBoolean();
                    else badValues?.Add($"\"{p.Name}\" is not true or false ({Shown(p.Value)})");
                }
            }
            var readTexts = new Dictionary<string, string>();
            if (doc.RootElement.TryGetProperty("texts", out JsonElement t))
            {
                if (t.ValueKind != JsonValueKind.Object) return "\"texts\" is not an object";
                foreach (JsonProperty p in t.EnumerateObject())
                {
                    if (p.Value.ValueKind == JsonValueKind.String) readTexts[p.Name] = p.Value.GetString()!;
                    else badValues?.Add($"\"{p.Name}\" is not a text ({Shown(p.Value)})");
                }
            }
            foreach (var (k, v) in readInts) ints[k] = v;
            if (texts is not null)
                foreach (var (k, v) in readTexts) texts[k] = v;
            foreach (var (k, v) in readBools) bools[k] = v;
            return null;
        }
        catch (JsonException e)
        {
            return "not valid JSON: " + e.Message;
        }
    }

    // the value as the file has it, cut short: a hand-edited file may hold anything
    private static string Shown(JsonElement value)
    {
        string raw = value.GetRawText();
        return raw.Length <= 40 ? raw : raw[..40] + "…";
    }
}
