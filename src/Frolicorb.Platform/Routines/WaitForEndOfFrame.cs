namespace Frolicorb.Platform.Routines;

/// <summary>Yielded by a routine: resume at the end of this frame, after LateUpdate and drawing.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
