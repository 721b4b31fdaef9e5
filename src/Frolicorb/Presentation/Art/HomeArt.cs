using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>The game's name drawn as a logo of bubble letters, and the menus' round icons.</summary>
public static class HomeArt
{
    public const string Title = "Frolicorb";

    public static void Register(ArtBook book)
    {
        book.Add(SpriteNames.Logo, 460, 170, Logo);
        IconArt.Register(book);
    }

    /// <summary>
    /// "Frolicorb" in round bold letters, each filled with a bubble colour, ringed in white and then in plum, with a gloss
    /// band across the top and a little bubble dotting the i.
    /// </summary>
    private static void Logo(SKCanvas c, float w, float h)
    {
        using SKFont font = Lettering.Font(96f, heavy: true);
        float[] widths = Title.Select(ch => font.MeasureText(ch.ToString())).ToArray();
        float spacing = -2f, total = widths.Sum() + spacing * (Title.Length - 1);
        float scale = Math.Min(1f, (w - 40f) / total);
        c.Save();
        c.Translate(w / 2f, h * 0.62f);
        c.Scale(scale);
        float x = -total / 2f;
        for (int i = 0; i < Title.Length; i++)
        {
            string letter = Title[i].ToString();
            float lift = MathF.Sin(i * 0.9f) * 6f;
            SKColor fill = Palette.Bubbles[i % 5];
            DrawLetter(c, font, letter, x, lift, fill);
            x += widths[i] + spacing;
        }
        c.Restore();
    }

    private static void DrawLetter(SKCanvas c, SKFont font, string letter, float x, float lift, SKColor fill)
    {
        if (letter == "i" && Lettering.HasDotlessI(font))
        {
            DrawGlyph(c, font.GetTextPath(Lettering.DotlessI.ToString(), new SKPoint(x, lift)), fill);
            // the dot is a bubble of the letter's colour, in the same white and plum rings, lifted clear of the stem
            (float cx, float cy, float r) = Lettering.IDot(font, x, lift, DotGap);
            using (var outer = Gloss.Fill(Palette.Ink)) c.DrawCircle(cx, cy, r + 7f, outer);
            using (var inner = Gloss.Fill(SKColors.White)) c.DrawCircle(cx, cy, r + 3.5f, inner);
            Gloss.Sphere(c, cx, cy, r + 1f, fill);
            return;
        }
        DrawGlyph(c, font.GetTextPath(letter, new SKPoint(x, lift)), fill);
    }

    // how far above the face's own place the i's dot is lifted: its two rings still leave a gap to the stem
    private const float DotGap = 9f;

    private static void DrawGlyph(SKCanvas c, SKPath path, SKColor fill)
    {
        using SKPath glyph = path;
        SKRect b = glyph.Bounds;
        using (var shadow = Gloss.Fill(Palette.Ink.WithAlpha(90)))
        {
            c.Save();
            c.Translate(3f, 6f);
            c.DrawPath(glyph, shadow);
            c.Restore();
        }
        using (var outer = Gloss.Stroke(Palette.Ink, 14f)) c.DrawPath(glyph, outer);
        using (var inner = Gloss.Stroke(SKColors.White, 7f)) c.DrawPath(glyph, inner);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
                   new[] { Palette.Light(fill, 0.45f), fill, Palette.Dark(fill, 0.25f) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawPath(glyph, paint);
        c.Save();
        c.ClipPath(glyph);
        using var gloss = Gloss.Fill(SKColors.White.WithAlpha(90));
        c.DrawRect(b.Left, b.Top, b.Width, b.Height * 0.35f, gloss);
        c.Restore();
    }
}
