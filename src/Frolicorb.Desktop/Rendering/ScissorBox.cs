using Frolicorb.Desktop.Hosting;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Desktop.Rendering;

/// <summary>
/// A rectangle of window pixels (origin at the top left) that drawing is limited to: the letterboxed game (the whole
/// window when it spreads), or a
/// scroll view's or mask's clip mapped from canvas pixels and kept inside the game.
/// </summary>
public readonly record struct ScissorBox(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public long Area => IsEmpty ? 0 : (long)Width * Height;

    /// <summary>The smallest box holding both; an empty box adds nothing.</summary>
    public ScissorBox Union(ScissorBox other)
    {
        if (IsEmpty) return other;
        if (other.IsEmpty) return this;
        int left = Math.Min(X, other.X), top = Math.Min(Y, other.Y);
        return new ScissorBox(left, top, Math.Max(X + Width, other.X + other.Width) - left, Math.Max(Y + Height, other.Y + other.Height) - top);
    }

    /// <summary>The pixels in both (empty when they do not meet).</summary>
    public ScissorBox Intersect(ScissorBox other)
    {
        int left = Math.Max(X, other.X), top = Math.Max(Y, other.Y);
        int right = Math.Min(X + Width, other.X + other.Width), bottom = Math.Min(Y + Height, other.Y + other.Height);
        return new ScissorBox(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    /// <summary>The whole window pixels a rectangle of window points reaches, grown by <paramref name="margin"/> on every side.</summary>
    public static ScissorBox Around(System.Numerics.Vector2 min, System.Numerics.Vector2 max, float margin)
    {
        if (!(min.X <= max.X && min.Y <= max.Y)) return default;
        float left = MathF.Floor(Math.Clamp(min.X - margin, -1e6f, 1e6f)), top = MathF.Floor(Math.Clamp(min.Y - margin, -1e6f, 1e6f));
        float right = MathF.Ceiling(Math.Clamp(max.X + margin, -1e6f, 1e6f)), bottom = MathF.Ceiling(Math.Clamp(max.Y + margin, -1e6f, 1e6f));
        return new ScissorBox((int)left, (int)top, (int)(right - left), (int)(bottom - top));
    }

    public static ScissorBox Of(Letterbox box) => new(box.X, box.Y, box.Width, box.Height);

    /// <summary>Where the game draws: its letterboxed area, or the whole window when it spreads beyond it.</summary>
    public static ScissorBox Reach(Letterbox box, int windowWidth, int windowHeight) =>
        box.Spreads ? new ScissorBox(0, 0, windowWidth, windowHeight) : Of(box);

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
