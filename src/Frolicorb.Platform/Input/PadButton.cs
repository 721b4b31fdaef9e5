namespace Frolicorb.Platform.Input;

/// <summary>
/// The buttons of a game pad, named by where they sit on the common layout (A the lower face button, B the right
/// one, X the left one, Y the upper one). The triggers also count as buttons once pressed past half way. The numbers
/// are kept in the player's saved button choices: a button keeps its number for good.
/// </summary>
public enum PadButton
{
    None = 0,
    A = 1, B = 2, X = 3, Y = 4,
    LeftShoulder = 5, RightShoulder = 6, LeftTrigger = 7, RightTrigger = 8,
    Back = 9, Start = 10, Guide = 11,
    LeftStick = 12, RightStick = 13,
    DpadUp = 14, DpadDown = 15, DpadLeft = 16, DpadRight = 17,
}
