using Frolicorb.Platform.Input;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;

namespace Frolicorb.Frontend.Keys;

/// <summary>
/// The settings page of the pad's buttons: each control with the glyphs of its buttons on a button. Pressing one
/// (A on the focused row, or a click) waits for the next pad button, which becomes the control's; B, the back
/// button, cancels the wait. A button another control holds is taken from it or traded, as with the keys.
/// "Defaults" brings the buttons of a new game back.
/// </summary>
public sealed class PadPage : Behaviour
{
    public static Phrase Hint => Tr.Text("settings", "Choose a control, then press its new button on the pad.");
    public const int GlyphsPerRow = 2;

    /// <summary>The glyphs on each control's button, <see cref="GlyphsPerRow"/> a row in <see cref="PadBindings.All"/> order.</summary>
    public Image?[] glyphs = Array.Empty<Image?>();
    /// <summary>Each control's caption, which says "…" while the control waits for its button.</summary>
    public Text?[] captions = Array.Empty<Text?>();
    public Text? status;
    public Action? back;
    /// <summary>How far apart two glyphs on one button stand, centre to centre; one alone stands in the middle.</summary>
    public float glyphPitch = 40f;

    private static readonly PadButton[] Readable = Enum.GetValues<PadButton>().Where(b => b is not (PadButton.None or PadButton.B)).ToArray();

    private PadBindings _bindings = PadBindings.Defaults();
    private PadControl? _picking;
    private int _pickedOnFrame = -1;

    public PadBindings Bindings => _bindings;
    public PadControl? Picking => _picking;
    public string Status => status?.Value ?? "";

    protected override void OnEnable()
    {
        _bindings = PadBindings.Read(World.Progress, World.Log);
        _picking = null;
        ShowButtons();
        Say(Hint);
    }

    /// <summary>Waits for the next pad button, which becomes <paramref name="control"/>'s.</summary>
    public void Pick(PadControl control)
    {
        _picking = control;
        _pickedOnFrame = World.Clock.FrameCount;
        ShowButtons();
        Say(Tr.Text("settings", "Press the new button for {control}. B cancels.").With("control", PadNames.Of(control)));
    }

    /// <summary>The back button while a button is awaited: nothing changes. Says whether there was a wait to cancel.</summary>
    public bool CancelPick()
    {
        if (_picking is not { } control) return false;
        _picking = null;
        ShowButtons();
        Say(Keeps(control));
        return true;
    }

    public void ResetToDefaults()
    {
        _picking = null;
        _bindings = PadBindings.Reset(World.Progress);
        ShowButtons();
        Say(Tr.Text("settings", "The default buttons are back."));
    }

    /// <summary>Gives <paramref name="button"/> to the control being picked, keeps the choice and says what happened.</summary>
    public void Choose(PadButton button)
    {
        if (_picking is not { } control) return;
        PadRebinding result = _bindings.Bind(control, button);
        if (result.Kind == RebindingKind.Refused)
        {
            Say(Tr.Text("settings", "{reason}: choose another button for {control}, or B.").With("reason", result.Reason!).With("control", PadNames.Of(control)));
            return;
        }
        _picking = null;
        if (result.Changed) _bindings.Write(World.Progress);
        ShowButtons();
        Say(Outcome(control, result));
    }

    /// <summary>What choosing a button did: the control's buttons now, and the other control's if it gave or traded one.</summary>
    private Phrase Outcome(PadControl control, PadRebinding result)
    {
        if (result.Kind == RebindingKind.Unchanged) return Keeps(control);
        Phrase phrase = result.Other is null ? Tr.Text("settings", "{control}: {buttons}.")
            : result.Kind == RebindingKind.TradedWith ? Tr.Text("settings", "{control}: {buttons}. {other} takes {otherButtons}.")
            : Tr.Text("settings", "{control}: {buttons}. {other} keeps {otherButtons}.");
        phrase = phrase.With("control", PadNames.Of(control)).With("buttons", PadNames.Of(_bindings.ButtonsOf(control)));
        return result.Other is { } other
            ? phrase.With("other", PadNames.Of(other)).With("otherButtons", PadNames.Of(_bindings.ButtonsOf(other)))
            : phrase;
    }

    private Phrase Keeps(PadControl control) =>
        Tr.Text("settings", "{control} keeps {buttons}.").With("control", PadNames.Of(control)).With("buttons", PadNames.Of(_bindings.ButtonsOf(control)));

    protected override void Update()
    {
        if (_picking is null) return;
        // every pad button may be the answer: the focus keeps still meanwhile
        World.Ui.Focus.Claim();
        if (_pickedOnFrame == World.Clock.FrameCount) return;
        foreach (PadButton button in Readable)
        {
            if (!World.Input.PadPressed(button)) continue;
            Choose(button);
            return;
        }
    }

    private void ShowButtons()
    {
        IReadOnlyList<PadControl> controls = PadBindings.All;
        for (int row = 0; row < controls.Count; row++)
        {
            bool waiting = _picking == controls[row];
            IReadOnlyList<PadButton> buttons = _bindings.ButtonsOf(controls[row]);
            if (row < captions.Length && captions[row] is { } caption) caption.Value = waiting ? "…" : "";
            for (int k = 0; k < GlyphsPerRow; k++)
            {
                int at = row * GlyphsPerRow + k;
                if (at >= glyphs.Length || glyphs[at] is not { } glyph) continue;
                bool shown = !waiting && k < buttons.Count;
                glyph.Enabled = shown;
                if (!shown) continue;
                glyph.Sprite = ArtCatalog.Sprite(SpriteNames.PadGlyph(buttons[k]));
                if (glyph.RectTransform is { } place) place.AnchoredPosition = new System.Numerics.Vector2((k - (buttons.Count - 1) / 2f) * glyphPitch, 0f);
            }
        }
    }

    private void Say(Phrase text)
    {
        if (status is not null) status.Phrase = text;
    }
}
