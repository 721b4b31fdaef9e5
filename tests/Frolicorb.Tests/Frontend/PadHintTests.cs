/*
 * Checks that on-screen help speaks of the device last used. PanelParts.KeyHints makes a Text with
 * the key line and, once the pad is used, shows a row of glyphs and words under it in a child
 * named PadHints; the tests switch device through the fixture's input and compare what is drawn.
 * KeyWords.Follow does the same for running help text, replacing the key phrases with the pad's
 * when the pad is in use.
 */
using System.Numerics;
using Frolicorb.Frontend.Keys;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Scenes.Panels;
using Frolicorb.Tests.Platform.Ui;

namespace Frolicorb.Tests.Frontend;

/// <summary>The hints name the keys, or the pad's buttons after the pad was used: the hint lines' glyphs, and the words of the help texts.</summary>
public class PadHintTests
{
    /// <summary>
    /// Each row is a sequence of uses and whether the pad's line should show after it. Only the
    /// last use decides: pad then key gives the keys, key then pad gives the pad.
    /// </summary>
    public static TheoryData<string[], bool> Uses => new()
    {
        { Array.Empty<string>(), false },
        { new[] { "pad" }, true },
        { new[] { "pad", "key" }, false },
        { new[] { "pad", "click" }, false },
        { new[] { "key", "pad" }, true },
    };

    [Theory]
    [MemberData(nameof(Uses))]
    public void A_hint_line_shows_the_pads_glyphs_after_the_pad_and_the_keys_after_a_key_or_the_mouse(string[] uses, bool showsPad)
    {
        var ui = new UiFixture();
        Text keys = PanelParts.KeyHints(ui.World, ui.Canvas.Transform, new Vector2(240f, 100f), 300f, "Enter: next   Esc: map", PadHints.Menu(Tr.Text("pad hints", "map")));
        ui.World.Step();
        foreach (string use in uses)
        {
            if (use == "pad") ui.Input.TapPad(PadButton.DpadDown);
            else if (use == "key") ui.Input.TapKey(Key.Space);
            else ui.Input.Click(new Vector2(5f, 5f));
            ui.World.Step(2);
        }

        // Glyphs are told from the panel's other sprites by their "pad/" name prefix. Non-breaking
        // spaces in the drawn words are turned into plain ones so that they compare equal to
        // ordinary text.
        List<string> shown = ui.Draw().OverlaySprites.Select(s => s.Sprite.Name).Where(n => n.StartsWith("pad/", StringComparison.Ordinal)).ToList();
        List<string> words = ui.Draw().OverlayTexts.Select(t => t.Text.Replace('\u00A0', ' ')).ToList();
        if (showsPad)
        {
            // Glyphs and words pair up in order: d-pad with "pick", A with "choose", and B with
            // the "map" handed to PadHints.Menu.
            Assert.Equal(new[] { SpriteNames.PadDpad, SpriteNames.PadGlyph(PadButton.A), SpriteNames.PadGlyph(PadButton.B) }, shown);
            Assert.Equal(new[] { "pick", "choose", "map" }, words);
        }
        else
        {
            Assert.Empty(shown);
            // The key line must be the only text drawn, so the pad's words are gone and the two
            // lines never show together.
            Assert.Equal(new[] { keys.Value }, words);
        }
    }

    [Fact]
    public void The_pads_line_is_laid_out_again_in_a_language_chosen_while_it_shows()
    {
        var ui = new UiFixture();
        Text keys = PanelParts.KeyHints(ui.World, ui.Canvas.Transform, new Vector2(240f, 100f), 300f, "Enter: next   Esc: map", PadHints.Menu(Tr.Text("pad hints", "map")));
        // The pad is used first so that the row already stands in English when the language
        // changes; the test is about laying it out again, not about its first layout.
        ui.Input.TapPad(PadButton.DpadDown);
        ui.World.Step(2);
        TextLibrary library = TextLibrary.Load(TextLibrary.DefaultFolder, ui.World.Log);
        ui.World.Texts.Library = library;
        ui.World.Texts.Use(library.Find("de")!);
        ui.World.Step(2);

        Assert.Equal(new[] { "wählen", "übernehmen", "Karte" }, ui.Draw().OverlayTexts.Select(t => t.Text));
        // Single also proves that the new layout replaced the old row and did not add a second one
        // beside it.
        Transform row = Assert.Single(keys.Transform.Children, c => c.GameObject.Name == "PadHints");
        // each word's box was made for its German width: none is squeezed below the line's size
        Assert.All(row.GameObject.GetComponentsInChildren<Text>(), t => Assert.Equal(t.FontSize, t.ShownFontSize, 2));
    }

    [Fact]
    public void The_pads_line_is_made_smaller_to_fit_a_narrow_line()
    {
        var ui = new UiFixture();
        Text keys = PanelParts.KeyHints(ui.World, ui.Canvas.Transform, Vector2.Zero, 120f, "Esc: back", PadHints.Menu(Tr.Text("pad hints", "give up")));
        ui.Input.TapPad(PadButton.DpadDown);
        ui.World.Step(2);
        // Only direct children of the PadHints row are measured, since rectangles nested deeper
        // have positions relative to their own parent. The six are three pairs of glyph and word.
        RectTransform[] parts = keys.Transform.Find("PadHints")!.GameObject.GetComponentsInChildren<RectTransform>()
            .Where(r => r.Transform.Parent?.GameObject.Name == "PadHints").ToArray();
        Assert.Equal(6, parts.Length);
        float left = parts.Min(r => r.AnchoredPosition.X - r.SizeDelta.X / 2f), right = parts.Max(r => r.AnchoredPosition.X + r.SizeDelta.X / 2f);
        Assert.InRange(left, -61f, -50f);
        Assert.InRange(right, 50f, 61f);
    }

    /// <summary>
    /// Pairs of a help text as written for keys and mouse, and the same text for the pad. A whole
    /// phrase is replaced, not just the key's name: "click it or press 2" becomes "Pick it with RB,
    /// then press A".
    /// </summary>
    public static TheoryData<string, string> HelpTexts => new()
    {
        {
            "Hold the mouse button to aim and let go to shoot, or aim with the arrow keys and press Space. Three of a colour pop!",
            "Aim with the left stick and press A. Three of a colour pop!"
        },
        { "Click the shooter or press Tab to swap in the waiting bubble: its colour fits here.", "Press X to swap in the waiting bubble: its colour fits here." },
        { "A free Super Aim! Click it or press 2 for a longer guide line all level.", "A free Super Aim! Pick it with RB, then press A for a longer guide line all level." },
        { "This one is full: click it to put fire on your bubble!", "This one is full: pick it with RB and press A to put fire on your bubble!" },
    };

    [Theory]
    [MemberData(nameof(HelpTexts))]
    public void Help_texts_name_the_stick_and_the_pads_buttons_while_the_pad_is_in_use(string text, string onPad)
    {
        // The expected words rest on the default bindings: A shoots, X swaps and RB picks a
        // booster. With default keys and the mouse in use, the text must come back unchanged.
        var controls = new PlayControls(KeyBindings.Defaults(), PadBindings.Defaults());
        Assert.Equal(onPad, TextCatalogue.English.Resolve(KeyWords.Follow(text, controls, InputDevice.Pad)));
        Assert.Equal(text, TextCatalogue.English.Resolve(KeyWords.Follow(text, controls, InputDevice.KeysAndMouse)));
    }
}
