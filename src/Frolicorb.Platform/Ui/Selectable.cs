using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Platform.Ui;

/// <summary>
/// A control the player can press. While pressed (held with the pointer over it) its part of the canvas is
/// tinted and scaled about its pivot; a non-interactable control is tinted dim, still takes the pointer and does
/// nothing. The press feedback is only drawn: it never changes the transform, so tweens on it stay exact.
/// </summary>
public abstract class Selectable : Component
{
    public bool Interactable { get; set; } = true;
    public Color NormalTint { get; set; } = Color.White;
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);
    public float PressedScale { get; set; } = 0.95f;

    /// <summary>The control a pad's focus starts on when it arrives on this control's layer (the panel's main button).</summary>
    public bool FocusFirst { get; set; }

    /// <summary>The pointer is holding this control and is over it.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Interactable, active, enabled and not switched off by a canvas group above.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    internal Color VisualTint => !IsInteractable() ? DisabledTint : IsPressed ? PressedTint : NormalTint;
    internal float VisualScale => IsPressed && IsInteractable() ? PressedScale : 1f;

    protected internal override void OnDisable() => IsPressed = false;

    /// <summary>What the pad's confirm button does on the focused control: as a click would.</summary>
    internal virtual void Submit() { }
}
