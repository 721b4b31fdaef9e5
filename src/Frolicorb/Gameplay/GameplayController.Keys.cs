using System.Numerics;
using Frolicorb.Platform;
using Frolicorb.Platform.Input;

namespace Frolicorb.Gameplay;

/// <summary>
/// Keyboard comfort: arrows turn the aim, Space or Enter fires, Tab swaps. Every key acts through the same touch
/// paths at a point on the current aim, so a key never does what a touch could not.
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
        if (input.KeyPressed(Key.Tab) && SwapPoint() is Vector3 swap) TouchBegan(swap);
        float turn = KeyTurn(input);
        if (turn != 0f)
        {
            _keyAimAngle = Math.Clamp(_keyAimAngle + turn, MinShotAngle, MaxShotAngle);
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
        if (input.KeyPressed(Key.Space) || input.KeyPressed(Key.Enter)) FireAlongKeyAim();
    }

    private float KeyTurn(InputState input)
    {
        int direction = (input.KeyHeld(Key.Left) ? 1 : 0) - (input.KeyHeld(Key.Right) ? 1 : 0);
        if (direction == 0)
        {
            _keyHeldSeconds = 0f;
            return 0f;
        }
        bool fresh = input.KeyPressed(Key.Left) || input.KeyPressed(Key.Right);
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
