using System.Numerics;

namespace Frolicorb.Platform;

/// <summary>Small numeric helpers with the rounding and edge behaviour the game relies on.</summary>
public static class GameMath
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>Rounds half to even, as the game's rounding does.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
    public static float Clamp01(float v) => v < 0 ? 0 : v > 1 ? 1 : v;
    public static float Clamp(float v, float min, float max) => v < min ? min : v > max ? max : v;
    public static int Clamp(int v, int min, int max) => v < min ? min : v > max ? max : v;
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Clamp01(t));

    /// <summary>Mathematical parity, also for negative numbers (C#'s % keeps the sign).</summary>
    public static bool IsOdd(int value) => (value & 1) != 0;
    public static int Mod(int value, int modulus) => ((value % modulus) + modulus) % modulus;

    /// <summary>Unit vector; a zero vector gives NaN components, as <see cref="Vector3.Normalize(Vector3)"/> does.</summary>
    public static Vector3 Normalized(Vector3 v) => Vector3.Normalize(v);
    public static Vector2 Normalized(Vector2 v) => Vector2.Normalize(v);

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        Vector3 delta = target - current;
        float distance = delta.Length();
        if (distance <= maxDistanceDelta || distance == 0f) return target;
        return current + delta / distance * maxDistanceDelta;
    }

    /// <summary>Angle in degrees of a direction, measured from +x counter-clockwise.</summary>
    public static float AngleDegrees(Vector2 direction) => MathF.Atan2(direction.Y, direction.X) * Rad2Deg;
}
