/*
 * Turns a string into one overlay text command each time the interface is drawn. Emit asks Layout
 * for the font size and line breaks, then places, scales and turns the result by the element's
 * matrix. Layout breaks the text with WrapLines and tests it with Fits, both measuring through the
 * interface's TextMeasurer. ShownFontSize runs the same Layout, and nothing is cached, so each
 * read repeats the work.
 */
using System.Numerics;
using System.Text;
using Frolicorb.Platform.Rendering;

namespace Frolicorb.Platform.Ui;

/// <summary>
/// A text in its object's rectangle, placed by a nine-way alignment. One line is <see cref="FontSize"/> canvas
/// pixels high (times <see cref="LineSpacing"/>). With <see cref="BestFit"/> the size shrinks, down to
/// <see cref="MinFontSize"/>, until the text fits the rectangle; with <see cref="Wrap"/> long lines break at spaces.
/// </summary>
public sealed class Text : Graphic
{
    public string Value { get; set; } = "";
    public float FontSize { get; set; } = 28f;
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool Bold { get; set; }
    public Color OutlineColor { get; set; } = Color.Clear;
    public float OutlineWidth { get; set; }
    public float LineSpacing { get; set; } = 1f;
    public bool Wrap { get; set; }
    public bool BestFit { get; set; }
    public float MinFontSize { get; set; } = 10f;

    /// <summary>The font size the text is shown at in its current rectangle, after best fit.</summary>
    public float ShownFontSize => Layout(RectTransform?.Rect ?? default).size;

    internal override void Emit(DrawList list, in UiElement element)
    {
        if (string.IsNullOrEmpty(Value)) return;
        Color shown = element.ShownColor(Color);
        // Tested on the text colour alone, so a fully transparent text draws no outline either.
        if (shown.A <= 0f) return;
        (float size, string lines) = Layout(element.LocalRect);
        Matrix3x2 m = element.ToOverlay;
        float scale = UiMath.VerticalScale(m);
        // The alignment is read as row * 3 + column, rows counted from the top: 5 gives column 2
        // and row 1, the right edge at mid height.
        int column = (int)Alignment % 3;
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

    private (float size, string lines) Layout(Rect rect)
    {
        ITextMeasurer measurer = World.Ui.TextMeasurer;
        float size = Math.Max(1f, FontSize);
        string lines = Wrap ? WrapLines(Value, rect.Width, size, measurer) : Value;
        if (!BestFit) return (size, lines);
        // A MinFontSize above the starting size means no shrinking. Math.Clamp throws when its
        // bounds cross, which the Max above rules out.
        float smallest = Math.Clamp(MinFontSize, 1f, size);
        // Stops at the floor even if the text still overflows: from 12.5 with a floor of 10 it
        // tries 12.5, 11.5 and 10.5, then settles on 10 untested.
        while (size > smallest && !Fits(lines, rect, size, measurer))
        {
            size = Math.Max(smallest, size - 1f);
            // A smaller size can fit more words on a line, so the breaks are worked out again
            // before the next test.
            if (Wrap) lines = WrapLines(Value, rect.Width, size, measurer);
        }
        return (size, lines);
    }

    private bool Fits(string lines, Rect rect, float size, ITextMeasurer measurer)
    {
        string[] split = lines.Split('\n');
        if (split.Length * size * LineSpacing > rect.Height + 0.01f) return false;
        foreach (string line in split)
            if (measurer.Measure(line, size, Bold) > rect.Width + 0.01f) return false;
        return true;
    }

    private string WrapLines(string text, float width, float size, ITextMeasurer measurer)
    {
        var result = new StringBuilder();
        string[] paragraphs = text.Split('\n');
        for (int p = 0; p < paragraphs.Length; p++)
        {
            if (p > 0) result.Append('\n');
            var line = new StringBuilder();
            foreach (string word in paragraphs[p].Split(' '))
            {
                string candidate = line.Length == 0 ? word : line + " " + word;
                // The first word of a line is not measured, so a word wider than the rectangle
                // gets its own line and sticks out; with best fit, Fits then rejects it.
                if (line.Length > 0 && measurer.Measure(candidate, size, Bold) > width)
                {
                    result.Append(line).Append('\n');
                    line.Clear().Append(word);
                }
                else line.Clear().Append(candidate);
            }
            result.Append(line);
        }
        return result.ToString();
    }
}
