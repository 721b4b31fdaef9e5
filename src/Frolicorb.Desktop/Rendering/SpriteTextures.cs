using Frolicorb.Platform.App;
using Frolicorb.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Frolicorb.Desktop.Rendering;

/// <summary>
/// Paints sprites at the scale they are shown and keeps them on shared atlas pages, so that most of a frame draws
/// from one texture. Pictures are painted ahead of their first showing on worker threads where the game names
/// them; a size not painted yet is shown from the nearest size painted while its own is painted in the
/// background, and only a sprite with no picture at all is painted for the frame that shows it (all such sprites
/// of a frame side by side). Pixels are stored premultiplied, which keeps bilinear edges free of dark fringes;
/// the painted pixels themselves are let go once uploaded.
/// </summary>
public sealed unsafe class SpriteTextures : IDisposable
{
    public const int PageSize = 1024;
    private const int Padding = 2;
    private const int MaxPages = 16;
    // pictures this large get a texture of their own instead of crowding a page
    private const int OwnTextureSide = 512;
    private const int LargestSide = 4096;
    // pictures painted ahead are uploaded a few at a time, so that no frame takes them all at once
    private const int UploadBytesPerFrame = 1 << 20;

    private readonly ISpritePainter _painter;
    private readonly PaintJobs _jobs;
    private readonly Log _log;
    private readonly Dictionary<(Sprite sprite, int bucket), SpriteRegion> _regions = new();
    private readonly HashSet<string> _unpaintable = new();
    private readonly List<(Texture2D texture, ShelfPacker packer)> _pages = new();
    private readonly List<Texture2D> _ownTextures = new();
    private readonly List<(Sprite sprite, int bucket)> _missing = new();
    private readonly List<(Sprite sprite, int bucket)> _aheadAsked = new();
    private byte[] _scratch = Array.Empty<byte>();
    private bool _substituted;

    public SpriteTextures(ISpritePainter painter, Log log, int paintingThreads = 2)
        : this(painter, log, new PaintJobs(painter, paintingThreads))
    {
    }

    /// <summary>Takes over <paramref name="jobs"/>, which may already be painting what the first frames need.</summary>
    public SpriteTextures(ISpritePainter painter, Log log, PaintJobs jobs)
    {
        _painter = painter;
        _jobs = jobs;
        _log = log;
    }

    /// <summary>While set, every picture a frame asks for is noted in <see cref="Wanted"/>: what the launch's first screen needs.</summary>
    public bool NotingWanted { get; set; }

    public List<(Sprite sprite, int bucket)> Wanted { get; } = new();

    public int PaintedCount { get; private set; }

    /// <summary>Bytes of the atlas pages and own textures held.</summary>
    public long TextureBytes => _pages.Count * (long)PageSize * PageSize * 4 + _ownTextures.Sum(t => (long)t.Width * t.Height * 4);

    /// <summary>Some sprite was last shown from a picture of another size, and its own has been painted since.</summary>
    public bool HasBetterPictures { get; private set; }

    /// <summary>"3 atlas pages and 2 textures of their own, 14.2 MiB; 180 pictures": what the sprites hold in texture memory.</summary>
    public string Summary() => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"{_pages.Count} atlas pages and {_ownTextures.Count} textures of their own, {TextureBytes / 1048576.0:0.0} MiB; {_regions.Count} pictures");

    public bool CanPaint(string spriteName) => _painter.CanPaint(spriteName);

    /// <summary>The texture of <paramref name="sprite"/> shown at <paramref name="shownScale"/> window pixels per sprite pixel.</summary>
    public bool TryGet(Sprite sprite, float shownScale, out SpriteRegion region)
    {
        int bucket = PaintScale.BucketOf(shownScale);
        if (_regions.TryGetValue((sprite, bucket), out region)) return true;
        if (_unpaintable.Contains(sprite.Name)) return false;
        if (TryNearest(sprite, bucket, out region))
        {
            _jobs.Ask(sprite, bucket);
            _substituted = true;
            return true;
        }
        return Accept(_jobs.PaintNow(sprite, bucket), out region);
    }

    /// <summary>Starts a frame: uploads some of the pictures painted in the background since the last one.</summary>
    public void BeginFrame()
    {
        int bytes = 0, accepted = 0;
        while (bytes < UploadBytesPerFrame && _jobs.TryTakeFinished(out PaintJobs.Job job))
        {
            if (!_regions.ContainsKey((job.Sprite, job.Bucket)) && Accept(job, out _)) accepted++;
            bytes += job.Image?.Rgba.Length ?? 0;
        }
        // a stand-in stays on the window until its own picture comes, however many frames that takes; the whole
        // frame drawn then asks again whether any sprite still needs one
        HasBetterPictures = _substituted && accepted > 0;
        if (HasBetterPictures) _substituted = false;
    }

    /// <summary>Asks for the pictures of <paramref name="sprites"/> at the scale each is shown at its natural size, painted in the background.</summary>
    public void PaintAhead(IEnumerable<Sprite> sprites, Func<Sprite, float> naturalScale)
    {
        _aheadAsked.Clear();
        foreach (Sprite sprite in sprites.OrderByDescending(s => s.Height))
        {
            int bucket = PaintScale.BucketOf(naturalScale(sprite));
            _aheadAsked.Add((sprite, bucket));
            if (!_regions.ContainsKey((sprite, bucket)) && !_unpaintable.Contains(sprite.Name)) _jobs.Ask(sprite, bucket);
        }
    }

    /// <summary>Notes a sprite a coming frame will show; <see cref="PaintMissing"/> then paints those without any picture.</summary>
    public void Want(Sprite sprite, float shownScale)
    {
        int bucket = PaintScale.BucketOf(shownScale);
        if (NotingWanted && !Wanted.Contains((sprite, bucket))) Wanted.Add((sprite, bucket));
        if (_regions.ContainsKey((sprite, bucket)) || _unpaintable.Contains(sprite.Name) || TryNearest(sprite, bucket, out _)) return;
        if (!_missing.Contains((sprite, bucket))) _missing.Add((sprite, bucket));
    }

    /// <summary>Paints side by side the sprites noted by <see cref="Want"/> that have no picture at all, and uploads them.</summary>
    public void PaintMissing()
    {
        if (_missing.Count == 0) return;
        foreach (PaintJobs.Job job in _missing.Count == 1 ? new[] { _jobs.PaintNow(_missing[0].sprite, _missing[0].bucket) } : _jobs.PaintAllNow(_missing))
            if (!_regions.ContainsKey((job.Sprite, job.Bucket))) Accept(job, out _);
        _missing.Clear();
    }

    /// <summary>The picture of the nearest size painted, a larger one before a smaller one.</summary>
    private bool TryNearest(Sprite sprite, int bucket, out SpriteRegion region)
    {
        for (int d = 1; d <= PaintScale.LargestBucket - PaintScale.SmallestBucket; d++)
        {
            if (_regions.TryGetValue((sprite, bucket + d), out region)) return true;
            if (_regions.TryGetValue((sprite, bucket - d), out region)) return true;
        }
        region = default;
        return false;
    }

    private bool Accept(PaintJobs.Job job, out SpriteRegion region)
    {
        region = default;
        PaintedImage? image = job.Image;
        string? problem = job.Problem;
        if (image is not null && (image.Width <= 0 || image.Height <= 0 || image.Width > LargestSide || image.Height > LargestSide
                                  || image.Rgba.Length != image.Width * image.Height * 4))
            problem = $"the painter gave a {image.Width}×{image.Height} picture with {image.Rgba.Length} bytes";
        if (problem is not null || image is null)
        {
            if (_unpaintable.Add(job.Sprite.Name)) _log.Warning($"Sprite '{job.Sprite.Name}' is not drawn: {problem ?? "nothing was painted"}.");
            return false;
        }
        region = Upload(image, job.Opaque);
        _regions[(job.Sprite, job.Bucket)] = region;
        PaintedCount++;
        return true;
    }

    private SpriteRegion Upload(PaintedImage image, bool opaque)
    {
        if (image.Width > OwnTextureSide || image.Height > OwnTextureSide) return UploadOwn(image, opaque);
        int width = image.Width + Padding * 2, height = image.Height + Padding * 2;
        (Texture2D page, int x, int y) = PlaceOnPage(width, height);
        // the transparent border goes up with the picture: a fresh page holds no defined pixels
        UpdateTextureRec(page, new Rectangle(x, y, width, height), Padded(image, Padding));
        x += Padding;
        y += Padding;
        // half a texel in, so bilinear sampling at the edge never reaches the neighbour's padding
        return new SpriteRegion(page,
            (x + 0.5f) / PageSize, (y + 0.5f) / PageSize,
            (x + image.Width - 0.5f) / PageSize, (y + image.Height - 0.5f) / PageSize, opaque);
    }

    private SpriteRegion UploadOwn(PaintedImage image, bool opaque)
    {
        Texture2D texture = NewTexture(image.Width, image.Height);
        UpdateTexture(texture, image.Rgba);
        _ownTextures.Add(texture);
        float w = image.Width, h = image.Height;
        return new SpriteRegion(texture, 0.5f / w, 0.5f / h, 1f - 0.5f / w, 1f - 0.5f / h, opaque);
    }

    private (Texture2D page, int x, int y) PlaceOnPage(int width, int height)
    {
        foreach ((Texture2D texture, ShelfPacker packer) in _pages)
            if (packer.TryPack(width, height, out int x, out int y)) return (texture, x, y);
        // sizes after a resize pile up on the pages; starting over is cheaper than tracking what is still shown
        if (_pages.Count >= MaxPages)
        {
            Rlgl.DrawRenderBatchActive();
            Clear();
            foreach ((Sprite sprite, int bucket) in _aheadAsked) _jobs.Ask(sprite, bucket);
        }
        var fresh = (texture: NewTexture(PageSize, PageSize), packer: new ShelfPacker(PageSize, PageSize));
        _pages.Add(fresh);
        fresh.packer.TryPack(width, height, out int fx, out int fy);
        return (fresh.texture, fx, fy);
    }

    /// <summary>A texture with room for pixels but none uploaded, which is much quicker than clearing it first.</summary>
    private static Texture2D NewTexture(int width, int height)
    {
        const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;
        uint id = Rlgl.LoadTexture(null, width, height, format, 1);
        var texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = format };
        SetTextureFilter(texture, TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>The (premultiplied) picture inside a transparent border <paramref name="padding"/> pixels wide.</summary>
    private ReadOnlySpan<byte> Padded(PaintedImage image, int padding)
    {
        int width = image.Width + padding * 2, height = image.Height + padding * 2, length = width * height * 4;
        if (_scratch.Length < length) _scratch = new byte[length];
        Span<byte> target = _scratch.AsSpan(0, length);
        target.Clear();
        int row = image.Width * 4;
        for (int y = 0; y < image.Height; y++)
            image.Rgba.AsSpan(y * row, row).CopyTo(target[(((y + padding) * width + padding) * 4)..]);
        return target;
    }

    private void Clear()
    {
        foreach ((Texture2D texture, _) in _pages) UnloadTexture(texture);
        foreach (Texture2D texture in _ownTextures) UnloadTexture(texture);
        _pages.Clear();
        _ownTextures.Clear();
        _regions.Clear();
    }

    public void Dispose()
    {
        Clear();
    }
}
