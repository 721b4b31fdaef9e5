namespace Frolicorb.Platform.Texts;

/// <summary>
/// One message of a catalogue file: the place it is used (<see cref="Context"/>), the English text
/// (<see cref="Id"/>, and <see cref="PluralId"/> for a text that counts), and its translations, one per plural form,
/// with the translator's own notes above it (the "# " comments, kept when the file is brought up to date).
/// </summary>
public sealed record PoEntry(string? Context, string Id, string? PluralId, IReadOnlyList<string> Translations, bool Fuzzy, int Line)
{
    public IReadOnlyList<string> Notes { get; init; } = Array.Empty<string>();

    /// <summary>A translation the game may show: not marked fuzzy, and no form left empty.</summary>
    public bool IsTranslated => !Fuzzy && Translations.Count > 0 && Translations.All(t => t.Length > 0);
}
