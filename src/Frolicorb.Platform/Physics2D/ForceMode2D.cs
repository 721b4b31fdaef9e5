namespace Frolicorb.Platform.Physics2D;

/// <summary>How a push changes a body's speed at the next fixed step.</summary>
public enum ForceMode2D
{
    /// <summary>A force spread over the step: speed changes by force ÷ mass × step length.</summary>
    Force,
    /// <summary>A kick: speed changes by force ÷ mass at once.</summary>
    Impulse,
}
