namespace Frolicorb.Platform.Routines;

/// <summary>Yielded by a routine: resume once the seconds have passed in scaled time (0 s: next frame).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
