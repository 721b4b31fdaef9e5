using System.Numerics;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Platform.Ui;

/// <summary>
/// At each press, the topmost graphic under the pointer that takes the pointer (highest canvas sorting order,
/// then last drawn) takes the press: the world sees none of that press, its hold or its release. The press goes
/// to the nearest control above the graphic; if the pointer then moves past <see cref="DragThreshold"/> and a
/// draggable control lies above, the press becomes that control's drag and will not click. A turn of the wheel goes
/// to the nearest scroll handler above the graphic under the pointer.
/// </summary>
public sealed partial class UiSystem
{
    private readonly UiCollector _collector = new();
    private readonly PointerEvent _event = new();
    private IPointerPressHandler? _pressTarget;
    private IDragHandler? _dragTarget;
    private Selectable? _pressedLook;
    private bool _pressActive;

    /// <summary>The topmost graphic's object under the pointer at the start of this frame, or null.</summary>
    public GameObject? Hovered { get; private set; }

    public bool IsPointerOverUi => Hovered is not null;

    /// <summary>The object the current press hit, while the press held by the interface lasts.</summary>
    public GameObject? PressedObject => _pressActive ? _event.PressedObject : null;

    /// <summary>How far, in canvas pixels, the pointer must move before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Measures texts for best fit and wrapping; a host with real fonts sets its own.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new ApproximateTextMeasurer();

    /// <summary>The overlay's size in canvas pixels, as the draw list reports it.</summary>
    public Vector2 OverlaySize => _collector.OverlaySize;

    /// <summary>The topmost graphic's object that would take a press at <paramref name="screen"/> right now.</summary>
    public GameObject? Raycast(Vector2 screen)
    {
        _collector.Collect(_world);
        return _collector.Hit(screen)?.GameObject;
    }

    /// <summary>
    /// Whether a resting pointer is looked under every frame, for hover looks and tooltips. A headless run that only
    /// clicks may turn it off: the search then runs only while a press starts or is held by the interface.
    /// </summary>
    public bool HoverEachFrame { get; set; } = true;

    /// <summary>
    /// A pointer resting with nothing pressed is looked under every this many frames: what moves under it (a panel
    /// sliding in) is hovered a moment later, and a still screen does not walk its whole interface on every step.
    /// </summary>
    public const int RestingHoverFrames = 10;

    private Vector2 _searchedAt = new(float.NaN);
    private int _searchedFrame;

    partial void RoutePointer(InputState input)
    {
        if (!HoverEachFrame && !_pressActive && !input.RawPointerPressed)
        {
            Hovered = null;
            return;
        }
        if (Resting(input)) return;
        _collector.Collect(_world);
        Vector2 screen = input.PointerPosition;
        _searchedAt = screen;
        _searchedFrame = _world.Clock.FrameCount;
        Hovered = _collector.Hit(screen)?.GameObject;
        if (input.RawPointerPressed) BeginPress(input, screen);
        else if (_pressActive && input.RawPointerHeld) MovePress(screen);
        else if (_pressActive && input.RawPointerReleased) EndPress(screen);
        else if (_pressActive) Reset();
        if (input.WheelDelta != Vector2.Zero && Hovered is { } under) Call(FindHandler<IScrollHandler>(under), input.WheelDelta);
        UpdatePressedLook();
    }

    /// <summary>Nothing pressed or turned, the pointer where it was last looked under, on something still shown, and looked under lately.</summary>
    private bool Resting(InputState input) =>
        !_pressActive && !input.RawPointerPressed && input.WheelDelta == Vector2.Zero && input.PointerPosition == _searchedAt
        && (Hovered is null || Hovered is { IsAlive: true, ActiveInHierarchy: true })
        && _world.Clock.FrameCount - _searchedFrame < RestingHoverFrames;

    private void BeginPress(InputState input, Vector2 screen)
    {
        if (_pressActive) Reset();
        if (Hovered is not { } hit) return;
        input.PointerCapturedByUi = true;
        _pressActive = true;
        _event.Position = _event.PressPosition = screen;
        _event.Delta = Vector2.Zero;
        _event.PressedObject = hit;
        _event.EligibleForClick = true;
        _event.Dragging = false;
        _event.UseDragThreshold = true;
        _pressTarget = FindHandler<IPointerPressHandler>(hit);
        _dragTarget = FindHandler<IDragHandler>(hit);
        Call(_pressTarget, static (h, e) => h.OnPointerDown(e));
        Call(_dragTarget, static (h, e) => h.OnInitializeDrag(e));
    }

    private void MovePress(Vector2 screen)
    {
        _event.Delta = screen - _event.Position;
        _event.Position = screen;
        if (!_event.Dragging && IsLive(_dragTarget) && PastThreshold(screen)) BeginDrag();
        if (_event.Dragging && _event.Delta != Vector2.Zero) Call(_dragTarget, static (h, e) => h.OnDrag(e));
    }

    private bool PastThreshold(Vector2 screen)
    {
        if (!_event.UseDragThreshold) return true;
        float distance = Vector2.Distance(screen, _event.PressPosition) / _collector.OverlayScale;
        return distance >= DragThreshold;
    }

    private void BeginDrag()
    {
        _event.Dragging = true;
        _event.EligibleForClick = false;
        if (_pressTarget is not null && !ReferenceEquals(_pressTarget, _dragTarget))
        {
            // the drag takes the press over: the control first pressed lets go without a click
            Call(_pressTarget, static (h, e) => h.OnPointerUp(e));
            _pressTarget = null;
        }
        Call(_dragTarget, static (h, e) => h.OnBeginDrag(e));
    }

    private void EndPress(Vector2 screen)
    {
        MovePress(screen);
        Call(_pressTarget, static (h, e) => h.OnPointerUp(e));
        if (_event.EligibleForClick && _pressTarget is not null && Hovered is { } over
            && ReferenceEquals(FindHandler<IPointerPressHandler>(over), _pressTarget))
            Call(_pressTarget, static (h, e) => h.OnPointerClick(e));
        if (_event.Dragging) Call(_dragTarget, static (h, e) => h.OnEndDrag(e));
        Reset();
    }

    private void Reset()
    {
        _pressActive = false;
        _pressTarget = null;
        _dragTarget = null;
        _event.PressedObject = null;
        _event.Dragging = false;
    }

    private void UpdatePressedLook()
    {
        Selectable? look = _pressActive && _pressTarget is Selectable s && IsLive(s) && Hovered is { } over
                           && over.Transform.IsChildOf(s.Transform) ? s : null;
        if (_pressedLook is not null && _pressedLook != look) _pressedLook.IsPressed = false;
        if (look is not null) look.IsPressed = true;
        _pressedLook = look;
    }

    private static T? FindHandler<T>(GameObject hit) where T : class
    {
        for (Transform? t = hit.Transform; t is not null; t = t.Parent)
            foreach (Component c in t.GameObject.Components)
                if (c is T handler && c.IsActiveAndEnabled) return handler;
        return null;
    }

    private static bool IsLive(object? handler) => handler is Component { IsActiveAndEnabled: true };

    private void Call(IScrollHandler? handler, Vector2 notches)
    {
        if (handler is not Component { IsActiveAndEnabled: true } owner) return;
        try { handler.OnScroll(notches); }
        catch (Exception e) { _world.ReportException(e, $"{owner.GetType().Name} on '{owner.Name}'"); }
    }

    private void Call<T>(T? handler, Action<T, PointerEvent> call) where T : class
    {
        if (handler is not Component { IsActiveAndEnabled: true } owner) return;
        try { call(handler, _event); }
        catch (Exception e) { _world.ReportException(e, $"{owner.GetType().Name} on '{owner.Name}'"); }
    }
}
