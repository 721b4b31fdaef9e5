/*
 * Checks the parent and child arithmetic of Transform and the rules for moving objects in the
 * hierarchy. Rotation is a single angle in degrees about the depth axis, and depth is added along
 * the chain without being scaled. The theories run on the cases in Parents, placing each parent
 * under a turned and scaled grandparent through Chain, and compare with Near because the results
 * carry rounding errors. The remaining tests use small hand-computed setups, and cover cycles,
 * activation and lookup by path.
 */
using System.Numerics;
using Frolicorb.Platform.Scene;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Platform.Scene;

public class TransformTests
{
    private const float Tolerance = 1e-4f;
    private readonly TestWorld _tw = TestWorld.Create();

    /// <summary>
    /// Position, rotation and scale of the middle transform. The cases are identity, a quarter
    /// turn, an even scale, an uneven scale, a depth scale of zero and a mirrored X, so both
    /// division by a zero scale and a lost sign would show.
    /// </summary>
    public static TheoryData<Vector3, float, Vector3> Parents => new()
    {
        { new Vector3(0, 0, 0), 0f, new Vector3(1, 1, 1) },
        { new Vector3(2, -1, 5), 90f, new Vector3(1, 1, 1) },
        { new Vector3(-3, 4, 0), 30f, new Vector3(2, 2, 1) },
        { new Vector3(1, 1, -2), -135f, new Vector3(0.5f, 3, 1) },
        { new Vector3(0, 2, 0), 45f, new Vector3(0.7f, 0.7f, 0) },
        { new Vector3(0, 0, 0), 180f, new Vector3(-1, 1, 1) },
    };

    /// <summary>
    /// Builds grand, parent and child. The grandparent is never the identity, so even the plain
    /// first case passes through two levels of conversion.
    /// </summary>
    private (Transform grand, Transform parent, Transform child) Chain(Vector3 position, float rotation, Vector3 scale)
    {
        Transform grand = _tw.Object("grand").Transform;
        grand.LocalPosition = new Vector3(0.25f, -0.5f, 1);
        grand.LocalRotation = 15f;
        grand.LocalScale = new Vector3(1.5f, 1.5f, 1);
        Transform parent = _tw.Object("parent").Transform;
        // Passing false keeps local values as they are. The same call for the child leaves it at
        // the parent's origin with no turn or scale of its own.
        parent.SetParent(grand, false);
        parent.LocalPosition = position;
        parent.LocalRotation = rotation;
        parent.LocalScale = scale;
        Transform child = _tw.Object("child").Transform;
        child.SetParent(parent, false);
        return (grand, parent, child);
    }

    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
    }

    [Theory]
    [MemberData(nameof(Parents))]
    public void A_world_position_set_under_a_moved_turned_scaled_parent_reads_back_the_same(Vector3 position, float rotation, Vector3 scale)
    {
        (_, _, Transform child) = Chain(position, rotation, scale);
        var world = new Vector3(1.2f, -0.7f, 3f);

        child.Position = world;

        Near(world, child.Position);
        // The stored local position must agree with the public inverse conversion, so that setting
        // Position and calling InverseTransformPoint follow the same rule.
        Near(child.LocalPosition, child.Parent!.InverseTransformPoint(child.Position));
    }

    [Theory]
    [MemberData(nameof(Parents))]
    public void A_point_taken_to_the_world_and_back_is_unchanged(Vector3 position, float rotation, Vector3 scale)
    {
        (_, Transform parent, _) = Chain(position, rotation, scale);
        // The depth of 0.5 matters for the case with a Z scale of 0: multiplied by that scale it
        // would be lost and could not be recovered.
        var local = new Vector3(-0.3f, 0.9f, 0.5f);

        Near(local, parent.InverseTransformPoint(parent.TransformPoint(local)));
    }

    [Fact]
    public void A_child_goes_through_the_parent_scale_then_rotation_then_position()
    {
        Transform parent = _tw.Object("parent").Transform;
        parent.Position = new Vector3(10, 0, 2);
        parent.LocalRotation = 90f;
        parent.LocalScale = new Vector3(2, 3, 1);
        Transform child = _tw.Object("child").Transform;
        child.SetParent(parent, false);

        child.LocalPosition = new Vector3(1, 1, 0.5f);

        // (1, 1) scaled to (2, 3), turned a quarter counter-clockwise to (-3, 2), moved by (10, 0); depths add
        Near(new Vector3(7, 2, 2.5f), child.Position);
        Assert.Equal(90f, child.Rotation, Tolerance);
        Assert.Equal(new Vector3(2, 3, 1), child.LossyScale);
    }

    [Fact]
    public void A_parent_with_a_flat_depth_scale_still_places_and_finds_its_children()
    {
        Transform parent = _tw.Object("parent").Transform;
        parent.LocalScale = new Vector3(0.8f, 0.8f, 0f);
        Transform child = _tw.Object("child").Transform;
        child.SetParent(parent, false);

        // Dividing by the parent's scale gives 0.8 / 0.8 = 1 and 1.6 / 0.8 = 2. The zero in Z must
        // not take part in a division, or the result would not be a finite number.
        child.Position = new Vector3(0.8f, 1.6f, 0);

        Near(new Vector3(1, 2, 0), child.LocalPosition);
        Near(new Vector3(0.8f, 1.6f, 0), child.Position);
    }

    [Theory]
    [MemberData(nameof(Parents))]
    public void Reparenting_keeping_world_values_leaves_the_object_where_it_was(Vector3 position, float rotation, Vector3 scale)
    {
        (_, Transform parent, _) = Chain(position, rotation, scale);
        Transform moved = _tw.Object("moved").Transform;
        moved.Position = new Vector3(2, 3, 1);
        moved.LocalRotation = 20f;
        moved.LocalScale = new Vector3(1.5f, 1.5f, 1);

        moved.SetParent(parent, worldPositionStays: true);

        Near(new Vector3(2, 3, 1), moved.Position);
        // With an uneven scale such as (0.5, 3), a turned child would be sheared, which one angle
        // and one scale cannot express, so only its position is compared. Absolute values let the
        // mirrored parent through, as its scale differs only in sign.
        if (MathF.Abs(scale.X) == MathF.Abs(scale.Y))
        {
            Assert.Equal(20f, Normalize(moved.Rotation), 0.01f);
            Assert.Equal(1.5f, MathF.Abs(moved.LossyScale.X), 1e-3f);
        }
        // Leaving the parent again must also keep the world position, which the conversion in the
        // other direction has to get right.
        moved.SetParent(null, worldPositionStays: true);
        Near(new Vector3(2, 3, 1), moved.Position);
        Assert.Null(moved.Parent);
    }

    /// <summary>
    /// Brings an angle into the range from -180 up to but not including 180, so equal directions
    /// compare equal. For -340: the remainder is -340, adding 540 gives 200, and subtracting 180
    /// gives 20.
    /// </summary>
    private static float Normalize(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;

    [Fact]
    public void Reparenting_keeping_local_values_moves_the_object_with_its_new_parent()
    {
        Transform parent = _tw.Object("parent").Transform;
        parent.Position = new Vector3(5, 0, 0);
        parent.LocalScale = new Vector3(2, 2, 1);
        Transform moved = _tw.Object("moved").Transform;
        moved.Position = new Vector3(1, 1, 0);

        moved.SetParent(parent, worldPositionStays: false);

        Assert.Equal(new Vector3(1, 1, 0), moved.LocalPosition);
        // The unchanged local (1, 1) is doubled to (2, 2) and moved by 5 in X, giving (7, 2).
        Near(new Vector3(7, 2, 0), moved.Position);
        Assert.DoesNotContain(moved.GameObject, _tw.World.Scenes.ActiveScene.RootObjects);
        Assert.Same(moved, parent.GetChild(0));
    }

    [Fact]
    public void A_transform_cannot_become_its_own_descendant()
    {
        (Transform grand, Transform parent, Transform child) = Chain(Vector3.Zero, 0f, Vector3.One);

        // Making the grandparent a child of its own grandchild would close a loop, and any walk up
        // to the root would then never end.
        Assert.Throws<InvalidOperationException>(() => grand.SetParent(child));
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(parent));
        // The refused calls must leave the existing links untouched.
        Assert.Same(grand, parent.Parent);
    }

    [Fact]
    public void Moving_under_an_inactive_parent_deactivates_and_back_out_reactivates()
    {
        GameObject sleeping = _tw.Object("sleeping");
        sleeping.SetActive(false);
        Probe probe = _tw.Probe("p");
        // Runs a frame first, so the probe is awake and started before it is moved.
        _tw.Step();

        probe.Transform.SetParent(sleeping.Transform);
        Assert.False(probe.GameObject.ActiveInHierarchy);
        probe.Transform.SetParent(null);

        Assert.True(probe.GameObject.ActiveInHierarchy);
        // Skips the five entries written before the moves; each change of parent then adds exactly
        // one event.
        Assert.Equal(new[] { "p.OnDisable", "p.OnEnable" }, probe.Journal.Skip(5));
    }

    [Fact]
    public void A_slash_path_finds_a_living_descendant()
    {
        Transform panel = _tw.Object("Panel").Transform;
        Transform button = _tw.Object("Button").Transform;
        button.SetParent(panel);
        Transform label = _tw.Object("Label").Transform;
        label.SetParent(button);

        // The path starts below the panel, so the panel's own name is not part of it.
        Assert.Same(label, panel.Find("Button/Label"));
        Assert.Null(panel.Find("Button/Missing"));
        // Takes effect at once, so no step is needed before the path is looked up again.
        GameObject.DestroyImmediate(label.GameObject);
        Assert.Null(panel.Find("Button/Label"));
    }
}
