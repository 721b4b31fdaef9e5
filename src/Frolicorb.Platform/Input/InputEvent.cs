using System.Numerics;

namespace Frolicorb.Platform.Input;

public enum InputEventKind
{
    PointerDown, PointerUp, PointerMove, PointerShifted, KeyDown, KeyUp, FocusLost, Wheel,
    SecondaryDown, SecondaryUp, MiddleDown, MiddleUp, TextTyped, FileDropped,
    PadDown, PadUp, PadAxis, PadConnected, PadDisconnected,
}

/// <summary>
/// One thing the player did, in screen pixels with the origin at the bottom left. A wheel event carries the wheel's
/// turn in notches (positive: away from the player, or to the right) as its position. The secondary (right) and
/// middle buttons are the world's alone: the user interface takes presses of the primary button only. Typed text
/// carries the characters, a dropped file its full path, in <see cref="Text"/>. A pad axis event carries the axis's
/// new value as its position's x. A shifted pointer stands elsewhere on the screen because the screen moved under it
/// (a scene of another shape, a resized window): the player did not move it.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position = default, Key Key = Key.None, string? Text = null,
    PadButton Button = PadButton.None, PadAxis Axis = PadAxis.LeftX)
{
    public static InputEvent Down(Vector2 position) => new(InputEventKind.PointerDown, position);
    public static InputEvent Up(Vector2 position) => new(InputEventKind.PointerUp, position);
    public static InputEvent Move(Vector2 position) => new(InputEventKind.PointerMove, position);
    public static InputEvent Shifted(Vector2 position) => new(InputEventKind.PointerShifted, position);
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
    public static InputEvent PadDown(PadButton button) => new(InputEventKind.PadDown, Button: button);
    public static InputEvent PadUp(PadButton button) => new(InputEventKind.PadUp, Button: button);
    public static InputEvent PadAxisMoved(PadAxis axis, float value) => new(InputEventKind.PadAxis, new Vector2(value, 0f), Axis: axis);
    public static InputEvent PadConnected() => new(InputEventKind.PadConnected);
    public static InputEvent PadDisconnected() => new(InputEventKind.PadDisconnected);

    public float AxisValue => Position.X;
}
