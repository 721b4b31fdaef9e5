namespace Frolicorb.Platform.Time;

/// <summary>
/// The logic clock. Every frame advances by exactly <see cref="FrameSeconds"/> of real time,
/// whatever the display does, so a level plays the same on every machine and in tests.
/// </summary>
public sealed class Clock
{
    public const float FrameSeconds = 1f / 60f;

    public float TimeScale { get; set; } = 1f;
    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float FixedDeltaTime { get; set; } = 0.02f;
    /// <summary>Scaled seconds since the world began.</summary>
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public int FrameCount { get; private set; }
    public int TargetFrameRate { get; set; } = 60;
    /// <summary>
    /// Real seconds between the host's last two frames, as the host measured them: only the frame-rate read-outs
    /// show it, the logic runs on the fixed step. Where no host measures (tests, tools) it is the fixed step.
    /// </summary>
    public float MeasuredFrameSeconds { get; set; } = FrameSeconds;

    internal void Advance()
    {
        FrameCount++;
        UnscaledDeltaTime = FrameSeconds;
        DeltaTime = FrameSeconds * Math.Max(0f, TimeScale);
        Time += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
    }
}
