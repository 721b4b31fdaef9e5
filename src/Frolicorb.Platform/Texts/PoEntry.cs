namespace Frolicorb.Platform.Texts;

/// <summary>
/// One message of a catalogue file: the place it is used (<see cref="Context"/>), the English text
/// (<see cref="Id"/>, and <see cref="PluralId"/> for a text that counts), and its translations, one per plural form.
/// </summary>
public sealed record PoEntry(string? Context, string Id, string? PluralId, IReadOnlyList<string> Translations, bool Fuzzy, int Line)
{
    /// <summary>A translation the game may show: not marked fuzzy, and no form left empty.</summary>
    public bool IsTranslated => !Fuzzy && Translations.Count > 0 && Translations.All(t => t.Length > 0);
}
