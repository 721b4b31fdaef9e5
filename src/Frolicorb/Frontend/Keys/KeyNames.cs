using System.Globalization;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Texts;

namespace Frolicorb.Frontend.Keys;

/// <summary>
/// Keys as the settings, the controls list, the help texts and the tooltips name them: "Space", "Left", "1",
/// "Left Ctrl". Letters, digits, F-keys and signs are printed on the key and read the same everywhere; the rest is
/// called what a player of the language calls it ("Leertaste", "Entrée").
/// </summary>
public static class KeyNames
{
    public static Phrase Of(Key key) => key switch
    {
        >= Key.Digit1 and <= Key.Digit9 => Phrase.Verbatim(((int)(key - Key.Digit1) + 1).ToString(CultureInfo.InvariantCulture)),
        Key.Digit0 => Phrase.Verbatim("0"),
        >= Key.A and <= Key.Z => Phrase.Verbatim(((char)('A' + (key - Key.A))).ToString()),
        >= Key.F2 and <= Key.F10 => Phrase.Verbatim("F" + ((int)(key - Key.F2) + 2).ToString(CultureInfo.InvariantCulture)),
        Key.F1 => Phrase.Verbatim("F1"),
        Key.F11 => Phrase.Verbatim("F11"),
        Key.Escape => Tr.Text("keys", "Escape"),
        Key.Enter => Tr.Text("keys", "Enter"),
        Key.Space => Tr.Text("keys", "Space"),
        Key.Tab => Tr.Text("keys", "Tab"),
        Key.Backspace => Tr.Text("keys", "Backspace"),
        // translators: the arrow keys, each alone on a key's button
        Key.Left => Tr.Text("keys", "Left"),
        Key.Right => Tr.Text("keys", "Right"),
        Key.Up => Tr.Text("keys", "Up"),
        Key.Down => Tr.Text("keys", "Down"),
        Key.PageUp => Tr.Text("keys", "Page Up"),
        Key.PageDown => Tr.Text("keys", "Page Down"),
        Key.Home => Tr.Text("keys", "Home"),
        Key.End => Tr.Text("keys", "End"),
        Key.Insert => Tr.Text("keys", "Insert"),
        Key.Delete => Tr.Text("keys", "Delete"),
        Key.LeftAlt => Tr.Text("keys", "Left Alt"),
        Key.RightAlt => Tr.Text("keys", "Right Alt"),
        Key.LeftShift => Tr.Text("keys", "Left Shift"),
        Key.RightShift => Tr.Text("keys", "Right Shift"),
        Key.LeftControl => Tr.Text("keys", "Left Ctrl"),
        Key.RightControl => Tr.Text("keys", "Right Ctrl"),
        Key.Comma => Phrase.Verbatim(","),
        Key.Period => Phrase.Verbatim("."),
        Key.Slash => Phrase.Verbatim("/"),
        Key.Semicolon => Phrase.Verbatim(";"),
        Key.Apostrophe => Phrase.Verbatim("'"),
        Key.Minus => Phrase.Verbatim("-"),
        Key.Equal => Phrase.Verbatim("="),
        Key.LeftBracket => Phrase.Verbatim("["),
        Key.RightBracket => Phrase.Verbatim("]"),
        Key.Backslash => Phrase.Verbatim("\\"),
        Key.Grave => Phrase.Verbatim("`"),
        _ => Phrase.Verbatim(key.ToString()),
    };

    /// <summary>"Space / Enter": a control's keys as one caption.</summary>
    public static Phrase Of(IReadOnlyList<Key> keys)
    {
        if (keys.Count == 1) return Of(keys[0]);
        Phrase joined = Phrase.Verbatim(string.Join(" / ", keys.Select((_, i) => "{key" + i + "}")));
        for (int i = 0; i < keys.Count; i++) joined = joined.With("key" + i, Of(keys[i]));
        return joined;
    }

    /// <summary>A key's name in English, for the log.</summary>
    public static string InEnglish(Key key) => TextCatalogue.English.Resolve(Of(key));
}
