namespace Frolicorb.Platform.Ui;

/// <summary>
/// A control that can be dragged. The nearest one above the hit graphic hears about the press at once
/// (<see cref="OnInitializeDrag"/>), and takes over the press once the pointer has moved past the drag threshold.
/// </summary>
public interface IDragHandler
{
    void OnInitializeDrag(PointerEvent e);
    void OnBeginDrag(PointerEvent e);
    void OnDrag(PointerEvent e);
    void OnEndDrag(PointerEvent e);
}
