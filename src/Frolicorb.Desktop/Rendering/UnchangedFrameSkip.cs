using Frolicorb.Desktop.Hosting;
using Frolicorb.Platform.Rendering;

namespace Frolicorb.Desktop.Rendering;

/// <summary>
/// Keeps the draw list the window shows beside the one being built, so that a frame showing exactly what is on
/// the window already is neither drawn nor presented: a still screen costs only its logic steps. A frame on the
/// same window as the last can be compared with it (<see cref="Previous"/>) to redraw only what changed.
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

    /// <summary>After <see cref="Check"/> found a change, until the next step builds over it: the list the window showed before.</summary>
    public DrawList Previous => _building;

    /// <summary>
    /// How the list just built differs from the window on a window of this size; when it does, it becomes
    /// <see cref="Shown"/>.
    /// </summary>
    public FrameChange Check(Letterbox box, int windowWidth, int windowHeight)
    {
        var window = (box, windowWidth, windowHeight);
        bool sameWindow = _shownWindow == window;
        if (sameWindow && _building.SameAs(_shown)) return FrameChange.None;
        (_shown, _building) = (_building, _shown);
        _shownWindow = window;
        return sameWindow ? FrameChange.Some : FrameChange.All;
    }

    /// <summary>The window lost its picture (uncovered, restored): the next frame is drawn whatever it shows.</summary>
    public void Forget() => _shownWindow = null;
}
