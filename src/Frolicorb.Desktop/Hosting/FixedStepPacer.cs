namespace Frolicorb.Desktop.Hosting;

/// <summary>
/// Decides how many fixed logic steps a rendered frame runs, so the logic keeps 60 steps per second of real time
/// at any refresh rate. After a stall it runs at most <see cref="MaxStepsPerFrame"/> steps and drops the rest.
/// </summary>
public sealed class FixedStepPacer
{
    // a frame that arrives a little early still counts as a step: vsync jitter must not give 0, 2, 0, 2 steps
    private const double EarlyTolerance = 0.25;

    private double _dueSteps;

    public FixedStepPacer(double stepSeconds = 1.0 / 60.0, int maxStepsPerFrame = 4)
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

    /// <summary>Takes the real seconds since the previous frame and returns the logic steps to run now.</summary>
    public int StepsFor(double elapsedSeconds)
    {
        if (double.IsFinite(elapsedSeconds) && elapsedSeconds > 0) _dueSteps += elapsedSeconds / StepSeconds;
        int steps = (int)Math.Floor(_dueSteps + EarlyTolerance);
        if (steps <= 0) return 0;
        if (steps > MaxStepsPerFrame)
        {
            DroppedSteps += steps - MaxStepsPerFrame;
            _dueSteps = 0;
            return MaxStepsPerFrame;
        }
        _dueSteps -= steps;
        return steps;
    }

    /// <summary>Forgets any time owed, for instance after the window was restored.</summary>
    public void Reset() => _dueSteps = 0;
}
