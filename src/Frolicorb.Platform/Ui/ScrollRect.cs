using System.Numerics;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Platform.Ui;

/// <summary>
/// A scroll view: its content rectangle moves inside the viewport (the view's own rectangle when no viewport is
/// set), which clips it while the view is enabled or not, like a <see cref="RectMask"/>. Dragging moves the content with the pointer; on release it glides on with its velocity,
/// which decays to <see cref="DecelerationRate"/> of itself every second. Positions and velocities are in canvas
/// pixels of the viewport; the content is expected to be a direct, unrotated child of the viewport.
/// A press on a button inside the view clicks it, unless the pointer moves far enough to start a drag first.
/// </summary>
public sealed partial class ScrollRect : Component, IDragHandler, IScrollHandler
{
    private Vector2 _velocity;
    private bool _dragging;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    private Rect _previousContentBounds;

    public RectTransform? Content { get; set; }
    public RectTransform? Viewport { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds an elastic view takes, about, to spring back inside its bounds.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The part of the velocity left after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas pixels per second one notch of the mouse wheel adds to the glide.</summary>
    public float WheelSpeed { get; set; } = 600f;

    /// <summary>Raised with <see cref="NormalizedPosition"/> in every frame the content moved.</summary>
    public event Action<Vector2>? OnValueChanged;

    /// <summary>Canvas pixels per second the content glides at.</summary>
    public Vector2 Velocity { get => _velocity; set => _velocity = value; }

    public bool IsDragging => _dragging;

    public void StopMovement() => _velocity = Vector2.Zero;

    /// <summary>0 shows the content's left or bottom edge, 1 its right or top edge.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(0, value); }
    public float VerticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(1, value); }

    protected internal override void OnEnable()
    {
        if (Content is { IsAlive: true } content) _previousPosition = content.AnchoredPosition;
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (Content is not { IsAlive: true } content || ViewRect is null) return;
        float dt = Clock.UnscaledDeltaTime;
        if (dt <= 0f) return;
        Vector2 offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero)) Glide(content, offset, dt);
        Vector2 position = content.AnchoredPosition;
        if (_dragging && Inertia)
        {
            Vector2 measured = (position - _previousPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, measured, Math.Min(1f, dt * 10f));
        }
        Rect bounds = ContentBounds();
        if (position != _previousPosition || bounds != _previousContentBounds) OnValueChanged?.Invoke(NormalizedPosition);
        _previousPosition = position;
        _previousContentBounds = bounds;
    }

    private void Glide(RectTransform content, Vector2 offset, float dt)
    {
        Vector2 position = content.AnchoredPosition;
        for (int axis = 0; axis < 2; axis++)
        {
            if (!AxisEnabled(axis)) { SetAxis(ref _velocity, axis, 0f); continue; }
            float speed = Axis(_velocity, axis);
            float at = Axis(position, axis);
            float over = Axis(offset, axis);
            if (MovementType == ScrollMovement.Elastic && over != 0f)
            {
                at = UiMath.SmoothDamp(at, at + over, ref speed, Elasticity, dt);
                if (MathF.Abs(speed) < 1f) speed = 0f;
            }
            else if (Inertia)
            {
                speed *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(speed) < 1f) speed = 0f;
                at += speed * dt;
            }
            else speed = 0f;
            SetAxis(ref _velocity, axis, speed);
            SetAxis(ref position, axis, at);
        }
        if (MovementType == ScrollMovement.Clamped)
        {
            Vector2 clamp = CalculateOffset(position - content.AnchoredPosition);
            position += clamp;
            if (clamp.X != 0f) _velocity.X = 0f;
            if (clamp.Y != 0f) _velocity.Y = 0f;
        }
        content.AnchoredPosition = position;
    }

    void IDragHandler.OnInitializeDrag(PointerEvent e) => _velocity = Vector2.Zero;

    void IDragHandler.OnBeginDrag(PointerEvent e)
    {
        if (Content is not { IsAlive: true } content || ViewRect is not { } view) return;
        if (!view.ScreenToLocal(e.PressPosition, out _pointerStart)) return;
        _contentStart = content.AnchoredPosition;
        _dragging = true;
    }

    void IDragHandler.OnDrag(PointerEvent e)
    {
        if (!_dragging || Content is not { IsAlive: true } content || ViewRect is not { } view) return;
        if (!view.ScreenToLocal(e.Position, out Vector2 local)) return;
        Vector2 target = _contentStart + (local - _pointerStart);
        Vector2 current = content.AnchoredPosition;
        if (!Horizontal) target.X = current.X;
        if (!Vertical) target.Y = current.Y;
        Vector2 offset = CalculateOffset(target - current);
        if (MovementType != ScrollMovement.Unrestricted) target += offset;
        if (MovementType == ScrollMovement.Elastic)
        {
            Vector2 viewSize = view.Rect.Size;
            if (offset.X != 0f) target.X -= RubberDelta(offset.X, viewSize.X);
            if (offset.Y != 0f) target.Y -= RubberDelta(offset.Y, viewSize.Y);
        }
        content.AnchoredPosition = target;
    }

    void IDragHandler.OnEndDrag(PointerEvent e) => _dragging = false;

    /// <summary>A turn of the wheel sets the content gliding: away from the player shows what lies above (or to the left).</summary>
    void IScrollHandler.OnScroll(Vector2 notches)
    {
        if (_dragging || Content is not { IsAlive: true }) return;
        Vector2 push = new(Horizontal ? notches.X * WheelSpeed : 0f, Vertical ? -notches.Y * WheelSpeed : 0f);
        if (!Inertia)
        {
            // without a glide the content jumps as far as the glide would have taken it
            Content.AnchoredPosition += push / MathF.Log(1f / Math.Clamp(DecelerationRate, 0.01f, 0.99f));
            return;
        }
        // a turn against the glide stops it first, as a hand on a spinning wheel would
        if (Vector2.Dot(push, _velocity) < 0f) _velocity = Vector2.Zero;
        _velocity += push;
    }

    /// <summary>How far past the edge a pull of <paramref name="overStretch"/> shows: less and less the further it goes.</summary>
    private static float RubberDelta(float overStretch, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretch) * 0.55f / Math.Max(1f, viewSize) + 1f)) * viewSize * MathF.Sign(overStretch);
}
