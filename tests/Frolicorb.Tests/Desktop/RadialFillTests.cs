/*
 * Checks the points RadialFill.EdgePoints gives for a rectangle filled by a turning sweep. A sweep
 * starts at the middle of one edge, passes the corners it covers and ends where it meets the
 * boundary. Points makes the call and AssertNear compares the result with a list worked out by
 * hand.
 */
using System.Numerics;
using Frolicorb.Desktop.Rendering;

namespace Frolicorb.Tests.Desktop;

public class RadialFillTests
{
    private static readonly Vector2 Min = new(-1, -1), Max = new(1, 1);

    private static Vector2[] Points(Vector2 min, Vector2 max, float amount, int origin, bool counterClockwise)
    {
        // A full turn takes six points: the start, four corners and the start again. The span
        // lives on the stack, so the filled part is copied to an array before returning.
        Span<Vector2> points = stackalloc Vector2[RadialFill.MaxPoints];
        int count = RadialFill.EdgePoints(min, max, amount, origin, counterClockwise, points);
        return points[..count].ToArray();
    }

    private static Vector2 P(float x, float y) => new(x, y);

    /// <summary>
    /// With y pointing up, origin 0 is the bottom edge, 1 the right, 2 the top and 3 the left.
    /// Origin 6 gives the points of 2, and -1 those of 3.
    /// </summary>
    public static TheoryData<int, bool, Vector2[]> QuarterSweeps => new()
    {
        { 0, false, new[] { P(0, -1), P(-1, -1), P(-1, 0) } },
        { 0, true, new[] { P(0, -1), P(1, -1), P(1, 0) } },
        { 1, false, new[] { P(1, 0), P(1, -1), P(0, -1) } },
        { 1, true, new[] { P(1, 0), P(1, 1), P(0, 1) } },
        { 2, false, new[] { P(0, 1), P(1, 1), P(1, 0) } },
        { 2, true, new[] { P(0, 1), P(-1, 1), P(-1, 0) } },
        { 3, false, new[] { P(-1, 0), P(-1, 1), P(0, 1) } },
        { 3, true, new[] { P(-1, 0), P(-1, -1), P(0, -1) } },
        // origins wrap around like the image's own setting
        { 6, false, new[] { P(0, 1), P(1, 1), P(1, 0) } },
        { -1, true, new[] { P(-1, 0), P(-1, -1), P(0, -1) } },
    };

    [Theory]
    [MemberData(nameof(QuarterSweeps))]
    public void A_quarter_starts_at_the_middle_of_its_origin_edge_and_turns_the_asked_way(int origin, bool counterClockwise, Vector2[] expected)
    {
        AssertNear(expected, Points(Min, Max, 0.25f, origin, counterClockwise));
    }

    /// <summary>
    /// An amount of 0.125 is 45 degrees and ends on the corner, which must not be listed twice. An
    /// amount of 0.2 is 72 degrees, 18 above the horizontal, so it meets the right edge at
    /// tan(0.1π), about 0.325. Amounts above 1 count as a full turn.
    /// </summary>
    public static TheoryData<float, Vector2[]> SweepsFromTheTop => new()
    {
        { 0.125f, new[] { P(0, 1), P(1, 1) } },
        { 0.2f, new[] { P(0, 1), P(1, 1), P(1, MathF.Tan(MathF.PI * 0.1f)) } },
        { 0.5f, new[] { P(0, 1), P(1, 1), P(1, -1), P(0, -1) } },
        { 1f, new[] { P(0, 1), P(1, 1), P(1, -1), P(-1, -1), P(-1, 1), P(0, 1) } },
        { 3f, new[] { P(0, 1), P(1, 1), P(1, -1), P(-1, -1), P(-1, 1), P(0, 1) } },
    };

    [Theory]
    [MemberData(nameof(SweepsFromTheTop))]
    public void A_sweep_passes_the_corners_it_covers_in_order(float amount, Vector2[] expected)
    {
        AssertNear(expected, Points(Min, Max, amount, 2, false));
    }

    [Fact]
    public void Follows_the_edge_of_a_wide_rectangle()
    {
        // The sweep turns about the centre (2, 1), so a quarter still ends at the middle of the
        // next edge although the sides differ in length.
        AssertNear(new[] { P(2, 0), P(0, 0), P(0, 1) }, Points(new Vector2(0, 0), new Vector2(4, 2), 0.25f, 0, false));
        AssertNear(new[] { P(4, 1), P(4, 2), P(2, 2) }, Points(new Vector2(0, 0), new Vector2(4, 2), 0.25f, 1, true));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    public void Nothing_filled_gives_no_points(float amount)
    {
        Assert.Empty(Points(Min, Max, amount, 0, false));
    }

    private static void AssertNear(Vector2[] expected, Vector2[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i].X, actual[i].X, 4);
            Assert.Equal(expected[i].Y, actual[i].Y, 4);
        }
    }
}
