using System.Numerics;

namespace Frolicorb.Platform.Input;

/// <summary>
/// Input for tests and bots: events queued now arrive at the next frame; events given a frame number arrive
/// at the start of that frame.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly List<InputEvent> _next = new();
    private readonly List<(int frame, InputEvent e)> _timeline = new();
    private int _framesCollected;

    public void Queue(InputEvent e) => _next.Add(e);
    public void Press(Vector2 screen) => _next.Add(InputEvent.Down(screen));
    public void MoveTo(Vector2 screen) => _next.Add(InputEvent.Move(screen));
    public void Release(Vector2 screen) => _next.Add(InputEvent.Up(screen));
    public void KeyDown(Key key) => _next.Add(InputEvent.KeyDown(key));
    public void KeyUp(Key key) => _next.Add(InputEvent.KeyUp(key));
    public void Wheel(float notches) => _next.Add(InputEvent.Wheel(new Vector2(0f, notches)));
    public void PressSecondary(Vector2 screen) => _next.Add(InputEvent.SecondaryDown(screen));
    public void ReleaseSecondary(Vector2 screen) => _next.Add(InputEvent.SecondaryUp(screen));
    public void ClickMiddle(Vector2 screen) { _next.Add(InputEvent.MiddleDown(screen)); _next.Add(InputEvent.MiddleUp(screen)); }
    public void Type(string text) => _next.Add(InputEvent.Typed(text));
    public void Drop(string path) => _next.Add(InputEvent.Dropped(path));

    public void PadDown(PadButton button) => _next.Add(InputEvent.PadDown(button));
    public void PadUp(PadButton button) => _next.Add(InputEvent.PadUp(button));
    public void PadAxis(PadAxis axis, float value) => _next.Add(InputEvent.PadAxisMoved(axis, value));
    public void PlugPad() => _next.Add(InputEvent.PadConnected());
    public void UnplugPad() => _next.Add(InputEvent.PadDisconnected());

    /// <summary>A pad button pressed and released between two frames.</summary>
    public void TapPad(PadButton button) { PadDown(button); PadUp(button); }

    /// <summary>A key pressed and released between two frames.</summary>
    public void TapKey(Key key) { KeyDown(key); KeyUp(key); }

    /// <summary>A click: press and release between two frames.</summary>
    public void Click(Vector2 screen) { Press(screen); Release(screen); }

    /// <summary>Schedules an event for the n-th frame collected from now on (1 = the next frame).</summary>
    public void At(int framesFromNow, InputEvent e) => _timeline.Add((_framesCollected + framesFromNow, e));

    public void Collect(List<InputEvent> into)
    {
        _framesCollected++;
        // scheduled events keep the order they were scheduled in
        for (int i = 0; i < _timeline.Count; i++)
            if (_timeline[i].frame <= _framesCollected) into.Add(_timeline[i].e);
        if (_timeline.Count > 0) _timeline.RemoveAll(t => t.frame <= _framesCollected);
        into.AddRange(_next);
        _next.Clear();
    }
}
