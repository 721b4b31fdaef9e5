namespace Frolicorb.Platform.Routines;

/// <summary>Yielded by a routine: resume after the next physics step (never while physics does not step).</summary>
public sealed class WaitForFixedUpdate
{
    public static readonly WaitForFixedUpdate Instance = new();
}
