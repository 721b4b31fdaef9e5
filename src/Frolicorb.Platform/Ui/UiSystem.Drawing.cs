using Frolicorb.Platform.Rendering;

namespace Frolicorb.Platform.Ui;

public sealed partial class UiSystem
{
    partial void DrawCanvases(DrawList list)
    {
        _collector.Collect(_world);
        list.CanvasSize = _collector.OverlaySize;
        foreach (UiElement element in _collector.Elements)
        {
            // parts scrolled out of their viewport are not sent to the host at all
            if (element.Clip is { } clip && !clip.Overlaps(element.LocalRect.Transformed(element.ToOverlay))) continue;
            try { element.Graphic.Emit(list, element); }
            catch (Exception e) { _world.ReportException(e, $"{element.Graphic.GetType().Name} on '{element.Graphic.Name}'"); }
        }
        Focus.Draw(list);
    }
}
