using System.Numerics;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Scenes.Showcase;

/// <summary>A line of text on the user-interface canvas (480×800 design pixels, origin at the bottom left) instead of in the world.</summary>
public sealed class OverlayCaption : Component, IWorldDrawable
{
    public string Text { get; set; } = "";
    public Vector2 CanvasPosition { get; set; }
    public float LineHeight { get; set; } = 20f;
    public Color Color { get; set; } = Color.White;

    public void Draw(DrawList list) => list.AddOverlay(new TextCommand
    {
        Text = Text,
        Position = CanvasPosition,
        LineHeight = LineHeight,
        Color = Color,
        Align = TextAlign.Center,
        VerticalAnchor = 0.5f,
        Bold = true,
    });
}
