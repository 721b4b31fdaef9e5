namespace Frolicorb.Platform.Input;

/// <summary>
/// The keys the game listens to. Escape is the back key. The numbers are kept in the player's saved key choices:
/// a key keeps its number for good, and a new key takes a new one.
/// </summary>
public enum Key
{
    None = 0,
    Escape = 1, Enter = 2, Space = 3, Tab = 4, Backspace = 5,
    Left = 6, Right = 7, Up = 8, Down = 9,
    PageUp = 10, PageDown = 11, Home = 12, End = 13,
    F1 = 14, F11 = 15,
    LeftAlt = 16, RightAlt = 17,
    Digit1 = 18, Digit2 = 19, Digit3 = 20, Digit4 = 21, Digit5 = 22, Digit6 = 23, Digit7 = 24, Digit8 = 25, Digit9 = 26, Digit0 = 27,
    A = 28, B = 29, C = 30, D = 31, E = 32, F = 33, G = 34, H = 35, I = 36, J = 37, K = 38, L = 39, M = 40,
    N = 41, O = 42, P = 43, Q = 44, R = 45, S = 46, T = 47, U = 48, V = 49, W = 50, X = 51, Y = 52, Z = 53,
    LeftShift = 54, RightShift = 55, LeftControl = 56, RightControl = 57,
    Insert = 58, Delete = 59,
    Comma = 60, Period = 61, Slash = 62, Semicolon = 63, Apostrophe = 64, Minus = 65, Equal = 66,
    LeftBracket = 67, RightBracket = 68, Backslash = 69, Grave = 70,
    F2 = 71, F3 = 72, F4 = 73, F5 = 74, F6 = 75, F7 = 76, F8 = 77, F9 = 78, F10 = 79,
}
