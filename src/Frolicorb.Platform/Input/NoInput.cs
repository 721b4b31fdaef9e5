namespace Frolicorb.Platform.Input;

/// <summary>No input at all.</summary>
public sealed class NoInput : IInputSource
{
    public void Collect(List<InputEvent> into) { }
}
