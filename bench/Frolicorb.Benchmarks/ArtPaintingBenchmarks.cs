using BenchmarkDotNet.Attributes;
using Frolicorb.Platform.Rendering;
using Frolicorb.Presentation.Art;

namespace Frolicorb.Benchmarks;

/// <summary>
/// Painting every sprite the play screen needs, as the host does at start-up, at the default window size
/// (540×900: scale 900/800). Target: 300 ms in total. The memory column of the run is the managed allocation; the
/// texture memory of the set is printed once at setup.
/// </summary>
[MemoryDiagnoser]
public class ArtPaintingBenchmarks
{
    private const float WindowScale = 900f / 800f;
    private Sprite[] _sprites = Array.Empty<Sprite>();

    [GlobalSetup]
    public void Setup()
    {
        _sprites = ArtCatalog.PlayScreenSprites.Select(ArtCatalog.Sprite).ToArray();
        var painter = new ArtPainter();
        foreach (Sprite sprite in _sprites) painter.Paint(sprite, WindowScale);
        Console.WriteLine($"// play-screen set: {_sprites.Length} sprites, {painter.CachedBytes / (1024.0 * 1024.0):0.00} MiB of RGBA textures at scale {WindowScale}");
        var whole = new ArtPainter();
        foreach (string name in ArtCatalog.AllSpriteNames) whole.Paint(ArtCatalog.Sprite(name), WindowScale);
        Console.WriteLine($"// whole set: {whole.CachedCount} sprites, {whole.CachedBytes / (1024.0 * 1024.0):0.00} MiB of RGBA textures at scale {WindowScale}");
    }

    [Benchmark]
    public long PaintPlayScreenSet()
    {
        var painter = new ArtPainter();
        foreach (Sprite sprite in _sprites) painter.Paint(sprite, WindowScale);
        return painter.CachedBytes;
    }

    [Benchmark]
    public long PaintOneBubbleAtFourTimesTheWindow() =>
        new ArtPainter().Paint(ArtCatalog.Sprite(Frolicorb.Presentation.SpriteNames.BubbleRed), WindowScale * 4f).Rgba.Length;
}
