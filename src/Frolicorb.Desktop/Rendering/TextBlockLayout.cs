using System.Numerics;
using Frolicorb.Platform.Rendering;

namespace Frolicorb.Desktop.Rendering;

/// <summary>
/// Places the lines of a text block around its anchor: the vertical anchor applies to the whole block (0 top,
/// 0.5 middle, 1 bottom) and each line is aligned on its own.
/// </summary>
public static class TextBlockLayout
{
    /// <summary>
    /// The offset from the line's top-left corner to the anchor, in unrotated window pixels (y down): what raylib
    /// takes as the origin when it draws the line at the anchor.
    /// </summary>
    public static Vector2 LineOrigin(int index, int lineCount, float lineWidth, float linePixels, TextAlign align, float verticalAnchor)
    {
        float alignX = align switch { TextAlign.Center => lineWidth * 0.5f, TextAlign.Right => lineWidth, _ => 0f };
        float blockHeight = lineCount * linePixels;
        return new Vector2(alignX, verticalAnchor * blockHeight - index * linePixels);
    }
}
