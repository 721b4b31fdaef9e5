using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>
/// The one palette of the game. The six bubble colours are told apart by lightness as well as hue, so they stay
/// distinct when red and green look alike; each also carries its own shape mark.
/// </summary>
public static class Palette
{
    public static readonly SKColor Blue = new(0x2E, 0x6F, 0xE8);
    public static readonly SKColor Red = new(0xE8, 0x4A, 0x2C);
    public static readonly SKColor Yellow = new(0xFF, 0xCC, 0x1E);
    public static readonly SKColor Green = new(0x19, 0xB0, 0x8A);
    public static readonly SKColor Pink = new(0xB5, 0x5C, 0xE6);
    public static readonly SKColor Gray = new(0xA6, 0xB1, 0xBE);

    /// <summary>Bubble colours in colour-index order: blue, red, yellow, green, pink (ids 4 and 69), gray (id 70).</summary>
    public static readonly SKColor[] Bubbles = { Blue, Red, Yellow, Green, Pink, Gray };

    /// <summary>The shape mark of each bubble colour, in the same order.</summary>
    public static readonly MarkShape[] Marks =
    {
        MarkShape.Circle, MarkShape.Heart, MarkShape.Star, MarkShape.Triangle, MarkShape.Diamond, MarkShape.Square,
    };

    public static readonly SKColor Fire = new(0xFF, 0x6A, 0x1A);
    public static readonly SKColor Flame = new(0xFF, 0xD2, 0x3A);
    public static readonly SKColor Water = new(0x22, 0xB8, 0xF0);
    public static readonly SKColor Leaf = new(0x4C, 0xC2, 0x3A);
    public static readonly SKColor Sun = new(0xFF, 0xB8, 0x00);
    public static readonly SKColor Steel = new(0x7C, 0x88, 0x96);
    public static readonly SKColor Ice = new(0xBE, 0xEE, 0xFF);
    public static readonly SKColor Plum = new(0x4A, 0x2A, 0x5E);
    public static readonly SKColor Cloud = new(0xFA, 0xFB, 0xFF);
    public static readonly SKColor Brass = new(0xD9, 0x9A, 0x2B);
    public static readonly SKColor Teal = new(0x2A, 0x8C, 0x8F);

    /// <summary>Outlines are a deep plum, never black, so edges stay soft.</summary>
    public static readonly SKColor Ink = new(0x3A, 0x24, 0x4A);
    public static readonly SKColor Cream = new(0xFF, 0xF6, 0xE6);
    public static readonly SKColor Wood = new(0xB8, 0x74, 0x3E);
    public static readonly SKColor Gold = new(0xFF, 0xC8, 0x2E);
    public static readonly SKColor Night = new(0x5B, 0x4B, 0x8A);
    public static readonly SKColor SkyTop = new(0xB9, 0xD8, 0xF2);
    public static readonly SKColor SkyBottom = new(0xF6, 0xE3, 0xEE);
    public static readonly SKColor Hill = new(0xBF, 0xE3, 0xC8);

    /// <summary>The mother's fur and the baby's, and their accents.</summary>
    public static readonly SKColor MotherFur = new(0xF2, 0xA5, 0x6B);
    public static readonly SKColor MotherBelly = new(0xFF, 0xE8, 0xCC);
    public static readonly SKColor BabyFur = new(0xFF, 0xC9, 0x8E);
    public static readonly SKColor Blush = new(0xFF, 0x8F, 0xA3);
    public static readonly SKColor Imp = new(0x8E, 0x6C, 0xC8);

    /// <summary>Lantern colours by lantern index (blue, red, yellow, green): the element each one gives.</summary>
    public static readonly SKColor[] Lanterns = { Water, Fire, Sun, Leaf };

    /// <summary>The seven guide-line dot colours: blue, red, yellow, green, other, gray, pink.</summary>
    public static readonly SKColor[] Dots = { Blue, Red, Yellow, Green, new(0xFF, 0xFF, 0xFF), Gray, Pink };

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKColor Light(SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);

    /// <summary>Darkens towards the plum ink rather than black, which keeps shadows warm.</summary>
    public static SKColor Dark(SKColor c, float t) => Mix(c, Ink.WithAlpha(c.Alpha), t);
}
