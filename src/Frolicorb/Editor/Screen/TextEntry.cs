using Frolicorb.Platform.Input;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Editor.Screen;

/// <summary>
/// A line the player types into: a click gives it the keyboard, typed characters go in (those <see cref="Accepts"/>
/// lets through, up to <see cref="Longest"/>), Backspace takes the last one back, Enter or a click elsewhere hands
/// the text over, Escape puts back what was there. While it has the keyboard, the screen's own keys wait.
/// </summary>
public sealed class TextEntry : Behaviour, IPointerPressHandler
{
    public Text? text;
    public Image? face;
    public int Longest = 40;
    public Func<char, bool> Accepts = c => !char.IsControl(c);
    /// <summary>Told the text when the player hands it over; what it says back is shown instead (the text as kept).</summary>
    public Func<string, string>? Committed;

    private string _before = "";
    private bool _pressedHere;

    /// <summary>The line that has the keyboard now, if any.</summary>
    public static TextEntry? Focused { get; private set; }

    private static int s_keysTakenOnFrame = -1;

    /// <summary>Whether a line has the keyboard, or gave it back this frame: the keys of this frame were its own.</summary>
    public static bool HoldsKeys(int frame) => Focused is not null || s_keysTakenOnFrame == frame;

    public bool HasFocus => Focused == this;

    public string Value { get; private set; } = "";

    public void Show(string value)
    {
        Value = value;
        Refresh();
    }

    public void Focus()
    {
        if (Focused is { } other && other != this) other.Commit();
        Focused = this;
        _before = Value;
        Refresh();
    }

    protected override void Update()
    {
        InputState input = World.Input;
        if (!HasFocus)
        {
            _pressedHere = false;
            return;
        }
        s_keysTakenOnFrame = World.Clock.FrameCount;
        if (input.RawPointerPressed && !_pressedHere && !(World.Ui.Hovered is { } hit && hit.Transform.IsChildOf(Transform)))
        {
            Commit();
            return;
        }
        _pressedHere = false;
        string typed = input.TypedText;
        bool changed = false;
        foreach (char c in typed)
            if (Accepts(c) && Value.Length < Longest)
            {
                Value += c;
                changed = true;
            }
        if (input.KeyPressed(Key.Backspace) && Value.Length > 0)
        {
            Value = Value[..^1];
            changed = true;
        }
        if (input.KeyPressed(Key.Enter)) Commit();
        else if (input.KeyPressed(Key.Escape)) Cancel();
        else if (changed) Refresh();
    }

    public void Commit()
    {
        if (!HasFocus) return;
        Focused = null;
        if (Committed is { } told) Value = told(Value);
        Refresh();
    }

    public void Cancel()
    {
        if (!HasFocus) return;
        Focused = null;
        Value = _before;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (HasFocus) Commit();
    }

    protected override void OnDestroy()
    {
        if (Focused == this) Focused = null;
    }

    private void Refresh()
    {
        if (text is not null) text.Value = HasFocus ? Value + "|" : Value;
        if (face is not null) face.Color = HasFocus ? new Color(1f, 1f, 0.85f) : Color.White;
    }

    void IPointerPressHandler.OnPointerDown(PointerEvent e) => _pressedHere = true;
    void IPointerPressHandler.OnPointerUp(PointerEvent e) { }
    void IPointerPressHandler.OnPointerClick(PointerEvent e)
    {
        if (!HasFocus) Focus();
    }
}
