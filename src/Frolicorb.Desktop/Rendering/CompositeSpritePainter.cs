using Frolicorb.Platform.Rendering;

namespace Frolicorb.Desktop.Rendering;

/// <summary>Several painters as one: the first that can paint a name paints it.</summary>
public sealed class CompositeSpritePainter(params ISpritePainter[] painters) : ISpritePainter
{
    public bool CanPaint(string spriteName) => painters.Any(p => p.CanPaint(spriteName));

    public PaintedImage Paint(Sprite sprite, float scale)
    {
        ISpritePainter painter = painters.FirstOrDefault(p => p.CanPaint(sprite.Name))
                                 ?? throw new InvalidOperationException($"No painter paints '{sprite.Name}'.");
        return painter.Paint(sprite, scale);
    }
}
