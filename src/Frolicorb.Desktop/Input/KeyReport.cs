using Frolicorb.Platform.Input;
using Raylib_cs;

namespace Frolicorb.Desktop.Input;

/// <summary>
/// The keyboard as the game sees it: the window's key presses and releases, in order, as the game's key events,
/// except the keys the host keeps for itself. F11 and Alt+Enter switch full screen and F12 takes a screenshot; the
/// game sees neither their press nor their release, so Alt+Enter is never also an Enter.
/// </summary>
public sealed class KeyReport
{
    // window key codes whose press reached the game: only their release may follow it there
    private readonly HashSet<int> _keysDown = new();

    /// <summary>Set by <see cref="Key"/> when F11 or Alt+Enter was pressed since <see cref="NewFrame"/>.</summary>
    public bool FullscreenRequested { get; private set; }

    /// <summary>Set by <see cref="Key"/> when F12 was pressed since <see cref="NewFrame"/>.</summary>
    public bool ScreenshotRequested { get; private set; }

    /// <summary>The window key codes held down as the game knows them.</summary>
    public IReadOnlyCollection<int> HeldCodes => _keysDown;

    public void NewFrame() => FullscreenRequested = ScreenshotRequested = false;

    /// <summary>A key went down or up; <paramref name="altHeld"/> says whether either Alt key was held at that moment.</summary>
    public void Key(int code, bool down, bool altHeld, List<InputEvent> into)
    {
        if (down && IsHostKey(code, altHeld)) return;
        Key key = KeyMap.ToGameKey(code);
        if (key == Platform.Input.Key.None) return;
        if (down)
        {
            // a release we never saw (the key went up while another window had the keyboard)
            if (!_keysDown.Add(code)) into.Add(InputEvent.KeyUp(key));
            into.Add(InputEvent.KeyDown(key));
        }
        else if (_keysDown.Remove(code)) into.Add(InputEvent.KeyUp(key));
    }

    /// <summary>The window lost the keyboard: the game counts every held key as released.</summary>
    public void LoseFocus() => _keysDown.Clear();

    private bool IsHostKey(int code, bool altHeld)
    {
        bool enter = code is (int)KeyboardKey.Enter or (int)KeyboardKey.KpEnter;
        if (code == (int)KeyboardKey.F11 || (enter && altHeld)) FullscreenRequested = true;
        else if (code == (int)KeyboardKey.F12) ScreenshotRequested = true;
        else return false;
        return true;
    }
}
