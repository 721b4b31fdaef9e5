using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>Building blocks of the effect frames: rings, sparks, shards and puffs at a moment t from 0 to 1.</summary>
public static class Fx
{
    /// <summary>Rises quickly, then fades out: the opacity of most bursts over their life.</summary>
    public static float Fade(float t) => Math.Clamp(MathF.Min(t * 6f + 0.35f, 1f) * (1f - t * t), 0f, 1f);

    /// <summary>Eases out: fast at first, slowing to a stop.</summary>
    public static float Out(float t) => 1f - (1f - t) * (1f - t);

    public static byte Alpha(float a) => (byte)(255 * Math.Clamp(a, 0f, 1f));

    public static void Ring(SKCanvas c, float cx, float cy, float radius, float width, SKColor color)
    {
        if (radius <= 0 || width <= 0 || color.Alpha == 0) return;
        using var paint = Gloss.Stroke(color, width);
        c.DrawCircle(cx, cy, radius, paint);
    }

    /// <summary>Round sparks flying out from the centre, each at its own angle and speed.</summary>
    public static void Sparks(SKCanvas c, float cx, float cy, float reach, float size, int count, float t, SKColor[] colors, float spin = 0f)
    {
        float a = Fade(t);
        for (int i = 0; i < count; i++)
        {
            float angle = (spin + i * 360f / count + (i % 2) * 11f) * MathF.PI / 180f;
            float speed = 0.7f + 0.3f * ((i * 7) % 5) / 4f;
            float d = reach * Out(t) * speed;
            float s = size * (1f - t * 0.7f);
            using var paint = Gloss.Fill(colors[i % colors.Length].WithAlpha(Alpha(a)));
            c.DrawCircle(cx + MathF.Cos(angle) * d, cy + MathF.Sin(angle) * d, s, paint);
        }
    }

    /// <summary>Little four-pointed twinkles flying out.</summary>
    public static void Twinkles(SKCanvas c, float cx, float cy, float reach, float size, int count, float t, SKColor color, float spin = 0f)
    {
        float a = Fade(t);
        for (int i = 0; i < count; i++)
        {
            float angle = (spin + i * 360f / count) * MathF.PI / 180f;
            float d = reach * Out(t) * (0.75f + 0.25f * (i % 3) / 2f);
            float s = size * (0.6f + 0.4f * MathF.Sin(MathF.PI * t));
            using SKPath star = Shapes.Star(cx + MathF.Cos(angle) * d, cy + MathF.Sin(angle) * d, s, s * 0.3f, 4, t * 90f);
            Gloss.FillPath(c, star, color.WithAlpha(Alpha(a)));
        }
    }

    /// <summary>Angular pieces that fly out and tumble: ice, glass and metal bits.</summary>
    public static void Shards(SKCanvas c, float cx, float cy, float reach, float size, int count, float t, SKColor fill, SKColor edge)
    {
        float a = Fade(t);
        for (int i = 0; i < count; i++)
        {
            float angle = (i * 360f / count + 17f * (i % 3)) * MathF.PI / 180f;
            float d = reach * Out(t) * (0.6f + 0.4f * ((i * 5) % 4) / 3f);
            float fall = 14f * t * t;
            c.Save();
            c.Translate(cx + MathF.Cos(angle) * d, cy + MathF.Sin(angle) * d + fall);
            c.RotateDegrees(i * 47f + t * 220f * (i % 2 == 0 ? 1 : -1));
            using var path = new SKPath();
            path.MoveTo(0, -size);
            path.LineTo(size * 0.6f, size * 0.3f);
            path.LineTo(-size * 0.4f, size * 0.7f);
            path.Close();
            Gloss.FillPath(c, path, fill.WithAlpha(Alpha(a)));
            using var line = Gloss.Stroke(edge.WithAlpha(Alpha(a)), 1.5f);
            c.DrawPath(path, line);
            c.Restore();
        }
    }

    /// <summary>Soft round puffs that swell and thin out.</summary>
    public static void Puffs(SKCanvas c, float cx, float cy, float reach, float size, int count, float t, SKColor color, SKColor edge)
    {
        float a = Fade(t) * 0.95f;
        for (int i = 0; i < count; i++)
        {
            float angle = (i * 360f / count + 20f) * MathF.PI / 180f;
            float d = reach * Out(t);
            float s = size * (0.7f + 0.6f * Out(t));
            float x = cx + MathF.Cos(angle) * d, y = cy + MathF.Sin(angle) * d;
            using var fill = Gloss.Fill(color.WithAlpha(Alpha(a)));
            c.DrawCircle(x, y, s, fill);
            using var line = Gloss.Stroke(edge.WithAlpha(Alpha(a * 0.8f)), 2f);
            c.DrawCircle(x, y, s, line);
        }
    }

    /// <summary>Rays from the centre, as for a sun or a flash.</summary>
    public static void Rays(SKCanvas c, float cx, float cy, float inner, float outer, int count, float width, float rotation, SKColor color)
    {
        using var paint = Gloss.Stroke(color, width);
        paint.StrokeCap = SKStrokeCap.Round;
        for (int i = 0; i < count; i++)
        {
            float a = (rotation + i * 360f / count) * MathF.PI / 180f;
            c.DrawLine(cx + MathF.Cos(a) * inner, cy + MathF.Sin(a) * inner, cx + MathF.Cos(a) * outer, cy + MathF.Sin(a) * outer, paint);
        }
    }
}
