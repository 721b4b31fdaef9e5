namespace Frolicorb.Platform.Ui;

/// <summary>An on/off switch: a click flips it; its checkmark graphic shows while it is on.</summary>
public sealed class Toggle : Selectable, IPointerPressHandler
{
    private bool _isOn;

    public Graphic? Checkmark { get; set; }
    public ToggleGroup? Group { get; set; }

    /// <summary>Raised with the new state whenever it changes (not when set without notice).</summary>
    public event Action<bool>? OnValueChanged;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    protected internal override void Awake() => ShowCheckmark();

    private void Set(bool value, bool notify)
    {
        bool before = _isOn;
        _isOn = value;
        if (Group is { IsActiveAndEnabled: true } group && IsActiveAndEnabled)
        {
            // a group that cannot be all off keeps its last toggle on
            if (_isOn || (!group.AllowSwitchOff && !group.Toggles().Any(t => t != this && t.IsOn)))
            {
                _isOn = true;
                group.NotifyToggleOn(this, notify);
            }
        }
        ShowCheckmark();
        if (notify && before != _isOn) OnValueChanged?.Invoke(_isOn);
    }

    private void ShowCheckmark()
    {
        if (Checkmark is { IsAlive: true }) Checkmark.Enabled = _isOn;
    }

    internal override void Submit()
    {
        if (IsInteractable()) IsOn = !IsOn;
    }

    void IPointerPressHandler.OnPointerDown(PointerEvent e) { }
    void IPointerPressHandler.OnPointerUp(PointerEvent e) { }

    void IPointerPressHandler.OnPointerClick(PointerEvent e)
    {
        if (IsInteractable()) IsOn = !IsOn;
    }
}
