using System.Globalization;
using Frolicorb.Platform.Input;

namespace Frolicorb.Bots;

/// <summary>
/// A pad script for testing runs without a pad: one step a line, a # starts a comment.
/// <code>
/// wait 1.5                 nothing for 1.5 s
/// press a [0.1]            a button down (for 0.1 s), then up
/// stick 0.7 -0.7 [0.3]     the left stick leant (x right, y up) for a while, then let go
/// trigger left 0.6 [0.3]   a trigger pressed that far for a while
/// unplug / plug            the pad goes away, or comes back
/// until scene map [20]     wait (at most 20 s) for the home screen, the map, a level (scene home|map|game), a panel at
///                          rest (panel win|lose|pause|dialog), the shooter ready (ready), or the focus (focus NAME)
/// expect focus Next        the same checks, holding now
/// play [120]               the expert bot plays the level to its end through the pad: stick to its angle, A
/// shot PATH.png            a picture of the next frame drawn
/// quit                     the run ends (as it does after the last line)
/// </code>
/// Buttons: a b x y lb rb lt rt back start guide l3 r3 up down left right.
/// </summary>
public static class PadScript
{
    public const float PressSeconds = 0.1f, StickSeconds = 0.3f, UntilSeconds = 20f, PlaySeconds = 300f;

    private static readonly Dictionary<string, PadButton> Buttons = new(StringComparer.OrdinalIgnoreCase)
    {
        ["a"] = PadButton.A, ["b"] = PadButton.B, ["x"] = PadButton.X, ["y"] = PadButton.Y,
        ["lb"] = PadButton.LeftShoulder, ["rb"] = PadButton.RightShoulder, ["lt"] = PadButton.LeftTrigger, ["rt"] = PadButton.RightTrigger,
        ["back"] = PadButton.Back, ["start"] = PadButton.Start, ["guide"] = PadButton.Guide,
        ["l3"] = PadButton.LeftStick, ["r3"] = PadButton.RightStick,
        ["up"] = PadButton.DpadUp, ["down"] = PadButton.DpadDown, ["left"] = PadButton.DpadLeft, ["right"] = PadButton.DpadRight,
    };

    private static readonly string[] Waits = { "scene", "panel", "ready", "focus" };

    /// <summary>The steps of <paramref name="text"/>; a line that cannot be read throws, naming the line and why.</summary>
    public static IReadOnlyList<PadScriptStep> Parse(string text)
    {
        var steps = new List<PadScriptStep>();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            int hash = line.IndexOf('#');
            string[] words = (hash >= 0 ? line[..hash] : line).Split(' ', '\t', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (words.Length == 0) continue;
            steps.Add(Step(i + 1, words) ?? throw new FormatException($"line {i + 1}: \"{line.Trim()}\" is not a step of a pad script"));
        }
        return steps;
    }

    private static PadScriptStep? Step(int line, string[] w) => w[0].ToLowerInvariant() switch
    {
        "wait" when w.Length == 2 && Seconds(w[1]) is { } s => new(line, PadScriptVerb.Wait) { Seconds = s },
        "press" when w.Length is 2 or 3 && Buttons.TryGetValue(w[1], out PadButton b) && OptionalSeconds(w, 2, PressSeconds) is { } s =>
            new(line, PadScriptVerb.Press) { Button = b, Seconds = s },
        "stick" when w.Length is 3 or 4 && Unit(w[1]) is { } x && Unit(w[2]) is { } y && OptionalSeconds(w, 3, StickSeconds) is { } s =>
            new(line, PadScriptVerb.Stick) { X = x, Y = y, Seconds = s },
        "trigger" when w.Length is 3 or 4 && w[1] is "left" or "right" && Unit(w[2]) is { } v and >= 0f && OptionalSeconds(w, 3, StickSeconds) is { } s =>
            new(line, PadScriptVerb.Trigger) { Axis = w[1] == "left" ? PadAxis.LeftTrigger : PadAxis.RightTrigger, X = v, Seconds = s },
        "plug" when w.Length == 1 => new(line, PadScriptVerb.Plug),
        "unplug" when w.Length == 1 => new(line, PadScriptVerb.Unplug),
        "until" when Condition(w, 1) is { } what && OptionalSeconds(w, WordsOf(what) + 1, UntilSeconds) is { } s =>
            new(line, PadScriptVerb.Until) { What = what, Seconds = s },
        "expect" when Condition(w, 1) is { } what && w.Length == WordsOf(what) + 1 => new(line, PadScriptVerb.Expect) { What = what },
        "play" when w.Length is 1 or 2 && OptionalSeconds(w, 1, PlaySeconds) is { } s => new(line, PadScriptVerb.Play) { Seconds = s },
        "shot" when w.Length == 2 => new(line, PadScriptVerb.Shot) { What = w[1] },
        "quit" when w.Length == 1 => new(line, PadScriptVerb.Quit),
        _ => null,
    };

    /// <summary>"ready", or a kind and its name ("scene map", "panel win", "focus Next").</summary>
    private static string? Condition(string[] w, int at)
    {
        if (w.Length <= at || !Waits.Contains(w[at])) return null;
        if (w[at] == "ready") return "ready";
        return w.Length > at + 1 ? w[at] + " " + w[at + 1] : null;
    }

    private static int WordsOf(string condition) => condition.Count(ch => ch == ' ') + 1;

    private static float? OptionalSeconds(string[] w, int at, float fallback) =>
        w.Length <= at ? fallback : w.Length == at + 1 ? Seconds(w[at]) : null;

    private static float? Seconds(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && s >= 0f && s < 3600f ? s : null;

    private static float? Unit(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && v is >= -1f and <= 1f ? v : null;
}
