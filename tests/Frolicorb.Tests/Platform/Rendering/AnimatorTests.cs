/*
 * Steps a test world by hand and checks which sprite an Animator leaves on the SpriteRenderer
 * beside it. Both tests use the controller from Burst, whose two sprites tell by identity which
 * frame is showing.
 */
using System.Numerics;
using Frolicorb.Platform.Rendering;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Platform.Rendering;

public class AnimatorTests
{
    private static readonly Sprite First = Sprite.Centered("first", 8, 8), Last = Sprite.Centered("last", 8, 8);

    private static AnimatorController Burst() => new("burst", new[]
    {
        new AnimationClip("Play", new[] { First, Last }, framesPerSecond: 6f),
        new AnimationClip("Other", new[] { Last }, framesPerSecond: 6f),
    }, defaultState: "Play");

    [Fact]
    public void A_shown_again_object_restarts_its_default_state_so_a_reused_effect_plays_again()
    {
        var t = TestWorld.Create();
        var obj = t.Object("effect");
        var renderer = obj.AddComponent<SpriteRenderer>();
        var animator = obj.AddComponent<Animator>();
        animator.Controller = Burst();
        animator.Play("Play");
        // Two frames at 6 per second last 20 steps at 60 steps a second, so 30 steps run past the
        // clip's end.
        t.Step(30);
        Assert.Same(Last, renderer.Sprite);

        obj.SetActive(false);
        // This asks for the other state while the object is inactive; reactivation must override
        // it and start again from First.
        animator.Play("Other");
        obj.SetActive(true);

        Assert.Equal("Play", animator.CurrentState);
        Assert.Same(First, renderer.Sprite);
        Assert.True(animator.IsPlaying);
    }

    [Fact]
    public void A_state_played_once_holds_its_last_frame()
    {
        var t = TestWorld.Create();
        var obj = t.Object("effect");
        var renderer = obj.AddComponent<SpriteRenderer>();
        var animator = obj.AddComponent<Animator>();
        animator.Controller = Burst();
        animator.Play("Play");
        t.Step(120);

        Assert.False(animator.IsPlaying);
        Assert.Same(Last, renderer.Sprite);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
    }
}
