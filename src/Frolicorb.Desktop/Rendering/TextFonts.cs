using Frolicorb.Platform.App;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Frolicorb.Desktop.Rendering;

/// <summary>
/// The regular and bold faces for text, loaded on first use from a system font at a size that stays sharp
/// for the lines being drawn; raylib's own font when no system font is found.
/// </summary>
public sealed class TextFonts : IDisposable
{
    private const int NormalAtlasPixels = 64;
    private const int LargeAtlasPixels = 128;
    // lines taller than this look soft from the normal atlas
    private const float LargeLinePixels = 90f;

    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly Log _log;
    private readonly Face[] _faces = { new(bold: false), new(bold: true) };
    private bool _fallbackReported;

    public TextFonts(Log log) => _log = log;

    /// <summary>The face for a line <paramref name="linePixels"/> tall on the window.</summary>
    public ref Font Get(bool bold, float linePixels)
    {
        Face face = _faces[bold ? 1 : 0];
        int wanted = linePixels > LargeLinePixels ? LargeAtlasPixels : NormalAtlasPixels;
        if (!face.Loaded || (face.IsSystemFont && face.AtlasPixels < wanted)) Load(face, Math.Max(wanted, face.AtlasPixels));
        return ref face.Font;
    }

    private void Load(Face face, int atlasPixels)
    {
        face.Release();
        face.Loaded = true;
        face.Data ??= FindData(face);
        if (face.Data is not null)
        {
            Font font = LoadFontFromMemory(".ttf", face.Data, atlasPixels, Codepoints, Codepoints.Length);
            if (IsFontValid(font))
            {
                GenTextureMipmaps(ref font.Texture);
                SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                face.Font = font;
                face.AtlasPixels = atlasPixels;
                face.IsSystemFont = true;
                return;
            }
            _log.Warning($"text: the {face.Family} font file could not be loaded.");
            face.Data = null;
        }
        face.Font = GetFontDefault();
        face.IsSystemFont = false;
        if (!_fallbackReported) _log.Info("text: no system font was found (tried " + string.Join(", ", SystemFontFinder.PreferredFamilies) + "); using raylib's built-in font.");
        _fallbackReported = true;
    }

    private byte[]? FindData(Face face)
    {
        var found = SystemFontFinder.Find(face.Bold);
        if (found is null) return null;
        face.Family = found.Value.family;
        if (!face.Bold) _log.Info($"text: {face.Family}, found among the system's fonts.");
        return found.Value.data;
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
        foreach (Face face in _faces) face.Release();
    }

    private sealed class Face(bool bold)
    {
        public readonly bool Bold = bold;
        public Font Font;
        public bool Loaded;
        public bool IsSystemFont;
        public int AtlasPixels;
        public byte[]? Data;
        public string? Family;

        public void Release()
        {
            if (IsSystemFont) UnloadFont(Font);
            IsSystemFont = false;
            Loaded = false;
        }
    }
}
