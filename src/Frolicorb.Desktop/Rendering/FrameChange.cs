namespace Frolicorb.Desktop.Rendering;

/// <summary>How a frame differs from the one on the window.</summary>
public enum FrameChange
{
    /// <summary>It shows exactly what the window shows.</summary>
    None,

    /// <summary>Some of it changed, on the same window: the rest of the picture there is still right.</summary>
    Some,

    /// <summary>The window is new, resized or lost its picture: all of it must be drawn.</summary>
    All,
}
