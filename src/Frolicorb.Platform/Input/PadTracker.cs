namespace Frolicorb.Platform.Input;

/// <summary>
/// Turns the pad's state, read once a frame, into input events: its arrival and departure, each button going down
/// or up, and each axis that moved. A trigger pressed past half way also counts as its button. A pad that goes away
/// lets go of everything it held first, so nothing stays pressed. The host's real pad and a scripted one both pass
/// through here.
/// </summary>
public sealed class PadTracker
{
    // smaller moves of an axis than this are the stick's own noise
    public const float AxisStep = 0.01f;
    public const float TriggerPressed = 0.5f;

    private static readonly PadButton[] Buttons = Enum.GetValues<PadButton>().Where(b => b != PadButton.None).ToArray();
    private static readonly PadAxis[] Axes = Enum.GetValues<PadAxis>();

    private PadState _last = PadState.Absent;

    public bool Connected => _last.Connected;

    public void Report(in PadState now, List<InputEvent> into)
    {
        PadState next = now.Connected ? WithTriggerButtons(now) : PadState.Absent;
        if (_last.Connected && !next.Connected) LetGo(into);
        if (!_last.Connected && next.Connected) into.Add(InputEvent.PadConnected());
        if (next.Connected) ReportChanges(next, into);
        else if (_last.Connected) into.Add(InputEvent.PadDisconnected());
        _last = next;
    }

    private void ReportChanges(in PadState next, List<InputEvent> into)
    {
        foreach (PadAxis axis in Axes)
        {
            float was = _last.Axis(axis), value = next.Axis(axis);
            bool settled = value == 0f && was != 0f;
            if (settled || MathF.Abs(value - was) >= AxisStep) into.Add(InputEvent.PadAxisMoved(axis, value));
        }
        foreach (PadButton button in Buttons)
        {
            bool was = _last.IsDown(button), down = next.IsDown(button);
            if (down && !was) into.Add(InputEvent.PadDown(button));
            else if (!down && was) into.Add(InputEvent.PadUp(button));
        }
    }

    private static PadState WithTriggerButtons(in PadState state) => state
        .With(PadButton.LeftTrigger, state.IsDown(PadButton.LeftTrigger) || state.Axis(PadAxis.LeftTrigger) >= TriggerPressed)
        .With(PadButton.RightTrigger, state.IsDown(PadButton.RightTrigger) || state.Axis(PadAxis.RightTrigger) >= TriggerPressed);

    private void LetGo(List<InputEvent> into)
    {
        foreach (PadButton button in Buttons)
            if (_last.IsDown(button)) into.Add(InputEvent.PadUp(button));
        foreach (PadAxis axis in Axes)
            if (_last.Axis(axis) != 0f) into.Add(InputEvent.PadAxisMoved(axis, 0f));
    }
}
