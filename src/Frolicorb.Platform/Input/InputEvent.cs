using System.Numerics;

namespace Frolicorb.Platform.Input;

public enum InputEventKind
{
    PointerDown, PointerUp, PointerMove, KeyDown, KeyUp, FocusLost, Wheel,
    SecondaryDown, SecondaryUp, MiddleDown, MiddleUp, TextTyped, FileDropped,
}

/// <summary>
/// One thing the player did, in screen pixels with the origin at the bottom left. A wheel event carries the wheel's
/// turn in notches (positive: away from the player, or to the right) as its position. The secondary (right) and
/// middle buttons are the world's alone: the user interface takes presses of the primary button only. Typed text
/// carries the characters, a dropped file its full path, in <see cref="Text"/>.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position = default, Key Key = Key.None, string? Text = null)
{
    public static InputEvent Down(Vector2 position) => new(InputEventKind.PointerDown, position);
    public static InputEvent Up(Vector2 position) => new(InputEventKind.PointerUp, position);
    public static InputEvent Move(Vector2 position) => new(InputEventKind.PointerMove, position);
    public static InputEvent KeyDown(Key key) => new(InputEventKind.KeyDown, default, key);
    public static InputEvent KeyUp(Key key) => new(InputEventKind.KeyUp, default, key);
    public static InputEvent FocusLost() => new(InputEventKind.FocusLost);
    public static InputEvent Wheel(Vector2 notches) => new(InputEventKind.Wheel, notches);
    public static InputEvent SecondaryDown(Vector2 position) => new(InputEventKind.SecondaryDown, position);
    public static InputEvent SecondaryUp(Vector2 position) => new(InputEventKind.SecondaryUp, position);
    public static InputEvent MiddleDown(Vector2 position) => new(InputEventKind.MiddleDown, position);
    public static InputEvent MiddleUp(Vector2 position) => new(InputEventKind.MiddleUp, position);
    public static InputEvent Typed(string text) => new(InputEventKind.TextTyped, Text: text);
    public static InputEvent Dropped(string path) => new(InputEventKind.FileDropped, Text: path);
}
