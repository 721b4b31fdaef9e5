using Frolicorb.Desktop.Hosting;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Desktop.Rendering;

/// <summary>
/// A rectangle of window pixels (origin at the top left) that drawing is limited to: the letterboxed game, or a
/// scroll view's or mask's clip mapped from canvas pixels and kept inside the game.
/// </summary>
public readonly record struct ScissorBox(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static ScissorBox Of(Letterbox box) => new(box.X, box.Y, box.Width, box.Height);

    /// <summary>
    /// The window pixels whose centres lie inside <paramref name="clip"/> (canvas pixels, origin at the bottom left,
    /// on a canvas of <paramref name="canvasSize"/> stretched over the game area).
    /// </summary>
    public static ScissorBox FromClip(Rect clip, System.Numerics.Vector2 canvasSize, Letterbox box)
    {
        float sx = box.Width / MathF.Max(canvasSize.X, 1f), sy = box.Height / MathF.Max(canvasSize.Y, 1f);
        // a pixel belongs to the clip whose edges hold its centre, so neighbouring clips never share or lose a row
        int left = Edge(box.X + clip.XMin * sx), right = Edge(box.X + clip.XMax * sx);
        int top = Edge(box.Y + box.Height - clip.YMax * sy), bottom = Edge(box.Y + box.Height - clip.YMin * sy);
        left = Math.Max(left, box.X);
        top = Math.Max(top, box.Y);
        right = Math.Min(right, box.X + box.Width);
        bottom = Math.Min(bottom, box.Y + box.Height);
        return new ScissorBox(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    private static int Edge(float windowPixels) =>
        float.IsNaN(windowPixels) ? 0 : (int)Math.Clamp(MathF.Ceiling(windowPixels - 0.5f), -1_000_000f, 1_000_000f);
}
