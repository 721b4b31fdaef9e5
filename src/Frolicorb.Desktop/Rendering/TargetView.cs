using System.Numerics;
using Frolicorb.Desktop.Hosting;
using Frolicorb.Platform.Rendering;

namespace Frolicorb.Desktop.Rendering;

/// <summary>
/// How one drawing target (the world through the camera, or the user-interface canvas) lands on the window:
/// a matrix from target units to window pixels (y down) and how many window pixels one target unit is.
/// </summary>
public readonly record struct TargetView(Matrix3x2 ToWindow, float PixelsPerUnit, bool IsWorld)
{
    public static TargetView World(DrawList list, Letterbox box)
    {
        float orthographicSize = list.CameraOrthographicSize > 0 ? list.CameraOrthographicSize : 4.3f;
        float k = box.Height / (2f * orthographicSize);
        Matrix3x2 toWindow = Matrix3x2.CreateTranslation(-list.CameraPosition)
                             * Matrix3x2.CreateScale(k, -k)
                             * Matrix3x2.CreateTranslation(box.X + box.Width * 0.5f, box.Y + box.Height * 0.5f);
        return new TargetView(toWindow, k, IsWorld: true);
    }

    public static TargetView Canvas(DrawList list, Letterbox box)
    {
        Vector2 canvas = Vector2.Max(list.CanvasSize, Vector2.One);
        float sx = box.Width / canvas.X, sy = box.Height / canvas.Y;
        Matrix3x2 toWindow = Matrix3x2.CreateScale(sx, -sy) * Matrix3x2.CreateTranslation(box.X, box.Y + box.Height);
        return new TargetView(toWindow, sy, IsWorld: false);
    }

    /// <summary>Window pixels per sprite pixel when a sprite is shown at its natural size in this target.</summary>
    public float NaturalScale(Sprite sprite) => IsWorld ? PixelsPerUnit / sprite.PixelsPerUnit : PixelsPerUnit;
}
