namespace Frolicorb.Platform.Rendering;

/// <summary>Paints a sprite's pixels from its name, at a given scale of its declared size.</summary>
public interface ISpritePainter
{
    bool CanPaint(string spriteName);
    PaintedImage Paint(Sprite sprite, float scale);
}
