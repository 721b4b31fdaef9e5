using Frolicorb.Platform.App;
using Raylib_cs;
using SkiaSharp;
using static Raylib_cs.Raylib;

namespace Frolicorb.Desktop.Rendering;

/// <summary>
/// Fonts for text: a system font, rasterised on demand at the size step nearest above the lines being drawn
/// (so text stays sharp without mipmaps), its atlas stored premultiplied like the sprites. The atlas holds the
/// letters of the language being read (<see cref="UseLetters"/>) and the common ones of the Latin alphabets; a
/// letter the font lacks is painted from the fallback font the system offers for it (<see cref="GlyphSources"/>).
/// raylib's own font stands in when no system font is found.
/// </summary>
public sealed unsafe class TextFonts : IDisposable
{
    // one texel of clear border is all bilinear sampling reaches; a wider one only adds blank pixels to every glyph drawn
    private const int GlyphPadding = 1;
    // an atlas may be magnified this much before the next step up, twice as large, is rasterised
    private const float AllowedMagnification = 1.2f;
    private static readonly int[] AtlasSizes = { 16, 24, 32, 48, 64, 96, 128, 192, 256 };

    private readonly Log _log;
    private readonly Task<SystemFont?>[] _files;
    private readonly Dictionary<(bool bold, int size), Font> _atlases = new();
    private readonly Dictionary<(bool bold, int size), Task<Glyphs?>> _ahead = new();
    private readonly bool[] _announced = new bool[2];
    private readonly Lock _planning = new();
    private readonly GlyphSources?[] _sources = new GlyphSources?[2];
    private int[] _letters = CommonLetters.All;
    private bool _fallbackAnnounced;

    /// <summary>Starts looking for the system fonts at once, on another thread, so the search overlaps the window's opening.</summary>
    public TextFonts(Log log)
    {
        _log = log;
        _files = new[] { false, true }.Select(bold => Task.Run(() => SystemFontFinder.Find(bold) is { } found ? new SystemFont(found.family, found.data, found.face) : null)).ToArray();
    }

    /// <summary>Moves on whenever the letters change, and with them every glyph's measure.</summary>
    public int Generation { get; private set; }

    /// <summary>
    /// The letters the texts will show: those of the language being read, with the common ones. A change drops the
    /// atlases made so far, which are made again with the new letters as they are drawn.
    /// </summary>
    public void UseLetters(IEnumerable<int> letters)
    {
        int[] wanted = CommonLetters.All.Union(letters).Where(c => c >= 32).Order().ToArray();
        if (wanted.AsSpan().SequenceEqual(_letters)) return;
        lock (_planning)
        {
            _letters = wanted;
            Array.Clear(_sources);
        }
        foreach (Font font in _atlases.Values) UnloadFont(font);
        _atlases.Clear();
        // sizes made ahead with the old letters are of no use now; their memory goes back once they are done
        foreach (Task<Glyphs?> ahead in _ahead.Values) ahead.ContinueWith(made => { if (made.IsCompletedSuccessfully) made.Result?.Free(); }, TaskScheduler.Default);
        _ahead.Clear();
        Generation++;
    }

    /// <summary>
    /// Rasterises a size on another thread now, for a first frame that will draw it (the window need not be open);
    /// the work, or null for a size that is not one of the steps.
    /// </summary>
    public Task? Prepare(bool bold, int size)
    {
        if (Array.IndexOf(AtlasSizes, size) < 0 || _atlases.ContainsKey((bold, size))) return null;
        if (_ahead.TryGetValue((bold, size), out Task<Glyphs?>? asked)) return asked;
        Task<SystemFont?> search = _files[bold ? 1 : 0];
        return _ahead[(bold, size)] = search.ContinueWith(found => found.IsCompletedSuccessfully && found.Result is { } file ? Rasterise(file, bold, size) : null,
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
        if (FileFor(bold) is { } file)
        {
            Glyphs? glyphs = _ahead.Remove((bold, size), out Task<Glyphs?>? made) ? Wait(made) : Rasterise(file, bold, size);
            font = glyphs is { } ready ? Upload(ready) : default;
            if (IsFontValid(font))
            {
                _atlases[(bold, size)] = font;
                premultiplied = true;
                return font;
            }
            _log.Warning($"text: the {file.Family} font could not be rasterised at {size} px.");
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

    private SystemFont? FileFor(bool bold)
    {
        int style = bold ? 1 : 0;
        SystemFont? file = _files[style].IsCompletedSuccessfully ? _files[style].Result : Wait(_files[style]);
        if (file is not null && !_announced[style])
        {
            GlyphSources sources = SourcesFor(file, bold);
            string borrowed = sources.Describe(file.Family);
            _log.Info($"text: {file.Family}{(bold ? " bold" : "")}, found among the system's fonts{(borrowed.Length > 0 ? "; " + borrowed : "")}.");
        }
        _announced[style] = true;
        return file;
    }

    private GlyphSources SourcesFor(SystemFont file, bool bold)
    {
        lock (_planning)
        {
            int style = bold ? 1 : 0;
            return _sources[style] ??= GlyphSources.For(file.Typeface, bold, _letters);
        }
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

    private SystemFont? Wait(Task<SystemFont?> search)
    {
        try { return search.GetAwaiter().GetResult(); }
        catch (Exception e)
        {
            _log.Warning($"text: looking for a system font failed: {e.Message}");
            return null;
        }
    }

    /// <summary>A system font's file, and the typeface it was read from, which tells which letters it has and how it is measured.</summary>
    private sealed record SystemFont(string Family, byte[] Data, SKTypeface Typeface);

    /// <summary>A size's glyphs and their atlas, made on any thread; only the upload needs the window's.</summary>
    private readonly record struct Glyphs(nint Infos, nint Recs, Image Atlas, int Size, int Count)
    {
        /// <summary>Gives the memory back without uploading (a size made for letters no longer wanted).</summary>
        public void Free()
        {
            MemFree((void*)Infos);
            MemFree((void*)Recs);
            UnloadImage(Atlas);
        }
    }

    private Glyphs? Rasterise(SystemFont file, bool bold, int size)
    {
        GlyphSources sources = SourcesFor(file, bold);
        GlyphInfo* glyphs = AllGlyphs(file, sources, bold, size);
        if (glyphs is null) return null;
        int count = sources.Count;
        Rectangle* recs;
        Image atlas = GenImageFontAtlas(glyphs, &recs, count, size, GlyphPadding, 0);
        CropToGlyphs(ref atlas, recs, count);
        Premultiply(atlas);
        // the glyphs' own pictures went into the atlas; only their measures are needed from here on
        for (int i = 0; i < count; i++)
        {
            UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        return new Glyphs((nint)glyphs, (nint)recs, atlas, size, count);
    }

    /// <summary>The main font's glyphs as raylib rasterises them, then the borrowed ones painted to match, in one array raylib owns.</summary>
    private static GlyphInfo* AllGlyphs(SystemFont file, GlyphSources sources, bool bold, int size)
    {
        GlyphInfo* own;
        fixed (byte* data = file.Data)
        fixed (int* letters = sources.Main)
            own = LoadFontData(data, file.Data.Length, size, letters, sources.Main.Length, FontType.Default);
        if (own is null) return null;
        var line = FallbackGlyphs.LineMetrics.Of(file.Typeface, size);
        FallbackGlyphs.WidenBlanks(file.Typeface, line, own, sources.Main.Length);
        if (sources.Fallbacks.Count == 0) return own;
        var all = (GlyphInfo*)MemAlloc((uint)(sources.Count * sizeof(GlyphInfo)));
        Buffer.MemoryCopy(own, all, (long)sources.Count * sizeof(GlyphInfo), (long)sources.Main.Length * sizeof(GlyphInfo));
        MemFree(own);
        int next = sources.Main.Length;
        foreach ((SKTypeface face, int[] letters) in sources.Fallbacks)
        {
            FallbackGlyphs.Paint(face, bold, letters, line, all, next);
            next += letters.Length;
        }
        return all;
    }

    private static Font Upload(Glyphs glyphs)
    {
        var font = new Font
        {
            BaseSize = glyphs.Size,
            GlyphCount = glyphs.Count,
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
    private static void CropToGlyphs(ref Image atlas, Rectangle* recs, int count)
    {
        float bottom = 0f;
        for (int i = 0; i < count; i++) bottom = MathF.Max(bottom, recs[i].Y + recs[i].Height);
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

    public void Dispose()
    {
        foreach (Font font in _atlases.Values) UnloadFont(font);
        _atlases.Clear();
    }
}
