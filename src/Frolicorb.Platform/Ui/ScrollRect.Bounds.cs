/*
 * Measures the content against the viewport and turns the result into corrections and normalized
 * scroll positions. ContentBounds brings the content's rectangle into the viewport's local space,
 * where ViewBounds already lies, so their edges can be compared axis by axis. Gliding and dragging
 * get their corrections from CalculateOffset, while SetNormalized moves the content itself through
 * its anchored position. Nothing is cached, so each call reads the current layout.
 */
using System.Numerics;

namespace Frolicorb.Platform.Ui;

public sealed partial class ScrollRect
{
    internal RectTransform? ViewRect => Viewport is { IsAlive: true } v ? v : GetComponent<RectTransform>();

    private bool AxisEnabled(int axis) => axis == 0 ? Horizontal : Vertical;
    private static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }

    private Rect ViewBounds() => ViewRect?.Rect ?? default;

    /// <summary>The content's rectangle seen from the viewport, widened to the viewport's size when smaller.</summary>
    private Rect ContentBounds()
    {
        if (Content is not { IsAlive: true } content || ViewRect is not { } view) return default;
        // A viewport scaled to zero has no inverse; the bounds are then an empty rectangle at the
        // origin.
        if (!Matrix3x2.Invert(view.LocalToCanvas, out Matrix3x2 canvasToView)) return default;
        Rect bounds = content.Rect.Transformed(content.LocalToCanvas * canvasToView);
        Vector2 viewSize = view.Rect.Size;
        Vector2 min = bounds.Min, max = bounds.Max;
        // Padding is split by the content's pivot: with a view 400 high, content 100 high and
        // pivot y 1, min drops by 300 and max stays, so short content rests at the top.
        Vector2 excess = Vector2.Max(Vector2.Zero, viewSize - bounds.Size);
        min -= excess * content.Pivot;
        max += excess * (Vector2.One - content.Pivot);
        return Rect.FromMinMax(min, max);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to sit inside the view.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == ScrollMovement.Unrestricted) return Vector2.Zero;
        Rect content = ContentBounds();
        Rect view = ViewBounds();
        Vector2 offset = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            if (!AxisEnabled(axis)) continue;
            float min = Axis(content.Min, axis) + Axis(delta, axis);
            float max = Axis(content.Max, axis) + Axis(delta, axis);
            float fromMin = Axis(view.Min, axis) - min;
            float fromMax = Axis(view.Max, axis) - max;
            // A gap at the min edge gives a negative offset: view 0..100 and content 20..220 yield
            // -20. Widened bounds cannot leave gaps at both edges, hence the else.
            if (fromMin < -0.001f) SetAxis(ref offset, axis, fromMin);
            else if (fromMax > 0.001f) SetAxis(ref offset, axis, fromMax);
        }
        return offset;
    }

    private float GetNormalized(int axis)
    {
        Rect content = ContentBounds();
        Rect view = ViewBounds();
        float hidden = Axis(content.Size, axis) - Axis(view.Size, axis);
        float fromMin = Axis(view.Min, axis) - Axis(content.Min, axis);
        // With nothing hidden the division below would be by about zero, so the result snaps to an
        // end.
        if (hidden <= 0.001f) return fromMin > 0.001f ? 1f : 0f;
        return fromMin / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is not { IsAlive: true } content) return;
        Rect bounds = ContentBounds();
        Rect view = ViewBounds();
        float hidden = Axis(bounds.Size, axis) - Axis(view.Size, axis);
        // Inverts GetNormalized without clamping: view min 0, hidden 300 and value 0.25 put the
        // content's min at -75.
        float wantedMin = Axis(view.Min, axis) - value * hidden;
        float move = wantedMin - Axis(bounds.Min, axis);
        if (MathF.Abs(move) <= 0.001f) return;
        Vector2 position = content.AnchoredPosition;
        SetAxis(ref position, axis, Axis(position, axis) + move);
        content.AnchoredPosition = position;
    }
}
