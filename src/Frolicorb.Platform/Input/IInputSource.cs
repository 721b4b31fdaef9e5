namespace Frolicorb.Platform.Input;

/// <summary>Hands over, once per frame, every input event that arrived since the last frame, in order.</summary>
public interface IInputSource
{
    void Collect(List<InputEvent> into);
}
