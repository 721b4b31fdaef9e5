using System.Numerics;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Platform.Ui;

/// <summary>
/// The rectangle of a user-interface object, laid out in its parent's rectangle by anchors, pivot, anchored
/// position and size delta, in canvas pixels.
/// <para>
/// How it meets the object's <see cref="Transform"/>: the transform's local position is the pivot's position
/// relative to the parent's pivot, in the parent's canvas pixels, and the transform's rotation and scale turn
/// and scale the rectangle about its pivot. So the anchored position is the local position minus the anchor
/// offset (the anchor reference point seen from the parent's pivot); when both pivots sit at the centres and the
/// anchors at the parent's centre, the two are equal. <c>Tweens.MoveLocal</c> moves in canvas pixels,
/// <c>Tweens.Move</c> and <see cref="Transform.Position"/> in world units, as for any other object.
/// </para>
/// <para>
/// When the layout changes (the screen is resized, the parent's size or this object's anchors or pivot change)
/// the anchored position is kept and the local position follows. After a change of parent the anchored
/// position is kept as well, unless the local position also changed (a reparent that kept the world position).
/// </para>
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta = new(100f);

    // the layout the local position was last read against
    private bool _synced;
    private Vector2 _syncedOffset;
    private Vector2 _syncedLocal;
    private Transform? _syncedParent;

    public Vector2 AnchorMin { get => _anchorMin; set => ChangeLayout(() => _anchorMin = value); }
    public Vector2 AnchorMax { get => _anchorMax; set => ChangeLayout(() => _anchorMax = value); }
    public Vector2 Pivot { get => IsCanvasRoot ? new Vector2(0.5f) : _pivot; set => ChangeLayout(() => _pivot = value); }
    public Vector2 SizeDelta { get => _sizeDelta; set => _sizeDelta = value; }

    /// <summary>The pivot's position relative to the anchor reference point, in canvas pixels.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return LocalXY - _syncedOffset;
        }
        set
        {
            Sync();
            SetLocalXY(value + _syncedOffset);
        }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            Vector2 change = value - OffsetMin;
            SizeDelta -= change;
            AnchoredPosition += change * (Vector2.One - Pivot);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            Vector2 change = value - OffsetMax;
            SizeDelta += change;
            AnchoredPosition += change * Pivot;
        }
    }

    /// <summary>The rectangle's size in canvas pixels.</summary>
    public Vector2 RectSize
    {
        get
        {
            if (RootCanvasHere is { } canvas) return canvas.Size;
            return ParentSize * (_anchorMax - _anchorMin) + _sizeDelta;
        }
    }

    /// <summary>The rectangle in its own local space: the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            Vector2 size = RectSize;
            return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Stretches over the whole parent: anchors at its corners, no offsets.</summary>
    public void FillParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The canvas this object is drawn on (the root canvas), or null outside any canvas.</summary>
    public Canvas? Canvas
    {
        get
        {
            Canvas? found = null;
            for (Transform? t = Transform; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { } c) found = c;
            return found;
        }
    }

    /// <summary>From this object's local space (pivot at the origin) to its root canvas's pixels.</summary>
    public Matrix3x2 LocalToCanvas => UiMath.ToCanvas(Transform);

    /// <summary>The rectangle's bounds in its root canvas's pixels.</summary>
    public Rect CanvasRect => Rect.Transformed(LocalToCanvas);

    /// <summary>The four corners in world units: lower left, upper left, upper right, lower right.</summary>
    public Vector3[] GetWorldCorners()
    {
        Rect r = Rect;
        return
        [
            Transform.TransformPoint(new Vector3(r.XMin, r.YMin, 0f)),
            Transform.TransformPoint(new Vector3(r.XMin, r.YMax, 0f)),
            Transform.TransformPoint(new Vector3(r.XMax, r.YMax, 0f)),
            Transform.TransformPoint(new Vector3(r.XMax, r.YMin, 0f)),
        ];
    }

    /// <summary>The rectangle's centre in world units.</summary>
    public Vector3 WorldCenter
    {
        get
        {
            Vector2 c = Rect.Center;
            return Transform.TransformPoint(new Vector3(c.X, c.Y, 0f));
        }
    }

    /// <summary>A screen point (pixels, bottom-left origin) in this object's local space; false outside any canvas.</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        local = default;
        Canvas? canvas = Canvas;
        if (canvas is null || !Matrix3x2.Invert(LocalToCanvas, out Matrix3x2 inverse)) return false;
        local = Vector2.Transform(canvas.ScreenToCanvas(screen), inverse);
        return true;
    }

    /// <summary>Brings the local position in line with the current layout, keeping the anchored position.</summary>
    internal void Sync()
    {
        Vector2 offset = AnchorOffset();
        Transform? parent = Transform.Parent;
        Vector2 local = LocalXY;
        if (_synced && offset != _syncedOffset)
        {
            bool keepAnchored = parent == _syncedParent || local == _syncedLocal;
            if (keepAnchored)
            {
                local += offset - _syncedOffset;
                Transform.LocalPosition = new Vector3(local, Transform.LocalPosition.Z);
            }
        }
        _synced = true;
        _syncedOffset = offset;
        _syncedLocal = local;
        _syncedParent = parent;
    }

    private void ChangeLayout(Action change)
    {
        Sync();
        change();
        Sync();
    }

    private Vector2 LocalXY => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);

    private void SetLocalXY(Vector2 xy)
    {
        Transform.LocalPosition = new Vector3(xy, Transform.LocalPosition.Z);
        _syncedLocal = xy;
    }

    /// <summary>Where the anchor reference point lies, seen from the parent's pivot.</summary>
    private Vector2 AnchorOffset()
    {
        if (IsCanvasRoot) return Vector2.Zero;
        RectTransform? parent = ParentRect;
        if (parent is null) return Vector2.Zero;
        Rect parentRect = parent.Rect;
        Vector2 reference = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        return parentRect.PointAt(reference);
    }

    private RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();
    private Vector2 ParentSize => ParentRect?.RectSize ?? Vector2.Zero;
    private Canvas? RootCanvasHere => GetComponent<Canvas>() is { IsRootCanvas: true } c ? c : null;
    private bool IsCanvasRoot => RootCanvasHere is not null;
}
