namespace Frolicorb.Platform.Ui;

/// <summary>
/// A control that reacts to presses. The nearest one above the hit graphic takes the press; it hears the
/// release wherever it happens, and the click only when the release is over it and the press did not become a drag.
/// </summary>
public interface IPointerPressHandler
{
    void OnPointerDown(PointerEvent e);
    void OnPointerUp(PointerEvent e);
    void OnPointerClick(PointerEvent e);
}
