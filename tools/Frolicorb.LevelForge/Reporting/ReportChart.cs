/*
 * Draws two stacked plots over one shared level axis into a single bitmap. Paint works out the two
 * rectangles and the Axis, then passes them to the drawing helpers, which turn levels and values
 * into pixels through Axis.X and Y. The order of its calls is the layering: target band first,
 * then grid and frame, then the curves, so a later step paints over an earlier one. The class
 * holds no changing state; what one call needs travels in its arguments.
 */
using Frolicorb.Bots.Design;
using Frolicorb.Presentation.Art;
using SkiaSharp;

namespace Frolicorb.LevelForge.Reporting;

/// <summary>
/// Paints the report's chart: each skill's win rate against the level number over the expert's target band, the
/// floors of the rules, and below it each skill's median shots over moves.
/// </summary>
public static class ReportChart
{
    /// <summary>
    /// Pixels. The two plots share 1000 - 60 - 50 - 60 = 830 of the height; WinShare gives the
    /// upper one 547.8 and leaves 282.2 to the lower.
    /// </summary>
    private const int Width = 1800, Height = 1000, Left = 90, Right = 30, Top = 60, Gap = 50, Bottom = 60;
    private const float WinShare = 0.66f;

    /// <summary>
    /// The names are the keys used to look a skill up in a LevelMeasure, and also the legend's
    /// words. Array order is paint order, so where curves meet the later skill covers the earlier.
    /// </summary>
    private static readonly (string skill, SKColor colour)[] Skills =
    {
        ("perfect", new SKColor(0x2E, 0x9E, 0x5B)), ("expert", new SKColor(0x2F, 0x6F, 0xD6)), ("casual", new SKColor(0xE0, 0x7A, 0x1F)),
        ("greedy", new SKColor(0x9A, 0x3F, 0xB8)),
    };

    private static readonly double[] Floors = { DifficultyCurve.ExpertFloor, DifficultyCurve.CasualFloor, DifficultyCurve.GreedyFloor };

    /// <summary>
    /// Expects the levels in ascending order, since the axis runs from the first entry's level to
    /// the last one's. An empty list still gives a chart, with an axis from 1 to 1 and no curves.
    /// The caller owns the returned bitmap and must dispose it.
    /// </summary>
    public static SKBitmap Paint(IReadOnlyList<LevelMeasure> levels)
    {
        var bitmap = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.White);
        int first = levels.Count == 0 ? 1 : levels[0].Level, last = levels.Count == 0 ? 1 : levels[^1].Level;
        float plotHeight = Height - Top - Gap - Bottom;
        var wins = new SKRect(Left, Top, Width - Right, Top + plotHeight * WinShare);
        var shots = new SKRect(Left, wins.Bottom + Gap, Width - Right, Height - Bottom);
        var axis = new Axis(first, last, wins.Left, wins.Right);
        // The band reaches half a level beyond the first and last level, which lies outside the
        // plot, so it is clipped; Restore lifts the clip before the axis labels, which stand
        // outside the rectangle.
        canvas.Save();
        canvas.ClipRect(wins);
        DrawBand(canvas, axis, wins, first, last);
        canvas.Restore();
        DrawFrame(canvas, axis, wins, first, last, 1.0, "win rate", new[] { 0.0, 0.15, 0.2, 0.5, 0.75, 0.9, 1.0 });
        foreach ((string skill, SKColor colour) in Skills)
            DrawSeries(canvas, axis, wins, levels, m => m[skill].WinRate, 1.0, colour);
        // The scale goes up to 1.2 so that the line at 1.0, as many shots as moves, stays clear of
        // the top edge.
        DrawFrame(canvas, axis, shots, first, last, 1.2, "shots / moves", new[] { 0.0, 0.5, 1.0 });
        foreach ((string skill, SKColor colour) in Skills)
            DrawSeries(canvas, axis, shots, levels, m => m[skill].MedianShotShare, 1.2, colour);
        DrawLegend(canvas);
        return bitmap;
    }

    private readonly record struct Axis(int First, int Last, float X0, float X1)
    {
        /// <summary>
        /// Linear from X0 at First to X1 at Last: with levels 1 to 300 between 90 and 1770, level
        /// 150.5 falls at 930. A single level would divide by zero, so it is put in the middle
        /// instead.
        /// </summary>
        public float X(double level) => Last == First ? (X0 + X1) / 2 : X0 + (float)((level - First) / (Last - First)) * (X1 - X0);
    }

    /// <summary>
    /// Pixel rows grow downwards, hence the subtraction from Bottom. Values outside 0 to max are
    /// clamped to the plot's edge: a share of 1.5 on the 1.2 scale is drawn at the top.
    /// </summary>
    private static float Y(SKRect plot, double value, double max) => plot.Bottom - (float)(Math.Clamp(value, 0, max) / max) * plot.Height;

    /// <summary>
    /// Traces one closed outline: along the high edge from left to right, then back along the low
    /// edge from right to left. Each level contributes a flat step from level - 0.5 to level + 0.5,
    /// so the band changes midway between two levels and not in a slope.
    /// </summary>
    private static void DrawBand(SKCanvas canvas, Axis axis, SKRect plot, int first, int last)
    {
        using var band = new SKPaint { Color = new SKColor(0x2F, 0x6F, 0xD6, 0x30), IsAntialias = true };
        using var path = new SKPath();
        path.MoveTo(axis.X(first - 0.5), Y(plot, DifficultyCurve.Band(first).high, 1));
        for (int level = first; level <= last; level++)
        {
            double high = DifficultyCurve.Band(level).high;
            path.LineTo(axis.X(level - 0.5), Y(plot, high, 1));
            path.LineTo(axis.X(level + 0.5), Y(plot, high, 1));
        }
        for (int level = last; level >= first; level--)
        {
            double low = DifficultyCurve.Band(level).low;
            path.LineTo(axis.X(level + 0.5), Y(plot, low, 1));
            path.LineTo(axis.X(level - 0.5), Y(plot, low, 1));
        }
        path.Close();
        canvas.DrawPath(path, band);
        using var floor = new SKPaint { Color = new SKColor(0xC0, 0x30, 0x30, 0xA0), StrokeWidth = 1.5f, IsAntialias = true, PathEffect = SKPathEffect.CreateDash(new[] { 8f, 6f }, 0) };
        foreach (double f in Floors) canvas.DrawLine(plot.Left, Y(plot, f, 1), plot.Right, Y(plot, f, 1), floor);
    }

    private static void DrawFrame(SKCanvas canvas, Axis axis, SKRect plot, int first, int last, double max, string title, double[] ticks)
    {
        using var grid = new SKPaint { Color = new SKColor(0, 0, 0, 0x18), StrokeWidth = 1 };
        using var block = new SKPaint { Color = new SKColor(0, 0, 0, 0x40), StrokeWidth = 1 };
        using var frame = new SKPaint { Color = SKColors.Black, StrokeWidth = 1.5f, Style = SKPaintStyle.Stroke };
        using var font = new SKFont(Lettering.Typeface, 18);
        using var ink = new SKPaint { Color = new SKColor(0x30, 0x30, 0x30), IsAntialias = true };
        // Up to 100 consecutive levels are labelled every 10, longer ranges every 50, to keep the
        // numbers apart; the first level is labelled as well. Levels 1 to 300 give 1, 50, 100 and
        // so on.
        int labelEvery = last - first < 100 ? 10 : 50;
        for (int level = first; level <= last; level++)
        {
            // The line stands half a level to the right, between level 10 and 11 for instance, so
            // it parts groups of ten without crossing a dot. Multiples of 50 get the darker paint,
            // and the last level has nothing after it to part.
            if (level % 10 == 0 && level < last) canvas.DrawLine(axis.X(level + 0.5), plot.Top, axis.X(level + 0.5), plot.Bottom, level % 50 == 0 ? block : grid);
            if (level % labelEvery == 0 || level == first) canvas.DrawText($"{level}", axis.X(level), plot.Bottom + 22, SKTextAlign.Center, font, ink);
        }
        foreach (double t in ticks)
        {
            canvas.DrawLine(plot.Left, Y(plot, t, max), plot.Right, Y(plot, t, max), grid);
            // A max of exactly 1.0 marks a plot of rates and gives percent labels; another scale
            // prints plain decimals.
            canvas.DrawText(max == 1.0 ? $"{100 * t:0}%" : $"{t:0.0}", plot.Left - 8, Y(plot, t, max) + 6, SKTextAlign.Right, font, ink);
        }
        canvas.DrawRect(plot, frame);
        // The title sits inside the plot, so a nearly opaque white patch, sized from the measured
        // text, hides the grid behind it.
        using var label = new SKPaint { Color = SKColors.White.WithAlpha(0xD0) };
        float width = font.MeasureText(title);
        canvas.DrawRect(new SKRect(plot.Left + 4, plot.Bottom - 30, plot.Left + 16 + width, plot.Bottom - 6), label);
        canvas.DrawText(title, plot.Left + 10, plot.Bottom - 12, SKTextAlign.Left, font, ink);
    }

    /// <summary>
    /// Joins the entries in list order, so a level missing from the list is bridged by a straight
    /// line. The dots go on after the path and stay visible on it, and they also show a lone level,
    /// for which the path has no segment.
    /// </summary>
    private static void DrawSeries(SKCanvas canvas, Axis axis, SKRect plot, IReadOnlyList<LevelMeasure> levels, Func<LevelMeasure, double> value, double max, SKColor colour)
    {
        using var line = new SKPaint { Color = colour.WithAlpha(0xB0), StrokeWidth = 1.6f, IsAntialias = true, Style = SKPaintStyle.Stroke };
        using var dot = new SKPaint { Color = colour, IsAntialias = true };
        using var path = new SKPath();
        for (int i = 0; i < levels.Count; i++)
        {
            var p = new SKPoint(axis.X(levels[i].Level), Y(plot, value(levels[i]), max));
            if (i == 0) path.MoveTo(p);
            else path.LineTo(p);
        }
        canvas.DrawPath(path, line);
        foreach (LevelMeasure m in levels) canvas.DrawCircle(axis.X(m.Level), Y(plot, value(m), max), 2.6f, dot);
    }

    private static void DrawLegend(SKCanvas canvas)
    {
        using var font = new SKFont(Lettering.Typeface, 20);
        using var ink = new SKPaint { Color = new SKColor(0x30, 0x30, 0x30), IsAntialias = true };
        float x = Left;
        canvas.DrawText("Levels as the bots play them", x, 30, SKTextAlign.Left, font, ink);
        // The steps between legend items are fixed widths, not measured text. With four skills the
        // band's swatch starts at 90 + 360 + 4 * 130 = 970, so a further skill or a longer name
        // needs these numbers checked against Width.
        x += 360;
        foreach ((string skill, SKColor colour) in Skills)
        {
            using var swatch = new SKPaint { Color = colour, IsAntialias = true };
            canvas.DrawCircle(x, 23, 7, swatch);
            canvas.DrawText(skill, x + 14, 30, SKTextAlign.Left, font, ink);
            x += 130;
        }
        // Same colour and alpha as the band in DrawBand; change both together. The dashed floor
        // line below is paired with DrawBand in the same way.
        using var band = new SKPaint { Color = new SKColor(0x2F, 0x6F, 0xD6, 0x30) };
        canvas.DrawRect(new SKRect(x, 14, x + 30, 32), band);
        canvas.DrawText("expert's target band", x + 38, 30, SKTextAlign.Left, font, ink);
        x += 270;
        using var floor = new SKPaint { Color = new SKColor(0xC0, 0x30, 0x30, 0xA0), StrokeWidth = 1.5f, PathEffect = SKPathEffect.CreateDash(new[] { 8f, 6f }, 0) };
        canvas.DrawLine(x, 23, x + 30, 23, floor);
        // These percentages are literal text, while the lines are drawn from the DifficultyCurve
        // constants in Floors, so a change there has to be repeated here.
        canvas.DrawText("floors: expert 50%, casual 20%, greedy 15%", x + 38, 30, SKTextAlign.Left, font, ink);
    }
}
