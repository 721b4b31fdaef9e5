/*
 * Covers the two steps that prepare a multi-line text for drawing. Utf8Lines cuts the string into
 * encoded lines within one buffer, and TextBlockLayout.LineOrigin then works out where each line
 * starts from its width and its place in the block.
 */
using System.Numerics;
using System.Text;
using Frolicorb.Desktop.Rendering;
using Frolicorb.Platform.Rendering;

namespace Frolicorb.Tests.Desktop;

public class TextLinesTests
{
    [Theory]
    [InlineData("one line", new[] { "one line" })]
    [InlineData("30 orbs\nframe 90", new[] { "30 orbs", "frame 90" })]
    [InlineData("top\n\nbottom", new[] { "top", "", "bottom" })]
    [InlineData("trailing\n", new[] { "trailing", "" })]
    [InlineData("Crème brûlée\n★ 3", new[] { "Crème brûlée", "★ 3" })]
    public void Cuts_a_text_into_zero_terminated_utf8_lines(string text, string[] expected)
    {
        var lines = new Utf8Lines();
        lines.Load(text);
        Assert.Equal(expected, Enumerable.Range(0, lines.Count).Select(i => Encoding.UTF8.GetString(lines.Line(i))));
        // The terminator sits just past the line and is not part of its length, which counts
        // bytes: "★ 3" has three characters but takes five.
        for (int i = 0; i < lines.Count; i++) Assert.Equal(0, lines.Buffer[lines.Start(i) + lines.Line(i).Length]);
    }

    [Fact]
    public void A_long_text_after_a_short_one_grows_the_buffer_and_forgets_the_old_lines()
    {
        var lines = new Utf8Lines();
        lines.Load("a\nb\nc");
        string longLine = new('x', 1000);
        lines.Load(longLine);
        Assert.Equal(1, lines.Count);
        Assert.Equal(longLine, Encoding.UTF8.GetString(lines.Line(0)));
    }

    [Theory]
    // three lines 20 pixels high: the block is 60 high; lines are 100, 40 and 70 wide
    [InlineData(TextAlign.Left, 0f, new[] { 0f, 0f, 0f }, new[] { 0f, -20f, -40f })]
    [InlineData(TextAlign.Center, 0.5f, new[] { 50f, 20f, 35f }, new[] { 30f, 10f, -10f })]
    [InlineData(TextAlign.Right, 1f, new[] { 100f, 40f, 70f }, new[] { 60f, 40f, 20f })]
    public void The_vertical_anchor_places_the_block_and_each_line_is_aligned_on_its_own(TextAlign align, float verticalAnchor,
        float[] originX, float[] originY)
    {
        // The expected x is the line's width times 0, 0.5 or 1. The expected y is 60 times the
        // anchor minus 20 per line above, so an anchor of 0.5 gives 30, 10 and -10.
        float[] widths = { 100, 40, 70 };
        for (int i = 0; i < 3; i++)
            Assert.Equal(new Vector2(originX[i], originY[i]), TextBlockLayout.LineOrigin(i, 3, widths[i], 20f, align, verticalAnchor));
    }
}
