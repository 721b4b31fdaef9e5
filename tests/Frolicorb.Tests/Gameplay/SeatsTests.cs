/*
 * Checks how the manager hands out seats to rescued babies and how a baby gets from its bubble to
 * its seat. Some tests call TakeSeat or step Kid objects in a bare TestWorld; others play a whole
 * shot in a HeadlessGame from EndSequenceFixture and watch the controller's KitList. A seat
 * depends on how many were taken before it, so each test starts from a fresh world or game.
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
    /// <summary>
    /// The rows fit three columns filled in turn (k % 3), each layer 0.3 higher, with the layer
    /// stopping at 3. For k = 11 that is column 2, layer 3: y = -3.2 + 0.9 = -2.3. For k = 39 it is
    /// column 0, still layer 3: y = -2.64 + 0.9 = -1.74.
    /// </summary>
    [Theory]
    // on the mother's head, on her shoulders, then each on the baby below, four high at most
    [InlineData(0, 1.1f, -2.64f)]
    [InlineData(1, 0.74f, -3.2f)]
    [InlineData(2, 1.46f, -3.2f)]
    [InlineData(3, 1.1f, -2.34f)]
    [InlineData(11, 1.46f, -2.3f)]
    [InlineData(39, 1.1f, -1.74f)]
    public void Seats_pile_up_on_the_mother_in_the_order_they_are_taken(int k, float x, float y)
    {
        GameManager manager = TestWorld.Create().Add<GameManager>();
        Vector3 seat = Vector3.Zero;
        for (int i = 0; i <= k; i++) seat = manager.TakeSeat();
        Assert.Equal(x, seat.X, 4);
        Assert.Equal(y, seat.Y, 4);
        Assert.Equal(k + 1, manager.ind);
    }

    [Fact]
    public void The_41st_baby_and_later_share_the_last_seat()
    {
        GameManager manager = TestWorld.Create().Add<GameManager>();
        // Forty calls use up indexes 0 to 39, so the next two must both return entry 39 and not
        // run off the end of kitPos.
        for (int i = 0; i < 40; i++) manager.TakeSeat();
        Assert.Equal(manager.kitPos[39], manager.TakeSeat());
        Assert.Equal(manager.kitPos[39], manager.TakeSeat());
    }

    [Fact]
    public void A_baby_falls_to_its_seat_lands_and_completes_the_rescue_only_when_the_count_is_met()
    {
        TestWorld t = TestWorld.Create();
        GameManager manager = t.Add<GameManager>();
        // One rescue out of two wanted: the first baby can sit down without setting the completion
        // flag.
        manager.targetPanda = 2;
        manager.result = 1;
        Kid first = t.Add<Kid>("Baby");
        first.Move();
        Steps(t, 120);
        Assert.True(first.IsSeated);
        Assert.False(manager.isCompleted);

        // Three is past the target of two, so a completion check by equality would fail here.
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
        Assert.True(h.StepUntil(() => h.Controller.KitList.Count == 2 && h.Controller.KitList.All(k => k.GetComponent<Kid>()!.IsSeated), 900));
        var seats = h.Controller.KitList.Select(k => new Vector2(k.Transform.Position.X, k.Transform.Position.Y)).ToHashSet();
        // Compared as a set, since either baby may sit first; the coordinates have no tolerance
        // and must match exactly.
        Assert.Equal(new HashSet<Vector2> { new(1.1f, -2.64f), new(0.74f, -3.2f) }, seats);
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
            // Only a change of animation is recorded, so many frames of one animation give one
            // entry and the list shows the order of the phases.
            if (figure.CurrentAnimation() is { } name && (seen.Count == 0 || seen[^1] != name)) seen.Add(name);
            return seen.LastOrDefault() == Characters.Seated;
        }, 900), "the baby never sat down");
        Assert.Equal(new[] { Characters.Falling, Characters.Landing, Characters.Seated }, seen);
        Assert.True(baby.GetComponent<Kid>()!.IsSeated);

        // Having an enabled skeleton is not enough: its body part must also reach the sprites to
        // be drawn.
        var list = new DrawList();
        h.World.BuildDrawList(list);
        Assert.Contains(list.WorldSprites, s => s.Sprite.Name == CharacterParts.BabyBody);
    }

    private static void Steps(TestWorld t, int frames)
    {
        for (int i = 0; i < frames; i++) t.World.Step();
    }
}
