using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Presentation.Components;

/// <summary>Lets an animation tint a 3D text: the clip animates <see cref="color"/> and the text follows it.</summary>
public sealed class MeshAnimationAdapter : Behaviour
{
    public Color color = Color.White;
    public TextMesh? textMesh;

    protected override void Start()
    {
        textMesh = GetComponent<TextMesh>();
        if (textMesh is not null) color = textMesh.Color;
    }

    protected override void Update()
    {
        if (textMesh is not null && textMesh.Color != color) textMesh.Color = color;
    }
}
