using System.Text;

namespace Frolicorb.Platform.Ui;

/// <summary>
/// Fits a text into a box: from its size down in whole steps to the smallest size allowed, wrapping at spaces when
/// asked, and when even that does not fit, scaled down to the size that does. A box with no width or no height
/// holds its text at its size.
/// </summary>
internal readonly struct TextFitter(ITextMeasurer measurer, bool bold, float lineSpacing)
{
    private const float Slack = 0.01f;

    public FittedText Fit(string text, Rect box, float size, float smallest, bool wrap)
    {
        size = Math.Max(1f, size);
        if (box.Width <= 0f || box.Height <= 0f) return new(size, text);
        smallest = Math.Clamp(smallest, 1f, size);
        string lines = wrap ? WrapLines(text, box.Width, size) : text;
        while (!Fits(lines, box, size) && size > smallest)
        {
            size = Math.Max(smallest, size - 1f);
            if (wrap) lines = WrapLines(text, box.Width, size);
        }
        if (Fits(lines, box, size)) return new(size, lines);
        // the last resort: every line at the size the widest one and the height allow, at the breaks already made
        float widest = 0f;
        foreach (string line in lines.Split('\n')) widest = Math.Max(widest, measurer.Measure(line, size, bold));
        float byWidth = widest > 0f ? size * box.Width / widest : size;
        float byHeight = box.Height / (LineCount(lines) * lineSpacing);
        return new(Math.Max(0.5f, Math.Min(size, Math.Min(byWidth, byHeight))), lines);
    }

    private bool Fits(string lines, Rect box, float size)
    {
        if (LineCount(lines) * size * lineSpacing > box.Height + Slack) return false;
        foreach (string line in lines.Split('\n'))
            if (measurer.Measure(line, size, bold) > box.Width + Slack) return false;
        return true;
    }

    private static int LineCount(string lines) => lines.Count(c => c == '\n') + 1;

    private string WrapLines(string text, float width, float size)
    {
        var result = new StringBuilder(text.Length + 8);
        string[] paragraphs = text.Split('\n');
        for (int p = 0; p < paragraphs.Length; p++)
        {
            if (p > 0) result.Append('\n');
            var line = new StringBuilder();
            foreach (string word in paragraphs[p].Split(' '))
            {
                string candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && measurer.Measure(candidate, size, bold) > width)
                {
                    // the spaces before a break are not drawn: a centred line stays centred
                    result.Append(line.ToString().TrimEnd(' ')).Append('\n');
                    line.Clear().Append(word);
                }
                else line.Clear().Append(candidate);
            }
            result.Append(line);
        }
        return result.ToString();
    }
}

/// <summary>A text's size and lines as fitted into its box.</summary>
internal readonly record struct FittedText(float Size, string Lines);
