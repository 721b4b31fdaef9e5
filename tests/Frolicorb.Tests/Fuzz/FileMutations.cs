using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using CsCheck;

namespace Frolicorb.Tests.Fuzz;

/// <summary>
/// Damaged files grown from good ones: a good file, then one to four mutations of its structure (a value of the
/// wrong type, a number at or past the ends of its range, a member removed, unknown or written twice, deep nesting, a
/// long list or string) and of its bytes (truncation, changed, inserted, deleted or repeated bytes, a byte-order mark,
/// another encoding). The mutations are plain values drawn by CsCheck, so a failing input shrinks to fewer, smaller ones.
/// </summary>
internal static class FileMutations
{
    /// <summary>Far past any file the game ships or writes; bounds how much a mutation may grow a file.</summary>
    public const int MaxBytes = 2 << 20;
    private const int MaxNodes = 100_000;

    /// <summary>Values that sit at or past the ends of the ranges a reader takes, written as the file writes numbers.</summary>
    public static readonly string[] EdgeNumbers =
    {
        "2147483647", "-2147483648", "2147483648", "-2147483649", "99999999999999999999", "-1", "0", "-0", "1", "100000",
        "1e309", "-1e309", "NaN", "Infinity", "1.5", "0.0000001", "1e-45", "3.4028235E+38", "0x10", " 5", "5 ", "+5",
        "", "٣", "1,5", "00000000000000000000000000000001",
    };

    public static Gen<Mutation> Mutation =>
        Gen.Select(Gen.Enum<MutationKind>(), Gen.Int[0, int.MaxValue], Gen.Int[0, int.MaxValue], Gen.Int[0, int.MaxValue],
            (kind, a, b, c) => new Mutation(kind, a, b, c));

    /// <summary>One of the good files, damaged.</summary>
    public static Gen<DamagedFile> Of(IReadOnlyList<string> goodFiles) =>
        Gen.Select(Gen.Int[0, goodFiles.Count - 1], Mutation.Array[1, 4],
            (file, mutations) => new DamagedFile(file, mutations, Apply(goodFiles[file], mutations)));

    public static byte[] Apply(string good, IReadOnlyList<Mutation> mutations)
    {
        string text = good;
        foreach (Mutation m in mutations.Where(m => m.IsStructural)) text = ApplyToStructure(text, m);
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        foreach (Mutation m in mutations.Where(m => !m.IsStructural)) bytes = ApplyToBytes(bytes, m);
        return bytes.Length > MaxBytes ? bytes[..MaxBytes] : bytes;
    }

    // a text that an earlier mutation left unreadable as a tree (broken, or with a member written twice) stays as it is
    private static string ApplyToStructure(string text, Mutation m)
    {
        try
        {
            return ApplyToTree(JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { MaxDepth = 100_000 }), m);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            return text;
        }
    }

    private static string ApplyToTree(JsonNode? root, Mutation m)
    {
        var nodes = new List<JsonNode?>();
        int depth = Collect(root, nodes, 0);
        JsonNode? target = nodes[m.A % nodes.Count];
        // deep files are written flat: indenting thousands of levels would make the file quadratic in its depth
        var writer = new NodeWriter { Indented = depth < 64 };
        switch (m.Kind)
        {
            case MutationKind.WrongType:
                root = Replace(root, target, WrongType(target, m.B));
                break;
            case MutationKind.EdgeNumber:
                root = Replace(root, target, EdgeNumber(target, m.B));
                break;
            case MutationKind.RemoveMember when target?.Parent is JsonObject parent:
                parent.Remove(target.GetPropertyName());
                break;
            case MutationKind.RemoveMember when target?.Parent is JsonArray list:
                list.RemoveAt(target.GetElementIndex());
                break;
            case MutationKind.UnknownMember when target is JsonObject obj:
                obj[$"@unknown{m.B % 5}"] = m.C % 2 == 0 ? JsonValue.Create(m.C.ToString()) : new JsonArray(1, 2);
                break;
            case MutationKind.DuplicateMember when target is JsonObject { Count: > 0 } obj:
                writer.Duplicate = (obj, m.B % obj.Count);
                break;
            case MutationKind.DeepNesting:
                writer.Nest = (target, 2 + m.B % 1500);
                break;
            case MutationKind.LongList when target is JsonArray { Count: > 0 } list:
                JsonNode? element = list[m.B % list.Count];
                var inElement = new List<JsonNode?>();
                Collect(element, inElement, 0);
                // a long list, but one the generator itself can build quickly
                int elementBytes = Math.Max(1, new NodeWriter { Indented = false }.Write(element).Length);
                int copies = Math.Min(2 + m.C % 20_000, Math.Min(MaxNodes / inElement.Count, MaxBytes / elementBytes));
                for (int i = 0; i < copies; i++) list.Add(element?.DeepClone());
                break;
            case MutationKind.LongString:
                root = Replace(root, target, JsonValue.Create(new string((char)('0' + m.C % 10), 1000 + m.B % 200_000)));
                break;
            case MutationKind.Shuffle when target is JsonArray list:
                var shuffled = list.Select(n => n?.DeepClone()).OrderBy(_ => new Random(m.B).Next()).ToList();
                list.Clear();
                foreach (JsonNode? n in shuffled) list.Add(n);
                break;
        }
        return writer.Write(root);
    }

    private static JsonNode? WrongType(JsonNode? was, int pick) => (pick % 6) switch
    {
        0 when was is not JsonObject => new JsonObject(),
        1 when was is not JsonArray => new JsonArray(),
        2 => JsonValue.Create(pick % 1000 - 500),
        3 => JsonValue.Create(pick % 2 == 0),
        4 => null,
        _ => JsonValue.Create("x" + pick % 100),
    };

    private static readonly string[] EdgeNumberTokens =
        { "2147483647", "-2147483648", "2147483648", "99999999999999999999", "-1", "0", "-0", "1.5", "1e309", "1E-45" };

    // a string stays a string, so that the reader gets past its type test to the number inside; a number stays a number
    private static JsonNode? EdgeNumber(JsonNode? was, int pick) =>
        was is JsonValue v && v.GetValueKind() == JsonValueKind.Number
            ? JsonNode.Parse(EdgeNumberTokens[pick % EdgeNumberTokens.Length])
            : JsonValue.Create(EdgeNumbers[pick % EdgeNumbers.Length]);

    private static JsonNode? Replace(JsonNode? root, JsonNode? target, JsonNode? with)
    {
        if (target is null || target == root) return with;
        switch (target.Parent)
        {
            case JsonObject obj:
                obj[target.GetPropertyName()] = with;
                break;
            case JsonArray list:
                list[target.GetElementIndex()] = with;
                break;
        }
        return root;
    }

    /// <summary>Every node in file order; returns the depth reached.</summary>
    private static int Collect(JsonNode? node, List<JsonNode?> into, int depth)
    {
        into.Add(node);
        int deepest = depth;
        switch (node)
        {
            case JsonObject obj:
                foreach (var (_, child) in obj) deepest = Math.Max(deepest, Collect(child, into, depth + 1));
                break;
            case JsonArray list:
                foreach (JsonNode? child in list) deepest = Math.Max(deepest, Collect(child, into, depth + 1));
                break;
        }
        return deepest;
    }

    private static byte[] ApplyToBytes(byte[] bytes, Mutation m)
    {
        int at = bytes.Length == 0 ? 0 : m.A % (bytes.Length + 1);
        int length = Math.Min(1 + m.B % 64, bytes.Length - at);
        return m.Kind switch
        {
            MutationKind.Truncate => bytes[..at],
            MutationKind.SetByte when at < bytes.Length => With(bytes, at, (byte)m.B),
            MutationKind.InsertBytes => [.. bytes[..at], .. Enumerable.Repeat((byte)m.C, 1 + m.B % 16), .. bytes[at..]],
            MutationKind.DeleteBytes => [.. bytes[..at], .. bytes[(at + length)..]],
            MutationKind.RepeatBytes => [.. bytes[..(at + length)], .. bytes[at..]],
            MutationKind.ByteOrderMark => [0xEF, 0xBB, 0xBF, .. bytes],
            MutationKind.OtherEncoding => ReEncode(bytes, m.B),
            _ => bytes,
        };
    }

    private static byte[] With(byte[] bytes, int at, byte value)
    {
        byte[] copy = (byte[])bytes.Clone();
        copy[at] = value;
        return copy;
    }

    private static byte[] ReEncode(byte[] bytes, int pick)
    {
        string text = Encoding.UTF8.GetString(bytes);
        return (pick % 6) switch
        {
            0 => [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes(text)],
            1 => [.. Encoding.BigEndianUnicode.GetPreamble(), .. Encoding.BigEndianUnicode.GetBytes(text)],
            2 => Encoding.Unicode.GetBytes(text),
            3 => [.. Encoding.UTF32.GetPreamble(), .. Encoding.UTF32.GetBytes(text)],
            4 => Encoding.Latin1.GetBytes(text.Replace("\"", "\"é", StringComparison.Ordinal)),
            _ => Encoding.UTF8.GetBytes(text.Normalize(NormalizationForm.FormD) + "\u00e9\ud83d\ude00"),
        };
    }

    /// <summary>Writes a tree as JSON, with one member written twice or one value buried in nested lists when asked.</summary>
    private sealed class NodeWriter
    {
        public (JsonObject obj, int member)? Duplicate;
        public (JsonNode? node, int depth)? Nest;
        public bool Indented = true;

        public string Write(JsonNode? root)
        {
            using var buffer = new MemoryStream();
            using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { SkipValidation = true, Indented = Indented && Nest is null, MaxDepth = 100_000 }))
                Write(json, root);
            return Encoding.UTF8.GetString(buffer.ToArray());
        }

        private void Write(Utf8JsonWriter json, JsonNode? node)
        {
            int depth = Nest is { } nest && nest.node == node ? nest.depth : 0;
            for (int i = 0; i < depth; i++) json.WriteStartArray();
            switch (node)
            {
                case null:
                    json.WriteNullValue();
                    break;
                case JsonObject obj:
                    json.WriteStartObject();
                    int index = 0;
                    foreach (var (name, child) in obj)
                    {
                        int times = Duplicate is { } d && d.obj == obj && d.member == index ? 2 : 1;
                        for (int t = 0; t < times; t++)
                        {
                            json.WritePropertyName(name);
                            Write(json, child);
                        }
                        index++;
                    }
                    json.WriteEndObject();
                    break;
                case JsonArray list:
                    json.WriteStartArray();
                    foreach (JsonNode? child in list) Write(json, child);
                    json.WriteEndArray();
                    break;
                default:
                    node.WriteTo(json);
                    break;
            }
            for (int i = 0; i < depth; i++) json.WriteEndArray();
        }
    }
}

internal enum MutationKind
{
    WrongType, EdgeNumber, RemoveMember, UnknownMember, DuplicateMember, DeepNesting, LongList, LongString, Shuffle,
    Truncate, SetByte, InsertBytes, DeleteBytes, RepeatBytes, ByteOrderMark, OtherEncoding,
}

internal readonly record struct Mutation(MutationKind Kind, int A, int B, int C)
{
    public bool IsStructural => Kind <= MutationKind.Shuffle;

    public override string ToString() => $"{Kind}({A}, {B}, {C})";
}

/// <summary>A damaged file: which good file it grew from, the mutations, and its bytes.</summary>
internal sealed record DamagedFile(int GoodFile, Mutation[] Mutations, byte[] Bytes)
{
    public override string ToString()
    {
        string text = Encoding.UTF8.GetString(Bytes.AsSpan(0, Math.Min(Bytes.Length, 600)));
        return $"good file {GoodFile}, {string.Join(", ", Mutations)}, {Bytes.Length} bytes: {text}";
    }
}
