using System.Numerics;
using Frolicorb.Desktop.Hosting;
using Frolicorb.Platform.Input;

namespace Frolicorb.Desktop.Input;

/// <summary>
/// The pointer as the game sees it, in game screen pixels (bottom-left origin): a press counts only where the game takes it (its area, or the whole window when it spreads);
/// while the button is held the pointer is reported where it really is, outside the game area and the window too,
/// so that a release out there reaches the game as one (and cancels an aim) rather than being pulled back inside.
/// </summary>
public sealed class PointerReport
{
    private bool _held;
    private Vector2 _last = new(float.NaN), _lastWindow = new(float.NaN);

    public bool Held => _held;

    /// <summary>The button went down or up at <paramref name="window"/> (window pixels, top-left origin).</summary>
    public void Button(bool down, Vector2 window, Letterbox box, List<InputEvent> into)
    {
        if (down && !_held && box.Takes(window))
        {
            _held = true;
            into.Add(InputEvent.Down(box.ToGameScreen(window)));
        }
        else if (!down && _held)
        {
            _held = false;
            into.Add(InputEvent.Up(box.ToGameScreen(window)));
        }
    }

    /// <summary>
    /// Where the pointer is now: a move when it has moved on the window, a shift when only the game's screen moved
    /// under it (the player did not move the mouse, so it does not bring the keys' hints back).
    /// </summary>
    public void Pointer(Vector2 window, Letterbox box, List<InputEvent> into)
    {
        Vector2 pointer = box.ToGameScreen(window);
        if (pointer != _last) into.Add(window == _lastWindow ? InputEvent.Shifted(pointer) : InputEvent.Move(pointer));
        _last = pointer;
        _lastWindow = window;
    }

    /// <summary>The window lost the keyboard: the held button counts as released (the game cancels its aim).</summary>
    public void LoseFocus() => _held = false;
}
