namespace Frolicorb.Platform.Texts;

/// <summary>
/// Where the game names the texts a player reads: <c>Tr.Text("settings", "Fullscreen")</c>, or for a text that
/// counts <c>Tr.Plural("map", "{count} move", "{count} moves", moves)</c>. The first argument is the place the text
/// is used and the second its English words, both written out as plain literals in the call: the catalogue check
/// reads them from the code to find every text the catalogue must hold.
/// </summary>
public static class Tr
{
    public static Phrase Text(string context, string english) =>
        new(context, english, null, 0, Array.Empty<KeyValuePair<string, object>>(), verbatim: false);

    /// <summary>
    /// A text whose English comes from the game's data (the tutorial list's help texts) rather than from a literal in
    /// the code; the catalogue check reads those texts from the data file itself.
    /// </summary>
    public static Phrase FromData(string context, string english) =>
        new(context, english, null, 0, Array.Empty<KeyValuePair<string, object>>(), verbatim: false);

    /// <summary>A text with a singular and a plural in English; <paramref name="count"/> picks the form and fills <c>{count}</c>.</summary>
    public static Phrase Plural(string context, string englishOne, string englishOther, long count) =>
        new Phrase(context, englishOne, englishOther, count, Array.Empty<KeyValuePair<string, object>>(), verbatim: false).With("count", count);
}
