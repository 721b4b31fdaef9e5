using System.Numerics;

namespace Frolicorb.Platform.Input;

public enum InputEventKind { PointerDown, PointerUp, PointerMove, KeyDown, KeyUp, FocusLost, Wheel }

/// <summary>
/// One thing the player did, in screen pixels with the origin at the bottom left. A wheel event carries the wheel's
/// turn in notches (positive: away from the player, or to the right) as its position.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position = default, Key Key = Key.None)
{
    public static InputEvent Down(Vector2 position) => new(InputEventKind.PointerDown, position);
    public static InputEvent Up(Vector2 position) => new(InputEventKind.PointerUp, position);
    public static InputEvent Move(Vector2 position) => new(InputEventKind.PointerMove, position);
    public static InputEvent KeyDown(Key key) => new(InputEventKind.KeyDown, default, key);
    public static InputEvent KeyUp(Key key) => new(InputEventKind.KeyUp, default, key);
    public static InputEvent FocusLost() => new(InputEventKind.FocusLost);
    public static InputEvent Wheel(Vector2 notches) => new(InputEventKind.Wheel, notches);
}
