using System.Numerics;

namespace Frolicorb.Platform.Input;

public sealed partial class InputState
{
    /// <summary>How far a stick or a trigger must go before the pad counts as the device in use.</summary>
    public const float PadWakeValue = 0.5f;
    /// <summary>How far, in screen pixels, the pointer must travel before the mouse takes over from the pad again.</summary>
    public const float PointerWakeDistance = 8f;

    private readonly float[] _axes = new float[PadState.AxisCount];
    private uint _padHeld, _padPressed, _padReleased;
    private Vector2 _pointerWhenPadTookOver;

    /// <summary>Whether a game pad is plugged in.</summary>
    public bool PadConnected { get; private set; }

    /// <summary>Set on the frame a pad was plugged in.</summary>
    public bool PadArrived { get; private set; }

    /// <summary>Set on the frame the pad was unplugged (what it held counts as released on the same frame).</summary>
    public bool PadLeft { get; private set; }

    /// <summary>What the player used last: a key, a click, the wheel or a real move of the mouse; or a pad's button, stick or trigger.</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.KeysAndMouse;

    public bool PadPressed(PadButton button) => (_padPressed & PadBit(button)) != 0;
    public bool PadHeld(PadButton button) => (_padHeld & PadBit(button)) != 0;
    public bool PadReleased(PadButton button) => (_padReleased & PadBit(button)) != 0;
    public bool AnyPadPressed => _padPressed != 0;

    /// <summary>Where <paramref name="axis"/> stands: sticks -1 to 1 (y up), triggers 0 to 1.</summary>
    public float PadAxisValue(PadAxis axis) => _axes[(int)axis];

    /// <summary>The left stick as a vector, x to the right and y up, each -1 to 1.</summary>
    public Vector2 LeftStick => new(_axes[(int)PadAxis.LeftX], _axes[(int)PadAxis.LeftY]);

    private void BeginPadFrame()
    {
        _padPressed = _padReleased = 0;
        PadArrived = PadLeft = false;
    }

    private static bool IsPadEvent(InputEventKind kind) =>
        kind is InputEventKind.PadDown or InputEventKind.PadUp or InputEventKind.PadAxis or InputEventKind.PadConnected or InputEventKind.PadDisconnected;

    private static uint PadBit(PadButton button) => button == PadButton.None ? 0u : 1u << (int)button;

    private void ApplyPad(InputEvent e, ref uint changed)
    {
        uint bit = PadBit(e.Button);
        switch (e.Kind)
        {
            case InputEventKind.PadDown:
                if ((_padHeld & bit) != 0 || bit == 0) break;
                _padHeld |= bit;
                _padPressed |= bit;
                changed |= bit;
                break;
            case InputEventKind.PadUp:
                if ((_padHeld & bit) == 0) break;
                _padHeld &= ~bit;
                _padReleased |= bit;
                changed |= bit;
                break;
            case InputEventKind.PadAxis:
                if ((int)e.Axis is >= 0 and < PadState.AxisCount) _axes[(int)e.Axis] = e.AxisValue;
                break;
            case InputEventKind.PadConnected:
                PadConnected = PadArrived = true;
                break;
            case InputEventKind.PadDisconnected:
                PadConnected = false;
                PadLeft = true;
                _padReleased |= _padHeld;
                _padHeld = 0;
                Array.Clear(_axes);
                break;
        }
    }

    private void NoteDevice(InputEvent e)
    {
        bool pad = e.Kind == InputEventKind.PadDown || (e.Kind == InputEventKind.PadAxis && MathF.Abs(e.AxisValue) >= PadWakeValue);
        if (pad)
        {
            if (LastDevice != InputDevice.Pad) _pointerWhenPadTookOver = PointerPosition;
            LastDevice = InputDevice.Pad;
            return;
        }
        bool keysOrMouse = e.Kind switch
        {
            InputEventKind.KeyDown or InputEventKind.PointerDown or InputEventKind.Wheel
                or InputEventKind.SecondaryDown or InputEventKind.MiddleDown or InputEventKind.TextTyped => true,
            InputEventKind.PointerMove => Vector2.Distance(e.Position, _pointerWhenPadTookOver) >= PointerWakeDistance,
            _ => false,
        };
        if (keysOrMouse) LastDevice = InputDevice.KeysAndMouse;
    }
}
