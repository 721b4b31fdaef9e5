/*
 * Checks that ShelfPacker places rectangles inside its page without overlap and refuses those that
 * do not fit. The tests treat x and y as a position only when TryPack returns true.
 */
using Frolicorb.Desktop.Rendering;

namespace Frolicorb.Tests.Desktop;

public class ShelfPackerTests
{
    [Fact]
    public void Packed_rectangles_stay_on_the_page_and_never_overlap()
    {
        var packer = new ShelfPacker(512, 512);
        // The fixed seed repeats the same sizes on each run, so a failure can be reproduced.
        var random = new Random(11);
        var placed = new List<(int x, int y, int w, int h)>();
        for (int i = 0; i < 400; i++)
        {
            int w = random.Next(4, 90), h = random.Next(4, 90);
            if (!packer.TryPack(w, h, out int x, out int y)) continue;
            Assert.InRange(x, 0, 512 - w);
            Assert.InRange(y, 0, 512 - h);
            // Two rectangles overlap when their spans cross on both axes; the strict comparisons
            // allow shared edges.
            Assert.DoesNotContain(placed, p => x < p.x + p.w && p.x < x + w && y < p.y + p.h && p.y < y + h);
            placed.Add((x, y, w, h));
        }
        // the page should be used well before it refuses
        Assert.True(placed.Sum(p => p.w * p.h) > 512 * 512 * 0.6);
    }

    [Theory]
    [InlineData(513, 10)]
    [InlineData(10, 513)]
    [InlineData(0, 10)]
    public void Refuses_what_cannot_fit(int w, int h)
    {
        Assert.False(new ShelfPacker(512, 512).TryPack(w, h, out _, out _));
    }

    [Fact]
    public void Refuses_once_full()
    {
        var packer = new ShelfPacker(64, 64);
        // Four squares of 32 fill the 64 by 64 page exactly, so not even one pixel is left.
        for (int i = 0; i < 4; i++) Assert.True(packer.TryPack(32, 32, out _, out _));
        Assert.False(packer.TryPack(32, 32, out _, out _));
        Assert.False(packer.TryPack(1, 1, out _, out _));
    }
}
