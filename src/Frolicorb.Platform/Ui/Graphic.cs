using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Tweening;

namespace Frolicorb.Platform.Ui;

/// <summary>
/// Something a canvas shows in its object's rectangle. Graphics draw in child order, depth first; a graphic that
/// is a raycast target also takes the pointer for the controls above it in the hierarchy.
/// </summary>
public abstract class Graphic : Component, IAlphaTarget
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic; hits go to the nearest control above it.</summary>
    public bool RaycastTarget { get; set; } = true;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    public RectTransform? RectTransform => GetComponent<RectTransform>();

    internal abstract void Emit(DrawList list, in UiElement element);
}
