namespace Frolicorb.Platform.Input;

/// <summary>Hands over, once per frame, every input event that arrived since the last frame, in order.</summary>
public interface IInputSource
{
    void Collect(List<InputEvent> into);
}

/// <summary>No input at all.</summary>
public sealed class NoInput : IInputSource
{
    public void Collect(List<InputEvent> into) { }
}
