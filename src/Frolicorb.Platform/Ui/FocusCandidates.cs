using System.Numerics;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Platform.Ui;

/// <summary>
/// The controls the pad's focus can reach, found in the interface as it was last collected: every interactable
/// control a click at its middle would press, with its rectangle on the overlay. A control under a popup's backdrop,
/// scrolled out of its view or off the screen is not among them, so a popup holds the focus without being told to.
/// </summary>
internal sealed class FocusCandidates
{
    private static readonly Vector2[] Probes = { new(0.5f, 0.5f), new(0.3f, 0.3f), new(0.7f, 0.3f), new(0.3f, 0.7f), new(0.7f, 0.7f) };

    private readonly List<Selectable> _controls = new();
    private readonly List<Rect> _rects = new();
    private readonly Dictionary<Selectable, int> _index = new();

    public IReadOnlyList<Selectable> Controls => _controls;
    public IReadOnlyList<Rect> Rects => _rects;

    public int IndexOf(Selectable? control) => control is not null && _index.TryGetValue(control, out int i) ? i : -1;

    /// <summary>Every reachable control with its rectangle, in the order the interface draws them.</summary>
    public void Gather(UiCollector collector)
    {
        _controls.Clear();
        _rects.Clear();
        _index.Clear();
        var extent = new Dictionary<Selectable, Rect>();
        foreach (UiElement e in collector.Elements)
        {
            if (!e.Hittable || PressHandlerOf(e.Graphic.GameObject) is not { } control || !control.IsInteractable()) continue;
            Rect shown = ShownRect(e);
            if (shown.Width <= 0f || shown.Height <= 0f) continue;
            if (extent.TryGetValue(control, out Rect r)) extent[control] = Union(r, shown);
            else
            {
                extent[control] = shown;
                _controls.Add(control);
            }
        }
        int kept = 0;
        for (int i = 0; i < _controls.Count; i++)
        {
            Selectable control = _controls[i];
            Rect rect = extent[control];
            if (!Reachable(collector, control, rect)) continue;
            _controls[kept] = control;
            _rects.Add(rect);
            _index[control] = kept++;
        }
        _controls.RemoveRange(kept, _controls.Count - kept);
    }

    /// <summary>The rectangle of <paramref name="control"/> if it is reachable now, else null; without gathering the rest.</summary>
    public static Rect? ReachableRect(UiCollector collector, Selectable control)
    {
        if (!control.IsInteractable()) return null;
        Rect? extent = null;
        foreach (UiElement e in collector.Elements)
        {
            if (!e.Hittable || !e.Graphic.Transform.IsChildOf(control.Transform)) continue;
            if (!ReferenceEquals(PressHandlerOf(e.Graphic.GameObject), control)) continue;
            Rect shown = ShownRect(e);
            if (shown.Width <= 0f || shown.Height <= 0f) continue;
            extent = extent is { } r ? Union(r, shown) : shown;
        }
        return extent is { } rect && Reachable(collector, control, rect) ? rect : null;
    }

    private static bool Reachable(UiCollector collector, Selectable control, Rect rect)
    {
        foreach (Vector2 probe in Probes)
            if (collector.HitOnOverlay(rect.PointAt(probe)) is { } hit && ReferenceEquals(PressHandlerOf(hit.GameObject), control)) return true;
        return false;
    }

    private static Rect ShownRect(in UiElement e)
    {
        Rect rect = e.LocalRect.Transformed(e.HitToOverlay);
        return e.Clip is { } clip ? rect.Intersect(clip) : rect;
    }

    private static Rect Union(Rect a, Rect b) => Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    /// <summary>The control a press on <paramref name="obj"/> goes to, as the pointer's routing finds it, if it is one.</summary>
    private static Selectable? PressHandlerOf(GameObject obj)
    {
        for (Transform? t = obj.Transform; t is not null; t = t.Parent)
            foreach (Component c in t.GameObject.Components)
                if (c is IPointerPressHandler && c.IsActiveAndEnabled) return c as Selectable;
        return null;
    }
}
