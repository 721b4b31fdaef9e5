using Frolicorb.Platform.App;
using Frolicorb.Platform.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Frolicorb.Desktop.Input;

/// <summary>
/// The first game pad raylib knows of, read once a frame into the game's pad state (stick y turned to point up,
/// triggers from 0 to 1). When it goes another one takes over; each arrival and departure is logged.
/// </summary>
public sealed class RaylibPad
{
    private const int MostPads = 4;

    private static readonly (GamepadButton raylib, PadButton game)[] Buttons =
    {
        (GamepadButton.RightFaceDown, PadButton.A), (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.RightFaceLeft, PadButton.X), (GamepadButton.RightFaceUp, PadButton.Y),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder), (GamepadButton.RightTrigger1, PadButton.RightShoulder),
        (GamepadButton.LeftTrigger2, PadButton.LeftTrigger), (GamepadButton.RightTrigger2, PadButton.RightTrigger),
        (GamepadButton.MiddleLeft, PadButton.Back), (GamepadButton.MiddleRight, PadButton.Start), (GamepadButton.Middle, PadButton.Guide),
        (GamepadButton.LeftThumb, PadButton.LeftStick), (GamepadButton.RightThumb, PadButton.RightStick),
        (GamepadButton.LeftFaceUp, PadButton.DpadUp), (GamepadButton.LeftFaceDown, PadButton.DpadDown),
        (GamepadButton.LeftFaceLeft, PadButton.DpadLeft), (GamepadButton.LeftFaceRight, PadButton.DpadRight),
    };

    private readonly Log _log;
    private int _index = -1;

    public RaylibPad(Log log) => _log = log;

    public bool Connected => _index >= 0;

    /// <summary>The pad's state now (after the frame's input was polled); absent when no pad is there.</summary>
    public PadState Read()
    {
        if (_index >= 0 && !IsGamepadAvailable(_index))
        {
            _log.Info($"pad: pad {_index} was unplugged.");
            _index = -1;
        }
        if (_index < 0) _index = Find();
        if (_index < 0) return PadState.Absent;
        PadState state = PadState.Idle;
        foreach ((GamepadButton raylib, PadButton game) in Buttons)
            if (IsGamepadButtonDown(_index, raylib)) state = state.With(game, true);
        return state
            .With(PadAxis.LeftX, GetGamepadAxisMovement(_index, GamepadAxis.LeftX))
            .With(PadAxis.LeftY, -GetGamepadAxisMovement(_index, GamepadAxis.LeftY))
            .With(PadAxis.RightX, GetGamepadAxisMovement(_index, GamepadAxis.RightX))
            .With(PadAxis.RightY, -GetGamepadAxisMovement(_index, GamepadAxis.RightY))
            .With(PadAxis.LeftTrigger, Trigger(GamepadAxis.LeftTrigger))
            .With(PadAxis.RightTrigger, Trigger(GamepadAxis.RightTrigger));
    }

    // raylib gives a trigger from -1 at rest to 1 pressed all the way
    private float Trigger(GamepadAxis axis) => (GetGamepadAxisMovement(_index, axis) + 1f) / 2f;

    private int Find()
    {
        for (int i = 0; i < MostPads; i++)
        {
            if (!IsGamepadAvailable(i)) continue;
            _log.Info($"pad: \"{GetGamepadName_(i)}\" is plugged in (pad {i}).");
            return i;
        }
        return -1;
    }
}
