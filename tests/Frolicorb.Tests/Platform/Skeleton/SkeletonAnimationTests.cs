/*
 * Checks how a skeleton animation plays, and how its pose tolerance limits the number of new poses
 * drawn. The tests build small figures from bone and timeline data, step the world at about 60
 * frames a second, and compare the matrices drawn on successive frames. A frame whose matrices
 * equal the last ones kept its old pose. Slow movement is expected to change poses on a beat
 * shared between figures, quick movement on each frame, and a part that hides at once.
 */
using System.Numerics;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Skeleton;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Platform.Skeleton;

public class SkeletonAnimationTests
{
    /// <summary>
    /// Made anew on each call; the arm's one timeline turns it from 0 to 90 degrees in a second.
    /// </summary>
    private static SkeletonData Figure() => new("figure",
        new[] { new BoneData("root", null, Vector2.Zero), new BoneData("arm", "root", new Vector2(1, 0)) },
        new[]
        {
            new SkeletonAnimationData("wave", 1f, new[] { new BoneTimeline("arm", BoneProperty.Rotation, new[] { (0f, 0f), (1f, 90f) }) }),
        });

    [Fact]
    public void An_animation_played_once_holds_its_last_pose()
    {
        var t = TestWorld.Create();
        var skeleton = t.Add<SkeletonAnimation>("figure", s => s.Data = Figure());
        skeleton.SetAnimation(0, "wave", loop: false);
        // Half as long again as the animation, so a pose that ran on past the end would show.
        t.Step(90);

        Assert.True(skeleton.IsComplete());
        Vector2 hand = skeleton.BoneWorldPosition("arm");
        Assert.Equal(1f, hand.X, 3);
    }

    [Fact]
    public void A_copy_plays_on_its_own_clock()
    {
        var t = TestWorld.Create();
        var skeleton = t.Add<SkeletonAnimation>("figure", s => s.Data = Figure());
        skeleton.SetAnimation(0, "wave", loop: false);
        // Copied while the animation is already set, so the copy carries a track of its own. If
        // both advanced one track, 31 steps would count as 62 and complete it.
        GameObject.Instantiate(skeleton.GameObject);
        t.Step(31); // just past half the animation: a shared track would have run twice as fast

        Assert.False(skeleton.IsComplete());
    }

    [Fact]
    public void An_unknown_animation_is_logged_and_changes_nothing()
    {
        var t = TestWorld.Create();
        var skeleton = t.Add<SkeletonAnimation>("figure", s => s.Data = Figure());
        skeleton.SetAnimation(0, "wave", loop: true);

        // Refusal shows in three ways: a false result, the old animation still current, and the
        // missing name in the log.
        Assert.False(skeleton.SetAnimation(0, "dance", loop: true));
        Assert.Equal("wave", skeleton.CurrentAnimation());
        Assert.True(t.Log.Contains("\"dance\""));
    }

    /// <summary>An arm 1 unit long turning 6 degrees in a second, with a hand that is hidden from half a second on.</summary>
    private static SkeletonData SlowFigure() => new("slow",
        new[]
        {
            new BoneData("root", null, Vector2.Zero),
            new BoneData("arm", "root", Vector2.Zero, Attachment: Sprite.Centered("arm", 200, 20)),
            new BoneData("hand", "arm", new Vector2(1, 0), Attachment: Sprite.Centered("hand", 10, 10)),
        },
        new[]
        {
            new SkeletonAnimationData("turn", 1f, new[]
            {
                new BoneTimeline("arm", BoneProperty.Rotation, new[] { (0f, 0f), (1f, 6f) }),
                new BoneTimeline("hand", BoneProperty.Alpha, new[] { (0f, 1f), (0.49f, 1f), (0.5f, 0f), (1f, 0f) }),
            }),
            new SkeletonAnimationData("breathe", 4f, new[] { new BoneTimeline("arm", BoneProperty.Rotation, new[] { (0f, 0f), (4f, 24f) }) }),
            new SkeletonAnimationData("swing", 1f, new[] { new BoneTimeline("arm", BoneProperty.Rotation, new[] { (0f, 0f), (1f, 90f) }) }),
        });

    /// <summary>
    /// Draws into a fresh list and returns one matrix for each part drawn. The tests compare these
    /// exactly, so even a tiny change counts as a new pose.
    /// </summary>
    private static Matrix3x2[] Drawn(SkeletonAnimation skeleton)
    {
        var list = new DrawList();
        skeleton.Draw(list);
        return list.WorldSprites.Select(s => s.Matrix).ToArray();
    }

    [Fact]
    public void A_pose_tolerance_keeps_the_drawn_pose_until_a_part_has_moved_that_far()
    {
        var t = TestWorld.Create();
        var skeleton = t.Add<SkeletonAnimation>("figure", s => s.Data = SlowFigure());
        skeleton.PoseTolerance = 0.01f;
        skeleton.SetAnimation(0, "turn", loop: false);
        Matrix3x2[] first = Drawn(skeleton);
        int changes = 0;
        // 24 frames are 0.4 s, which ends before the hand starts to fade at 0.49 s, so only the
        // turning arm can change the drawing.
        for (int frame = 0; frame < 24; frame++)
        {
            t.Step();
            Matrix3x2[] now = Drawn(skeleton);
            if (!now.SequenceEqual(first)) changes++;
            // Holds the previous frame from here on, so each change is counted once.
            first = now;
        }
        // the arm's far end moves about 0.1 units in the first 0.4 s, smoothly: a few redraws, not 24
        Assert.InRange(changes, 1, 12);
    }

    [Fact]
    public void A_part_that_hides_is_drawn_at_once_whatever_the_tolerance()
    {
        var t = TestWorld.Create();
        var skeleton = t.Add<SkeletonAnimation>("figure", s => s.Data = SlowFigure());
        // Far more than the figure can move, so movement alone never brings a new pose and only
        // the hiding can.
        skeleton.PoseTolerance = 10f;
        skeleton.SetAnimation(0, "turn", loop: false);
        // The root bone has no attachment, so the arm and the hand are the two parts drawn.
        Assert.Equal(2, Drawn(skeleton).Length);
        t.StepUntil(() => Drawn(skeleton).Length == 1, limit: 40);
        // Compared to one decimal place, as the hand reaches zero alpha at 0.5 s but is seen only
        // on a whole frame.
        Assert.Equal(0.5f, (float)t.World.Clock.Time, 1);
    }

    /// <summary>The frames, of the next <paramref name="frames"/>, on which each figure is drawn in a new pose.</summary>
    private static List<int>[] NewPoseFrames(TestWorld t, int frames, params SkeletonAnimation[] figures)
    {
        // One list for each figure, in the order given. Frames count from 1, and the drawing made
        // before the first step is what frame 1 is compared with.
        var changes = figures.Select(_ => new List<int>()).ToArray();
        Matrix3x2[][] last = figures.Select(Drawn).ToArray();
        for (int frame = 1; frame <= frames; frame++)
        {
            t.Step();
            // All the figures are drawn on the same frame, so their lists can be compared
            // directly.
            for (int f = 0; f < figures.Length; f++)
            {
                Matrix3x2[] now = Drawn(figures[f]);
                if (!now.SequenceEqual(last[f])) changes[f].Add(frame);
                last[f] = now;
            }
        }
        return changes;
    }

    [Fact]
    public void Figures_moving_slowly_take_their_new_poses_together_a_dozen_times_a_second_at_most()
    {
        var t = TestWorld.Create();
        SkeletonAnimation mother = t.Add<SkeletonAnimation>("mother", s => s.Data = SlowFigure());
        mother.PoseTolerance = 0.005f;
        mother.SetAnimation(0, "breathe", loop: true);
        t.Step(2);
        // the second one starts two frames later, with its parts out of step with the first one's
        SkeletonAnimation baby = t.Add<SkeletonAnimation>("baby", s => s.Data = SlowFigure());
        baby.PoseTolerance = 0.005f;
        baby.SetAnimation(0, "breathe", loop: true);

        List<int>[] changes = NewPoseFrames(t, 120, mother, baby);
        // 120 frames are two seconds, hence twice the rate as the upper limit; the lower one makes
        // sure that the figure does move.
        Assert.InRange(changes[0].Count, 10, 2 * SkeletonAnimation.SlowPosesPerSecond);
        // The figures started two frames apart, so equal lists mean that the beat does not count
        // from each figure's own start.
        Assert.Equal(changes[0], changes[1]);
    }

    [Fact]
    public void A_quick_movement_is_drawn_on_every_frame_whatever_the_beat()
    {
        var t = TestWorld.Create();
        SkeletonAnimation figure = t.Add<SkeletonAnimation>("figure", s => s.Data = SlowFigure());
        figure.PoseTolerance = 0.005f;
        figure.SetAnimation(0, "swing", loop: false);
        // Steps 21 to 40 are watched, well inside the 60 frames of the swing. The arm turns 1.5
        // degrees a frame, which moves a point 1 unit out by about 0.026, five times the
        // tolerance.
        t.Step(20);

        Assert.Equal(Enumerable.Range(1, 20), NewPoseFrames(t, 20, figure)[0]);
    }
}
