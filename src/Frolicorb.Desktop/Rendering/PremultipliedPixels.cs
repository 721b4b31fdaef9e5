namespace Frolicorb.Desktop.Rendering;

/// <summary>Straight RGBA turned premultiplied in place, which keeps bilinear edges free of dark fringes.</summary>
public static class PremultipliedPixels
{
    /// <summary>Premultiplies <paramref name="rgba"/> and tells whether the picture has no transparent pixel.</summary>
    public static bool InPlace(Span<byte> rgba)
    {
        int alphaSeen = 255;
        for (int i = 0; i + 3 < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            alphaSeen &= a;
            if (a == 255) continue;
            rgba[i] = (byte)((rgba[i] * a + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
        }
        return alphaSeen == 255;
    }
}
