using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>
/// The game's own adverts: the banner strip with the logo, the meadow of the rewarded video with the mother and the
/// babies as whole figures in two poses each, the countdown ring and the close button.
/// </summary>
public static class AdArt
{
    public static void Register(ArtBook book)
    {
        book.Add(SpriteNames.AdBanner, (int)BannerWidth, (int)BannerHeight, Banner);
        book.Add(SpriteNames.AdMeadow, 400, 480, Meadow);
        book.Add(SpriteNames.AdMotherStand, 150, 190, (c, w, h) => Mother(c, w / 2f, h - 6f, armsUp: false));
        book.Add(SpriteNames.AdMotherCheer, 150, 190, (c, w, h) => Mother(c, w / 2f, h - 6f, armsUp: true));
        book.Add(SpriteNames.AdBabyStand, 80, 96, (c, w, h) => Baby(c, w / 2f, h - 4f, armsUp: false));
        book.Add(SpriteNames.AdBabyCheer, 80, 96, (c, w, h) => Baby(c, w / 2f, h - 4f, armsUp: true));
        book.Add(SpriteNames.AdTimerRing, 64, 64, TimerRing);
        book.Add(SpriteNames.AdClose, 48, 48, Close);
    }

    /// <summary>The right end of the banner, left clear of paint: the line saying what the game is is a text there, in the player's language.</summary>
    public const float BannerLineWidth = 200f;
    public const float BannerWidth = 460f;
    public const float BannerHeight = 70f;

    /// <summary>A sky-blue strip: three bubbles and the game's name, with room at the right end for a line of text.</summary>
    public static void Banner(SKCanvas c, float w, float h)
    {
        UiArt.Plate(c, new SKRect(3f, 3f, w - 3f, h - 6f), Palette.Mix(Palette.SkyTop, Palette.Blue, 0.25f), 14f, 2.5f);
        // the bubbles and the name were drawn for a strip 52 high, and grow with it
        float grow = h / 52f, cy = (h - 3f) / 2f;
        for (int i = 0; i < 3; i++)
            Gloss.Sphere(c, (24f + i * 17f) * grow, cy + (i == 1 ? -4f : 3f) * grow, 10f * grow, Palette.Bubbles[i]);
        // the name from the bubbles on; it shrinks rather than meet the line
        float nameFrom = 76f * grow, gap = 10f;
        float lineFrom = w - 12f - BannerLineWidth;
        float size = 25f * grow * Math.Min(1f, (lineFrom - gap - nameFrom) / Lettering.Width(GameInfo.Title, 25f * grow, 4f));
        float name = Lettering.Width(GameInfo.Title, size, 4f);
        Lettering.Centered(c, GameInfo.Title, nameFrom + name / 2f, cy - 2f, size, Palette.Cream, Palette.Ink, 4f);
    }

    /// <summary>A sunny meadow under a soft sky, low in contrast so the figures stand out.</summary>
    public static void Meadow(SKCanvas c, float w, float h)
    {
        using (var sky = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h * 0.7f),
                   new[] { Palette.Mix(Palette.SkyTop, Palette.Water, 0.25f), Palette.SkyBottom }, SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = sky })
            c.DrawRect(0, 0, w, h, paint);
        Gloss.Glow(c, w * 0.64f, h * 0.18f, 70f, Palette.Flame, 0.8f);
        Gloss.Sphere(c, w * 0.64f, h * 0.18f, 30f, Palette.Sun);
        foreach ((float x, float y, float size) in new[] { (0.22f, 0.13f, 52f), (0.38f, 0.3f, 40f) })
        {
            using SKPath cloud = Shapes.Cloud(w * x, h * y, size, size * 0.42f);
            Gloss.FillPath(c, cloud, SKColors.White.WithAlpha(210));
        }
        Field(c, w, h, h * 0.6f, Palette.Mix(Palette.Hill, Palette.SkyBottom, 0.3f), 0.3f);
        Field(c, w, h, h * 0.7f, Palette.Hill, 0.8f);
        using var flower = Gloss.Fill(SKColors.White.WithAlpha(190));
        using var heart = Gloss.Fill(Palette.Yellow);
        for (int i = 0; i < 12; i++)
        {
            float x = w * (0.04f + i * 0.083f), y = h * (0.8f + 0.06f * (i % 3));
            c.DrawCircle(x, y, 4f, flower);
            c.DrawCircle(x, y, 1.6f, heart);
        }
    }

    private static void Field(SKCanvas c, float w, float h, float top, SKColor colour, float phase)
    {
        using var path = new SKPath();
        path.MoveTo(0, h);
        path.LineTo(0, top + 16f);
        path.CubicTo(w * (0.25f + phase * 0.1f), top - 26f, w * (0.55f - phase * 0.1f), top + 30f, w, top - 6f);
        path.LineTo(w, h);
        path.Close();
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, top - 26f), new SKPoint(0, h),
            new[] { Palette.Light(colour, 0.25f), Palette.Dark(colour, 0.08f) }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawPath(path, paint);
    }

    /// <summary>Where a figure's parts sit, in pixels of its painting box above the point it stands on.</summary>
    private sealed record FigureLayout(SKColor Fur, float HeadRadius, float FeetApart, float FootW, float FootH, float FootY,
        float ShoulderY, float ShoulderApart, float ArmW, float ArmLength, float BodyY, float BodyRx, float BodyRy,
        float HeadY, float EyesY, float MouthY, float ArmsDown, CharacterArt.Eyes CheerEyes);

    private static readonly FigureLayout MotherBuild = new(Palette.MotherFur, CharacterArt.MotherHeadRadius, 20f, 34f, 20f, 8f,
        56f, 34f, 24f, 46f, 44f, 40f, 36f, 94f, 2f, 16f, 20f, CharacterArt.Eyes.Happy);

    private static readonly FigureLayout BabyBuild = new(Palette.BabyFur, CharacterArt.BabyHeadRadius, 10f, 20f, 13f, 5f,
        28f, 18f, 14f, 24f, 22f, 21f, 18f, 47f, 1f, 9f, 25f, CharacterArt.Eyes.Closed);

    /// <summary>The mother standing on (cx, baseY): the parts of her skeletal figure painted in one piece.</summary>
    public static void Mother(SKCanvas c, float cx, float baseY, bool armsUp)
    {
        CharacterArt.Tail(c, cx + 34f, baseY - 26f, 20f, Palette.MotherFur);
        Figure(c, cx, baseY, armsUp, MotherBuild);
    }

    /// <summary>A baby standing on (cx, baseY), arms down or thrown up for joy.</summary>
    public static void Baby(SKCanvas c, float cx, float baseY, bool armsUp) => Figure(c, cx, baseY, armsUp, BabyBuild);

    private static void Figure(SKCanvas c, float cx, float baseY, bool armsUp, FigureLayout b)
    {
        Feet(c, cx, baseY - b.FootY, b.FeetApart, b.FootW, b.FootH, b.Fur);
        CharacterArt.Body(c, cx, baseY - b.BodyY, b.BodyRx, b.BodyRy, b.Fur, Palette.MotherBelly);
        float head = baseY - b.HeadY;
        CharacterArt.Head(c, cx, head, b.HeadRadius, b.Fur);
        CharacterArt.DrawEyes(c, cx, head - b.EyesY, b.HeadRadius, armsUp ? b.CheerEyes : CharacterArt.Eyes.Open);
        CharacterArt.DrawMouth(c, cx, head + b.MouthY, b.HeadRadius, armsUp ? CharacterArt.Mouth.Open : CharacterArt.Mouth.Smile);
        Arms(c, cx, baseY - b.ShoulderY, b.ShoulderApart, b.ArmW, b.ArmLength, armsUp ? 135f : b.ArmsDown, b.Fur);
    }

    private static void Feet(SKCanvas c, float cx, float cy, float apart, float w, float h, SKColor fur)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            c.Save();
            c.Translate(cx + side * apart - w / 2f, cy - h / 2f);
            CharacterArt.Foot(c, w, h, fur);
            c.Restore();
        }
    }

    /// <summary>Both arms hanging from the shoulders, turned outwards by <paramref name="outwards"/> degrees.</summary>
    private static void Arms(SKCanvas c, float cx, float shoulderY, float apart, float w, float length, float outwards, SKColor fur)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            c.Save();
            c.Translate(cx + side * apart, shoulderY);
            c.RotateDegrees(-side * outwards);
            c.Translate(-w / 2f, -w * 0.3f);
            CharacterArt.Limb(c, w, length, fur);
            c.Restore();
        }
    }

    /// <summary>A gold ring on a dark well: filled round as the video runs.</summary>
    public static void TimerRing(SKCanvas c, float w, float h)
    {
        float cx = w / 2f, cy = h / 2f, r = w * 0.4f;
        using (var ring = Gloss.Stroke(Palette.Gold, w * 0.13f))
            c.DrawCircle(cx, cy, r, ring);
        using var edge = Gloss.Stroke(Palette.Dark(Palette.Gold, 0.45f), 2f);
        c.DrawCircle(cx, cy, r + w * 0.065f, edge);
        c.DrawCircle(cx, cy, r - w * 0.065f, edge);
    }

    /// <summary>A round red button with a white cross.</summary>
    public static void Close(SKCanvas c, float w, float h)
    {
        float cx = w / 2f, cy = h / 2f, r = w * 0.42f;
        Gloss.Sphere(c, cx, cy, r, UiArt.ButtonRed);
        using var cross = Gloss.Stroke(SKColors.White, w * 0.1f);
        cross.StrokeCap = SKStrokeCap.Round;
        float d = r * 0.42f;
        c.DrawLine(cx - d, cy - d, cx + d, cy + d, cross);
        c.DrawLine(cx - d, cy + d, cx + d, cy - d, cross);
    }
}
