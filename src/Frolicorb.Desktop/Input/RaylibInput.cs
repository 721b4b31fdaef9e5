using System.Numerics;
using Frolicorb.Desktop.Hosting;
using Frolicorb.Desktop.Native;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Frolicorb.Desktop.Input;

/// <summary>
/// The window's mouse and keyboard as the game's input events, in game screen pixels (bottom-left origin).
/// A press outside the game area is ignored; while the button is held the pointer is reported where it is, even
/// outside the window, and so is its release (see <see cref="PointerReport"/>).
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private readonly List<InputEvent> _pending = new();
    private readonly List<RawInput> _raw = new();
    private readonly KeyReport _keys = new();
    private readonly bool _fromCallbacks;
    private readonly PointerReport _pointer = new();
    private Vector2 _gatheredWindowPointer = new(float.NaN);

    public RaylibInput(Log log)
    {
        _fromCallbacks = GlfwCallbackChain.TryInstall(log);
        log.Info(_fromCallbacks ? "input: every press and release is seen, even within one frame." : "input: presses are read from frame states.");
    }

    /// <summary>Set by the last <see cref="Gather"/> when F11 or Alt+Enter was pressed.</summary>
    public bool FullscreenRequested => _keys.FullscreenRequested;

    /// <summary>Set by the last <see cref="Gather"/> when F12 was pressed: the player wants a screenshot.</summary>
    public bool ScreenshotRequested => _keys.ScreenshotRequested;

    /// <summary>Turns what the window reported since the last call into events; call once per rendered frame.</summary>
    public void Gather(Letterbox box)
    {
        _keys.NewFrame();
        _raw.Clear();
        if (_fromCallbacks) GlfwCallbackChain.Drain(_raw);
        else ReadFrameStates(_raw);
        foreach (RawInput input in _raw)
        {
            if (input.IsMouse && input.Code == (int)MouseButton.Right) _pointer.SecondaryButton(input.Down, input.WindowPosition, box, _pending);
            else if (input.IsMouse) _pointer.Button(input.Down, input.WindowPosition, box, _pending);
            else _keys.Key(input.Code, input.Down, input.Alt, _pending);
        }
        _gatheredWindowPointer = GetMousePosition();
        _pointer.Pointer(_gatheredWindowPointer, box, _pending);
        Vector2 wheel = GlfwCallbackChain.ScrollInstalled ? GlfwCallbackChain.TakeWheel() : GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) _pending.Add(InputEvent.Wheel(wheel));
    }

    /// <summary>Whether a press, a release or a pointer move has come in since the last <see cref="Gather"/>.</summary>
    public bool HasNews => (_fromCallbacks && GlfwCallbackChain.HasPending) || GetMousePosition() != _gatheredWindowPointer;

    /// <summary>The window lost the keyboard: held buttons and keys count as released.</summary>
    public void LoseFocus()
    {
        _pending.Add(InputEvent.FocusLost());
        _pointer.LoseFocus();
        _keys.LoseFocus();
    }

    public void Collect(List<InputEvent> into)
    {
        into.AddRange(_pending);
        _pending.Clear();
    }

    /// <summary>Without our own handlers: raylib's per-frame states, plus its queue of pressed keys.</summary>
    private void ReadFrameStates(List<RawInput> into)
    {
        Vector2 position = GetMousePosition();
        if (IsMouseButtonPressed(MouseButton.Left)) into.Add(new RawInput(true, 0, true, position));
        if (IsMouseButtonReleased(MouseButton.Left)) into.Add(new RawInput(true, 0, false, position));
        if (IsMouseButtonPressed(MouseButton.Right)) into.Add(new RawInput(true, (int)MouseButton.Right, true, position));
        if (IsMouseButtonReleased(MouseButton.Right)) into.Add(new RawInput(true, (int)MouseButton.Right, false, position));
        bool alt = IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt);
        for (int code = GetKeyPressed(); code != 0; code = GetKeyPressed())
        {
            into.Add(new RawInput(false, code, true, position, alt));
            // pressed and released within the frame: the queue has it, the key state no longer does
            if (!IsKeyDown((KeyboardKey)code)) into.Add(new RawInput(false, code, false, position, alt));
        }
        foreach (int code in _keys.HeldCodes)
            if (!IsKeyDown((KeyboardKey)code)) into.Add(new RawInput(false, code, false, position, alt));
    }
}
