using Raylib_cs;

namespace Frolicorb.Desktop.Rendering;

/// <summary>A text drawn into a texture covering <see cref="Area"/> of the window.</summary>
public readonly record struct CachedText(RenderTexture2D Texture, ScissorBox Area);
