using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>The six plain colour bubbles: a glossy ball with its colour's shape mark in the light.</summary>
public static class BubbleArt
{
    /// <summary>Bubble-sized looks are painted in an 80-pixel box...</summary>
    public const int Box = 80;

    /// <summary>...and declared at the catalogue's bubble size.</summary>
    public const float Shown = ArtCatalog.BubblePixels / (float)Box;

    /// <summary>Radius of a bubble in its box: a hair smaller, so neighbours do not touch.</summary>
    public const float Radius = 38f;

    public static void Register(ArtBook book)
    {
        for (int i = 0; i < SpriteNames.NormalBubbles.Length; i++)
        {
            SKColor color = Palette.Bubbles[i];
            MarkShape mark = Palette.Marks[i];
            book.Add(SpriteNames.NormalBubbles[i], Box, Box, (c, w, h) => Colour(c, w / 2f, h / 2f, Radius, color, mark));
        }
    }

    public static void Colour(SKCanvas c, float cx, float cy, float r, SKColor color, MarkShape mark)
    {
        Gloss.Sphere(c, cx, cy, r, color);
        Gloss.Mark(c, mark, cx - r * 0.02f, cy + r * 0.04f, r * 0.36f, color);
    }
}
