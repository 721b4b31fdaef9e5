using System.Numerics;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Platform.Ui;

/// <summary>Small pieces of arithmetic the interface shares.</summary>
internal static class UiMath
{
    /// <summary>Scale and rotation about the pivot, then the pivot's offset from the parent's pivot.</summary>
    public static Matrix3x2 LocalMatrix(Transform t, float extraScale)
    {
        Vector3 s = t.LocalScale;
        Vector3 p = t.LocalPosition;
        return Matrix3x2.CreateScale(s.X * extraScale, s.Y * extraScale)
               * Matrix3x2.CreateRotation(t.LocalRotation * GameMath.Deg2Rad)
               * Matrix3x2.CreateTranslation(p.X, p.Y);
    }

    /// <summary>From <paramref name="t"/>'s local space to its root canvas's pixels, through objects with or without rectangles.</summary>
    public static Matrix3x2 ToCanvas(Transform t)
    {
        if (t.GameObject.GetComponent<Canvas>() is { IsRootCanvas: true } canvas)
            return Matrix3x2.CreateTranslation(canvas.Size * 0.5f);
        t.GameObject.GetComponent<RectTransform>()?.Sync();
        Matrix3x2 local = LocalMatrix(t, 1f);
        return t.Parent is null ? local : local * ToCanvas(t.Parent);
    }

    /// <summary>How much a matrix stretches lengths along its y axis.</summary>
    public static float VerticalScale(Matrix3x2 m) => new Vector2(m.M21, m.M22).Length();

    /// <summary>A critically damped approach to <paramref name="target"/> that takes about <paramref name="smoothTime"/> seconds.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        float result = target + (change + temp) * decay;
        // never overshoot the target
        if (target - current > 0f == result > target)
        {
            result = target;
            velocity = 0f;
        }
        return result;
    }
}
