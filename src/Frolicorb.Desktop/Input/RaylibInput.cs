using System.Numerics;
using Frolicorb.Desktop.Hosting;
using Frolicorb.Desktop.Native;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Frolicorb.Desktop.Input;

/// <summary>
/// The window's mouse, keyboard and game pad as the game's input events, in game screen pixels (bottom-left origin).
/// A press outside the game area is ignored; while the button is held the pointer is reported where it is, even
/// outside the window, and so is its release (see <see cref="PointerReport"/>).
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private readonly List<InputEvent> _pending = new();
    private readonly List<RawInput> _raw = new();
    private readonly KeyReport _keys = new();
    private readonly HashSet<int> _buttonsDown = new();
    private readonly bool _fromCallbacks;
    private readonly PointerReport _pointer = new();
    private readonly RaylibPad _pad;
    private readonly PadTracker _padTracker = new();
    private Vector2 _gatheredWindowPointer = new(float.NaN);

    public RaylibInput(Log log)
    {
        _fromCallbacks = GlfwCallbackChain.TryInstall(log);
        log.Info(_fromCallbacks ? "input: every press and release is seen, even within one frame." : "input: presses are read from frame states.");
        PadMappings.Load(PadMappings.FilePath(Environment.GetEnvironmentVariable), log);
        _pad = new RaylibPad(log);
    }

    /// <summary>A testing run's scripted pad, read in place of the real one.</summary>
    public Func<PadState>? ScriptedPad { get; set; }

    /// <summary>
    /// A pad is there. Its buttons are read only when a frame polls the input (they wake no sleep), so the loop
    /// sleeps no longer than until the next step while one is plugged in.
    /// </summary>
    public bool PadConnected => _padTracker.Connected;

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
            if (input.IsMouse && input.Code == PrimaryButton) _pointer.Button(input.Down, input.WindowPosition, box, _pending);
            else if (input.IsMouse) OnOtherButton(input, box);
            else _keys.Key(input.Code, input.Down, input.Alt, _pending);
        }
        GatherTyped();
        GatherDropped();
        _gatheredWindowPointer = GetMousePosition();
        _pointer.Pointer(_gatheredWindowPointer, box, _pending);
        Vector2 wheel = GlfwCallbackChain.ScrollInstalled ? GlfwCallbackChain.TakeWheel() : GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) _pending.Add(InputEvent.Wheel(wheel));
        _padTracker.Report(ScriptedPad?.Invoke() ?? _pad.Read(), _pending);
    }

    /// <summary>Whether a press, a release or a pointer move has come in since the last <see cref="Gather"/>.</summary>
    public bool HasNews => (_fromCallbacks && GlfwCallbackChain.HasPending) || GetMousePosition() != _gatheredWindowPointer || IsFileDropped();

    /// <summary>The window lost the keyboard: held buttons and keys count as released.</summary>
    public void LoseFocus()
    {
        _pending.Add(InputEvent.FocusLost());
        _pointer.LoseFocus();
        _keys.LoseFocus();
        _buttonsDown.Clear();
    }

    public void Collect(List<InputEvent> into)
    {
        into.AddRange(_pending);
        _pending.Clear();
    }

    private const int PrimaryButton = 0, SecondaryButton = 1, MiddleButton = 2;

    /// <summary>The right and middle buttons: a press counts on the game area only, its release wherever it happens.</summary>
    private void OnOtherButton(RawInput input, Letterbox box)
    {
        Vector2 at = box.ToGameScreen(input.WindowPosition);
        bool secondary = input.Code == SecondaryButton;
        if (input.Down && box.Takes(input.WindowPosition) && _buttonsDown.Add(input.Code))
            _pending.Add(secondary ? InputEvent.SecondaryDown(at) : InputEvent.MiddleDown(at));
        else if (!input.Down && _buttonsDown.Remove(input.Code))
            _pending.Add(secondary ? InputEvent.SecondaryUp(at) : InputEvent.MiddleUp(at));
    }

    private void GatherTyped()
    {
        string typed = GlfwCallbackChain.CharInstalled ? GlfwCallbackChain.TakeTyped() : RaylibTyped();
        if (typed.Length > 0) _pending.Add(InputEvent.Typed(typed));
    }

    private static string RaylibTyped()
    {
        var typed = new System.Text.StringBuilder();
        for (int c = GetCharPressed(); c != 0; c = GetCharPressed())
            if (c is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF)) typed.Append(char.ConvertFromUtf32(c));
        return typed.ToString();
    }

    /// <summary>Files dropped on the window, each as one event with its full path.</summary>
    private void GatherDropped()
    {
        foreach (string path in DroppedFiles.Take()) _pending.Add(InputEvent.Dropped(path));
    }

    /// <summary>Without our own handlers: raylib's per-frame states, plus its queue of pressed keys.</summary>
    private void ReadFrameStates(List<RawInput> into)
    {
        Vector2 position = GetMousePosition();
        if (IsMouseButtonPressed(MouseButton.Left)) into.Add(new RawInput(true, 0, true, position));
        if (IsMouseButtonReleased(MouseButton.Left)) into.Add(new RawInput(true, 0, false, position));
        foreach ((MouseButton button, int code) in new[] { (MouseButton.Right, SecondaryButton), (MouseButton.Middle, MiddleButton) })
        {
            if (IsMouseButtonPressed(button)) into.Add(new RawInput(true, code, true, position));
            if (IsMouseButtonReleased(button)) into.Add(new RawInput(true, code, false, position));
        }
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
