using System.Numerics;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Texts;

namespace Frolicorb.Platform.Ui;

/// <summary>
/// A text in its object's rectangle, placed by a nine-way alignment. One line is <see cref="FontSize"/> canvas
/// pixels high (times <see cref="LineSpacing"/>). A text never leaves its rectangle: with <see cref="BestFit"/> the
/// size shrinks step by step, down to <see cref="MinFontSize"/>, with <see cref="Wrap"/> long lines break at
/// spaces, and a text that still does not fit is made just small enough. A text given as a <see cref="Phrase"/>
/// is shown in the world's language, and again in the new one as soon as the language changes; in a language
/// written right to left its left and right alignments are mirrored.
/// </summary>
public sealed class Text : Graphic
{
    private ShownWords _shown;
    private LayoutKey _laidOut;
    private FittedText _layout;

    /// <summary>The words shown: set directly, or those of <see cref="Phrase"/> in the current language.</summary>
    public string Value
    {
        get => _shown.Words(World.Texts);
        set => _shown.SetWords(value);
    }

    /// <summary>The catalogue's phrase this text shows; setting an equal phrase again changes nothing.</summary>
    public Phrase? Phrase
    {
        get => _shown.Phrase;
        set => _shown.SetPhrase(value);
    }

    public float FontSize { get; set; } = 28f;
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool Bold { get; set; }
    public Color OutlineColor { get; set; } = Color.Clear;
    public float OutlineWidth { get; set; }
    public float LineSpacing { get; set; } = 1f;
    public bool Wrap { get; set; }
    public bool BestFit { get; set; } = true;
    public float MinFontSize { get; set; } = 10f;

    /// <summary>
    /// A line of groups three spaces apart ("Enter: next   Esc: map") wraps only between its groups, never inside one,
    /// in whatever language its phrase is shown.
    /// </summary>
    public bool KeepsGroupsTogether { get; set; }

    /// <summary>The font size the text is shown at in its current rectangle, after fitting.</summary>
    public float ShownFontSize => Layout(RectTransform?.Rect ?? default).Size;

    /// <summary>Whether the text fits its rectangle at <see cref="MinFontSize"/> or above, as its box was meant to hold it.</summary>
    public bool FitsAsDesigned => ShownFontSize >= Math.Min(MinFontSize, FontSize) - 0.01f;

    /// <summary>The lines as shown in the current rectangle, after wrapping.</summary>
    public string ShownLines => Layout(RectTransform?.Rect ?? default).Lines;

    internal override void Emit(DrawList list, in UiElement element)
    {
        string value = Value;
        if (string.IsNullOrEmpty(value)) return;
        Color shown = element.ShownColor(Color);
        if (shown.A <= 0f) return;
        (float size, string lines) = Layout(element.LocalRect);
        Matrix3x2 m = element.ToOverlay;
        float scale = UiMath.VerticalScale(m);
        int column = (int)Alignment % 3;
        if (World.Texts.Current.Direction == TextDirection.RightToLeft) column = 2 - column;
        int row = (int)Alignment / 3;
        Rect r = element.LocalRect;
        var anchor = new Vector2(
            column switch { 0 => r.XMin, 1 => r.Center.X, _ => r.XMax },
            row switch { 0 => r.YMax, 1 => r.Center.Y, _ => r.YMin });
        Color outline = element.ShownColor(OutlineColor);
        list.AddOverlay(new TextCommand
        {
            Text = lines,
            Position = Vector2.Transform(anchor, m),
            LineHeight = size * LineSpacing * scale,
            Rotation = MathF.Atan2(m.M12, m.M11) * GameMath.Rad2Deg,
            Color = shown,
            Align = column switch { 0 => TextAlign.Left, 1 => TextAlign.Center, _ => TextAlign.Right },
            VerticalAnchor = row * 0.5f,
            Bold = Bold,
            OutlineColor = outline,
            OutlineWidth = OutlineWidth * scale,
            Clip = element.Clip,
        });
    }

    /// <summary>The size and lines for <paramref name="rect"/>, worked out again only when something they depend on changed.</summary>
    private FittedText Layout(Rect rect)
    {
        ITextMeasurer measurer = World.Ui.TextMeasurer;
        var key = new LayoutKey(Value, rect.Width, rect.Height, FontSize, MinFontSize, LineSpacing, Bold, Wrap, BestFit, KeepsGroupsTogether, measurer,
            World.Texts.Version);
        if (key == _laidOut) return _layout;
        string shown = KeepsGroupsTogether ? KeptTogether(key.Value) : key.Value;
        _layout = new TextFitter(measurer, Bold, LineSpacing).Fit(shown, rect, FontSize, BestFit ? MinFontSize : FontSize, Wrap);
        _laidOut = key;
        return _layout;
    }

    /// <summary>
    /// The spaces inside each short group (a key and what it does: four words at most) made no-break spaces, so that
    /// the line breaks between groups; a longer group, a sentence, may still break inside.
    /// </summary>
    private static string KeptTogether(string groups) =>
        string.Join("   ", groups.Split("   ").Select(group => group.Count(c => c == ' ') <= 3 ? group.Replace(' ', '\u00A0') : group));

    private readonly record struct LayoutKey(string Value, float Width, float Height, float FontSize, float MinFontSize, float LineSpacing,
        bool Bold, bool Wrap, bool BestFit, bool KeepsGroupsTogether, ITextMeasurer? Measurer, int LanguageVersion);
}
