/*
 * Steps a looping skeleton figure through a world without input until RestsWhenAlone reports
 * Resting, then checks that a pointer move wakes it and that the wait starts over.
 */
using System.Numerics;
using Frolicorb.Platform.Skeleton;
using Frolicorb.Presentation.Art;
using Frolicorb.Presentation.Components;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Presentation.Components;

public class RestsWhenAloneTests
{
    [Fact]
    public void A_figure_left_alone_rests_at_the_end_of_its_loop_and_wakes_at_the_first_move()
    {
        var t = TestWorld.Create();
        var figure = t.Add<SkeletonAnimation>("mother", s => s.Data = Characters.Mother());
        figure.SetAnimation(0, Characters.Idle, loop: true);
        var rest = figure.GameObject.AddComponent<RestsWhenAlone>();
        // Seconds become frames at 60 a second; ten frames short of AloneSeconds the figure must
        // still be moving, and 180 more may pass before it rests.
        t.Step((int)(RestsWhenAlone.AloneSeconds * 60) - 10);
        Assert.False(rest.Resting);
        t.StepUntil(() => rest.Resting, limit: 60 * 3);

        t.Input.MoveTo(new Vector2(100, 200));
        t.Step();
        Assert.False(rest.Resting);
        t.Input.TapKey(Frolicorb.Platform.Input.Key.Space);
        t.Step((int)(RestsWhenAlone.AloneSeconds * 60) - 10);
        Assert.False(rest.Resting);
    }
}
