using Frolicorb.Platform.Input;

namespace Frolicorb.Frontend.Keys;

/// <summary>The controls of play as the player chose them: a control is pressed by its keys or by its pad buttons.</summary>
public sealed class PlayControls(KeyBindings keys, PadBindings pad)
{
    public KeyBindings Keys => keys;
    public PadBindings Pad => pad;

    public bool Pressed(InputState input, ControlAction action) =>
        keys.Pressed(input, action) || (PadBindings.Matching(action) is { } control && pad.Pressed(input, control));

    public bool Held(InputState input, ControlAction action) =>
        keys.Held(input, action) || (PadBindings.Matching(action) is { } control && pad.Held(input, control));
}
