using System.Runtime.InteropServices;
using Frolicorb.Platform;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Rendering;
using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>
/// Paints sprites with SkiaSharp from their names, at the size they are shown. Each picture is painted once per
/// (name, scale step) and kept; scales are rounded to sixteenths so that a window being resized does not repaint
/// at every pixel. A name without a painter is logged once and drawn as a plain marker.
/// </summary>
public sealed class ArtPainter : ISpritePainter
{
    /// <summary>Scales are rounded to multiples of this step before painting.</summary>
    public const float ScaleStep = 1f / 16f;

    /// <summary>The largest scale painted: four times the default window.</summary>
    public const float MaxScale = 4.5f;

    private readonly Dictionary<(string name, int step), PaintedImage> _cache = new();
    private readonly HashSet<string> _reportedMissing = new();
    private readonly Log? _log;
    private readonly bool _keepPictures;

    /// <param name="log">Where a name without a painter is reported; the current world's log without one.</param>
    /// <param name="keepPictures">Keep each picture painted, for a caller that asks for the same one again.</param>
    public ArtPainter(Log? log = null, bool keepPictures = true)
    {
        _log = log;
        _keepPictures = keepPictures;
    }

    public int CachedCount { get { lock (_cache) return _cache.Count; } }

    /// <summary>Bytes of all pictures painted so far, as the textures they become.</summary>
    public long CachedBytes { get { lock (_cache) return _cache.Values.Sum(i => (long)i.Rgba.Length); } }

    public bool CanPaint(string spriteName) => ArtRecipes.Find(spriteName) is not null;

    public static int StepOf(float scale) => Math.Max(1, (int)MathF.Round(Math.Clamp(scale, ScaleStep, MaxScale) / ScaleStep));

    /// <summary>The pixel size a sprite is painted at for a scale: its declared size times the rounded scale.</summary>
    public static (int width, int height) PaintedSize(Sprite sprite, float scale)
    {
        float s = StepOf(scale) * ScaleStep;
        return (Math.Max(1, (int)MathF.Round(sprite.Width * s)), Math.Max(1, (int)MathF.Round(sprite.Height * s)));
    }

    public PaintedImage Paint(Sprite sprite, float scale)
    {
        var key = (sprite.Name, StepOf(scale));
        lock (_cache)
        {
            if (_cache.TryGetValue(key, out PaintedImage? known)) return known;
        }
        PaintedImage image = Render(sprite, scale);
        if (!_keepPictures) return image;
        lock (_cache) return _cache.TryAdd(key, image) ? image : _cache[key];
    }

    public void Clear()
    {
        lock (_cache) _cache.Clear();
    }

    private PaintedImage Render(Sprite sprite, float scale)
    {
        (int w, int h) = PaintedSize(sprite, scale);
        var premul = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            Draw(canvas, sprite, w, h);
        }
        var straight = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var rgba = new byte[w * h * 4];
        GCHandle pin = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            bitmap.PeekPixels().ReadPixels(straight, pin.AddrOfPinnedObject(), w * 4, 0, 0);
        }
        finally
        {
            pin.Free();
        }
        return new PaintedImage(w, h, rgba);
    }

    private void Draw(SKCanvas canvas, Sprite sprite, int w, int h)
    {
        if (ArtRecipes.Find(sprite.Name) is { } entry)
        {
            canvas.Scale(w / entry.BoxWidth, h / entry.BoxHeight);
            entry.Paint(canvas, entry.BoxWidth, entry.BoxHeight);
            return;
        }
        canvas.Scale(w / (float)sprite.Width, h / (float)sprite.Height);
        lock (_reportedMissing)
        {
            if (_reportedMissing.Add(sprite.Name))
                (_log ?? World.CurrentOrNull?.Log)?.Warning($"No painter for sprite '{sprite.Name}'; it is drawn as a marker.");
        }
        using var paint = new SKPaint { Color = new SKColor(0xFF, 0x3C, 0xC8, 200), IsAntialias = true };
        canvas.DrawRoundRect(new SKRect(1, 1, sprite.Width - 1, sprite.Height - 1), 4, 4, paint);
    }
}
