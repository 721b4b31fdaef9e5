using System.Globalization;

namespace Frolicorb.Desktop.Hosting;

/// <summary>Counts the garbage collections and the main thread's allocations over a stretch of frames.</summary>
internal sealed class CollectionWatch
{
    private readonly int[] _startCounts = new int[GC.MaxGeneration + 1];
    private long _startBytes;

    public void Start()
    {
        for (int g = 0; g < _startCounts.Length; g++) _startCounts[g] = GC.CollectionCount(g);
        _startBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    public string Summary(int frames)
    {
        long bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - _startBytes) / Math.Max(1, frames);
        // a collection of an older generation also counts as one of each younger generation
        string byGeneration = string.Join(", ", _startCounts.Select((start, g) => GC.CollectionCount(g) - start));
        return string.Create(CultureInfo.InvariantCulture,
            $"frame stats: garbage collections by generation {byGeneration}; {bytesPerFrame} bytes allocated per frame on the game's thread, over {frames} frames.");
    }
}
