namespace Frolicorb.Platform.Ui;

/// <summary>
/// A push button: a click is a press and a release over the same button, without the press turning into a drag.
/// A full copy of a button keeps the listeners of <see cref="OnClick"/>.
/// </summary>
public sealed class Button : Selectable, IPointerPressHandler
{
    public event Action? OnClick;

    /// <summary>Clicks the button from code, as a tap would (nothing when it is not interactable).</summary>
    public void Click()
    {
        if (IsInteractable()) OnClick?.Invoke();
    }

    internal override void Submit() => Click();

    void IPointerPressHandler.OnPointerDown(PointerEvent e) { }
    void IPointerPressHandler.OnPointerUp(PointerEvent e) { }
    void IPointerPressHandler.OnPointerClick(PointerEvent e) => Click();
}
