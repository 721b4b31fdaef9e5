using System.Numerics;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Skeleton;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Platform.Skeleton;

public class SkeletonAnimationTests
{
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

        Assert.False(skeleton.SetAnimation(0, "dance", loop: true));
        Assert.Equal("wave", skeleton.CurrentAnimation());
        Assert.True(t.Log.Contains("\"dance\""));
    }
}
