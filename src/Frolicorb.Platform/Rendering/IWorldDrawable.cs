namespace Frolicorb.Platform.Rendering;

/// <summary>A component that shows something in the world (sprites, texts, skeletons, particles).</summary>
public interface IWorldDrawable
{
    void Draw(DrawList list);
}
