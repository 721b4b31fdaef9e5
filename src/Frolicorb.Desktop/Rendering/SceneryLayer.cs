using Frolicorb.Desktop.Hosting;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Frolicorb.Desktop.Rendering;

/// <summary>
/// The scenery behind the game, painted for the whole window once per window size and kept as a texture, so a
/// frame draws it as one opaque quad. A size or a name not painted yet is painted on another thread while the
/// last picture shown stands in for it, stretched to the window; only the very first picture is waited for.
/// </summary>
public sealed class SceneryLayer : IDisposable
{
    // a picture larger than this is painted smaller and stretched: the scenery is soft enough to bear it
    private const long MaxPixels = 2560L * 1600L;
    // the picture shown and the one before it, which stands in while the next is painted
    private const int KeptPictures = 2;

    private readonly ISceneryPainter? _painter;
    private readonly Log _log;
    private readonly List<Kept> _kept = new();
    private readonly HashSet<string> _unpaintable = new(StringComparer.Ordinal);
    private (Key key, Task<PaintedImage> task)? _painting;
    private Key? _next;

    public SceneryLayer(ISceneryPainter? painter, Log log)
    {
        _painter = painter;
        _log = log;
    }

    private readonly record struct Key(string Name, int Width, int Height, Letterbox Box);

    private sealed record Kept(Key Key, Texture2D Texture);

    /// <summary>A picture painted in the background is ready to replace the one standing in for it.</summary>
    public bool HasNewPicture => _painting is { task.IsCompleted: true };

    /// <summary>Starts painting a scenery the first frame will show, while the window and the game are still being made.</summary>
    public void PaintAhead(string? name, int windowWidth, int windowHeight, Letterbox box)
    {
        if (name is null || _painter?.CanPaint(name) != true) return;
        Ask(new Key(name, windowWidth, windowHeight, box));
    }

    /// <summary>
    /// The texture to draw for scenery <paramref name="name"/> on this window, painted for it or standing in for
    /// it; false when there is no scenery to draw.
    /// </summary>
    public bool TryGet(string? name, int windowWidth, int windowHeight, Letterbox box, out SpriteRegion region)
    {
        region = default;
        TakeFinished(wait: false);
        if (name is null || _painter is null || _unpaintable.Contains(name) || !_painter.CanPaint(name)) return false;
        var key = new Key(name, windowWidth, windowHeight, box);
        Kept? shown = Find(key);
        if (shown is null)
        {
            Ask(key);
            shown = _kept.FirstOrDefault(k => k.Key.Name == name) ?? _kept.FirstOrDefault();
        }
        // the very first picture: a painting of another size (the window opened at a size not expected) is waited
        // out too, so the first frame shows the scenery painted for this window
        while (shown is null && _painting is not null)
        {
            TakeFinished(wait: true);
            shown = Find(key);
        }
        if (shown is null) return false;
        Texture2D t = shown.Texture;
        region = new SpriteRegion(t, 0.5f / t.Width, 0.5f / t.Height, 1f - 0.5f / t.Width, 1f - 0.5f / t.Height, Opaque: true);
        return true;
    }

    private Kept? Find(Key key) => _kept.FirstOrDefault(k => k.Key == key);

    /// <summary>Paints <paramref name="key"/> next; while another picture is painted only the latest one asked for waits its turn.</summary>
    private void Ask(Key key)
    {
        if (_painting is { } painting)
        {
            if (painting.key != key) _next = key;
            return;
        }
        _next = null;
        ISceneryPainter painter = _painter!;
        SceneryFrame frame = FrameOf(key);
        _painting = (key, Task.Run(() => painter.Paint(key.Name, frame)));
    }

    private static SceneryFrame FrameOf(Key key)
    {
        var frame = new SceneryFrame(Math.Max(1, key.Width), Math.Max(1, key.Height), key.Box.X, key.Box.Y, key.Box.Width, key.Box.Height);
        long pixels = (long)frame.Width * frame.Height;
        return pixels <= MaxPixels ? frame : frame.Scaled(MathF.Sqrt(MaxPixels / (float)pixels));
    }

    private void TakeFinished(bool wait)
    {
        if (_painting is not { } painting || (!wait && !painting.task.IsCompleted)) return;
        _painting = null;
        try
        {
            Keep(painting.key, painting.task.GetAwaiter().GetResult());
        }
        catch (Exception e)
        {
            if (_unpaintable.Add(painting.key.Name)) _log.Warning($"Scenery '{painting.key.Name}' is not drawn: {e.Message}");
        }
        if (_next is { } next) Ask(next);
    }

    private unsafe void Keep(Key key, PaintedImage image)
    {
        const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;
        uint id;
        fixed (byte* pixels = image.Rgba) id = Rlgl.LoadTexture(pixels, image.Width, image.Height, format, 1);
        var texture = new Texture2D { Id = id, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = format };
        SetTextureFilter(texture, TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        _kept.RemoveAll(k => k.Key == key && Unload(k));
        _kept.Insert(0, new Kept(key, texture));
        while (_kept.Count > KeptPictures)
        {
            Rlgl.DrawRenderBatchActive();
            Unload(_kept[^1]);
            _kept.RemoveAt(_kept.Count - 1);
        }
    }

    private static bool Unload(Kept kept)
    {
        UnloadTexture(kept.Texture);
        return true;
    }

    public void Dispose()
    {
        foreach (Kept kept in _kept) UnloadTexture(kept.Texture);
        _kept.Clear();
    }
}
