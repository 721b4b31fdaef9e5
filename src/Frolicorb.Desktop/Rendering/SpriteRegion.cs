using Raylib_cs;

namespace Frolicorb.Desktop.Rendering;

/// <summary>
/// Where a painted sprite sits on a texture, as texture coordinates (v runs down the picture), and whether every
/// one of its pixels is fully opaque (then it can be drawn without blending).
/// </summary>
public readonly record struct SpriteRegion(Texture2D Texture, float U0, float V0, float U1, float V1, bool Opaque = false);
