using System.Numerics;

namespace Frolicorb.Platform.Input;

/// <summary>
/// The d-pad or the left stick as steps in one of four directions (y up): one step when pressed or leant, then
/// steps repeated while it is held. A leaning stick keeps its direction down to a lower mark, so it does not flicker.
/// </summary>
public sealed class PadStepper
{
    public const float StickOn = 0.5f, StickOff = 0.35f;
    public const float RepeatDelaySeconds = 0.4f, RepeatSeconds = 0.12f;

    private Vector2 _held;
    private float _heldSeconds, _repeatSeconds;

    /// <summary>The step this frame (zero when none), <paramref name="seconds"/> after the last call.</summary>
    public Vector2 Next(InputState input, float seconds)
    {
        Vector2 direction = Held(input);
        if (direction == Vector2.Zero)
        {
            _held = Vector2.Zero;
            return Vector2.Zero;
        }
        if (direction != _held)
        {
            _held = direction;
            _heldSeconds = _repeatSeconds = 0f;
            return direction;
        }
        _heldSeconds += seconds;
        if (_heldSeconds < RepeatDelaySeconds) return Vector2.Zero;
        _repeatSeconds += seconds;
        if (_repeatSeconds < RepeatSeconds) return Vector2.Zero;
        _repeatSeconds = 0f;
        return direction;
    }

    /// <summary>Forgets what was held: the next lean or press is a fresh step.</summary>
    public void Reset() => _held = Vector2.Zero;

    private Vector2 Held(InputState input)
    {
        if (input.PadHeld(PadButton.DpadUp)) return Vector2.UnitY;
        if (input.PadHeld(PadButton.DpadDown)) return -Vector2.UnitY;
        if (input.PadHeld(PadButton.DpadLeft)) return -Vector2.UnitX;
        if (input.PadHeld(PadButton.DpadRight)) return Vector2.UnitX;
        Vector2 stick = input.LeftStick;
        float needed = _held != Vector2.Zero ? StickOff : StickOn;
        if (stick.Length() < needed) return Vector2.Zero;
        return MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0f) : new Vector2(0f, MathF.Sign(stick.Y));
    }
}
