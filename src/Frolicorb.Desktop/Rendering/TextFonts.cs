using Frolicorb.Platform.App;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Frolicorb.Desktop.Rendering;

/// <summary>
/// Fonts for text: a system font, rasterised on demand at the size step nearest above the lines being drawn
/// (so text stays sharp without mipmaps), its atlas stored premultiplied like the sprites.
/// raylib's own font stands in when no system font is found.
/// </summary>
public sealed unsafe class TextFonts : IDisposable
{
    // one texel of clear border is all bilinear sampling reaches; a wider one only adds blank pixels to every glyph drawn
    private const int GlyphPadding = 1;
    // an atlas may be magnified this much before the next step up, twice as large, is rasterised
    private const float AllowedMagnification = 1.2f;
    private static readonly int[] AtlasSizes = { 16, 24, 32, 48, 64, 96, 128, 192, 256 };
    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly Log _log;
    private readonly Task<(string family, byte[] data)?>[] _files;
    private readonly Dictionary<(bool bold, int size), Font> _atlases = new();
    private readonly Dictionary<(bool bold, int size), Task<Glyphs?>> _ahead = new();
    private readonly bool[] _announced = new bool[2];
    private bool _fallbackAnnounced;

    /// <summary>Starts looking for the system fonts at once, on another thread, so the search overlaps the window's opening.</summary>
    public TextFonts(Log log)
    {
        _log = log;
        _files = new[] { false, true }.Select(bold => Task.Run(() => SystemFontFinder.Find(bold))).ToArray();
    }

    /// <summary>
    /// Rasterises a size on another thread now, for a first frame that will draw it (the window need not be open);
    /// the work, or null for a size that is not one of the steps.
    /// </summary>
    public Task? Prepare(bool bold, int size)
    {
        if (Array.IndexOf(AtlasSizes, size) < 0 || _atlases.ContainsKey((bold, size))) return null;
        if (_ahead.TryGetValue((bold, size), out Task<Glyphs?>? asked)) return asked;
        Task<(string family, byte[] data)?> search = _files[bold ? 1 : 0];
        return _ahead[(bold, size)] = search.ContinueWith(found => found.IsCompletedSuccessfully && found.Result is { } file ? Rasterise(file.data, size) : null,
            TaskScheduler.Default);
    }

    /// <summary>The sizes rasterised so far, in the order they were first drawn.</summary>
    public IEnumerable<(bool bold, int size)> Rasterised => _atlases.Keys;

    /// <summary>"5 font atlases, 2.1 MiB": the glyph atlases rasterised so far.</summary>
    public string Summary() => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"{_atlases.Count} font atlases, {_atlases.Values.Sum(f => (long)f.Texture.Width * f.Texture.Height * 2) / 1048576.0:0.0} MiB");

    /// <summary>The font for a line <paramref name="linePixels"/> tall; <paramref name="premultiplied"/> tells how its atlas stores colour.</summary>
    public Font Get(bool bold, float linePixels, out bool premultiplied)
    {
        int size = AtlasSizeFor(linePixels);
        if (_atlases.TryGetValue((bold, size), out Font font))
        {
            premultiplied = true;
            return font;
        }
        (string family, byte[] data)? file = FileFor(bold);
        if (file is not null)
        {
            Glyphs? glyphs = _ahead.Remove((bold, size), out Task<Glyphs?>? made) ? Wait(made) : Rasterise(file.Value.data, size);
            font = glyphs is { } ready ? Upload(ready) : default;
            if (IsFontValid(font))
            {
                _atlases[(bold, size)] = font;
                premultiplied = true;
                return font;
            }
            _log.Warning($"text: the {file.Value.family} font could not be rasterised at {size} px.");
        }
        premultiplied = false;
        if (!_fallbackAnnounced)
            _log.Info("text: no system font was found (tried " + string.Join(", ", SystemFontFinder.PreferredFamilies) + "); using raylib's built-in font.");
        _fallbackAnnounced = true;
        return GetFontDefault();
    }

    private static int AtlasSizeFor(float linePixels)
    {
        foreach (int size in AtlasSizes)
            if (size * AllowedMagnification >= linePixels) return size;
        return AtlasSizes[^1];
    }

    private (string family, byte[] data)? FileFor(bool bold)
    {
        int style = bold ? 1 : 0;
        (string family, byte[] data)? file = _files[style].IsCompletedSuccessfully ? _files[style].Result : Wait(_files[style]);
        if (file is not null && !_announced[style]) _log.Info($"text: {file.Value.family}{(bold ? " bold" : "")}, found among the system's fonts.");
        _announced[style] = true;
        return file;
    }

    private Glyphs? Wait(Task<Glyphs?> making)
    {
        try { return making.GetAwaiter().GetResult(); }
        catch (Exception e)
        {
            _log.Warning($"text: a font size made ahead failed: {e.Message}");
            return null;
        }
    }

    private (string family, byte[] data)? Wait(Task<(string family, byte[] data)?> search)
    {
        try { return search.GetAwaiter().GetResult(); }
        catch (Exception e)
        {
            _log.Warning($"text: looking for a system font failed: {e.Message}");
            return null;
        }
    }

    /// <summary>A size's glyphs and their atlas, made on any thread; only the upload needs the window's.</summary>
    private readonly record struct Glyphs(nint Infos, nint Recs, Image Atlas, int Size);

    private static Glyphs? Rasterise(byte[] file, int size)
    {
        fixed (byte* data = file)
        fixed (int* codepoints = Codepoints)
        {
            GlyphInfo* glyphs = LoadFontData(data, file.Length, size, codepoints, Codepoints.Length, FontType.Default);
            if (glyphs is null) return null;
            Rectangle* recs;
            Image atlas = GenImageFontAtlas(glyphs, &recs, Codepoints.Length, size, GlyphPadding, 0);
            CropToGlyphs(ref atlas, recs);
            Premultiply(atlas);
            // the glyphs' own pictures went into the atlas; only their measures are needed from here on
            for (int i = 0; i < Codepoints.Length; i++)
            {
                UnloadImage(glyphs[i].Image);
                glyphs[i].Image = default;
            }
            return new Glyphs((nint)glyphs, (nint)recs, atlas, size);
        }
    }

    private static Font Upload(Glyphs glyphs)
    {
        var font = new Font
        {
            BaseSize = glyphs.Size,
            GlyphCount = Codepoints.Length,
            GlyphPadding = GlyphPadding,
            Glyphs = (GlyphInfo*)glyphs.Infos,
            Recs = (Rectangle*)glyphs.Recs,
            Texture = LoadTextureFromImage(glyphs.Atlas),
        };
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        UnloadImage(glyphs.Atlas);
        return font;
    }

    /// <summary>The atlas is made a power of two high; below its last row of glyphs it holds nothing.</summary>
    private static void CropToGlyphs(ref Image atlas, Rectangle* recs)
    {
        float bottom = 0f;
        for (int i = 0; i < Codepoints.Length; i++) bottom = MathF.Max(bottom, recs[i].Y + recs[i].Height);
        int height = Math.Min(atlas.Height, (int)MathF.Ceiling(bottom) + GlyphPadding);
        if (height <= 0 || height >= atlas.Height) return;
        fixed (Image* image = &atlas) ImageCrop(image, new Rectangle(0, 0, atlas.Width, height));
    }

    /// <summary>
    /// The atlas comes as white with coverage in alpha; premultiplied, its grey is the coverage too. It stays two
    /// bytes a texel, which the renderer samples as the coverage in every channel.
    /// </summary>
    private static void Premultiply(Image grayAlpha)
    {
        int pixels = grayAlpha.Width * grayAlpha.Height;
        byte* texels = (byte*)grayAlpha.Data;
        for (int i = 0; i < pixels; i++) texels[i * 2] = texels[i * 2 + 1];
    }

    private static int[] BuildCodepoints()
    {
        var points = new List<int>();
        for (int c = 32; c <= 126; c++) points.Add(c);
        for (int c = 160; c <= 255; c++) points.Add(c);
        points.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2606, 0x2665, 0x2713 });
        return points.ToArray();
    }

    public void Dispose()
    {
        foreach (Font font in _atlases.Values) UnloadFont(font);
        _atlases.Clear();
    }
}
