namespace Frolicorb.Platform.Input;

/// <summary>
/// The pad's analogue axes. The sticks run from -1 to 1 with x positive to the right and y positive up (away from
/// the player); the triggers from 0 at rest to 1 pressed all the way.
/// </summary>
public enum PadAxis { LeftX = 0, LeftY = 1, RightX = 2, RightY = 3, LeftTrigger = 4, RightTrigger = 5 }
