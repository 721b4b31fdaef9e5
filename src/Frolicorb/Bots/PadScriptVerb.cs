/*
 * Names the step kinds PadScriptPlayer.Advance runs; Quit takes its default case.
 */
namespace Frolicorb.Bots;

public enum PadScriptVerb { Wait, Press, Stick, Trigger, Plug, Unplug, Until, Expect, Play, Shot, Quit }
