using Frolicorb.Frontend.Keys;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Frontend;

/// <summary>
/// The settings panel: one row per entry of <see cref="SettingsRows"/>, its switches read from what they change each
/// time the panel opens, a second page listing the controls, a third where the player chooses the keys, a fourth for
/// the pad's buttons and a fifth where the player chooses the language. Up and Down pick a row of the list, Enter or
/// Space uses it.
/// </summary>
public sealed class SettingsPanel : Behaviour
{
    public GameObject? listPage, controlsPage;
    public KeysPage? keysPage;
    public PadPage? padPage;
    public LanguagePage? languagePage;
    /// <summary>The "how" line of each entry of the controls page, which shows the keys as chosen.</summary>
    public Text?[] controlTexts = Array.Empty<Text?>();
    /// <summary>The switch of each row, in the order of <see cref="SettingsRows.All"/>; null for a button row.</summary>
    public CustomToggle?[] switches = Array.Empty<CustomToggle?>();
    /// <summary>The button of each button row; null for a switch row.</summary>
    public Button?[] buttons = Array.Empty<Button?>();
    /// <summary>The caption of each button row's button, which tells the current choice; null for a switch row.</summary>
    public Text?[] captions = Array.Empty<Text?>();
    /// <summary>The band behind the row the keyboard is on, and the height of each row on the panel.</summary>
    public RectTransform? highlight;
    public float[] rowHeights = Array.Empty<float>();

    private int _focus;
    private InputDevice _controlsFor;

    public int FocusedRow => _focus;

    public bool IsOpen => GameObject.ActiveSelf;
    public bool ShowsControls => controlsPage is { ActiveSelf: true };
    public bool ShowsKeys => keysPage is { GameObject.ActiveSelf: true };
    public bool ShowsPad => padPage is { GameObject.ActiveSelf: true };
    public bool ShowsLanguages => languagePage is { GameObject.ActiveSelf: true };

    public void Open()
    {
        GameObject.SetActive(true);
        listPage?.SetActive(true);
        controlsPage?.SetActive(false);
        keysPage?.GameObject.SetActive(false);
        padPage?.GameObject.SetActive(false);
        languagePage?.GameObject.SetActive(false);
        Focus(0);
        Refresh();
    }

    public void Close() => GameObject.SetActive(false);

    /// <summary>
    /// The back key: a key or pad button being awaited is not changed; from the controls, the keys, the pad or the
    /// languages to the list; from the list out.
    /// </summary>
    public void Back()
    {
        if (ShowsKeys && keysPage!.CancelPick()) return;
        if (ShowsPad && padPage!.CancelPick()) return;
        if (ShowsControls || ShowsKeys || ShowsPad || ShowsLanguages) ShowList();
        else Close();
    }

    public void ShowControls()
    {
        listPage?.SetActive(false);
        _controlsFor = World.Input.LastDevice;
        IReadOnlyList<Phrase> lines = _controlsFor == InputDevice.Pad
            ? ControlsList.ForPad(PadBindings.Read(World.Progress, World.Log))
            : ControlsList.For(KeyBindings.Read(World.Progress, World.Log));
        for (int i = 0; i < controlTexts.Length && i < lines.Count; i++)
            if (controlTexts[i] is { } how) how.Phrase = lines[i];
        controlsPage?.SetActive(true);
    }

    public void ShowKeys()
    {
        listPage?.SetActive(false);
        keysPage?.GameObject.SetActive(true);
    }

    public void ShowPad()
    {
        listPage?.SetActive(false);
        padPage?.GameObject.SetActive(true);
    }

    public void ShowLanguages()
    {
        listPage?.SetActive(false);
        languagePage?.GameObject.SetActive(true);
    }

    public void ShowList()
    {
        controlsPage?.SetActive(false);
        keysPage?.GameObject.SetActive(false);
        padPage?.GameObject.SetActive(false);
        languagePage?.GameObject.SetActive(false);
        listPage?.SetActive(true);
        Refresh();
    }

    /// <summary>A switch was flipped by the player: the setting follows.</summary>
    public void Changed(int row, bool on)
    {
        if (row < SettingsRows.All.Count && SettingsRows.All[row].Set is { } set) set(World, on);
    }

    protected override void Update()
    {
        // F11 may change the window while the panel is open
        Refresh(onlyChanges: true);
        // the keys page reads the keys itself, and any key may be the answer it waits for; the pad page, the pad;
        // the languages page reads its keys itself too
        if (ShowsKeys || ShowsPad || ShowsLanguages) return;
        InputState input = World.Input;
        bool use = input.KeyPressed(Key.Enter) || input.KeyPressed(Key.Space);
        if (ShowsControls)
        {
            if (use) ShowList();
            // the list names the keys or the pad's buttons, whichever the player used last
            else if (input.LastDevice != _controlsFor) ShowControls();
            return;
        }
        if (input.KeyPressed(Key.Down)) Focus(_focus + 1);
        else if (input.KeyPressed(Key.Up)) Focus(_focus - 1);
        else if (use) Use(_focus);
    }

    /// <summary>Puts the keyboard on row <paramref name="row"/> (kept to the rows there are).</summary>
    public void Focus(int row)
    {
        int rows = SettingsRows.All.Count;
        if (rows == 0) return;
        _focus = Math.Clamp(row, 0, rows - 1);
        if (highlight is not null && _focus < rowHeights.Length)
            highlight.AnchoredPosition = highlight.AnchoredPosition with { Y = rowHeights[_focus] };
    }

    /// <summary>What a click on the row's control does: the switch flips, the button is pressed.</summary>
    public void Use(int row)
    {
        if (row < switches.Length && switches[row] is { } toggle) toggle.Toggle();
        else if (row < buttons.Length && buttons[row] is { } button) button.Click();
    }

    /// <summary>Each switch shows the state of what it changes, each button the current choice.</summary>
    private void Refresh(bool onlyChanges = false)
    {
        for (int row = 0; !onlyChanges && row < captions.Length && row < SettingsRows.All.Count; row++)
            if (captions[row] is { } caption && SettingsRows.All[row].Caption is { } shown) caption.Phrase = shown(World);
        for (int row = 0; row < switches.Length && row < SettingsRows.All.Count; row++)
        {
            if (switches[row] is not { } toggle || SettingsRows.All[row].Get is not { } get) continue;
            bool on = get(World);
            if (!onlyChanges || toggle.toggleState != on) toggle.SetToggle(on);
        }
    }
}
