using Frolicorb.Platform.Texts;

namespace Frolicorb.Editor.Files;

/// <summary>How a write into or out of My levels went: the id or path written, or what a player reads of why nothing was.</summary>
public sealed record OwnLevelResult(string? Written, Phrase? Refusal)
{
    public bool Done => Refusal is null;

    public static OwnLevelResult Wrote(string what) => new(what, null);

    public static OwnLevelResult Refused(Phrase sentence) => new(null, sentence);
}
