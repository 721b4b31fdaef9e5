/*
 * Checks which colliders the physics queries find at a point or within a circle, and in what
 * order. Each test builds a few objects in its own world, changes their transforms, enabled state
 * or layers, and queries straight away, mostly without stepping. Where colliders overlap, the one
 * with the lower z wins, and at equal z the one enabled last. Many shapes keep their default size,
 * so the chosen points depend on those defaults.
 */
using System.Numerics;
using Frolicorb.Platform;
using Frolicorb.Platform.Physics2D;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Tests.Platform.Physics2D;

public class ColliderQueryTests
{
    /// <summary>
    /// One world for each test case, so a query cannot find colliders left by another case.
    /// </summary>
    private readonly World _world = new(new WorldOptions { RethrowExceptions = true });

    /// <summary>
    /// The position is set after the parent, through the world position, so the collider starts at
    /// the given point wherever its parent stands.
    /// </summary>
    private T Add<T>(string name, Vector3 position, Transform? parent = null) where T : Collider2D, new()
    {
        var obj = new GameObject(_world, name, parent);
        obj.Transform.Position = position;
        return obj.AddComponent<T>();
    }

    /// <summary>
    /// The order of enabling decides only between equal depths. In the last row a is enabled last
    /// but lies at 2, behind b at 1, so b still wins.
    /// </summary>
    public static TheoryData<float, float, bool, string> StackedCases => new()
    {
        // depth of a, depth of b, whether a is switched off and on again after b was made, expected winner
        { 0f, 0f, false, "b" },
        { 0f, 0f, true, "a" },
        { -1f, 0f, false, "a" },
        { 0f, -1f, true, "b" },
        { 2f, 1f, true, "b" },
    };

    [Theory, MemberData(nameof(StackedCases))]
    public void OverlapPoint_picks_the_nearest_then_the_latest_enabled(float depthA, float depthB, bool reenableA, string expected)
    {
        var a = Add<CircleCollider2D>("a", new Vector3(0, 0, depthA));
        var b = Add<CircleCollider2D>("b", new Vector3(0.2f, 0, depthB));
        // Switching it off and on makes a the latest enabled, although b was created after it.
        if (reenableA) { a.Enabled = false; a.Enabled = true; }

        // The point lies midway between the centres at 0 and 0.2, inside both circles, so depth
        // and order alone decide.
        Assert.Equal(expected, _world.Physics.OverlapPoint(new Vector2(0.1f, 0))?.Name);
        Collider2D[] all = _world.Physics.OverlapPointAll(new Vector2(0.1f, 0));
        // The list comes nearest first, so its first entry must agree with the single query.
        Assert.Equal(new[] { expected, expected == "a" ? "b" : "a" }, all.Select(c => c.Name));
    }

    public enum Hiding { ComponentDisabled, ObjectInactive, ParentInactive, ComponentDestroyed }

    [Theory]
    [InlineData(Hiding.ComponentDisabled)]
    [InlineData(Hiding.ObjectInactive)]
    [InlineData(Hiding.ParentInactive)]
    [InlineData(Hiding.ComponentDestroyed)]
    public void Hidden_colliders_are_not_found_and_come_back_when_shown(Hiding hiding)
    {
        // Lies behind at z 1 and outside the holder, so it stays findable in every case and takes
        // over when the top one is hidden.
        var below = Add<BoxCollider2D>("below", new Vector3(0, 0, 1));
        var holder = new GameObject(_world, "holder");
        var top = Add<CircleCollider2D>("top", new Vector3(0, 0, 0), holder.Transform);
        Assert.Same(top, _world.Physics.OverlapPoint(Vector2.Zero));

        // Hides the collider now and hands back the action that undoes it.
        Action show = Hide(hiding, top, holder);

        Assert.Same(below, _world.Physics.OverlapPoint(Vector2.Zero));
        Assert.DoesNotContain(top, _world.Physics.OverlapPointAll(Vector2.Zero));
        show();
        // A destroyed component cannot be shown again, so there the lower box stays the answer.
        Assert.Same(hiding == Hiding.ComponentDestroyed ? below : top, _world.Physics.OverlapPoint(Vector2.Zero));
    }

    /// <summary>
    /// Returns the matching undo for each way of hiding. In the parent case the collider's own
    /// object is left active, so the query has to respect the state of its ancestors.
    /// </summary>
    private Action Hide(Hiding hiding, Collider2D collider, GameObject holder)
    {
        switch (hiding)
        {
            case Hiding.ComponentDisabled:
                collider.Enabled = false;
                return () => collider.Enabled = true;
            case Hiding.ObjectInactive:
                collider.GameObject.SetActive(false);
                return () => collider.GameObject.SetActive(true);
            case Hiding.ParentInactive:
                holder.SetActive(false);
                return () => holder.SetActive(true);
            default:
                GameObject.Destroy(collider);
                // The step lets the destruction take effect before the caller queries. The undo
                // for this case does nothing.
                _world.Step();
                return () => { };
        }
    }

    [Fact]
    public void A_collider_added_to_an_inactive_object_counts_only_once_it_is_shown()
    {
        var obj = new GameObject(_world, "late");
        obj.SetActive(false);
        // Added while its object is inactive, so the collider must register when the object is
        // shown, not when it is added.
        obj.AddComponent<CircleCollider2D>();
        Assert.Null(_world.Physics.OverlapPoint(Vector2.Zero));
        obj.SetActive(true);
        Assert.NotNull(_world.Physics.OverlapPoint(Vector2.Zero));
    }

    /// <summary>
    /// The box reaches 1 along its length and 0.25 across. At 45 degrees (0.6, 0.6) is 0.85 along
    /// the length and inside, while (0.6, -0.6) is 0.85 across and outside. A y scale of 4 makes
    /// the half height 1, so 0.9 is inside. An offset of (1, 0) turned by 90 degrees puts the
    /// centre at (0, 1), reaching up to y 2; with x scale -1 it goes to (-1, 0), spanning -2 to 0.
    /// </summary>
    public static TheoryData<float, Vector3, Vector2, Vector2, bool> BoxCases => new()
    {
        // rotation, scale, offset, point, inside: a 2 × 0.5 box
        { 0f, Vector3.One, Vector2.Zero, new Vector2(0.9f, 0f), true },
        { 0f, Vector3.One, Vector2.Zero, new Vector2(0f, 0.4f), false },
        { 90f, Vector3.One, Vector2.Zero, new Vector2(0f, 0.9f), true },
        { 90f, Vector3.One, Vector2.Zero, new Vector2(0.9f, 0f), false },
        { 45f, Vector3.One, Vector2.Zero, new Vector2(0.6f, 0.6f), true },
        { 45f, Vector3.One, Vector2.Zero, new Vector2(0.6f, -0.6f), false },
        { 0f, new Vector3(1f, 4f, 1f), Vector2.Zero, new Vector2(0f, 0.9f), true },
        { 0f, new Vector3(0.5f, 1f, 1f), Vector2.Zero, new Vector2(0.6f, 0f), false },
        { 90f, Vector3.One, new Vector2(1f, 0f), new Vector2(0f, 1.9f), true },
        { 90f, Vector3.One, new Vector2(1f, 0f), new Vector2(1f, 0f), false },
        { 0f, new Vector3(-1f, 1f, 1f), new Vector2(1f, 0f), new Vector2(-1.5f, 0f), true },
    };

    [Theory, MemberData(nameof(BoxCases))]
    public void A_box_follows_rotation_scale_and_offset(float rotation, Vector3 scale, Vector2 offset, Vector2 point, bool inside)
    {
        var box = Add<BoxCollider2D>("box", Vector3.Zero);
        box.Size = new Vector2(2f, 0.5f);
        box.Offset = offset;
        box.Transform.Rotation = rotation;
        box.Transform.LocalScale = scale;

        // A miss gives null or another collider, and neither equals the box, so one comparison
        // serves both outcomes.
        Assert.Equal(inside, _world.Physics.OverlapPoint(point) == box);
    }

    [Fact]
    public void A_box_under_a_rotated_scaled_parent_takes_the_whole_chain()
    {
        var parent = new GameObject(_world, "board");
        parent.Transform.Position = new Vector3(3f, 1f, 0f);
        parent.Transform.Rotation = 90f;
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var box = Add<BoxCollider2D>("box", Vector3.Zero, parent.Transform);
        // Replaces the world position set by Add with one measured in the parent's turned and
        // doubled space.
        box.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        box.Size = new Vector2(1f, 0.2f);

        // local (1, 0) lands at (3, 3); the box's long side runs along world y, 2 units long
        Assert.True(box.OverlapPoint(new Vector2(3f, 3.9f)));
        // Scaled by 2, the box is 2 by 0.4. It reaches y 4, so 3.9 was inside above, but across it
        // reaches only x 3.2.
        Assert.False(box.OverlapPoint(new Vector2(3.9f, 3f)));
    }

    [Theory]
    [InlineData(1f, 0.9f, false)]
    [InlineData(2f, 0.9f, true)]
    [InlineData(2f, 1.1f, false)]
    public void A_circle_grows_with_its_scale(float scale, float x, bool inside)
    {
        var parent = new GameObject(_world, "parent");
        // The scale sits on the parent, so the radius has to follow the whole chain: 0.5 becomes 1
        // at scale 2, which takes in 0.9 but not 1.1.
        parent.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var circle = Add<CircleCollider2D>("circle", Vector3.Zero, parent.Transform);
        circle.Radius = 0.5f;
        Assert.Equal(inside, circle.OverlapPoint(new Vector2(x, 0f)));
    }

    [Theory]
    [InlineData(1.45f, true)]
    [InlineData(1.55f, false)]
    public void OverlapCircle_touches_box_edges_and_circles(float x, bool touches)
    {
        // Left at its default size. The query circle reaches left to 0.45 in the first case and
        // 0.55 in the second, with the box's right edge between the two.
        var box = Add<BoxCollider2D>("box", Vector3.Zero);
        // Always 1.4 from the query's centre, less than the joined radii of 1.5, so it is found in
        // both cases. At z 1 it comes second when the box is touched too.
        var circle = Add<CircleCollider2D>("circle", new Vector3(x + 1.4f, 0, 1));
        circle.Radius = 0.5f;

        Collider2D[] found = _world.Physics.OverlapCircleAll(new Vector2(x, 0f), 1f);

        Assert.Equal(touches, found.Contains(box));
        Assert.Contains(circle, found);
        Assert.Same(touches ? box : circle, _world.Physics.OverlapCircle(new Vector2(x, 0f), 1f));
    }

    [Fact]
    public void Layer_masks_and_the_trigger_switch_filter_queries()
    {
        var plain = Add<CircleCollider2D>("plain", new Vector3(0, 0, 1));
        var trigger = Add<CircleCollider2D>("trigger", Vector3.Zero);
        trigger.IsTrigger = true;
        trigger.GameObject.Layer = 5;

        Assert.Same(trigger, _world.Physics.OverlapPoint(Vector2.Zero));
        // The mask has every bit set except 5, the trigger's layer, so the nearer collider is
        // passed over.
        Assert.Same(plain, _world.Physics.OverlapPoint(Vector2.Zero, ~(1 << 5)));
        // Affects later queries of this world, so it comes after the checks that still need
        // triggers to be found.
        _world.Physics.QueriesHitTriggers = false;
        Assert.Same(plain, _world.Physics.OverlapPoint(Vector2.Zero));
    }
}
