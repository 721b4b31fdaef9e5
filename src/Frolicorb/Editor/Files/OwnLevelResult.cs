namespace Frolicorb.Editor.Files;

/// <summary>How a write into or out of My levels went: the id or path written, or the sentence that says why nothing was.</summary>
public sealed record OwnLevelResult(string? Written, string? Refusal)
{
    public bool Done => Refusal is null;

    public static OwnLevelResult Wrote(string what) => new(what, null);

    public static OwnLevelResult Refused(string sentence) => new(null, sentence);
}
