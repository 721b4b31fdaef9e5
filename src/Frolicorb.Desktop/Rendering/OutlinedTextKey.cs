namespace Frolicorb.Desktop.Rendering;

/// <summary>Everything that decides how an outlined text looks on the window.</summary>
public readonly record struct OutlinedTextKey(string Text, uint FontTexture, System.Numerics.Vector2 Anchor, float Rotation,
    float LinePixels, Raylib_cs.Color Color, Raylib_cs.Color Outline, float OutlinePixels, Platform.Rendering.TextAlign Align, float VerticalAnchor);
