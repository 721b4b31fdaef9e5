namespace Frolicorb.Frontend.Keys;

/// <summary>What a pad button can be chosen for, in the order the pad page lists them.</summary>
public enum PadControl
{
    AimLeft, AimRight, FineAimLeft, FineAimRight, Fire, Swap, Pause, Hint, BoosterPrevious, BoosterNext,
}
