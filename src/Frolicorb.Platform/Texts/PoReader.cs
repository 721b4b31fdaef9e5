/*
 * Turns a catalogue's text into a PoFile by feeding it, line by line, to an EntryReader that holds
 * the one message under construction. The format has no end mark, so a message is closed by what
 * comes after its msgstr: a blank line, a comment, the next msgctxt or msgid, or the end of the
 * text. Take must therefore see the lines in order, then End must run before Result. The first
 * fault throws a PoFormatException, which Read lets through and TryRead turns into false with its
 * message.
 */
using System.Text;

namespace Frolicorb.Platform.Texts;

/// <summary>
/// Reads the gettext catalogue format: messages of <c>msgctxt</c>, <c>msgid</c>, <c>msgid_plural</c> and
/// <c>msgstr</c> or <c>msgstr[N]</c>, each a quoted string that may go on over the following quoted lines, with the
/// C escapes; <c>#,</c> flags (a fuzzy message is kept but not shown), other comments and obsolete <c>#~</c>
/// messages passed over; the header is the message with an empty id. Anything else is refused with its line.
/// </summary>
public static class PoReader
{
    public static bool TryRead(string text, out PoFile? file, out string? error)
    {
        try
        {
            file = Read(text);
            error = null;
            return true;
        }
        catch (PoFormatException e)
        {
            file = null;
            error = e.Message;
            return false;
        }
    }

    public static PoFile Read(string text)
    {
        var reader = new EntryReader();
        // A byte order mark left in place would become part of the first line's keyword. Splitting
        // on \n and trimming \r below accepts both kinds of line ending.
        string[] lines = text.TrimStart('\uFEFF').Split('\n');
        for (int i = 0; i < lines.Length; i++) reader.Take(lines[i].TrimEnd('\r'), i + 1);
        reader.End();
        return reader.Result();
    }

    /// <summary>The message being read, and the ones already read.</summary>
    private sealed class EntryReader
    {
        private readonly List<PoEntry> _entries = new();
        /// <summary>
        /// The header's key, no context and an empty id, goes in here too, so a second header is
        /// refused like any repeated message. A missing context and an empty one are different
        /// keys.
        /// </summary>
        private readonly HashSet<(string?, string)> _keys = new();
        private Dictionary<string, string>? _header;
        /// <summary>
        /// Null means the keyword has not been seen, while an empty builder means it was seen with
        /// an empty text; the order checks in Keyword rest on this difference.
        /// </summary>
        private StringBuilder? _context, _id, _plural;
        private readonly List<StringBuilder> _translations = new();
        /// <summary>
        /// The same builder object as the field or list item the last keyword started, so appending
        /// a continuation line here lengthens that text. Null when there is nothing to continue.
        /// </summary>
        private StringBuilder? _open;
        private bool _fuzzy;
        private readonly List<string> _notes = new();
        private int _startLine;

        /// <summary>
        /// True from the first msgstr on, even an empty one: the message is then complete enough
        /// for Finish.
        /// </summary>
        private bool HasTranslation => _translations.Count > 0;

        public void Take(string line, int number)
        {
            string trimmed = line.TrimStart();
            if (trimmed.Length == 0)
            {
                // Before the msgstr a blank line changes nothing: a half-read message stays open,
                // and notes and flags wait for the message below.
                if (HasTranslation) Finish();
                return;
            }
            if (trimmed[0] == '#')
            {
                // The old message must be closed before the comment is looked at, because Finish
                // clears the flag and notes; otherwise they would go to the message above.
                if (HasTranslation) Finish();
                else if (_id is not null || _context is not null) throw new PoFormatException(number, "a comment inside a message, before its msgstr");
                // "#, c-format, fuzzy" splits into two flags, trimmed before comparing. The |=
                // keeps an earlier fuzzy when a second flag line lacks it.
                if (trimmed.StartsWith("#,", StringComparison.Ordinal))
                    _fuzzy |= trimmed[2..].Split(',').Any(flag => flag.Trim() == "fuzzy");
                else if (trimmed.Length == 1 || trimmed[1] == ' ') _notes.Add(trimmed.Length == 1 ? "" : trimmed[2..]);
                _open = null;
                return;
            }
            if (trimmed[0] == '"')
            {
                if (_open is null) throw new PoFormatException(number, "a quoted line that continues nothing");
                _open.Append(QuotedText.Read(trimmed, number));
                return;
            }
            Keyword(trimmed, number);
        }

        private void Keyword(string line, int number)
        {
            // The quote counts as a separator but stays in the rest, so msgid"Play" reads like
            // msgid "Play".
            int space = line.IndexOfAny(new[] { ' ', '\t', '"' });
            string keyword = space < 0 ? line : line[..space];
            string rest = space < 0 ? "" : line[space..].TrimStart();
            // Read before the keyword is checked, so a line without a quoted text is reported for
            // that, even when its keyword is unknown too.
            string value = QuotedText.Read(rest, number);
            switch (keyword)
            {
                case "msgctxt":
                    if (HasTranslation) Finish();
                    if (_context is not null || _id is not null) throw new PoFormatException(number, "msgctxt in the middle of a message");
                    _startLine = number;
                    _open = _context = new StringBuilder(value);
                    break;
                case "msgid":
                    if (HasTranslation) Finish();
                    if (_id is not null) throw new PoFormatException(number, "a second msgid before the first one's msgstr");
                    // After a msgctxt the message already began on that earlier line, which is the
                    // one errors and the entry should name.
                    if (_context is null) _startLine = number;
                    _open = _id = new StringBuilder(value);
                    break;
                case "msgid_plural":
                    if (_id is null || _plural is not null || HasTranslation) throw new PoFormatException(number, "msgid_plural must follow its msgid");
                    _open = _plural = new StringBuilder(value);
                    break;
                case "msgstr":
                    if (_id is null) throw new PoFormatException(number, "msgstr without a msgid");
                    if (_plural is not null) throw new PoFormatException(number, "a message with msgid_plural takes msgstr[0], msgstr[1], ...");
                    if (HasTranslation) throw new PoFormatException(number, "a second msgstr");
                    _open = new StringBuilder(value);
                    _translations.Add(_open);
                    break;
                default:
                    PluralTranslation(keyword, value, number);
                    break;
            }
        }

        private void PluralTranslation(string keyword, string value, int number)
        {
            if (!keyword.StartsWith("msgstr[", StringComparison.Ordinal) || !keyword.EndsWith(']'))
                throw new PoFormatException(number, $"unknown keyword \"{Shorten(keyword)}\"");
            if (_plural is null) throw new PoFormatException(number, "msgstr[N] belongs to a message with msgid_plural");
            // For "msgstr[2]" the span starts at 7 and is 9 - 8 = 1 long, giving "2". The index
            // must equal the number of forms read so far, so forms run 0, 1, 2 without gaps and a
            // form's list position is its number.
            if (!int.TryParse(keyword.AsSpan(7, keyword.Length - 8), System.Globalization.NumberStyles.None,
                    System.Globalization.CultureInfo.InvariantCulture, out int index) || index != _translations.Count)
                throw new PoFormatException(number, $"{Shorten(keyword)} out of order (expected msgstr[{_translations.Count}])");
            _open = new StringBuilder(value);
            _translations.Add(_open);
        }

        public void End()
        {
            // No later line closes the last message, so it is closed here. Notes left over with no
            // message below them are dropped without an error.
            if (HasTranslation) Finish();
            else if (_id is not null || _context is not null) throw new PoFormatException(_startLine, "the file ends inside this message, before its msgstr");
        }

        /// <summary>
        /// Call only when HasTranslation: a msgstr is accepted only after a msgid, so both _id and
        /// the first translation are then sure to exist.
        /// </summary>
        private void Finish()
        {
            string? context = _context?.ToString();
            string id = _id!.ToString();
            if (!_keys.Add((context, id))) throw new PoFormatException(_startLine, $"\"{Shorten(id)}\" is there twice");
            // Only an empty id without a context is the header; it stays out of the entries, and
            // its notes and fuzzy flag are dropped. With a context, an empty id is an ordinary
            // message.
            if (context is null && id.Length == 0) _header = HeaderFields.Read(_translations[0].ToString(), _startLine);
            else
                _entries.Add(new PoEntry(context, id, _plural?.ToString(), _translations.Select(t => t.ToString()).ToArray(),
                    _fuzzy, _startLine)
                { Notes = _notes.ToArray() });
            _context = _id = _plural = _open = null;
            // The entry got its own arrays of translations and notes, so emptying these shared
            // lists leaves it intact.
            _translations.Clear();
            _fuzzy = false;
            _notes.Clear();
        }

        public PoFile Result() => new(_header ?? new Dictionary<string, string>(), _entries);

        private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";
    }
}
