namespace Frolicorb.Desktop.Hosting;

/// <summary>
/// The logic's timetable: one step is due every <see cref="StepSeconds"/> of real time, counted from the start, so
/// a slow frame is followed by a quick one and the game keeps 60 steps a second whatever the display does. A step
/// may run up to one step ahead of its time when the player's input is waiting, so that it shows at once. After a
/// stall at most <see cref="MaxStepsPerFrame"/> owed steps run and the rest are dropped.
/// </summary>
public sealed class StepSchedule
{
    private double _nextDue;

    public StepSchedule(double stepSeconds = 1.0 / 60.0, int maxStepsPerFrame = 4)
    {
        if (stepSeconds <= 0) throw new ArgumentOutOfRangeException(nameof(stepSeconds));
        if (maxStepsPerFrame < 1) throw new ArgumentOutOfRangeException(nameof(maxStepsPerFrame));
        StepSeconds = stepSeconds;
        MaxStepsPerFrame = maxStepsPerFrame;
    }

    public double StepSeconds { get; }
    public int MaxStepsPerFrame { get; }

    /// <summary>Steps dropped so far because a frame came too late to catch up.</summary>
    public long DroppedSteps { get; private set; }

    /// <summary>When the next step is due, in the seconds of the clock the schedule is given.</summary>
    public double NextDue => _nextDue;

    /// <summary>The steps to run at <paramref name="now"/>; <paramref name="inputWaiting"/> lets the next step run early.</summary>
    public int StepsDue(double now, bool inputWaiting)
    {
        if (!double.IsFinite(now)) return 0;
        if (now >= _nextDue)
        {
            double owed = Math.Floor((now - _nextDue) / StepSeconds) + 1;
            if (owed > MaxStepsPerFrame)
            {
                DroppedSteps += (long)owed - MaxStepsPerFrame;
                _nextDue = now + StepSeconds;
                return MaxStepsPerFrame;
            }
            _nextDue += owed * StepSeconds;
            return (int)owed;
        }
        if (!inputWaiting || !MayRunEarly(now)) return 0;
        _nextDue += StepSeconds;
        return 1;
    }

    /// <summary>Seconds from <paramref name="now"/> until a step can run, with input waiting or without.</summary>
    public double SecondsUntilStep(double now, bool inputWaiting) =>
        Math.Max(0, (inputWaiting ? _nextDue - StepSeconds : _nextDue) - now);

    /// <summary>Starts the timetable again at <paramref name="now"/>, forgetting any time owed.</summary>
    public void Restart(double now) => _nextDue = now;

    // the step due next may be taken early, never the one after it: the logic stays within a step of real time
    private bool MayRunEarly(double now) => now >= _nextDue - StepSeconds;
}
