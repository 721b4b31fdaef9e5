/*
 * Builds the pad page once, under the settings plate, and returns it still hidden. Build creates
 * the page object, attaches a PadPage and fills its fields as it lays out the controls. Captions
 * and glyph images are stored by the control's index in PadBindings.All, so that order ties a row
 * to its control. Clicks go to the PadPage's own methods, except Back, which runs the caller's
 * action.
 */
using System.Numerics;
using Frolicorb.Frontend.Keys;
using Frolicorb.Platform;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using static Frolicorb.Scenes.Panels.PanelParts;

namespace Frolicorb.Frontend.Panels;

/// <summary>
/// The settings panel's pad page: the aiming and shooting controls down the left, the rest down the right, each
/// with the glyphs of its buttons on a button; a line saying what to do or what was done; Defaults and Back.
/// </summary>
public static class PadPageTemplate
{
    /// <summary>
    /// Five rows fit above the status line: the fifth is centred at 135 - 4 * 52 = -73 and its
    /// button ends at -94, while the status box starts at -128.
    /// </summary>
    private const float TopRow = 135f, RowPitch = 52f;
    /// <summary>
    /// The left column's label spans -164 to -84 and its button -80 to 4; the right column's label
    /// starts at 8.
    /// </summary>
    private const float LeftColumn = -86f, RightColumn = 86f, LabelOffset = -38f, KeyOffset = 48f;
    // two glyphs side by side on a button: wide enough for the shoulder plates, tall enough to read the letters
    private static readonly Vector2 LabelSize = new(80f, 40f), KeySize = new(84f, 42f), GlyphSize = new(38f, 30f);
    private static readonly Vector2 StatusCentre = new(0f, -150f), StatusSize = new(350f, 44f);
    private static readonly Vector2 ButtonSize = new(130f, 46f);
    private const float ButtonsY = -220f;

    public static PadPage Build(World world, Transform plate, Vector2 pageSize, Action back)
    {
        GameObject pageObject = Box(world, "Pad", plate, Vector2.Zero, pageSize).GameObject;
        Transform page = pageObject.Transform;
        pageObject.SetActive(false);
        PadPage pad = pageObject.AddComponent<PadPage>();
        pad.back = back;
        pad.glyphPitch = GlyphSize.X + 2f;
        Title(world, "Title", page, new Vector2(0f, 200f), new Vector2(300f, 56f), Tr.Text("settings", "Pad buttons"));
        IReadOnlyList<PadControl> controls = PadBindings.All;
        pad.captions = new Text?[controls.Count];
        pad.glyphs = new Image?[controls.Count * PadPage.GlyphsPerRow];
        // An odd count puts the extra control on the left: 9 gives 5 and 4.
        int leftRows = (controls.Count + 1) / 2;
        for (int i = 0; i < controls.Count; i++)
        {
            bool left = i < leftRows;
            var centre = new Vector2(left ? LeftColumn : RightColumn, TopRow - (left ? i : i - leftRows) * RowPitch);
            // A local of the loop body, so each button's click keeps its own control.
            PadControl control = controls[i];
            Text label = Label(world, "Control" + i, page, centre + new Vector2(LabelOffset, 0f), LabelSize, PadNames.Of(control), 17f, Ink);
            label.Alignment = TextAnchor.MiddleLeft;
            label.Wrap = true;
            Button key = Action(world, "Button" + i, page, centre + new Vector2(KeyOffset, 0f), SpriteNames.ButtonGray, "", () => pad.Pick(control), KeySize);
            key.FocusFirst = i == 0;
            // The page is inactive here, so the search has to include inactive objects.
            pad.captions[i] = key.GetComponentInChildren<Text>(includeInactive: true);
            for (int k = 0; k < PadPage.GlyphsPerRow; k++)
            {
                Image glyph = Picture(world, "Glyph" + k, key.Transform, Vector2.Zero, GlyphSize, SpriteNames.PadGlyph(Platform.Input.PadButton.A));
                // Lets clicks on a glyph reach the button under it.
                glyph.RaycastTarget = false;
                pad.glyphs[i * PadPage.GlyphsPerRow + k] = glyph;
            }
        }
        pad.status = Label(world, "Status", page, StatusCentre, StatusSize, PadPage.Hint, 16f, Ink);
        pad.status.Wrap = true;
        pad.status.Bold = false;
        Action(world, "Defaults", page, new Vector2(-80f, ButtonsY), SpriteNames.ButtonGray, Tr.Text("settings", "Defaults"), pad.ResetToDefaults, ButtonSize);
        Action(world, "BackToList", page, new Vector2(80f, ButtonsY), SpriteNames.ButtonBlue, Tr.Text("settings", "Back"), back, ButtonSize);
        return pad;
    }
}
