using System.Numerics;

namespace Frolicorb.Platform.Input;

public enum InputEventKind { PointerDown, PointerUp, PointerMove, KeyDown, KeyUp, FocusLost }

/// <summary>One thing the player did, in screen pixels with the origin at the bottom left.</summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position = default, Key Key = Key.None)
{
    public static InputEvent Down(Vector2 position) => new(InputEventKind.PointerDown, position);
    public static InputEvent Up(Vector2 position) => new(InputEventKind.PointerUp, position);
    public static InputEvent Move(Vector2 position) => new(InputEventKind.PointerMove, position);
    public static InputEvent KeyDown(Key key) => new(InputEventKind.KeyDown, default, key);
    public static InputEvent KeyUp(Key key) => new(InputEventKind.KeyUp, default, key);
    public static InputEvent FocusLost() => new(InputEventKind.FocusLost);
}
