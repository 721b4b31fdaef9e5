/*
 * Translates raylib key codes into the game's keys through one dictionary, built once when the
 * class is first used and only read afterwards. Named keys are listed one by one, while function
 * keys, digits and letters are filled in by loops that rely on both enums numbering those runs
 * consecutively. RaylibInput looks up each key press and release here.
 */
using Frolicorb.Platform.Input;
using Raylib_cs;

namespace Frolicorb.Desktop.Input;

/// <summary>raylib's keys (which are the window system's key codes) and the game's keys they stand for.</summary>
public static class KeyMap
{
    private static readonly Dictionary<int, Key> ByCode = Build();

    /// <summary>
    /// A code without an entry gives Key.None, which RaylibInput drops after its own shortcut
    /// checks. F12 has no entry, so the screenshot check there compares the raw code instead.
    /// </summary>
    public static Key ToGameKey(int keyCode) => ByCode.TryGetValue(keyCode, out Key key) ? key : Key.None;

    private static Dictionary<int, Key> Build()
    {
        // Two codes may share one game key, as Enter and the keypad's Enter do, so the map cannot
        // be turned round to find a code.
        var map = new Dictionary<int, Key>
        {
            [(int)KeyboardKey.Escape] = Key.Escape,
            [(int)KeyboardKey.Enter] = Key.Enter,
            [(int)KeyboardKey.KpEnter] = Key.Enter,
            [(int)KeyboardKey.Space] = Key.Space,
            [(int)KeyboardKey.Tab] = Key.Tab,
            [(int)KeyboardKey.Backspace] = Key.Backspace,
            [(int)KeyboardKey.Left] = Key.Left,
            [(int)KeyboardKey.Right] = Key.Right,
            [(int)KeyboardKey.Up] = Key.Up,
            [(int)KeyboardKey.Down] = Key.Down,
            [(int)KeyboardKey.PageUp] = Key.PageUp,
            [(int)KeyboardKey.PageDown] = Key.PageDown,
            [(int)KeyboardKey.Home] = Key.Home,
            [(int)KeyboardKey.End] = Key.End,
            [(int)KeyboardKey.F1] = Key.F1,
            [(int)KeyboardKey.F11] = Key.F11,
            [(int)KeyboardKey.LeftAlt] = Key.LeftAlt,
            [(int)KeyboardKey.RightAlt] = Key.RightAlt,
            [(int)KeyboardKey.LeftShift] = Key.LeftShift,
            [(int)KeyboardKey.RightShift] = Key.RightShift,
            [(int)KeyboardKey.LeftControl] = Key.LeftControl,
            [(int)KeyboardKey.RightControl] = Key.RightControl,
            [(int)KeyboardKey.Insert] = Key.Insert,
            [(int)KeyboardKey.Delete] = Key.Delete,
            [(int)KeyboardKey.Comma] = Key.Comma,
            [(int)KeyboardKey.Period] = Key.Period,
            [(int)KeyboardKey.Slash] = Key.Slash,
            [(int)KeyboardKey.Semicolon] = Key.Semicolon,
            [(int)KeyboardKey.Apostrophe] = Key.Apostrophe,
            [(int)KeyboardKey.Minus] = Key.Minus,
            [(int)KeyboardKey.Equal] = Key.Equal,
            [(int)KeyboardKey.LeftBracket] = Key.LeftBracket,
            [(int)KeyboardKey.RightBracket] = Key.RightBracket,
            [(int)KeyboardKey.Backslash] = Key.Backslash,
            [(int)KeyboardKey.Grave] = Key.Grave,
        };
        // Covers F2 to F10; F1 and F11 are listed above.
        for (int i = 0; i < 9; i++) map[(int)KeyboardKey.F2 + i] = Key.F2 + i;
        for (int i = 0; i < 10; i++)
        {
            // Zero is handled apart so that Digit0 need not sit just before Digit1 in Key; i = 3
            // gives Digit1 + 2, the key for 3.
            Key digit = i == 0 ? Key.Digit0 : Key.Digit1 + (i - 1);
            map[(int)KeyboardKey.Zero + i] = digit;
            map[(int)KeyboardKey.Kp0 + i] = digit;
        }
        for (int i = 0; i < 26; i++) map[(int)KeyboardKey.A + i] = Key.A + i;
        return map;
    }
}
