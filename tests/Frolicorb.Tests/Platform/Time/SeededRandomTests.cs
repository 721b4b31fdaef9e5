/*
 * Pins down the seeded generator: equal seeds must repeat their sequence, and ranges must respect
 * their bounds. Fixed seeds make the random checks give the same result on every run. Changing the
 * algorithm or its seeding breaks the listed sequences, and with them any replay that relies on a
 * seed.
 */
using Frolicorb.Platform.Time;

namespace Frolicorb.Tests.Platform.Time;

public class SeededRandomTests
{
    /// <summary>
    /// Advances the generator it is given; ToArray makes the draws at once, so a later Reseed
    /// cannot affect them.
    /// </summary>
    private static uint[] Draw(SeededRandom random, int count) => Enumerable.Range(0, count).Select(_ => random.NextUInt()).ToArray();

    [Fact]
    public void The_same_seed_gives_the_same_sequence_and_another_seed_another()
    {
        uint[] first = Draw(new SeededRandom(42), 100);
        uint[] again = Draw(new SeededRandom(42), 100);
        uint[] other = Draw(new SeededRandom(43), 100);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void Reseeding_starts_the_sequence_over()
    {
        var random = new SeededRandom(7);
        uint[] first = Draw(random, 20);

        random.Reseed(7);

        Assert.Equal(first, Draw(random, 20));
    }

    [Theory]
    [InlineData(1, new uint[] { 3967862539, 1557947882, 1421083464, 4029735518, 3460610292, 2548383783 })]
    [InlineData(-5, new uint[] { 1305242315, 1638730144, 618476133, 1706027414, 2310922140, 4084093384 })]
    public void A_seed_gives_the_sequence_of_the_published_generator_so_replays_survive_new_runtimes(int seed, uint[] expected)
    {
        // worked out apart from this code: splitmix64 seeding and xoshiro128** steps
        Assert.Equal(expected, Draw(new SeededRandom(seed), expected.Length));
    }

    /// <summary>
    /// The range from int.MinValue to int.MaxValue has a width of 4294967295, which does not fit in
    /// an int.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(-3, 3)]
    [InlineData(5, 6)]
    [InlineData(int.MinValue, int.MaxValue)]
    [InlineData(-10, -7)]
    public void An_integer_range_includes_its_minimum_and_excludes_its_maximum(int min, int max)
    {
        var random = new SeededRandom(3);
        int[] values = Enumerable.Range(0, 5000).Select(_ => random.Range(min, max)).ToArray();

        Assert.All(values, v => Assert.InRange(v, min, max - 1));
        // The cast to long keeps the subtraction from overflowing. For narrow ranges, 5000 draws
        // must hit every value, so -10 to -7 gives exactly -10, -9 and -8.
        if ((long)max - min <= 8)
            Assert.Equal(Enumerable.Range(min, max - min), values.Distinct().Order());
    }

    /// <summary>
    /// Covers both equal bounds and a maximum below the minimum; neither may throw.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(5, 2)]
    public void An_empty_integer_range_gives_its_minimum(int min, int max)
    {
        Assert.Equal(min, new SeededRandom(1).Range(min, max));
    }

    [Fact]
    public void A_float_below_one_never_reaches_one_even_from_the_largest_draw()
    {
        // As a float, uint.MaxValue rounds up to 2^32, so simply dividing by 2^32 would give
        // exactly 1.
        Assert.True(SeededRandom.UnitExclusive(uint.MaxValue) < 1f);
        Assert.Equal(0f, SeededRandom.UnitExclusive(0));
        Assert.Equal(1f, SeededRandom.UnitInclusive(uint.MaxValue));
        var random = new SeededRandom(9);
        // 0.99999994f is the largest float below 1, as Math.BitDecrement(1.0) is the largest
        // double below 1.
        Assert.All(Enumerable.Range(0, 10_000).Select(_ => random.NextFloat()), f => Assert.InRange(f, 0f, 0.99999994f));
        Assert.All(Enumerable.Range(0, 10_000).Select(_ => random.NextDouble()), d => Assert.InRange(d, 0.0, Math.BitDecrement(1.0)));
    }

    [Fact]
    public void A_float_range_stays_within_its_bounds()
    {
        var random = new SeededRandom(11);

        Assert.All(Enumerable.Range(0, 5000).Select(_ => random.Range(-2.5f, 2.5f)), f => Assert.InRange(f, -2.5f, 2.5f));
    }
}
