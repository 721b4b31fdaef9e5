using System.Numerics;
using Frolicorb.Platform.Input;

namespace Frolicorb.Frontend;

/// <summary>
/// The map by pad, as by the arrow keys: the d-pad or the stick steps through the unlocked levels (up or right to
/// the next), the shoulders a page of ten, A opens the focused level's dialog; B, the back button, goes home. The
/// dialog and the store are left to the interface's focus.
/// </summary>
public sealed partial class LevelSelectController
{
    private readonly PadStepper _padSteps = new();

    private void UpdatePad(InputState input)
    {
        if (IsPlayDialogOpen || StoreOpen || _choosing)
        {
            _padSteps.Reset();
            return;
        }
        Vector2 step = _padSteps.Next(input, Clock.UnscaledDeltaTime);
        if (!FinishedMoveSquirrelIcon) return;
        // with the pad in hand the ring shows where A goes before anything has moved it
        if (input.LastDevice == InputDevice.Pad && FocusRing is { ActiveSelf: false }) ShowFocusRing();
        if (input.PadPressed(PadButton.A)) SelectFocused();
        else if (input.PadPressed(PadButton.RightShoulder)) MoveFocusTo(FocusLevel + MapLayout.NUMBER_OF_LEVEL_IN_MAP);
        else if (input.PadPressed(PadButton.LeftShoulder)) MoveFocusTo(FocusLevel - MapLayout.NUMBER_OF_LEVEL_IN_MAP);
        else if (step != Vector2.Zero) MoveFocusTo(FocusLevel + (step.X + step.Y > 0f ? 1 : -1));
    }
}
