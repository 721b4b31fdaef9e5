using System.Numerics;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Rendering;

namespace Frolicorb.Platform.Ui;

/// <summary>
/// The pad's focus on the interface: a ring around one control, which the d-pad or the left stick moves to the
/// nearest control in that direction and the A button presses, as a click would. It works on every interactable
/// button, toggle and slider a click could reach, so a new panel is reachable by pad without code of its own: a
/// popup over a backdrop holds the focus because what lies under the backdrop cannot be clicked. When the focused
/// control goes (its panel closed), the focus returns to the last one that can be reached again, else to the first
/// of what is shown (a control marked <see cref="Selectable.FocusFirst"/>, else the first in reading order).
/// The ring shows only while the pad is the device in use. A screen that reads the pad itself (play, the map's own
/// level steps) claims it each frame with <see cref="Claim"/>.
/// </summary>
public sealed class UiFocus
{
    // a layer whose controls are still sliding in is given this long before the focus settles on its first control
    public const float SettleSeconds = 1f;
    private const int Remembered = 8;

    private readonly World _world;
    private readonly UiCollector _collector;
    private readonly FocusCandidates _candidates = new();
    private readonly List<Selectable> _history = new();
    private Selectable? _focused;
    private bool _setByClaim;
    private bool _chosenByPlayer;
    private float _settleLeft;
    private int _claimedFrame = -1;
    private bool _padWasInUse;
    private readonly PadStepper _stepper = new();

    internal UiFocus(World world, UiCollector collector)
    {
        _world = world;
        _collector = collector;
    }

    /// <summary>The control the focus is on, shown or not; null when none.</summary>
    public Selectable? Focused => _focused is { IsAlive: true } f ? f : null;

    /// <summary>Whether the ring is drawn: the pad is in use and the focus is on a control (under a claim, only one the claimant put it on).</summary>
    public bool RingShown => _world.Input.LastDevice == InputDevice.Pad && Focused is not null && (!IsClaimed || _setByClaim);

    /// <summary>The pieces the ring is drawn with; without them no ring is drawn.</summary>
    public FocusRing? Ring { get; set; }

    public bool IsClaimed => _claimedFrame == _world.Clock.FrameCount;

    /// <summary>
    /// For this frame the pad belongs to the caller: the focus neither moves nor presses anything, and only a focus
    /// the caller puts with <see cref="Set"/> is shown. Call it from Update each frame the screen reads the pad.
    /// </summary>
    public void Claim()
    {
        if (!IsClaimed && !_setByClaim) _focused = null;
        _claimedFrame = _world.Clock.FrameCount;
    }

    /// <summary>Puts the focus on <paramref name="control"/> (null takes it away).</summary>
    public void Set(Selectable? control)
    {
        _focused = control;
        _setByClaim = IsClaimed && control is not null;
        _chosenByPlayer = control is not null;
        if (control is not null && !_setByClaim) Remember(control);
    }

    /// <summary>Moves the focus to the nearest reachable control in <paramref name="direction"/> (y up); says whether it moved.</summary>
    public bool Move(Vector2 direction)
    {
        _collector.Collect(_world);
        _candidates.Gather(_collector);
        int from = _candidates.IndexOf(Focused);
        if (from < 0) return Settle();
        int to = FocusSearch.Next(_candidates.Rects, from, Vector2.Normalize(direction));
        if (to < 0) return false;
        Set(_candidates.Controls[to]);
        return true;
    }

    /// <summary>Presses the focused control as a click would; says whether there was one to press.</summary>
    public bool Submit()
    {
        if (Focused is not { } control || !control.IsInteractable()) return false;
        try { control.Submit(); }
        catch (Exception e) { _world.ReportException(e, $"{control.GetType().Name} on '{control.Name}'"); }
        return true;
    }

    /// <summary>Step 4 of the frame, after Update: the pad moves the focus or presses, unless a screen claimed it.</summary>
    internal void Process(InputState input)
    {
        bool inUse = input.LastDevice == InputDevice.Pad;
        bool wasInUse = _padWasInUse;
        _padWasInUse = inUse;
        if (!inUse || IsClaimed)
        {
            _stepper.Reset();
            return;
        }
        if (_setByClaim)
        {
            _setByClaim = false;
            _focused = null;
        }
        KeepReachable();
        Vector2 step = _stepper.Next(input, _world.Clock.UnscaledDeltaTime);
        // the press that brings the pad back into use only shows where the focus is
        if (!wasInUse) return;
        if (step != Vector2.Zero) Move(step);
        if (input.PadPressed(PadButton.A)) Submit();
    }

    /// <summary>
    /// The focus stays on something reachable. A focus the player did not choose follows the first control of the
    /// layer for a moment after the layer appears, while its controls slide into place.
    /// </summary>
    private void KeepReachable()
    {
        _settleLeft -= _world.Clock.UnscaledDeltaTime;
        if (Focused is { } focused)
        {
            _collector.Collect(_world);
            bool reachable = FocusCandidates.ReachableRect(_collector, focused) is not null;
            if (reachable && (_chosenByPlayer || _settleLeft <= 0f)) return;
            if (!reachable) _settleLeft = SettleSeconds;
        }
        else _settleLeft = SettleSeconds;
        Settle();
    }

    /// <summary>Puts the focus back on the last control that can be reached again, else on the first of the layer shown.</summary>
    private bool Settle()
    {
        _collector.Collect(_world);
        _candidates.Gather(_collector);
        for (int i = _history.Count - 1; i >= 0; i--)
        {
            if (_candidates.IndexOf(_history[i]) < 0) continue;
            _focused = _history[i];
            _chosenByPlayer = true;
            return true;
        }
        int first = FocusSearch.First(_candidates.Rects, i => _candidates.Controls[i].FocusFirst);
        _focused = first < 0 ? null : _candidates.Controls[first];
        _chosenByPlayer = false;
        return _focused is not null;
    }

    private void Remember(Selectable control)
    {
        _history.Remove(control);
        _history.Add(control);
        if (_history.Count > Remembered) _history.RemoveAt(0);
        _history.RemoveAll(c => !c.IsAlive);
    }

    /// <summary>The ring around the focused control, over everything else.</summary>
    internal void Draw(DrawList list)
    {
        if (!RingShown || Ring is not { } ring || Focused is not { } control) return;
        if (FocusCandidates.ReachableRect(_collector, control) is not { } rect) return;
        FocusRingDrawing.Emit(list, ring, rect);
    }
}
