/*
 * Checks what the canvas interface hands over to be painted. A test builds a UiFixture, puts
 * images or labels on its canvas, sets properties and calls Draw, then reads the resulting
 * DrawList: sprite commands, text commands, the order that interleaves them and the canvas size.
 * Drawing reads the state at the moment of the call, so properties are set first and a changed
 * scene is drawn again. Positions are in canvas pixels with y growing upwards, and a command's
 * centre is found by sending the zero vector through its matrix.
 */
using System.Numerics;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Tests.Platform.Ui;

public class GraphicDrawingTests
{
    /// <summary>
    /// For the straight methods an origin of 1 becomes FillFromEnd while RadialOrigin stays 0; for
    /// the radial method the origin is passed on as it is and the clockwise flag arrives inverted.
    /// An amount of 1.7 reaches the command as 1.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, true, 0.3f, 0.3f, false, 0, false)]
    [InlineData(FillMethod.Horizontal, 1, true, 0.3f, 0.3f, true, 0, false)]
    [InlineData(FillMethod.Vertical, 1, true, 1.7f, 1f, true, 0, false)]
    [InlineData(FillMethod.Radial360, 2, true, 0.25f, 0.25f, false, 2, false)]
    [InlineData(FillMethod.Radial360, 3, false, 0.5f, 0.5f, false, 3, true)]
    public void Filled_image_sends_its_fill_to_the_host(FillMethod method, int origin, bool clockwise, float amount,
        float shownAmount, bool fromEnd, int radialOrigin, bool counterClockwise)
    {
        var ui = new UiFixture();
        Image bar = ui.ImageBox("bar", new Vector2(240, 400), new Vector2(200, 40));
        bar.Type = ImageType.Filled;
        bar.FillMethod = method;
        bar.FillOrigin = origin;
        bar.FillClockwise = clockwise;
        bar.FillAmount = amount;

        // Single also checks the count: it throws unless exactly one sprite was drawn.
        SpriteCommand command = ui.Draw().OverlaySprites.Single();

        Assert.Equal(method, command.Fill);
        Assert.Equal(shownAmount, command.FillAmount);
        Assert.Equal(fromEnd, command.FillFromEnd);
        Assert.Equal(radialOrigin, command.RadialOrigin);
        Assert.Equal(counterClockwise, command.RadialCounterClockwise);
    }

    /// <summary>
    /// A filled image at zero yields no command at all, rather than one of no size. The amount of
    /// -0.5 must read back as at least zero, so the limit holds on the property itself and not just
    /// in the drawing.
    /// </summary>
    [Theory]
    [InlineData(ImageType.Filled, 0f, 0)]
    [InlineData(ImageType.Filled, -0.5f, 0)]
    [InlineData(ImageType.Simple, 0f, 1)] // the fill amount only matters to filled images
    public void Empty_fill_draws_nothing(ImageType type, float amount, int commands)
    {
        var ui = new UiFixture();
        Image bar = ui.ImageBox("bar", new Vector2(240, 400), new Vector2(200, 40));
        bar.Type = type;
        bar.FillAmount = amount;

        Assert.Equal(commands, ui.Draw().OverlaySprites.Count);
        Assert.True(bar.FillAmount >= 0f);
    }

    /// <summary>
    /// The rectangle is 200 by 100 and the fixture's sprite is square, so keeping its proportions
    /// leaves the largest square that fits, 100 by 100. The centre stays at (240, 400) in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(false, 200f, 100f, 240f, 400f)]
    [InlineData(true, 100f, 100f, 240f, 400f)]
    public void Image_stretches_over_its_rectangle_or_fits_it_keeping_the_sprite_proportions(bool preserve, float w, float h, float cx, float cy)
    {
        var ui = new UiFixture();
        Image image = ui.ImageBox("image", new Vector2(240, 400), new Vector2(200, 100));
        image.PreserveAspect = preserve;

        SpriteCommand command = ui.Draw().OverlaySprites.Single();

        Assert.Equal(new Vector2(w, h), command.Size);
        Assert.Equal(new Vector2(cx, cy), Vector2.Transform(Vector2.Zero, command.Matrix));
    }

    [Fact]
    public void Overlay_paints_canvases_by_sorting_order_and_each_canvas_depth_first_in_child_order()
    {
        var ui = new UiFixture();
        // The fixture's canvas sorts above Back although Back is made later, so the order of
        // creation cannot produce the expected result.
        ui.Canvas.SortingOrder = 2;
        Canvas back = ui.MakeCanvas("Back", 0);
        Image first = ui.ImageBox("first", new Vector2(100, 100), new Vector2(50, 50));
        // The label is a child of the first image. Depth-first order must paint it after its
        // parent and before the sibling at 200; painting level by level would put it last.
        Text label = Label(ui, "label", first.Transform);
        ui.ImageBox("second", new Vector2(200, 100), new Vector2(50, 50));
        ui.ImageBox("bottom", new Vector2(300, 100), new Vector2(50, 50), back.Transform);
        label.Value = "hello";

        DrawList list = ui.Draw();

        // An order entry tells which list it belongs to and its index there, so the index may be
        // used on OverlaySprites only when isText is false. Sprites are recognised by the x of
        // their centre, which differs for the three images.
        var painted = list.OverlayOrder.Select(o => o.isText
            ? "text"
            : $"{Vector2.Transform(Vector2.Zero, list.OverlaySprites[o.index].Matrix).X}").ToArray();
        Assert.Equal(new[] { "300", "100", "text", "200" }, painted);
    }

    [Fact]
    public void Canvas_groups_multiply_their_alpha_into_everything_below()
    {
        var ui = new UiFixture();
        RectTransform panel = ui.Box("panel", new Vector2(240, 400), new Vector2(300, 300));
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        RectTransform inner = ui.Box("inner", new Vector2(150, 150), new Vector2(200, 200), panel.Transform);
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Image image = ui.ImageBox("image", new Vector2(100, 100), new Vector2(50, 50), inner.Transform);
        image.Color = new Color(1, 0, 0, 0.8f);

        // The image's own 0.8 times 0.5 from inner times 0.5 from panel gives 0.2.
        Assert.Equal(0.2f, ui.Draw().OverlaySprites.Single().Tint.A, 1e-5f);

        // With the parent groups ignored, panel's 0.5 drops out and inner's still counts: 0.8
        // times 0.5 is 0.4. No world step runs in between, so the next Draw itself must pick up
        // the change.
        inner.GetComponent<CanvasGroup>()!.IgnoreParentGroups = true;
        Assert.Equal(0.4f, ui.Draw().OverlaySprites.Single().Tint.A, 1e-5f);
    }

    /// <summary>
    /// The box is centred on (240, 400) and measures 200 by 40, so it spans x 140 to 340 and y 380
    /// to 420. The command's position is the point of that box named by the alignment, and the
    /// vertical anchor runs from 0 at the top to 1 at the bottom.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 140f, 420f, TextAlign.Left, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 240f, 400f, TextAlign.Center, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 340f, 380f, TextAlign.Right, 1f)]
    [InlineData(TextAnchor.MiddleLeft, 140f, 400f, TextAlign.Left, 0.5f)]
    // a language written right to left mirrors left and right, not the middle
    [InlineData(TextAnchor.UpperLeft, 340f, 420f, TextAlign.Right, 0f, true)]
    [InlineData(TextAnchor.MiddleCenter, 240f, 400f, TextAlign.Center, 0.5f, true)]
    [InlineData(TextAnchor.LowerRight, 140f, 380f, TextAlign.Left, 1f, true)]
    public void Text_is_placed_by_its_alignment_inside_its_rectangle(TextAnchor alignment, float x, float y, TextAlign align, float vertical,
        bool rightToLeft = false)
    {
        var ui = new UiFixture();
        // The language file holds nothing but a header entry, whose direction line makes the
        // language right to left. It has to be in use before the text is drawn.
        if (rightToLeft)
            ui.World.Texts.Use(TextLibrary.FromFiles(new[] { ("he", "msgid \"\"\nmsgstr \"X-Text-Direction: rtl\\n\"\n") }, ui.World.Log).Find("he")!);
        Text text = Label(ui, "text", ui.Box("box", new Vector2(240, 400), new Vector2(200, 40)).Transform, fill: true);
        text.Value = "Level 3";
        text.Alignment = alignment;

        TextCommand command = ui.Draw().OverlayTexts.Single();

        Assert.Equal(new Vector2(x, y), command.Position);
        Assert.Equal(align, command.Align);
        Assert.Equal(vertical, command.VerticalAnchor);
        Assert.Equal(text.FontSize, command.LineHeight);
    }

    /// <summary>
    /// Without best fit the line breaks are chosen before the text is shrunk: "one two three" stays
    /// broken at size 20, though the longer "one two three four" fits one line at that size in the
    /// best-fit row. Best fit breaks the lines anew for the size it settles on, and keeps the full
    /// 40 when the text already fits.
    /// </summary>
    [Theory]
    // regular capitals are about 0.65 of the size wide: ten of them take 245 of the 200 pixels at size 40
    [InlineData(false, false, "ABCDEFGHIJ", 32.68f, "ABCDEFGHIJ")] // no best fit: made just small enough, never left overflowing
    [InlineData(true, false, "ABCDEFGHIJ", 32f, "ABCDEFGHIJ")] // best fit: the first whole size that fits
    [InlineData(false, true, "one two three", 20f, "one two\nthree")] // two lines of 40 in a box 40 high: halved
    [InlineData(true, true, "one two three four five six", 20f, "one two three four\nfive six")]
    [InlineData(true, false, "fits", 40f, "fits")]
    public void Text_shrinks_or_wraps_until_it_fits_its_box(bool bestFit, bool wrap, string value, float size, string shown)
    {
        var ui = new UiFixture();
        Text text = Label(ui, "text", ui.Box("box", new Vector2(240, 400), new Vector2(200, 40)).Transform, fill: true);
        text.FontSize = 40;
        text.BestFit = bestFit;
        text.Wrap = wrap;
        text.Value = value;

        TextCommand command = ui.Draw().OverlayTexts.Single();

        // The size sent to the host and the size the text reports must agree; the tolerance is
        // there for the fractional 32.68.
        Assert.Equal(size, command.LineHeight, 0.01f);
        Assert.Equal(size, text.ShownFontSize, 0.01f);
        Assert.Equal(shown, command.Text);
    }

    /// <summary>
    /// Groups are parted by three spaces, while single spaces lie inside a group. Plain wrapping
    /// may split "Haut / Bas:" from "choisir"; keeping groups together moves the break to the next
    /// gap between groups.
    /// </summary>
    [Theory]
    [InlineData(false, "Entrée : valider   Haut / Bas:\nchoisir   Échap : fermer")]
    [InlineData(true, "Entrée : valider   Haut / Bas: choisir\nÉchap : fermer")]
    public void A_line_of_key_groups_wraps_only_between_its_groups(bool keepGroups, string shown)
    {
        var ui = new UiFixture();
        Text text = Label(ui, "text", ui.Box("box", new Vector2(240, 400), new Vector2(300, 40)).Transform, fill: true);
        text.FontSize = 40;
        text.Wrap = true;
        text.KeepsGroupsTogether = keepGroups;
        text.Phrase = Phrase.Verbatim("Entrée : valider   Haut / Bas: choisir   Échap : fermer");

        // The shown text may hold no-break spaces, so they are turned into plain ones and the
        // comparison is about where the line breaks.
        Assert.Equal(shown, ui.Draw().OverlayTexts.Single().Text.Replace('\u00A0', ' '));
    }

    [Fact]
    public void Text_fades_with_the_alpha_tween_and_disappears_at_zero()
    {
        var ui = new UiFixture();
        Text text = Label(ui, "title", ui.Canvas.Transform);
        text.Value = "Paused";
        text.Color = new Color(1, 1, 0, 1);

        // The tween works on the text's own colour. Six steps must land partway through the fade,
        // with a range wide enough not to depend on its exact curve, and ten more must take it
        // past its end, where no text command is left.
        ui.World.Tweens.Alpha(text.GameObject, 0f, 0.2f);
        ui.World.Step(6);
        Assert.InRange(ui.Draw().OverlayTexts.Single().Color.A, 0.05f, 0.95f);
        ui.World.Step(10);

        Assert.Equal(0f, text.Color.A);
        Assert.Empty(ui.Draw().OverlayTexts);
    }

    [Fact]
    public void Overlay_is_in_canvas_pixels_whatever_the_screen_size()
    {
        // The screen is twice the canvas in both directions, yet the canvas size, position and
        // sprite size come out unscaled.
        var ui = new UiFixture(960, 1600);
        ui.ImageBox("box", new Vector2(100, 50), new Vector2(40, 20));

        DrawList list = ui.Draw();

        Assert.Equal(new Vector2(480, 800), list.CanvasSize);
        Assert.Equal(new Vector2(100, 50), Vector2.Transform(Vector2.Zero, list.OverlaySprites.Single().Matrix));
        Assert.Equal(new Vector2(40, 20), list.OverlaySprites.Single().Size);
    }

    /// <summary>
    /// With fill the label takes on its parent's rectangle, which the alignment and fitting tests
    /// rely on for the size of their box; otherwise the rectangle keeps its defaults.
    /// </summary>
    private static Text Label(UiFixture ui, string name, Transform parent, bool fill = false)
    {
        var obj = new GameObject(ui.World, name, parent);
        RectTransform rect = obj.AddComponent<RectTransform>();
        if (fill) rect.FillParent();
        return obj.AddComponent<Text>();
    }
}
