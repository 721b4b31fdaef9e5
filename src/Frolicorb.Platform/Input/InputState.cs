using System.Numerics;

namespace Frolicorb.Platform.Input;

/// <summary>
/// The input of the current frame, sampled once at step 3. A button or key changes at most once per frame:
/// a press and release that arrived between two frames give a press on one frame and a release on the next.
/// When a user-interface element takes a press, the world's view (<see cref="PointerPressed"/> and the rest)
/// sees none of it until the button is released. A pad's buttons follow the same rule as keys.
/// </summary>
public sealed partial class InputState
{
    private readonly IInputSource _source;
    private readonly List<InputEvent> _incoming = new();
    private readonly List<InputEvent> _deferred = new();
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _pressed = new();
    private readonly HashSet<Key> _released = new();
    private readonly HashSet<Key> _keysChanged = new();
    private readonly List<string> _dropped = new();
    private readonly System.Text.StringBuilder _typed = new();
    private ButtonState _secondary, _middle;

    internal InputState(IInputSource source) => _source = source;

    /// <summary>Pointer position in screen pixels, bottom-left origin.</summary>
    public Vector2 PointerPosition { get; private set; }
    public bool RawPointerPressed { get; private set; }
    public bool RawPointerHeld { get; private set; }
    public bool RawPointerReleased { get; private set; }

    /// <summary>Set when the press that is down now was taken by a user-interface element.</summary>
    public bool PointerCapturedByUi { get; internal set; }

    public bool PointerPressed => RawPointerPressed && !PointerCapturedByUi;
    public bool PointerHeld => RawPointerHeld && !PointerCapturedByUi;
    public bool PointerReleased => RawPointerReleased && !PointerCapturedByUi;

    /// <summary>Set on the frame the window lost focus (a held button then counts as released).</summary>
    public bool FocusLost { get; private set; }

    /// <summary>How far the wheel turned this frame, in notches: y positive away from the player, x to the right.</summary>
    public Vector2 WheelDelta { get; private set; }

    /// <summary>The secondary (right) button, at <see cref="PointerPosition"/>; the user interface never takes it.</summary>
    public bool SecondaryPressed => _secondary.Pressed;
    public bool SecondaryHeld => _secondary.Held;
    public bool SecondaryReleased => _secondary.Released;

    /// <summary>The middle button (a press of the wheel), at <see cref="PointerPosition"/>.</summary>
    public bool MiddlePressed => _middle.Pressed;
    public bool MiddleReleased => _middle.Released;

    /// <summary>The characters typed this frame, in order (letters as typed, with their case); empty when none.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>Full paths of the files dropped on the window this frame.</summary>
    public IReadOnlyList<string> DroppedFiles => _dropped;

    /// <summary>Whether <paramref name="key"/> went down this frame. The pad's B is the back key too: it counts as Escape here.</summary>
    public bool KeyPressed(Key key) => _pressed.Contains(key) || (key == Key.Escape && PadPressed(PadButton.B));
    public bool KeyHeld(Key key) => _held.Contains(key);
    public bool KeyReleased(Key key) => _released.Contains(key);
    public bool AnyKeyPressed => _pressed.Count > 0;

    internal void Sample()
    {
        bool releasedLastFrame = RawPointerReleased;
        RawPointerPressed = RawPointerReleased = false;
        FocusLost = false;
        WheelDelta = Vector2.Zero;
        _pressed.Clear();
        _released.Clear();
        _secondary.NewFrame();
        _middle.NewFrame();
        _typed.Clear();
        _dropped.Clear();
        BeginPadFrame();
        if (releasedLastFrame) PointerCapturedByUi = false;

        _incoming.Clear();
        _incoming.AddRange(_deferred);
        _deferred.Clear();
        _source.Collect(_incoming);

        bool pointerChanged = false;
        HashSet<Key> keysChanged = _keysChanged;
        keysChanged.Clear();
        uint padChanged = 0;
        for (int i = 0; i < _incoming.Count; i++)
        {
            InputEvent e = _incoming[i];
            bool conflicts = e.Kind switch
            {
                InputEventKind.PointerDown or InputEventKind.PointerUp => pointerChanged,
                InputEventKind.KeyDown or InputEventKind.KeyUp => keysChanged.Contains(e.Key),
                InputEventKind.SecondaryDown or InputEventKind.SecondaryUp => _secondary.Changed,
                InputEventKind.MiddleDown or InputEventKind.MiddleUp => _middle.Changed,
                InputEventKind.FocusLost => pointerChanged || keysChanged.Count > 0 || _secondary.Changed || _middle.Changed,
                InputEventKind.PadDown or InputEventKind.PadUp => (padChanged & PadBit(e.Button)) != 0,
                _ => false,
            };
            if (conflicts)
            {
                // keep the order: this event and everything after it wait for the next frame
                _deferred.AddRange(_incoming.GetRange(i, _incoming.Count - i));
                break;
            }
            if (IsPadEvent(e.Kind)) ApplyPad(e, ref padChanged);
            else Apply(e, ref pointerChanged, keysChanged);
            NoteDevice(e);
        }
        TypedText = _typed.Length == 0 ? "" : _typed.ToString();
    }

    private void Apply(InputEvent e, ref bool pointerChanged, HashSet<Key> keysChanged)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerMove:
                PointerPosition = e.Position;
                break;
            case InputEventKind.PointerShifted:
                // the pointer the pad took over from has not moved: where it stood moves with the screen
                _pointerWhenPadTookOver += e.Position - PointerPosition;
                PointerPosition = e.Position;
                break;
            case InputEventKind.Wheel:
                WheelDelta += e.Position;
                break;
            case InputEventKind.PointerDown:
                PointerPosition = e.Position;
                if (RawPointerHeld) break;
                RawPointerHeld = RawPointerPressed = pointerChanged = true;
                PointerCapturedByUi = false;
                break;
            case InputEventKind.PointerUp:
                PointerPosition = e.Position;
                if (!RawPointerHeld) break;
                RawPointerHeld = false;
                RawPointerReleased = pointerChanged = true;
                break;
            case InputEventKind.KeyDown:
                if (_held.Add(e.Key)) { _pressed.Add(e.Key); keysChanged.Add(e.Key); }
                break;
            case InputEventKind.KeyUp:
                if (_held.Remove(e.Key)) { _released.Add(e.Key); keysChanged.Add(e.Key); }
                break;
            case InputEventKind.SecondaryDown:
                PointerPosition = e.Position;
                _secondary.Down();
                break;
            case InputEventKind.SecondaryUp:
                PointerPosition = e.Position;
                _secondary.Up();
                break;
            case InputEventKind.MiddleDown:
                PointerPosition = e.Position;
                _middle.Down();
                break;
            case InputEventKind.MiddleUp:
                PointerPosition = e.Position;
                _middle.Up();
                break;
            case InputEventKind.TextTyped:
                _typed.Append(e.Text);
                break;
            case InputEventKind.FileDropped:
                if (!string.IsNullOrEmpty(e.Text)) _dropped.Add(e.Text);
                break;
            case InputEventKind.FocusLost:
                FocusLost = true;
                _secondary.Up();
                _middle.Up();
                if (RawPointerHeld) { RawPointerHeld = false; RawPointerReleased = pointerChanged = true; }
                foreach (Key k in _held) { _released.Add(k); keysChanged.Add(k); }
                _held.Clear();
                break;
        }
    }

    /// <summary>A button besides the primary one: held, and whether it went down or up this frame (at most one change a frame).</summary>
    private struct ButtonState
    {
        public bool Held, Pressed, Released, Changed;

        public void NewFrame() => Pressed = Released = Changed = false;

        public void Down()
        {
            if (Held) return;
            Held = Pressed = Changed = true;
        }

        public void Up()
        {
            if (!Held) return;
            Held = false;
            Released = Changed = true;
        }
    }
}
