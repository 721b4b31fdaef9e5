using System.Numerics;
using Frolicorb.Frontend.Keys;
using Frolicorb.Platform;
using Frolicorb.Platform.Input;
using Frolicorb.Tutorial;

namespace Frolicorb.Gameplay;

/// <summary>
/// Keyboard comfort: the aim keys (the arrows unless the player chose others) turn the aim, the fire key (Space or
/// Enter) fires, the swap key (Tab) swaps; the pad's buttons for the same controls (the d-pad, A, X) do the same.
/// Every key acts through the same touch paths at a point on the current aim, so a key never does what a touch could not.
/// </summary>
public sealed partial class GameplayController
{
    public const float KeyAimStepDegrees = 2f;
    public const float KeyAimDegreesPerSecond = 90f;
    private const float KeyRepeatDelaySeconds = 0.25f;
    // far enough out that even the flattest key aim lies in the aim area, clear of the swap area
    private const float KeyAimReach = 2.5f;

    private float _keyAimAngle = 90f;
    private bool _keyAiming;
    private float _keyHeldSeconds;
    private KeyBindings? _keys;
    private PadBindings? _pad;
    private PlayControls? _controls;

    /// <summary>The keys the player chose, read once for the level (the settings cannot change during one).</summary>
    public KeyBindings Keys => _keys ??= KeyBindings.Read(World.Progress, World.Log);

    /// <summary>The pad buttons the player chose, read once for the level.</summary>
    public PadBindings Pad => _pad ??= PadBindings.Read(World.Progress, World.Log);

    /// <summary>Each control of play by its keys or its pad buttons.</summary>
    public PlayControls Controls => _controls ??= new PlayControls(Keys, Pad);

    public float KeyAimAngle => _keyAimAngle;

    /// <summary>A point on the current keyboard aim, inside the aim area.</summary>
    public Vector3 KeyAimPoint()
    {
        Vector3 o = LoadedPosition?.Position ?? Vector3.Zero;
        float rad = _keyAimAngle * GameMath.Deg2Rad;
        return new Vector3(o.X + MathF.Cos(rad) * KeyAimReach, o.Y + MathF.Sin(rad) * KeyAimReach, 0f);
    }

    private void UpdateKeyInput()
    {
        InputState input = World.Input;
        // the pad's booster pick has the pad's buttons to itself, the one that closed it included
        if (BoostersPickedByPad) return;
        PlayControls controls = Controls;
        if (ShooterKeyPressed(input, controls) && TutorialController.TakesPress()) return;
        if (controls.Pressed(input, ControlAction.Swap) && SwapPoint() is Vector3 swap) TouchBegan(swap);
        float turn = KeyTurn(input, controls) + PadFineTurn(input);
        float? stick = StickAim(input);
        if (stick is { } pointed) TurnKeyAimTo(pointed + turn);
        else if (turn != 0f) TurnKeyAimTo(_keyAimAngle + turn);
        if (controls.Pressed(input, ControlAction.Fire)) FireAlongKeyAim();
    }

    /// <summary>Sets the keyboard's aim (kept to the angles a shot may leave at) and shows it through the touch paths.</summary>
    private void TurnKeyAimTo(float angle)
    {
        _keyAimAngle = Math.Clamp(angle, MinShotAngle, MaxShotAngle);
        if (!_keyAiming || !_usingArrow)
        {
            _keyAiming = true;
            TouchBegan(KeyAimPoint());
        }
        else
        {
            TouchMoved(KeyAimPoint());
        }
    }

    private static bool ShooterKeyPressed(InputState input, PlayControls keys) =>
        keys.Pressed(input, ControlAction.Fire) || keys.Pressed(input, ControlAction.Swap)
        || keys.Pressed(input, ControlAction.AimLeft) || keys.Pressed(input, ControlAction.AimRight);

    private float KeyTurn(InputState input, PlayControls keys)
    {
        int direction = (keys.Held(input, ControlAction.AimLeft) ? 1 : 0) - (keys.Held(input, ControlAction.AimRight) ? 1 : 0);
        if (direction == 0)
        {
            _keyHeldSeconds = 0f;
            return 0f;
        }
        bool fresh = keys.Pressed(input, ControlAction.AimLeft) || keys.Pressed(input, ControlAction.AimRight);
        _keyHeldSeconds = fresh ? 0f : _keyHeldSeconds + Clock.UnscaledDeltaTime;
        if (fresh) return direction * KeyAimStepDegrees;
        return _keyHeldSeconds >= KeyRepeatDelaySeconds ? direction * KeyAimDegreesPerSecond * Clock.UnscaledDeltaTime : 0f;
    }

    private void FireAlongKeyAim()
    {
        Vector3 p = KeyAimPoint();
        if (!_keyAiming || !_usingArrow) TouchBegan(p);
        TouchEnded(p);
        _keyAiming = false;
    }

    private Vector3? SwapPoint() => LoadedPosition?.Position is Vector3 o ? o with { Z = 0f } : null;
}
