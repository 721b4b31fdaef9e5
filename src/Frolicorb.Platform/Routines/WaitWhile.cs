namespace Frolicorb.Platform.Routines;

/// <summary>Yielded by a routine: resume in the first frame from the next one on in which the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
