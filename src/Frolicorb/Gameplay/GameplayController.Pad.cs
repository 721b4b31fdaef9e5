using Frolicorb.Frontend.Keys;
using Frolicorb.LanternsBoosters;
using Frolicorb.Platform;
using Frolicorb.Platform.Input;

namespace Frolicorb.Gameplay;

/// <summary>
/// The pad's own ways to aim: the left stick points the aim where it leans (held still, it leaves the aim to the
/// d-pad and the triggers), and the fine-aim triggers turn it slowly, as far as they are pressed.
/// </summary>
public sealed partial class GameplayController
{
    public const float StickDeadZone = 0.35f;
    public const float FineAimDegreesPerSecond = 12f;

    private float? _stickAngle;

    private static bool BoostersPickedByPad => BoosterManager._instance?.pick is { HoldsPad: true };

    /// <summary>The angle the left stick points at when it leans and has moved since last frame; a stick leaning below the shooter aims along the nearer side.</summary>
    private float? StickAim(InputState input)
    {
        System.Numerics.Vector2 stick = input.LeftStick;
        if (stick.Length() < StickDeadZone)
        {
            _stickAngle = null;
            return null;
        }
        float angle = MathF.Atan2(stick.Y, stick.X) * GameMath.Rad2Deg;
        if (angle < -90f) angle += 360f;
        angle = angle < 0f ? MinShotAngle : angle;
        if (_stickAngle is { } last && MathF.Abs(last - angle) < 0.01f) return null;
        _stickAngle = angle;
        return angle;
    }

    /// <summary>Degrees the fine-aim triggers turn this frame: left positive, as the aim keys count.</summary>
    private float PadFineTurn(InputState input)
    {
        PadBindings pad = Pad;
        float left = pad.Amount(input, PadControl.FineAimLeft), right = pad.Amount(input, PadControl.FineAimRight);
        return (left - right) * FineAimDegreesPerSecond * Clock.UnscaledDeltaTime;
    }
}
