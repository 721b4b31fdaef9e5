using System.Numerics;
using Frolicorb.Desktop.Rendering;

namespace Frolicorb.Tests.Desktop;

public class RadialFillTests
{
    private static readonly Vector2 Min = new(-1, -1), Max = new(1, 1);

    public static TheoryData<float, bool, Vector2[]> Sweeps => new()
    {
        { 0.125f, false, new[] { new Vector2(0, 1), new Vector2(1, 1) } },
        { 0.25f, false, new[] { new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0) } },
        { 0.5f, false, new[] { new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, -1), new Vector2(0, -1) } },
        { 0.25f, true, new[] { new Vector2(0, 1), new Vector2(-1, 1), new Vector2(-1, 0) } },
        { 1f, false, new[] { new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, -1), new Vector2(-1, -1), new Vector2(-1, 1), new Vector2(0, 1) } },
    };

    [Theory]
    [MemberData(nameof(Sweeps))]
    public void Sweeps_clockwise_from_the_top_through_the_corners(float amount, bool fromEnd, Vector2[] expected)
    {
        List<Vector2> points = RadialFill.EdgePoints(Min, Max, amount, fromEnd);
        Assert.Equal(expected.Length, points.Count);
        for (int i = 0; i < expected.Length; i++) AssertNear(expected[i], points[i]);
    }

    [Fact]
    public void Follows_the_edge_of_a_wide_rectangle()
    {
        List<Vector2> points = RadialFill.EdgePoints(new Vector2(0, 0), new Vector2(4, 2), 0.25f, false);
        Assert.Equal(3, points.Count);
        AssertNear(new Vector2(2, 2), points[0]);
        AssertNear(new Vector2(4, 2), points[1]);
        AssertNear(new Vector2(4, 1), points[2]);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    public void Nothing_filled_gives_no_points(float amount)
    {
        Assert.Empty(RadialFill.EdgePoints(Min, Max, amount, false));
    }
}
