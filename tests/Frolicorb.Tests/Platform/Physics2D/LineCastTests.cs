/*
 * Checks Linecast and Raycast against a fixed scene of three colliders that the constructor
 * builds: a box on the left, a circle on the right and a square turned on its corner above. The
 * expected points and normals follow from that layout, so moving or resizing a collider means
 * reworking the tables. xUnit creates a new instance for each case, which lets a test disable a
 * collider without affecting another.
 */
using System.Numerics;
using Frolicorb.Platform;
using Frolicorb.Platform.Physics2D;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Tests.Platform.Physics2D;

public class LineCastTests
{
    private const float Tolerance = 1e-4f;
    /// <summary>
    /// About 0.7071, the size of both components of a unit normal that points along a diagonal.
    /// </summary>
    private static readonly float Diagonal = MathF.Sqrt(0.5f);

    private readonly World _world = new(new WorldOptions { RethrowExceptions = true });

    public LineCastTests()
    {
        Box("left box", new Vector2(-2f, 0f), 0f);
        Circle("circle", new Vector2(2f, 0f), 0.5f);
        // A square with sides of √2 has a half diagonal of 1, so the corners lie one unit from (0,
        // 3) and the edges follow |x| + |y - 3| = 1.
        Box("diamond", new Vector2(0f, 3f), 45f).Size = new Vector2(MathF.Sqrt(2f), MathF.Sqrt(2f));
    }

    private BoxCollider2D Box(string name, Vector2 at, float rotation)
    {
        var obj = new GameObject(_world, name);
        obj.Transform.Position = new Vector3(at, 0f);
        obj.Transform.Rotation = rotation;
        return obj.AddComponent<BoxCollider2D>();
    }

    private CircleCollider2D Circle(string name, Vector2 at, float radius)
    {
        var obj = new GameObject(_world, name);
        obj.Transform.Position = new Vector3(at, 0f);
        CircleCollider2D circle = obj.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        return circle;
    }

    /// <summary>
    /// On the diamond, the line at y = 3.5 enters at x = -(1 - 0.5) = -0.5, and the one falling at
    /// x = 0.3 meets y = 3 + 0.7 = 3.7. The first two cases run the same line both ways, to show
    /// that the order follows the line's direction.
    /// </summary>
    public static TheoryData<Vector2, Vector2, string, Vector2, Vector2> FirstHitCases => new()
    {
        // from, to, collider met first, point, normal
        { new Vector2(-5f, 0f), new Vector2(5f, 0f), "left box", new Vector2(-2.5f, 0f), new Vector2(-1f, 0f) },
        { new Vector2(5f, 0f), new Vector2(-5f, 0f), "circle", new Vector2(2.5f, 0f), new Vector2(1f, 0f) },
        { new Vector2(0f, 0f), new Vector2(-5f, 0f), "left box", new Vector2(-1.5f, 0f), new Vector2(1f, 0f) },
        { new Vector2(2f, -5f), new Vector2(2f, 5f), "circle", new Vector2(2f, -0.5f), new Vector2(0f, -1f) },
        { new Vector2(-2f, 3.5f), new Vector2(2f, 3.5f), "diamond", new Vector2(-0.5f, 3.5f), new Vector2(-Diagonal, Diagonal) },
        { new Vector2(0.3f, 10f), new Vector2(0.3f, -10f), "diamond", new Vector2(0.3f, 3.7f), new Vector2(Diagonal, Diagonal) },
    };

    [Theory, MemberData(nameof(FirstHitCases))]
    public void Linecast_reports_the_first_collider_with_its_point_and_normal(
        Vector2 from, Vector2 to, string expected, Vector2 point, Vector2 normal)
    {
        RaycastHit2D hit = Assert.NotNull(_world.Physics.Linecast(from, to));

        Assert.Equal(expected, hit.Collider.Name);
        AssertClose(point, hit.Point);
        AssertClose(normal, hit.Normal);
        Assert.Equal(Vector2.Distance(from, point), hit.Distance, Tolerance);
        // Distance is in world units, while fraction is the share of the line covered: 2.5 of 10
        // in the first case gives 0.25.
        Assert.Equal(hit.Distance / Vector2.Distance(from, to), hit.Fraction, Tolerance);
    }

    /// <summary>
    /// The first line passes above the box and circle, which end at y = 0.5, and below the diamond,
    /// which starts at y = 2. The second stops 0.1 before the box, and the third fits in the gap
    /// from -1.5 to 1.5.
    /// </summary>
    [Theory]
    [InlineData(-5f, 1f, 5f, 1f)]
    [InlineData(-5f, 0f, -2.6f, 0f)]
    [InlineData(-1.4f, 0f, 1.4f, 0f)]
    public void Linecast_that_meets_nothing_returns_none(float x0, float y0, float x1, float y1) =>
        Assert.Null(_world.Physics.Linecast(new Vector2(x0, y0), new Vector2(x1, y1)));

    [Fact]
    public void A_line_starting_inside_a_collider_hits_it_where_it_starts()
    {
        RaycastHit2D hit = Assert.NotNull(_world.Physics.Linecast(new Vector2(2.1f, 0f), new Vector2(5f, 0f)));
        Assert.Equal("circle", hit.Collider.Name);
        Assert.Equal(0f, hit.Distance);
        AssertClose(new Vector2(2.1f, 0f), hit.Point);
        // No surface is crossed at the start, so the normal is the reverse of the line's
        // direction.
        AssertClose(new Vector2(-1f, 0f), hit.Normal);
    }

    [Theory]
    [InlineData(10f, true)]
    [InlineData(3.4f, false)]
    [InlineData(float.PositiveInfinity, true)]
    public void Raycast_takes_any_direction_length_and_stops_at_its_distance(float distance, bool hits)
    {
        // The direction has length 7, but distance counts in world units: from y = -4 to the
        // circle's lower edge at -0.5 is 3.5, so 3.4 stops short.
        RaycastHit2D? hit = _world.Physics.Raycast(new Vector2(2f, -4f), new Vector2(0f, 7f), distance);

        Assert.Equal(hits, hit.HasValue);
        if (!hits) return;
        Assert.Equal("circle", hit!.Value.Collider.Name);
        Assert.Equal(3.5f, hit.Value.Distance, Tolerance);
    }

    [Fact]
    public void A_disabled_collider_lets_the_line_through_to_the_next()
    {
        // Fetches the left box by a point inside it, since the constructor keeps no reference.
        _world.Physics.OverlapPoint(new Vector2(-2f, 0f))!.Enabled = false;
        RaycastHit2D hit = Assert.NotNull(_world.Physics.Linecast(new Vector2(-5f, 0f), new Vector2(5f, 0f)));
        Assert.Equal("circle", hit.Collider.Name);
    }

    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
    }
}
