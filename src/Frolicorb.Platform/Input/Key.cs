namespace Frolicorb.Platform.Input;

/// <summary>The keys the game listens to. Escape is the back key.</summary>
public enum Key
{
    None,
    Escape, Enter, Space, Tab, Backspace,
    Left, Right, Up, Down,
    PageUp, PageDown, Home, End,
    F1, F3, F11,
    LeftAlt, RightAlt,
    Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9, Digit0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}
