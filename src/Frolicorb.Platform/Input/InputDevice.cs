namespace Frolicorb.Platform.Input;

/// <summary>What the player used last: the keyboard and the mouse, or a game pad. Hints name the keys or the pad's buttons after it.</summary>
public enum InputDevice { KeysAndMouse, Pad }
