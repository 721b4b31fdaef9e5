namespace Frolicorb.Platform.Input;

/// <summary>
/// What one game pad reports at one moment: whether it is there, which buttons are down and where its axes stand.
/// The host reads it from the device each frame; a scripted run writes it by hand.
/// </summary>
public readonly record struct PadState
{
    public const int AxisCount = 6;

    private uint Buttons { get; init; }
    private float LeftX { get; init; }
    private float LeftY { get; init; }
    private float RightX { get; init; }
    private float RightY { get; init; }
    private float LeftTrigger { get; init; }
    private float RightTrigger { get; init; }

    public bool Connected { get; init; }

    public static PadState Absent => default;
    public static PadState Idle => new() { Connected = true };

    public bool IsDown(PadButton button) => (Buttons & Bit(button)) != 0;

    public float Axis(PadAxis axis) => axis switch
    {
        PadAxis.LeftX => LeftX,
        PadAxis.LeftY => LeftY,
        PadAxis.RightX => RightX,
        PadAxis.RightY => RightY,
        PadAxis.LeftTrigger => LeftTrigger,
        _ => RightTrigger,
    };

    public PadState With(PadButton button, bool down) => this with
    {
        Buttons = down ? Buttons | Bit(button) : Buttons & ~Bit(button),
    };

    /// <summary>The same state with <paramref name="axis"/> at <paramref name="value"/>, kept to the axis's range.</summary>
    public PadState With(PadAxis axis, float value)
    {
        float v = float.IsNaN(value) ? 0f : axis is PadAxis.LeftTrigger or PadAxis.RightTrigger ? Math.Clamp(value, 0f, 1f) : Math.Clamp(value, -1f, 1f);
        return axis switch
        {
            PadAxis.LeftX => this with { LeftX = v },
            PadAxis.LeftY => this with { LeftY = v },
            PadAxis.RightX => this with { RightX = v },
            PadAxis.RightY => this with { RightY = v },
            PadAxis.LeftTrigger => this with { LeftTrigger = v },
            _ => this with { RightTrigger = v },
        };
    }

    private static uint Bit(PadButton button) => button == PadButton.None ? 0u : 1u << (int)button;
}
