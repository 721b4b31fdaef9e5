namespace Frolicorb.Platform.Routines;

// What a routine may yield, and what each means:
//   null                      resume next frame, after every Update
//   WaitForSeconds(s)         resume once s seconds of scaled time have passed (0 s: next frame)
//   WaitForSecondsRealtime(s) the same in unscaled time
//   WaitForFixedUpdate        resume after the next physics step (never while physics does not step)
//   WaitForEndOfFrame         resume at the end of this frame, after LateUpdate and drawing
//   WaitUntil(f) / WaitWhile(f)  checked every frame from the next one on
//   IEnumerator               run it as a nested routine at once; go on in the frame it finishes
//   Routine                   go on right where that routine finishes, or on the next frame after it is stopped
// Waits ending in the same frame resume in the order their routines were started.

public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

public sealed class WaitForFixedUpdate
{
    public static readonly WaitForFixedUpdate Instance = new();
}

public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
