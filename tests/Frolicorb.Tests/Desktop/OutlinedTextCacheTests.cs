/*
 * Drives an OutlinedTextCache frame by frame to pin down when it reports a text as worth keeping.
 * Each test opens a frame with NextFrame and then asks for keys through TryGet, whose second out
 * value is the verdict under test. Title builds keys that differ in nothing but x, so a changed x
 * stands for another text or for one that moved.
 */
using System.Numerics;
using Frolicorb.Desktop.Rendering;
using Frolicorb.Platform.Rendering;

namespace Frolicorb.Tests.Desktop;

public class OutlinedTextCacheTests
{
    private static OutlinedTextKey Title(float x = 270) => new("Frolicorb", 7, new Vector2(x, 90), 0f, 94f,
        0xFFFFFFFFu, 0x401A66FFu, 3f, TextAlign.Center, 0.5f);

    [Fact]
    public void A_text_is_worth_keeping_only_when_it_was_also_drawn_in_the_frame_before()
    {
        var cache = new OutlinedTextCache();
        cache.NextFrame();
        Assert.False(cache.TryGet(Title(), out _, out bool firstSighting));
        Assert.False(firstSighting);

        cache.NextFrame();
        Assert.False(cache.TryGet(Title(), out _, out bool secondFrame));
        Assert.True(secondFrame);
    }

    [Fact]
    public void Texts_that_settle_together_are_kept_one_a_frame()
    {
        var cache = new OutlinedTextCache();
        var keptOn = new Dictionary<float, int>();
        for (int frame = 0; frame < 5; frame++)
        {
            cache.NextFrame();
            foreach (float x in new[] { 10f, 20f, 30f })
            {
                cache.TryGet(Title(x), out _, out bool worthKeeping);
                // Add throws on a repeated key, so a text granted twice fails the test. Frame 4
                // checks this, since all three were granted by frame 3.
                if (worthKeeping) keptOn.Add(x, frame);
            }
        }
        Assert.Equal(new Dictionary<float, int> { [10f] = 1, [20f] = 2, [30f] = 3 }, keptOn);
    }

    [Fact]
    public void A_text_that_moves_every_frame_is_never_worth_keeping()
    {
        var cache = new OutlinedTextCache();
        for (int frame = 0; frame < 5; frame++)
        {
            cache.NextFrame();
            cache.TryGet(Title(270 + frame), out _, out bool worthKeeping);
            Assert.False(worthKeeping);
        }
    }

    [Fact]
    public void Texts_gone_for_a_frame_are_forgotten_and_make_room_for_new_ones()
    {
        var cache = new OutlinedTextCache();
        cache.NextFrame();
        for (int i = 0; i < 40; i++) cache.TryGet(Title(i), out _, out _);
        cache.NextFrame();
        // No text is asked for between these two calls, so the forty pass a whole frame undrawn
        // before 500 first appears.
        cache.NextFrame();
        cache.TryGet(Title(500), out _, out _);
        cache.NextFrame();
        cache.TryGet(Title(500), out _, out bool worthKeeping);
        Assert.True(worthKeeping);
    }
}
