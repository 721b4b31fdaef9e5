using Frolicorb.Platform.Input;

namespace Frolicorb.Bots;

public enum PadScriptVerb { Wait, Press, Stick, Trigger, Plug, Unplug, Until, Expect, Play, Shot, Quit }

/// <summary>
/// One line of a pad script: what it does (<see cref="Verb"/>), the button, stick position or trigger it acts on,
/// how many seconds it lasts or may wait, and for a wait or a check, what it waits for (<see cref="What"/>, such as
/// "scene map" or "focus Next").
/// </summary>
public sealed record PadScriptStep(int Line, PadScriptVerb Verb)
{
    public PadButton Button { get; init; }
    public float X { get; init; }
    public float Y { get; init; }
    public PadAxis Axis { get; init; }
    public float Seconds { get; init; }
    public string What { get; init; } = "";
}
