using System.Numerics;

namespace Frolicorb.Platform.Ui;

/// <summary>
/// A value between a minimum and a maximum, shown by a fill rectangle stretched from the start to the value and a
/// handle at the value (both driven through their anchors). Pressing or dragging sets the value from the pointer's
/// place along the handle's (or else the fill's) parent rectangle.
/// </summary>
public sealed class Slider : Selectable, IPointerPressHandler, IDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private SliderDirection _direction = SliderDirection.LeftToRight;

    public RectTransform? FillRect { get; set; }
    public RectTransform? HandleRect { get; set; }

    /// <summary>Raised with the new value whenever it changes (not when set without notice).</summary>
    public event Action<float>? OnValueChanged;

    public float MinValue { get => _min; set { _min = value; Set(_value, notify: true); } }
    public float MaxValue { get => _max; set { _max = value; Set(_value, notify: true); } }
    public bool WholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, notify: true); } }
    public SliderDirection Direction { get => _direction; set { _direction = value; UpdateVisuals(); } }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range: 0 at the minimum, 1 at the maximum.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : GameMath.Clamp01((_value - _min) / (_max - _min));
        set => Value = _min + (_max - _min) * GameMath.Clamp01(value);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    protected internal override void Awake() => UpdateVisuals();

    private void Set(float value, bool notify)
    {
        float low = Math.Min(_min, _max), high = Math.Max(_min, _max);
        float clamped = float.IsNaN(value) ? low : Math.Clamp(value, low, high);
        if (_wholeNumbers) clamped = MathF.Round(clamped, MidpointRounding.ToEven); // the engine rounds halves to even everywhere
        bool changed = clamped != _value;
        _value = clamped;
        UpdateVisuals();
        if (notify && changed) OnValueChanged?.Invoke(_value);
    }

    private bool Horizontal => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        int axis = Horizontal ? 0 : 1;
        if (FillRect is { IsAlive: true } fill)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            if (Reversed) min = WithAxis(min, axis, 1f - n);
            else max = WithAxis(max, axis, n);
            fill.AnchorMin = min;
            fill.AnchorMax = max;
        }
        if (HandleRect is { IsAlive: true } handle)
        {
            float at = Reversed ? 1f - n : n;
            handle.AnchorMin = WithAxis(Vector2.Zero, axis, at);
            handle.AnchorMax = WithAxis(Vector2.One, axis, at);
        }
    }

    private static Vector2 WithAxis(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };

    private void SetFromPointer(PointerEvent e)
    {
        if (!IsInteractable()) return;
        RectTransform? area = AreaOf(HandleRect) ?? AreaOf(FillRect) ?? GetComponent<RectTransform>();
        if (area is null || !area.ScreenToLocal(e.Position, out Vector2 local)) return;
        Rect r = area.Rect;
        float t = Horizontal
            ? (r.Width <= 0f ? 0f : (local.X - r.XMin) / r.Width)
            : (r.Height <= 0f ? 0f : (local.Y - r.YMin) / r.Height);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private static RectTransform? AreaOf(RectTransform? driven) =>
        driven is { IsAlive: true } ? driven.Transform.Parent?.GameObject.GetComponent<RectTransform>() : null;

    void IPointerPressHandler.OnPointerDown(PointerEvent e) => SetFromPointer(e);
    void IPointerPressHandler.OnPointerUp(PointerEvent e) { }
    void IPointerPressHandler.OnPointerClick(PointerEvent e) { }
    void IDragHandler.OnInitializeDrag(PointerEvent e) => e.UseDragThreshold = false;
    void IDragHandler.OnBeginDrag(PointerEvent e) => SetFromPointer(e);
    void IDragHandler.OnDrag(PointerEvent e) => SetFromPointer(e);
    void IDragHandler.OnEndDrag(PointerEvent e) { }
}
