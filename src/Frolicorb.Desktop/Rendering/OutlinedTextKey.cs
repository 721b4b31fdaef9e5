using System.Numerics;
using Frolicorb.Platform.Rendering;

namespace Frolicorb.Desktop.Rendering;

/// <summary>
/// Everything that decides how an outlined text looks on the window. Colours are packed as RGBA numbers: raylib's
/// colour type has no equality of its own, and comparing it would box it on every lookup.
/// </summary>
public readonly record struct OutlinedTextKey(string Text, uint FontTexture, Vector2 Anchor, float Rotation,
    float LinePixels, uint Color, uint Outline, float OutlinePixels, TextAlign Align, float VerticalAnchor)
{
    public static uint Pack(Raylib_cs.Color c) => (uint)c.R << 24 | (uint)c.G << 16 | (uint)c.B << 8 | c.A;
}
