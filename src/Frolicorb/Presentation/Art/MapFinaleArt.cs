using System.Numerics;
using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>
/// The map's last page, above level 300: the little castle on its cloud, and the page's own painting, where the trail
/// comes up from level 300, turns to the castle and climbs its steps to the door instead of running on into the sky.
/// </summary>
public static class MapFinaleArt
{
    public const int CastleWidth = 300, CastleHeight = 260;
    /// <summary>Where the castle stands on the last page, from the page's bottom middle, and how big it is drawn.</summary>
    // a little right of the middle, where the trail from level 300 swings to
    public static readonly Vector2 CastleCentre = new(40f, 250f);
    public static readonly Vector2 CastleSize = new(260f, 225f);

    // the door's foot and the cloud's underside, as shares of the castle picture's height from its top
    private const float DoorFoot = 0.76f, CloudBottom = 0.96f, StepsWidth = 64f;
    // the page below puts one every twenty pixels of height, some thirty along its slant by the seam
    private const float PebbleSpacing = 28f;
    /// <summary>How far above the seam the trail keeps to the page below's line, past the reach of its band and shadow.</summary>
    public const float SeamReach = 36f;

    /// <summary>The height above the page's bottom of the castle door's foot, where the steps end.</summary>
    public static float DoorSillHeight => HeightInPage(DoorFoot);

    /// <summary>The height above the page's bottom of the castle cloud's underside, where the steps begin.</summary>
    public static float StepsFootHeight => HeightInPage(CloudBottom);

    /// <summary>
    /// The trail of the last page, as offsets from the page's middle and heights above its bottom: it leaves the page
    /// below along that page's line, then turns up to the castle and ends behind the castle's cloud, under the steps.
    /// </summary>
    public static IReadOnlyList<Vector2> Trail { get; } = MakeTrail();

    public static void Register(ArtBook book)
    {
        book.Add(SpriteNames.MapFinale, CastleWidth, CastleHeight, Castle);
        book.Add(SpriteNames.MapFinalePage, MapArt.PageWidth, MapArt.PageHeight, Page);
    }

    private static float HeightInPage(float shareFromTop) =>
        CastleCentre.Y + CastleSize.Y / 2f - shareFromTop * CastleSize.Y;

    private static Vector2[] MakeTrail()
    {
        var points = new List<Vector2>();
        for (float height = -24f; height < SeamReach; height += 8f) points.Add(new Vector2(MapArt.PathX(height), height));
        // a curve that goes on along the page below's trail and arrives straight up under the steps
        float slope = MapArt.TrailSwing * 2f * MathF.PI / MapArt.PageHeight * MathF.Cos(2f * MathF.PI * SeamReach / MapArt.PageHeight);
        Vector2 start = new(MapArt.PathX(SeamReach), SeamReach), end = new(CastleCentre.X, (StepsFootHeight + DoorSillHeight) / 2f);
        Vector2 leave = start + Vector2.Normalize(new Vector2(slope, 1f)) * 45f, arrive = new(end.X, end.Y - 70f);
        const int Steps = 24;
        for (int i = 0; i <= Steps; i++)
        {
            float t = i / (float)Steps, u = 1f - t;
            points.Add(u * u * u * start + 3f * u * u * t * leave + 3f * u * t * t * arrive + t * t * t * end);
        }
        return points.ToArray();
    }

    private static void Page(SKCanvas c, float w, float h)
    {
        const int Theme = 5;
        MapTheme look = MapArt.Themes[Theme];
        using (var ground = Gloss.Fill(look.Ground)) c.DrawRect(0, 0, w, h, ground);
        var random = new Random(1000 + Theme);
        MapArt.Patches(c, w, h, look, random, Theme);
        Gloss.Glow(c, w / 2f + CastleCentre.X, h - CastleCentre.Y, 230f, Palette.Light(look.Trail, 0.5f), 0.45f);
        using (SKPath path = TrailPath(w, h)) MapArt.TrailBand(c, path, look);
        Pebbles(c, w, h, look);
        MapArt.Sprinkles(c, w, h, random, Theme, (x, height) => NearTrail(x - w / 2f, height, 50f) || InCastle(x - w / 2f, height));
    }

    private static SKPath TrailPath(float w, float h)
    {
        var path = new SKPath();
        for (int i = 0; i < Trail.Count; i++)
        {
            float x = w / 2f + Trail[i].X, y = h - Trail[i].Y;
            if (i == 0) path.MoveTo(x, y);
            else path.LineTo(x, y);
        }
        return path;
    }

    /// <summary>
    /// Pebbles down the trail's middle from the seam, where the page below leaves off, about as far apart along the
    /// trail as that page's are, up to where the cloud hides the trail.
    /// </summary>
    private static void Pebbles(SKCanvas c, float w, float h, MapTheme look)
    {
        using var pebble = Gloss.Fill(Palette.Dark(look.Trail, 0.18f).WithAlpha(150));
        float walked = 0f, next = 0f;
        int count = 0;
        for (int i = 1; i < Trail.Count; i++)
        {
            Vector2 from = Trail[i - 1], to = Trail[i];
            if (from.Y < 0f) continue;
            float length = Vector2.Distance(from, to);
            while (walked + length >= next)
            {
                Vector2 at = Vector2.Lerp(from, to, (next - walked) / length);
                if (at.Y >= StepsFootHeight) return;
                c.DrawOval(w / 2f + at.X + (count++ % 2 == 0 ? -10f : 10f), h - at.Y, 4f, 3f, pebble);
                next += PebbleSpacing;
            }
            walked += length;
        }
    }

    private static bool NearTrail(float x, float height, float reach)
    {
        for (int i = 1; i < Trail.Count; i++)
            if (DistanceToSegment(new Vector2(x, height), Trail[i - 1], Trail[i]) < reach) return true;
        return false;
    }

    private static bool InCastle(float x, float height) =>
        MathF.Abs(x - CastleCentre.X) < CastleSize.X / 2f && MathF.Abs(height - CastleCentre.Y) < CastleSize.Y / 2f;

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + t * ab);
    }

    /// <summary>Above the last level: a little castle on a cloud, with steps from the trail up to its door.</summary>
    private static void Castle(SKCanvas c, float w, float h)
    {
        using (SKPath cloud = Shapes.Cloud(w / 2f, h * 0.8f, w * 0.46f, h * 0.16f))
            Gloss.Shaded(c, cloud, Palette.Cloud, 3f, 0.3f);
        SKColor wall = new(0xF6, 0xE6, 0xFF), roof = Palette.Pink;
        foreach ((float x, float top, float width) in new[] { (w * 0.28f, h * 0.34f, 46f), (w * 0.72f, h * 0.34f, 46f), (w * 0.5f, h * 0.2f, 64f) })
        {
            using var tower = new SKPath();
            tower.AddRoundRect(new SKRect(x - width / 2f, top, x + width / 2f, h * DoorFoot), 6f, 6f);
            Gloss.Shaded(c, tower, wall, 3f, 0.4f);
            using var cone = new SKPath();
            cone.MoveTo(x - width * 0.62f, top + 4f);
            cone.LineTo(x, top - width * 0.9f);
            cone.LineTo(x + width * 0.62f, top + 4f);
            cone.Close();
            Gloss.Shaded(c, cone, roof, 3f, 0.45f);
            using var window = Gloss.Fill(Palette.Gold);
            c.DrawRoundRect(new SKRect(x - 7f, top + 22f, x + 7f, top + 42f), 7f, 7f, window);
        }
        using var door = Gloss.Fill(Palette.Dark(Palette.Wood, 0.2f));
        c.DrawRoundRect(new SKRect(w * 0.5f - 16f, h * 0.58f, w * 0.5f + 16f, h * DoorFoot), 14f, 14f, door);
        Steps(c, w * 0.5f, h * DoorFoot, h * CloudBottom - 2f, MapArt.Themes[^1].Trail);
        using SKPath flag = Shapes.Star(w * 0.5f, h * 0.2f - 70f, 14f, 6f, 5);
        Gloss.Shaded(c, flag, Palette.Gold, 2f, 0.5f);
    }

    /// <summary>Steps of the trail's colour down the cloud, narrow at the door and as wide as the trail at the foot.</summary>
    private static void Steps(SKCanvas c, float x, float top, float bottom, SKColor stone)
    {
        const int Count = 4;
        float rise = (bottom - top) / Count;
        for (int i = 0; i < Count; i++)
        {
            float half = (34f + (StepsWidth - 34f) * (i + 1) / Count) / 2f;
            var step = new SKRect(x - half, top + i * rise, x + half, top + (i + 1) * rise + 1f);
            using var path = new SKPath();
            path.AddRoundRect(step, 3f, 3f);
            Gloss.Shaded(c, path, stone, 1.5f, 0.35f);
        }
    }
}
