namespace Frolicorb.Platform.Routines;

/// <summary>Yielded by a routine: resume once the seconds have passed in unscaled time.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}
