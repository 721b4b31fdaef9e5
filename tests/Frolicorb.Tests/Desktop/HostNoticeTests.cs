/*
 * Shows a two-line notice, adds it to a draw list and measures the plate against the longer line,
 * the file name. The plate must come before the text in the overlay order, or it would cover the
 * words, and both share one centre position.
 */
using Frolicorb.Desktop.Hosting;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;

namespace Frolicorb.Tests.Desktop;

/// <summary>The host's passing notice ("Screenshot saved") stands on a plate that holds its lines, for a second.</summary>
public class HostNoticeTests
{
    [Fact]
    public void The_notice_stands_on_a_plate_wide_enough_for_its_lines_and_goes_after_its_second()
    {
        var notice = new HostNotice();
        notice.Show("Screenshot saved\nFrolicorb-2027-01-05-00-12-34.png");
        var list = new DrawList();
        notice.AddTo(list);

        Assert.Equal(new[] { (false, 0), (true, 0) }, list.OverlayOrder);
        SpriteCommand plate = list.OverlaySprites[0];
        TextCommand text = list.OverlayTexts[0];
        Assert.Equal(SpriteNames.NoticePlate, plate.Sprite.Name);
        float widest = new ApproximateTextMeasurer().Measure("Frolicorb-2027-01-05-00-12-34.png", text.LineHeight, bold: true);
        Assert.True(plate.Size.X > widest && plate.Size.Y > 2f * text.LineHeight, $"a {plate.Size} plate behind lines {widest} wide");
        Assert.Equal(text.Position, new System.Numerics.Vector2(plate.Matrix.M31, plate.Matrix.M32));

        // The AddTo call above was already the first frame, so counting from 1 makes ShownFrames
        // calls in all, after which the notice must be gone.
        for (int frame = 1; frame < HostNotice.ShownFrames; frame++) notice.AddTo(new DrawList());
        Assert.False(notice.IsShown);
    }
}
