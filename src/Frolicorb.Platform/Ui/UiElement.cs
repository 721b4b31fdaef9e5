using System.Numerics;

namespace Frolicorb.Platform.Ui;

/// <summary>One graphic as the interface found it this frame: where it is on the overlay and how it is shown.</summary>
internal readonly record struct UiElement(
    Graphic Graphic,
    Matrix3x2 ToOverlay,
    Matrix3x2 HitToOverlay,
    Rect LocalRect,
    Rect? Clip,
    float Alpha,
    Rendering.Color Tint,
    bool Hittable)
{
    /// <summary>The graphic's own colour under the tint and the groups' alpha.</summary>
    public Rendering.Color ShownColor(Rendering.Color own)
    {
        Rendering.Color c = own * Tint;
        return c with { A = c.A * Alpha };
    }

    public bool Contains(Vector2 overlayPoint)
    {
        if (Clip is { } clip && !clip.Contains(overlayPoint)) return false;
        if (!Matrix3x2.Invert(HitToOverlay, out Matrix3x2 inverse)) return false;
        return LocalRect.Contains(Vector2.Transform(overlayPoint, inverse));
    }
}
