/*
 * Checks how freed babies are given seats, fall, land and count towards a rescue. The seat tests
 * add a bare GameManager to a TestWorld and call TakeSeat directly, and the fall test adds Kid
 * components by hand and steps the world itself. The last two play a real shot in a HeadlessGame
 * on a drawn board, then read the babies from the controller's KitList. Seats go by a running
 * count, so the expected positions hold only for a fresh manager.
 */
using System.Numerics;
using Frolicorb.Gameplay;
using Frolicorb.Headless;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Skeleton;
using Frolicorb.Presentation.Art;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Gameplay;

/// <summary>Rescued babies: their seats, their landing, and the faces that fly to the counter.</summary>
[Collection("Scene")]
public class SeatsTests
{
    [Theory]
    [InlineData(0, 0.88f, -2.33f)]
    [InlineData(13, -0.1f, -2.25f)]
    [InlineData(21, -0.38f, -2.72f)]
    [InlineData(39, 0.8f, -2.0f)]
    public void Seats_are_handed_out_in_table_order(int k, float x, float y)
    {
        GameManager manager = TestWorld.Create().Add<GameManager>();
        Vector3 seat = Vector3.Zero;
        // TakeSeat gives the next seat, not a chosen one, so reaching zero-based seat k takes k +
        // 1 calls: k = 13 needs fourteen, which leaves ind at 14.
        for (int i = 0; i <= k; i++) seat = manager.TakeSeat();
        Assert.Equal(new Vector3(x, y, 0f), seat);
        Assert.Equal(k + 1, manager.ind);
    }

    [Fact]
    public void The_41st_baby_and_later_share_the_last_seat()
    {
        GameManager manager = TestWorld.Create().Add<GameManager>();
        // Forty calls use up indexes 0 to 39, so the two calls after them must repeat the last
        // entry and not run past the table.
        for (int i = 0; i < 40; i++) manager.TakeSeat();
        Assert.Equal(manager.kitPos[39], manager.TakeSeat());
        Assert.Equal(manager.kitPos[39], manager.TakeSeat());
    }

    [Fact]
    public void A_baby_falls_to_its_seat_lands_and_completes_the_rescue_only_when_the_count_is_met()
    {
        TestWorld t = TestWorld.Create();
        GameManager manager = t.Add<GameManager>();
        manager.targetPanda = 2;
        // The count is set by hand to one below the target, so this landing must seat the baby
        // without completing the rescue.
        manager.result = 1;
        Kid first = t.Add<Kid>("Baby");
        first.Move();
        Steps(t, 120);
        Assert.True(first.IsSeated);
        Assert.False(manager.isCompleted);

        // With a target of 2, a count of 3 tells a "reached or passed" test from a plain equality
        // test.
        manager.result = 3;
        Kid second = t.Add<Kid>("Baby");
        second.Move();
        Steps(t, 120);
        Assert.Equal(manager.kitPos[1].X, second.Transform.Position.X, 4);
        Assert.True(manager.isCompleted, "a count past the target completes the rescue as well");
    }

    [Fact]
    public void Two_babies_of_one_shot_take_the_first_two_seats()
    {
        HeadlessGame h = EndSequenceFixture.Ready(@"
            R R R R R@ R@ R R R R R R
            . . . . . . . . . . .
            . . . . . . . . . . . .");
        EndSequenceFixture.ShootAndWaitForTheEnd(h);
        // The count is checked first because All is true on an empty list, which would end the
        // wait before any baby was free.
        Assert.True(h.StepUntil(() => h.Controller.KitList.Count == 2 && h.Controller.KitList.All(k => k.GetComponent<Kid>()!.IsSeated), 900));
        // The seats are compared as a set, so the test does not depend on which baby takes which
        // seat.
        var seats = h.Controller.KitList.Select(k => new Vector2(k.Transform.Position.X, k.Transform.Position.Y)).ToHashSet();
        Assert.Equal(new HashSet<Vector2> { new(0.88f, -2.33f), new(0.6f, -2.12f) }, seats);
        Assert.True(h.StepUntil(() => h.Controller.displayTarget == 2, 300), "both faces should reach the counter");
        Assert.Equal("2/2", h.Controller.txtTarget!.Value);
    }

    [Fact]
    public void A_freed_baby_is_the_skeletal_figure_that_falls_lands_and_sits()
    {
        HeadlessGame h = EndSequenceFixture.Ready(@"
            R R R R R@ R R R R R R R
            . . . . . . . . . . .
            . . . . . . . . . . . .");
        EndSequenceFixture.ShootAndWaitForTheEnd(h);
        Assert.True(h.StepUntil(() => h.Controller.KitList.Count == 1, 600), "the baby never left its bubble");
        GameObject baby = h.Controller.KitList[0];
        SkeletonAnimation figure = baby.GetComponent<SkeletonAnimation>()!;
        Assert.True(figure.Enabled);
        Assert.Equal("baby", figure.Data!.Name);
        Assert.False(baby.GetComponent<SpriteRenderer>()?.Enabled ?? false, "the face it showed in its bubble should be gone");

        var seen = new List<string>();
        Assert.True(h.StepUntil(() =>
        {
            // A name is added only when it differs from the last one, so an animation that runs
            // for many frames is listed once and the list gives the order of the changes.
            if (figure.CurrentAnimation() is { } name && (seen.Count == 0 || seen[^1] != name)) seen.Add(name);
            return seen.LastOrDefault() == Characters.Seated;
        }, 900), "the baby never sat down");
        Assert.Equal(new[] { Characters.Falling, Characters.Landing, Characters.Seated }, seen);
        Assert.True(baby.GetComponent<Kid>()!.IsSeated);

        var list = new DrawList();
        // Building the draw list shows that the body really reaches the renderer, which the
        // component's state alone would not prove.
        h.World.BuildDrawList(list);
        Assert.Contains(list.WorldSprites, s => s.Sprite.Name == CharacterParts.BabyBody);
    }

    private static void Steps(TestWorld t, int frames)
    {
        for (int i = 0; i < frames; i++) t.World.Step();
    }
}
