using Frolicorb.Platform.Input;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Frontend.Keys;

/// <summary>
/// The settings page of the keys: each control with its keys on a button. A click on the button (or Enter on the
/// row the arrows picked) waits for the new key; Escape, which the panel routes here as the back key, cancels the
/// wait. A key another control holds is taken from it or traded. "Defaults" brings the keys of a new game back.
/// </summary>
public sealed class KeysPage : Behaviour
{
    public static Phrase Hint => Tr.Text("keys page", "Click a control, then press its new key.");

    /// <summary>The caption of each control's button, in <see cref="KeyBindings.All"/> order.</summary>
    public Text?[] captions = Array.Empty<Text?>();
    public Text? status;
    /// <summary>The band behind the row the keyboard is on, and where each row (the controls, then Defaults and Back) sits.</summary>
    public RectTransform? highlight;
    public System.Numerics.Vector2[] rowCentres = Array.Empty<System.Numerics.Vector2>();
    public Action? back;

    private static readonly Key[] Readable = Enum.GetValues<Key>().Where(k => k is not (Key.None or Key.Escape)).ToArray();

    private KeyBindings _bindings = KeyBindings.Defaults();
    private ControlAction? _picking;
    private int _pickedOnFrame = -1;
    private int _openedOnFrame = -1;
    private int _focus;

    public KeyBindings Bindings => _bindings;
    public ControlAction? Picking => _picking;
    public string Status => status?.Value ?? "";
    public int FocusedRow => _focus;

    private int DefaultsRow => KeyBindings.All.Count;
    private int BackRow => KeyBindings.All.Count + 1;

    protected override void OnEnable()
    {
        _bindings = KeyBindings.Read(World.Progress, World.Log);
        _picking = null;
        _openedOnFrame = World.Clock.FrameCount;
        Focus(0);
        ShowKeys();
        Say(Hint);
    }

    /// <summary>Waits for the next key, which becomes <paramref name="action"/>'s.</summary>
    public void Pick(ControlAction action)
    {
        _picking = action;
        _pickedOnFrame = World.Clock.FrameCount;
        Focus((int)action);
        ShowKeys();
        Say(Tr.Text("keys page", "Press the new key for {control}. Escape cancels.").With("control", ControlNames.Of(action)));
    }

    /// <summary>The back key while a key is awaited: nothing changes. Says whether there was a wait to cancel.</summary>
    public bool CancelPick()
    {
        if (_picking is not { } action) return false;
        _picking = null;
        ShowKeys();
        Say(Keeps(action));
        return true;
    }

    public void ResetToDefaults()
    {
        _picking = null;
        _bindings = KeyBindings.Reset(World.Progress);
        ShowKeys();
        Say(Tr.Text("keys page", "The default keys are back."));
    }

    /// <summary>Gives <paramref name="key"/> to the control being picked, keeps the keys and says what happened.</summary>
    public void Choose(Key key)
    {
        if (_picking is not { } action) return;
        Rebinding result = _bindings.Bind(action, key);
        if (result.Kind == RebindingKind.Refused)
        {
            Say(Tr.Text("keys page", "{reason}: choose another key for {control}, or Escape.").With("reason", result.Reason!).With("control", ControlNames.Of(action)));
            return;
        }
        _picking = null;
        if (result.Changed) _bindings.Write(World.Progress);
        ShowKeys();
        Say(Outcome(action, result));
    }

    /// <summary>What choosing a key did: the control's keys now, and the other control's if it gave or traded one.</summary>
    private Phrase Outcome(ControlAction action, Rebinding result)
    {
        if (result.Kind == RebindingKind.Unchanged) return Keeps(action);
        Phrase phrase = result.Other is null ? Tr.Text("keys page", "{control}: {keys}.")
            : result.Kind == RebindingKind.TradedWith ? Tr.Text("keys page", "{control}: {keys}. {other} takes {otherKeys}.")
            : Tr.Text("keys page", "{control}: {keys}. {other} keeps {otherKeys}.");
        phrase = phrase.With("control", ControlNames.Of(action)).With("keys", KeyNames.Of(_bindings.KeysOf(action)));
        return result.Other is { } other
            ? phrase.With("other", ControlNames.Of(other)).With("otherKeys", KeyNames.Of(_bindings.KeysOf(other)))
            : phrase;
    }

    private Phrase Keeps(ControlAction action) =>
        Tr.Text("keys page", "{control} keeps {keys}.").With("control", ControlNames.Of(action)).With("keys", KeyNames.Of(_bindings.KeysOf(action)));

    protected override void Update()
    {
        InputState input = World.Input;
        // the Enter that opened the page from the list is not a choice on it
        if (_openedOnFrame == World.Clock.FrameCount) return;
        if (_picking is not null)
        {
            // the press that started the wait is not its answer; Escape reaches the page as the panel's back key
            if (_pickedOnFrame == World.Clock.FrameCount) return;
            if (FirstPressed(input) is { } key) Choose(key);
            return;
        }
        if (input.KeyPressed(Key.Down)) Focus(_focus + 1);
        else if (input.KeyPressed(Key.Up)) Focus(_focus - 1);
        else if (input.KeyPressed(Key.Enter) || input.KeyPressed(Key.Space)) Use(_focus);
    }

    /// <summary>What Enter does on a row: a control waits for its key; Defaults and Back are pressed.</summary>
    public void Use(int row)
    {
        if (row < KeyBindings.All.Count) Pick(KeyBindings.All[row]);
        else if (row == DefaultsRow) ResetToDefaults();
        else if (row == BackRow) back?.Invoke();
    }

    public void Focus(int row)
    {
        _focus = Math.Clamp(row, 0, BackRow);
        if (highlight is not null && _focus < rowCentres.Length) highlight.AnchoredPosition = rowCentres[_focus];
    }

    private static Key? FirstPressed(InputState input)
    {
        foreach (Key key in Readable)
            if (input.KeyPressed(key)) return key;
        return null;
    }

    private void ShowKeys()
    {
        for (int i = 0; i < captions.Length && i < KeyBindings.All.Count; i++)
        {
            if (captions[i] is not { } caption) continue;
            ControlAction action = KeyBindings.All[i];
            caption.Phrase = _picking == action ? Phrase.Verbatim("…") : KeyNames.Of(_bindings.KeysOf(action));
        }
    }

    private void Say(Phrase text)
    {
        if (status is not null) status.Phrase = text;
    }
}
