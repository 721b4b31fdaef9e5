namespace Frolicorb.Platform.Rendering;

/// <summary>
/// Paints a named scenery: the backdrop a scene stands on, painted for the whole window with the game's column in
/// it, so that it runs to every edge.
/// </summary>
public interface ISceneryPainter
{
    bool CanPaint(string sceneryName);

    /// <summary>Opaque RGBA pixels of <paramref name="frame"/>'s size, rows from the top.</summary>
    PaintedImage Paint(string sceneryName, SceneryFrame frame);
}
