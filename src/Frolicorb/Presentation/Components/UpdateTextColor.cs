/*
 * Colours the text once, in Awake, so later changes to the components do not show; 255 becomes 1,
 * and alpha is always full.
 */
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Presentation.Components;

/// <summary>Gives a text a fixed colour from 0-255 components.</summary>
public sealed class UpdateTextColor : Behaviour
{
    public Text? txt;
    public float r, b, g;

    protected override void Awake()
    {
        if (txt is not null) txt.Color = new Color(r / 255f, g / 255f, b / 255f, 1f);
    }
}
