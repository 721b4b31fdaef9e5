/*
 * Turns keys into on-screen captions, the list overload joining what the single-key one returns;
 * saved bindings hold numeric key codes, so a changed caption leaves them valid.
 */
using Frolicorb.Platform.Input;

namespace Frolicorb.Frontend.Keys;

/// <summary>Keys as the settings and the controls list name them: "Space", "Left", "1", "Ctrl".</summary>
public static class KeyNames
{
    /// <summary>
    /// The range arms count from their first key, so they need those enum members consecutive and
    /// in order: Digit3 is 2 past Digit1 and gives "3", F5 is 3 past F2 and gives "F5". Keys
    /// without an arm, such as Space or F1, show their enum name.
    /// </summary>
    public static string Of(Key key) => key switch
    {
        >= Key.Digit1 and <= Key.Digit9 => ((int)(key - Key.Digit1) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.Digit0 => "0",
        >= Key.A and <= Key.Z => ((char)('A' + (key - Key.A))).ToString(),
        >= Key.F2 and <= Key.F10 => "F" + ((int)(key - Key.F2) + 2).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Semicolon => ";",
        Key.Apostrophe => "'",
        Key.Minus => "-",
        Key.Equal => "=",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Backslash => "\\",
        Key.Grave => "`",
        _ => key.ToString(),
    };

    /// <summary>"Space / Enter": a control's keys as one caption.</summary>
    public static string Of(IReadOnlyList<Key> keys) => string.Join(" / ", keys.Select(Of));
}
