/*
 * Covers how Rigidbody2D moves its transform: gravity, pushes, drag, kinematic mode, hiding,
 * parents and copying. Most tests call Steps, which runs the physics simulation directly with a
 * fixed 0.02 s; those about frames call the world's Step, which advances 1/60 s and simulates when
 * a fixed step is due. Bodies are made without gravity unless a test asks for it, so a speed comes
 * from what that test does. Expected positions follow the order of integration: speed changes
 * first, then the position moves by the new speed.
 */
using System.Numerics;
using Frolicorb.Platform;
using Frolicorb.Platform.Physics2D;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Tests.Platform.Physics2D;

public class RigidbodyTests
{
    /// <summary>
    /// Seconds per simulated step; expected values are built from it, so it has to match what Steps
    /// passes on.
    /// </summary>
    private const float Step = 0.02f;
    private const float Tolerance = 1e-4f;

    private readonly World _world = new(new WorldOptions { RethrowExceptions = true });

    private Rigidbody2D Body(string name = "body", Transform? parent = null, float gravityScale = 0f)
    {
        var obj = new GameObject(_world, name, parent);
        Rigidbody2D body = obj.AddComponent<Rigidbody2D>();
        body.GravityScale = gravityScale;
        return body;
    }

    /// <summary>
    /// Goes past the frame loop, so no Update runs and exactly count physics steps are made.
    /// </summary>
    private void Steps(int count)
    {
        for (int i = 0; i < count; i++) _world.Physics.Simulate(Step);
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(50, 1f)]
    [InlineData(50, 2f)]
    [InlineData(50, 0f)]
    [InlineData(25, -0.5f)]
    public void A_dynamic_body_falls_by_the_stepped_distance(int steps, float gravityScale)
    {
        Rigidbody2D body = Body(gravityScale: gravityScale);
        body.Transform.Position = new Vector3(1f, 2f, 0f);

        Steps(steps);

        // speed grows by g·dt each step before the position moves by speed·dt
        float fall = 9.81f * gravityScale * Step * Step * steps * (steps + 1) / 2f;
        // With 50 steps at scale 1 the fall is 9.81 · 0.0004 · 1275 = 5.003, a little more than
        // the 4.905 of the continuous formula.
        Assert.Equal(2f - fall, body.Transform.Position.Y, Tolerance);
        Assert.Equal(1f, body.Transform.Position.X);
        Assert.Equal(-9.81f * gravityScale * Step * steps, body.Velocity.Y, Tolerance);
    }

    [Fact]
    public void A_kinematic_body_stays_at_rest_and_ignores_pushes()
    {
        Rigidbody2D body = Body(gravityScale: 1f);
        body.Transform.Position = new Vector3(0f, 3f, 0f);
        body.Velocity = new Vector2(4f, 4f);
        body.AngularVelocity = 90f;

        // Set after the speeds, so the switch itself has to clear them; the impulse that follows
        // must leave no trace either.
        body.IsKinematic = true;
        body.AddForce(new Vector2(0f, 500f), ForceMode2D.Impulse);
        Steps(30);

        Assert.Equal(Vector2.Zero, body.Velocity);
        Assert.Equal(0f, body.AngularVelocity);
        Assert.Equal(new Vector3(0f, 3f, 0f), body.Transform.Position);
    }

    /// <summary>
    /// A force acts for one step and an impulse at once, both divided by mass: 10 · 0.02 / 2 = 0.1
    /// against 10 / 2 = 5. The mixed case gives (50 · 0.02 + 1) / 0.5 = 4. With a mass of 0, the
    /// expected 10000 matches a mass of 0.0001 in place of a division by zero.
    /// </summary>
    public static TheoryData<ForceMode2D[], Vector2[], float, Vector2> PushCases => new()
    {
        { new[] { ForceMode2D.Force }, new[] { new Vector2(10f, 0f) }, 2f, new Vector2(0.1f, 0f) },
        { new[] { ForceMode2D.Impulse }, new[] { new Vector2(10f, 0f) }, 2f, new Vector2(5f, 0f) },
        { new[] { ForceMode2D.Force, ForceMode2D.Force }, new[] { new Vector2(30f, 0f), new Vector2(0f, 50f) }, 1f, new Vector2(0.6f, 1f) },
        { new[] { ForceMode2D.Force, ForceMode2D.Impulse }, new[] { new Vector2(50f, 0f), new Vector2(1f, 0f) }, 0.5f, new Vector2(4f, 0f) },
        { new[] { ForceMode2D.Impulse }, new[] { new Vector2(1f, 0f) }, 0f, new Vector2(10000f, 0f) },
    };

    [Theory, MemberData(nameof(PushCases))]
    public void Pushes_add_up_and_change_speed_once_at_the_next_step(ForceMode2D[] modes, Vector2[] pushes, float mass, Vector2 expected)
    {
        Rigidbody2D body = Body();
        body.Mass = mass;
        for (int i = 0; i < pushes.Length; i++) body.AddForce(pushes[i], modes[i]);
        // Pushes are gathered and not applied yet, so the velocity is still zero before the step.
        Assert.Equal(Vector2.Zero, body.Velocity);

        Steps(1);
        Assert.True(Vector2.Distance(expected, body.Velocity) < Tolerance, $"after one step: {body.Velocity}");
        // With neither gravity nor drag, an unchanged speed after three more steps shows that the
        // gathered pushes were emptied.
        Steps(3);
        Assert.True(Vector2.Distance(expected, body.Velocity) < Tolerance, $"pushes were applied again: {body.Velocity}");
    }

    [Fact]
    public void A_push_made_in_a_frame_waits_for_the_next_fixed_step()
    {
        Rigidbody2D body = Body();
        body.AddForce(new Vector2(0f, 60f), ForceMode2D.Impulse);

        _world.Step();
        Assert.Equal(Vector2.Zero, body.Velocity); // 1/60 s: no fixed step due yet
        // Two frames add up to 0.033 s, which is past the 0.02 s step, so the impulse is applied
        // now.
        _world.Step();
        Assert.Equal(new Vector2(0f, 60f), body.Velocity);
    }

    /// <summary>
    /// A step divides the speed by 1 + drag · dt. With drag 5 that is 1.1, so 10 becomes 9.0909
    /// after one step and 10 / 1.1^10 = 3.8554 after ten.
    /// </summary>
    [Theory]
    [InlineData(0f, 10, 10f)]
    [InlineData(5f, 1, 9.0909f)]
    [InlineData(5f, 10, 3.8554f)]
    public void Drag_divides_the_speed_every_step(float drag, int steps, float expectedSpeed)
    {
        Rigidbody2D body = Body();
        body.Drag = drag;
        body.AngularDrag = drag;
        body.Velocity = new Vector2(0f, 10f);
        body.AngularVelocity = 10f;

        Steps(steps);

        Assert.Equal(expectedSpeed, body.Velocity.Y, 3);
        Assert.Equal(expectedSpeed, body.AngularVelocity, 3);
    }

    [Fact]
    public void A_body_turns_by_its_angular_velocity()
    {
        Rigidbody2D body = Body();
        body.AddTorque(90f, ForceMode2D.Impulse);
        // Fifty steps make one second, so the 90 degrees per second gained from the impulse turn
        // the body by 90 degrees.
        Steps(50);
        Assert.Equal(90f, body.Transform.Rotation, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_body_shown_again_starts_at_rest(bool hideParent)
    {
        var holder = new GameObject(_world, "holder");
        Rigidbody2D body = Body(parent: holder.Transform, gravityScale: 1f);
        body.Velocity = new Vector2(3f, 0f);
        body.AddForce(new Vector2(0f, 100f), ForceMode2D.Impulse);
        Steps(5);
        GameObject hidden = hideParent ? holder : body.GameObject;

        hidden.SetActive(false);
        // Moved while hidden, to show that the body resumes from the transform and not from the
        // pose it had before.
        body.Transform.Position = new Vector3(-1f, 1f, 0f);
        hidden.SetActive(true);
        Steps(1);

        // One step of gravity is the whole velocity: the sideways 3 and the speed from the impulse
        // were dropped by hiding.
        Assert.Equal(new Vector2(0f, -9.81f * Step), body.Velocity);
        Assert.Equal(-1f, body.Transform.Position.X, Tolerance);
        Assert.Equal(1f - 9.81f * Step * Step, body.Transform.Position.Y, Tolerance);
    }

    [Fact]
    public void Hidden_bodies_do_not_move()
    {
        Rigidbody2D body = Body(gravityScale: 1f);
        body.GameObject.SetActive(false);
        Steps(10);
        Assert.Equal(Vector3.Zero, body.Transform.Position);
        // A hidden body leaves the list of bodies, and does not merely stand still in it.
        Assert.DoesNotContain(body, _world.Physics.Bodies);
    }

    [Fact]
    public void A_dynamic_body_keeps_its_world_pose_when_its_parent_moves()
    {
        var board = new GameObject(_world, "board");
        Rigidbody2D body = Body(parent: board.Transform);
        body.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        body.Velocity = new Vector2(1f, 0f);

        Steps(1);
        // Moving the board drags the child transform along, but the next step must put the body
        // back on its own path: 1 + 0.02 + 0.02 = 1.04.
        board.Transform.Position = new Vector3(5f, 5f, 0f);
        board.Transform.Rotation = 90f;
        Steps(1);

        Assert.Equal(new Vector2(1.04f, 0f), body.Position);
        Assert.Equal(1.04f, body.Transform.Position.X, Tolerance);
        Assert.Equal(0f, body.Transform.Position.Y, Tolerance);
        Assert.Equal(0f, body.Transform.Rotation, Tolerance);
    }

    [Fact]
    public void Between_fixed_steps_a_moving_parent_still_does_not_carry_a_dynamic_body()
    {
        var board = new GameObject(_world, "board");
        Rigidbody2D child = Body("child", board.Transform, 1f);
        // A body without a parent but with the same gravity serves as the reference for where the
        // child should be.
        Rigidbody2D twin = Body("twin", null, 1f);
        var mover = board.AddComponent<Mover>();
        mover.Step = new Vector3(0.3f, 0.1f, 0f);

        // Compared after each frame, because some of the frames run no fixed step and the parent's
        // move has to be undone in those too.
        for (int frame = 0; frame < 12; frame++)
        {
            _world.Step();
            Assert.Equal(twin.Transform.Position.X, child.Transform.Position.X, Tolerance);
            Assert.Equal(twin.Transform.Position.Y, child.Transform.Position.Y, Tolerance);
        }
        // Makes sure the twin really fell; two motionless bodies would pass the comparison as
        // well.
        Assert.True(twin.Transform.Position.Y < 0f);
    }

    [Fact]
    public void A_kinematic_body_rides_with_its_parent()
    {
        var board = new GameObject(_world, "board");
        Rigidbody2D body = Body(parent: board.Transform, gravityScale: 1f);
        body.IsKinematic = true;
        body.Transform.LocalPosition = new Vector3(1f, 0f, 0f);

        board.Transform.Position = new Vector3(0f, -2f, 0f);
        Steps(3);

        Assert.Equal(new Vector2(1f, -2f), body.Position);
        // The local position is untouched, so the world position follows the board: (1, 0) + (0,
        // -2) = (1, -2).
        Assert.Equal(new Vector3(1f, 0f, 0f), body.Transform.LocalPosition);
    }

    [Fact]
    public void Placing_the_transform_moves_a_dynamic_body_there()
    {
        Rigidbody2D body = Body();
        body.Velocity = new Vector2(1f, 0f);
        Steps(2);

        body.Transform.Position = new Vector3(-3f, 4f, 0f);
        Steps(1);

        // The step starts from the placed transform, -3 + 1 · 0.02 = -2.98, and the velocity
        // survives the move.
        Assert.Equal(new Vector2(-2.98f, 4f), body.Position);
        Assert.Equal(new Vector2(1f, 0f), body.Velocity);
    }

    [Fact]
    public void Turning_dynamic_again_starts_from_where_the_transform_stands()
    {
        Rigidbody2D body = Body(gravityScale: 1f);
        body.IsKinematic = true;
        body.Transform.Position = new Vector3(2f, 2f, 0f);
        body.IsKinematic = false;
        // Twice the pull of gravity upwards leaves a net 9.81 up, so one step raises the body by
        // 9.81 · dt² from the new place.
        body.AddForce(new Vector2(0f, 9.81f * 2f), ForceMode2D.Force);

        Steps(1);

        Assert.Equal(new Vector2(2f, 2f + 9.81f * Step * Step), body.Position);
    }

    [Fact]
    public void MovePosition_places_the_body_at_the_next_step()
    {
        Rigidbody2D body = Body();
        body.MovePosition(new Vector2(3f, 1f));
        // The target is just stored at this point; the transform changes in the step.
        Assert.Equal(Vector3.Zero, body.Transform.Position);

        Steps(1);

        Assert.Equal(new Vector3(3f, 1f, 0f), body.Transform.Position);
    }

    [Fact]
    public void A_full_copy_gets_its_own_resting_body_and_a_collider_that_counts()
    {
        Rigidbody2D original = Body(gravityScale: 1f);
        original.GameObject.AddComponent<CircleCollider2D>().Radius = 0.2f;
        original.Velocity = new Vector2(2f, 0f);
        Steps(1);

        // Copied while the original is moving, to show that the speed is not taken over.
        GameObject copy = GameObject.Instantiate(original.GameObject, new Vector3(3f, 0f, 0f));
        Rigidbody2D copied = copy.GetComponent<Rigidbody2D>()!;
        Steps(1);

        Assert.Contains(copied, _world.Physics.Bodies);
        // The copy has one step of gravity and no sideways speed, so it began at rest, while the
        // original keeps its 2.
        Assert.Equal(new Vector2(0f, -9.81f * Step), copied.Velocity);
        Assert.Equal(2f, original.Velocity.X);
        // The original is about three units away with a radius of 0.2, so the collider found at
        // this point can be no other than the copy's.
        Assert.Same(copy.GetComponent<CircleCollider2D>(), _world.Physics.OverlapPoint(copied.Position));
    }

    /// <summary>
    /// Moves its object in the frame update, so the parent shifts on frames without a fixed step as
    /// well.
    /// </summary>
    private sealed class Mover : Behaviour
    {
        /// <summary>
        /// Distance per frame; inside this class the name hides the outer constant for the step
        /// time.
        /// </summary>
        public Vector3 Step;
        protected internal override void Update() => Transform.Position += Step;
    }
}
