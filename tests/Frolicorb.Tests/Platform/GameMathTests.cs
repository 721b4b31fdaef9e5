/*
 * Pins down the edge cases of the GameMath helpers: halves, zero vectors, negative integers, steps
 * longer than the distance, and the sign of angles. The tests pass literal values straight to the
 * static helpers and share no state, so their order does not matter.
 */
using System.Numerics;
using Frolicorb.Platform;

namespace Frolicorb.Tests.Platform;

public class GameMathTests
{
    /// <summary>
    /// The neighbours of 2.5 show that just an exact half goes to the even side: 2.4999998 gives 2
    /// and 2.5000002 gives 3.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.4999998f, 2)]
    [InlineData(2.5000002f, 3)]
    [InlineData(-7.6f, -8)]
    public void Rounding_takes_halves_to_the_even_neighbour(float value, int expected)
    {
        Assert.Equal(expected, GameMath.RoundToInt(value));
    }

    [Fact]
    public void Normalising_a_zero_vector_gives_not_a_number()
    {
        Vector3 v3 = GameMath.Normalized(Vector3.Zero);
        Vector2 v2 = GameMath.Normalized(Vector2.Zero);

        Assert.True(float.IsNaN(v3.X) && float.IsNaN(v3.Y) && float.IsNaN(v3.Z));
        Assert.True(float.IsNaN(v2.X) && float.IsNaN(v2.Y));
        // (3, 4, 0) has length 5, so the result is (0.6, 0.8, 0).
        Assert.Equal(1f, GameMath.Normalized(new Vector3(3, 4, 0)).Length(), 1e-6f);
    }

    /// <summary>
    /// C#'s % keeps the sign of the dividend: -3 % 4 is -3 and -3 % 2 is -1. Here -3 must give 1,
    /// because -3 = -1 · 4 + 1, and still count as odd.
    /// </summary>
    [Theory]
    [InlineData(-3, true, 1)]
    [InlineData(-2, false, 2)]
    [InlineData(7, true, 3)]
    [InlineData(0, false, 0)]
    public void Parity_and_modulo_hold_for_negative_numbers(int value, bool odd, int modFour)
    {
        Assert.Equal(odd, GameMath.IsOdd(value));
        Assert.Equal(modFour, GameMath.Mod(value, 4));
    }

    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1f, 1f)]
    [InlineData(5f, 1f)]
    public void Moving_towards_a_point_never_overshoots(float step, float expectedX)
    {
        Vector3 reached = GameMath.MoveTowards(Vector3.Zero, new Vector3(1, 0, 0), step);

        Assert.Equal(new Vector3(expectedX, 0, 0), reached);
    }

    /// <summary>
    /// The distance is zero, so finding a direction by dividing by it would give not a number.
    /// </summary>
    [Fact]
    public void Moving_towards_the_point_already_reached_stays_there_without_not_a_number()
    {
        Vector3 at = new(1, 2, 3);

        Assert.Equal(at, GameMath.MoveTowards(at, at, 0.5f));
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 90f)]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(0f, -1f, -90f)]
    public void The_angle_of_a_direction_runs_counter_clockwise_from_the_x_axis(float x, float y, float degrees)
    {
        Assert.Equal(degrees, GameMath.AngleDegrees(new Vector2(x, y)), 1e-4f);
    }
}
