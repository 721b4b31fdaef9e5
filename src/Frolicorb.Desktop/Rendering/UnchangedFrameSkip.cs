using Frolicorb.Desktop.Hosting;
using Frolicorb.Platform.Rendering;

namespace Frolicorb.Desktop.Rendering;

/// <summary>
/// Keeps the draw list the window shows beside the one being built, so that a frame showing exactly what is on
/// the window already is neither drawn nor presented: a still screen costs only its logic steps.
/// </summary>
public sealed class UnchangedFrameSkip
{
    private DrawList _shown = new();
    private DrawList _building = new();
    private (Letterbox box, int width, int height)? _shownWindow;

    /// <summary>The list the next logic step builds.</summary>
    public DrawList Building => _building;

    /// <summary>The list last handed out to be drawn: what the window shows.</summary>
    public DrawList Shown => _shown;

    /// <summary>
    /// Whether the list just built must be drawn on a window of this size; when it must, it becomes <see cref="Shown"/>.
    /// </summary>
    public bool NeedsDrawing(Letterbox box, int windowWidth, int windowHeight)
    {
        var window = (box, windowWidth, windowHeight);
        if (_shownWindow == window && _building.SameAs(_shown)) return false;
        (_shown, _building) = (_building, _shown);
        _shownWindow = window;
        return true;
    }

    /// <summary>The window lost its picture (uncovered, restored): the next frame is drawn whatever it shows.</summary>
    public void Forget() => _shownWindow = null;
}
