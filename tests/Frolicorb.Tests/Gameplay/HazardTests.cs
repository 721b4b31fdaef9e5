/*
 * Checks the board hazards that act on a delay after a shot or a request: smoke covers, question
 * bubbles and cannons. Tests step to just before and just after the expected moment, at 60 frames
 * a second, so changing a delay in the controller means changing these counts. The last test
 * queues such work and then ends the level, to show that the pending ticks are dropped.
 */
using Frolicorb.Board;
using Frolicorb.Headless;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Tests.Gameplay;

[Collection("Scene")]
public class HazardTests
{
    private const string Hazards = @"
        R R B B K . . . Q . . Y
        . . . . . . . . . . .
        . . . . . . . . . . . .";

    [Fact]
    public void Each_shot_flips_every_smoke_cover_half_a_second_after_it_leaves()
    {
        HeadlessGame h = PlayFixtures.Ready(Hazards);
        Bubble smoke = h.Board.GetBubbleList().Single(b => b.ID == Const.Smoke72);
        GameObject cover = smoke.ShowingPart!.Transform.GetChild(0).GameObject;
        Assert.True(h.Controller.IsSmokeShown(cover));
        Assert.True(h.Controller.ShootBubble(h.AimPoint(170f)));
        // The flip is due at 30 frames: at 25 the cover still counts as shown, at 35 it no longer
        // does.
        h.Step(25);
        Assert.True(h.Controller.IsSmokeShown(cover));
        h.Step(10);
        Assert.False(h.Controller.IsSmokeShown(cover));
        // IsSmokeShown changes at the flip, but the cover's object is only required to be inactive
        // later, once these further frames have passed.
        h.Step(60);
        Assert.False(cover.ActiveSelf);
        h.StepUntilReady();
        Assert.True(h.Controller.ShootBubble(h.AimPoint(165f)));
        // The second shot flips the same cover back, so it must be both shown and active again.
        h.Step(35);
        Assert.True(h.Controller.IsSmokeShown(cover));
        Assert.True(cover.ActiveSelf);
    }

    [Fact]
    public void A_smoke_bubble_on_a_list_leaves_the_register_and_is_not_flipped_again()
    {
        HeadlessGame h = PlayFixtures.Ready(Hazards);
        Bubble smoke = h.Board.GetBubbleList().Single(b => b.ID == Const.Smoke72);
        h.Controller.AddBubbleToKillList(smoke);
        Assert.DoesNotContain(smoke, h.Controller.lstSmokeBubble);
    }

    [Fact]
    public void After_a_resolution_each_question_bubble_shows_a_new_colour_of_the_level()
    {
        HeadlessGame h = PlayFixtures.Ready(Hazards);
        Bubble question = h.Board.GetBubbleList().Single(b => b.ID == Const.Question);
        var seen = new HashSet<int>();
        for (int i = 0; i < 6; i++)
        {
            int before = question.dataValue;
            // Stands in for the end of a resolution by raising the request directly; 40 frames are
            // enough for the change to be made.
            h.Controller.Requests.NeedUpdateQuestionBubble = true;
            h.Step(40);
            Assert.NotEqual(before, question.dataValue);
            // The two fields must change together, so that the bubble's stored value and its
            // colour never disagree.
            Assert.Equal(question.dataValue, question.color);
            Assert.Contains(question.dataValue, h.Board.mapData!.normalList);
            seen.Add(question.dataValue);
        }
        Assert.True(seen.Count > 1);
    }

    /// <summary>
    /// Red is the only colour here, so a pick that insists on a different one has nothing to choose
    /// from; the call must return and leave the bubble red.
    /// </summary>
    [Fact]
    public void A_question_bubble_whose_level_has_one_colour_keeps_it()
    {
        HeadlessGame h = PlayFixtures.Ready("R R . . Q . . . . . . .");
        Bubble question = h.Board.GetBubbleList().Single(b => b.ID == Const.Question);
        h.Controller.ChangeRandomColor(question);
        Assert.Equal(Const.Normal_Red, question.dataValue);
    }

    [Fact]
    public void Each_shot_reaches_every_cannon_a_second_later()
    {
        HeadlessGame h = PlayFixtures.Ready(Hazards);
        var cannon = new GameObject(h.World, "Cannon").AddComponent<CannonBubbleManager>();
        cannon.freq = 5;
        // Registered by hand, since this cannon is not part of the board. Its count must still be
        // 0 after 55 frames and 1 after 65, either side of the one-second mark.
        h.Controller.AddToListCannon(cannon);
        Assert.True(h.Controller.ShootBubble(h.AimPoint(170f)));
        h.Step(55);
        Assert.Equal(0, cannon.count);
        h.Step(10);
        Assert.Equal(1, cannon.count);
    }

    [Fact]
    public void The_ticks_do_nothing_once_the_level_has_ended()
    {
        HeadlessGame h = PlayFixtures.Ready(Hazards);
        var cannon = new GameObject(h.World, "Cannon").AddComponent<CannonBubbleManager>();
        h.Controller.AddToListCannon(cannon);
        Bubble question = h.Board.GetBubbleList().Single(b => b.ID == Const.Question);
        int colour = question.dataValue;
        Assert.True(h.Controller.ShootBubble(h.AimPoint(170f)));
        // The defeat comes after the shot has left, so the cannon's tick is already pending. The
        // 90 frames stepped below outlast both the second a cannon needs and the 40 frames allowed
        // for a question bubble, so unchanged values mean the work was dropped and not just late.
        h.Controller.AnnounceDefeated();
        h.Controller.Requests.NeedUpdateQuestionBubble = true;
        h.Step(90);
        Assert.Equal(0, cannon.count);
        Assert.Equal(colour, question.dataValue);
    }
}
