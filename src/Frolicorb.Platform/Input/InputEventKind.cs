/*
 * Selects how InputState applies an event and which same-frame changes defer it to the next.
 */
namespace Frolicorb.Platform.Input;

public enum InputEventKind
{
    PointerDown, PointerUp, PointerMove, PointerShifted, KeyDown, KeyUp, FocusLost, Wheel,
    SecondaryDown, SecondaryUp, MiddleDown, MiddleUp, TextTyped, FileDropped,
    PadDown, PadUp, PadAxis, PadConnected, PadDisconnected,
}
