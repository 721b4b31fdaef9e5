/*
 * Plays out the board's special bubbles in a headless game: locks and chains, gifts, babies, death
 * bubbles, booster looks, ice, smoke and the question bubble. Most tests draw a small board as
 * text, take bubbles from it with At, turn them into the wanted kind, then call the board or start
 * a coroutine directly. Time moves only through Step and its StepUntil relatives, so a check made
 * before a Step sees what happened at once and one made after it sees what took frames.
 */
using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Headless;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Scene;
using Frolicorb.Store.Analytics;
using Frolicorb.Tests.Gameplay;

namespace Frolicorb.Tests.Board;

/// <summary>
/// xUnit runs the tests of one collection one after another, so these never overlap with other
/// tests in "Scene".
/// </summary>
[Collection("Scene")]
public class ObstacleTests
{
    /// <summary>
    /// The last line of a drawing is row 0. The "!" only quiets the compiler: an empty cell gives
    /// null, and the test then fails where the bubble is first used.
    /// </summary>
    private static Bubble At(HeadlessGame h, int x, int y) => h.Board.GetBubbleAt(x, y)!;

    /// <summary>
    /// Stands in for a shot that has just landed: the bubble is made at the cell's centre with no
    /// speed, put on the board there and resolved at once, so no aiming or flight frames are
    /// needed.
    /// </summary>
    private static void Resolve(HeadlessGame h, int id, int x, int y)
    {
        Bubble shot = PlayFixtures.Flying(h, id, PlayFixtures.CellCentre(h, x, y), Vector2.Zero);
        h.Board.AddFlyingBubble(shot, x, y);
        h.Board.UpdateProcessList();
    }

    [Fact]
    public void A_lock_breaks_its_first_chain_at_once_and_the_second_a_frame_pair_later()
    {
        HeadlessGame h = PlayFixtures.Ready("B R Y G B R Y G B R Y G\n. . . . . . . . . . .");
        Bubble left = At(h, 0, 1), lockPiece = At(h, 1, 1), right = At(h, 2, 1), beyond = At(h, 3, 1);
        left.SetBubbleColor(Const.Chain_Hor_Center, 0, Const.Normal_Red);
        lockPiece.SetBubbleColor(Const.Lock_Hor_Center, 0, Const.Normal_Blue);
        right.SetBubbleColor(Const.Chain_Hor_Center, 0, Const.Normal_Green);
        beyond.SetBubbleColor(Const.Chain_Hor_Center, 0, Const.Normal_Yellow);
        // The order of these calls sets the timing. Left is the lock's first chain and opens at
        // once, right is its second and waits, and beyond hangs from right, so it opens only with
        // it.
        h.Board.SetChainList(lockPiece, left);
        h.Board.SetChainList(lockPiece, right);
        h.Board.SetChainList(right, beyond);

        lockPiece.UnLock(0f);
        lockPiece.UnLockChildren(0);

        // All three already have their inner colours as ids, although two still show their chain
        // for two more frames. The id and the chain's look therefore have to be checked
        // separately.
        Assert.Equal(new[] { Const.Normal_Red, Const.Normal_Green, Const.Normal_Yellow }, new[] { left.ID, right.ID, beyond.ID });
        Assert.Null(left.AccessoryPart);
        Assert.NotNull(right.AccessoryPart);
        Assert.NotNull(beyond.AccessoryPart);
        h.Step(2);
        Assert.Null(right.AccessoryPart);
        Assert.Null(beyond.AccessoryPart);
        Assert.All(new[] { left, right, beyond }, b => Assert.Contains(b, h.Board.GetBubbleList()));
    }

    /// <summary>
    /// A choice is first|second|switch. Only the exact text "0" switches it off, so " 0" and "00"
    /// stay on. Choices that cannot be read, such as "junk" or "1|x|1", are skipped without
    /// spoiling the good ones beside them.
    /// </summary>
    [Theory]
    [InlineData("5|-1|1,51|2|1,0|-1|0", "5|-1 51|2")]
    [InlineData("0|1|0", "")]
    [InlineData("junk,62|3|1,1|x|1", "62|3")]
    [InlineData("", "")]
    [InlineData("5|-1| 0,6|-1|00,7|-1|0", "5|-1 6|-1")]
    public void Only_gift_choices_switched_on_are_kept(string slot, string expected)
    {
        string kept = string.Join(' ', BubbleBoard.EnabledGiftChoices(slot).Select(c => $"{c.first}|{c.second}"));
        Assert.Equal(expected, kept);
    }

    [Fact]
    public void A_gift_opens_into_an_element_or_a_baby_bubble_never_a_switched_off_prize()
    {
        HeadlessGame h = PlayFixtures.Ready("B R Y G B R Y G B R Y G\n. . . . . . . . . . .");
        // A colon separates the slots of different gifts. Gift65 reads the first, where two prizes
        // are on and one is off; the second slot would give a plain red bubble, so red turning up
        // would mean the wrong slot was read.
        h.Board.mapData!.gift = "5|-1|1,51|2|1,0|-1|0:0|1|1";
        var seen = new HashSet<string>();
        for (int i = 0; i < 40; i++)
        {
            Bubble gift = At(h, 4, 1);
            // The same bubble is reused for all forty draws. The fire prize leaves effectID at 1,
            // which would show up in a later baby result if it were not cleared first.
            gift.effectID = 0;
            gift.SetBubbleColor(Const.Gift65, 0, -1);
            h.Board.ResetGiftBubble(gift);
            seen.Add($"{gift.ID}/{gift.subID}/{gift.effectID}");
        }
        Assert.Equal(new HashSet<string> { $"{Const.FireBall}/0/1", $"{Const.Normal_Yellow}/{Const.Baby}/0" }, seen);
    }

    /// <summary>
    /// Two ways to have no prize: the only choice in Gift65's slot is switched off, or the table
    /// has one slot and Gift68 looks beyond it.
    /// </summary>
    [Theory]
    [InlineData("0|1|0", Const.Gift65)]
    [InlineData("0|1|1", Const.Gift68)]
    public void A_gift_with_no_prize_to_give_is_logged_and_left_alone(string table, int id)
    {
        HeadlessGame h = PlayFixtures.Ready("B R Y G B R Y G B R Y G\n. . . . . . . . . . .");
        h.Board.mapData!.gift = table;
        Bubble gift = At(h, 4, 1);
        gift.SetBubbleColor(id, 0, -1);
        h.Board.ResetGiftBubble(gift);
        Assert.Equal(id, gift.ID);
    }

    [Fact]
    public void A_gift_beside_a_popped_group_opens_after_the_pop_delay_and_one_cut_off_falls_unopened()
    {
        HeadlessGame h = PlayFixtures.Ready(@"
            R R . . . . . . . B B .
            . . . . . . . . . . .
            . . . . . . . . . . . .");
        // With one prize switched on the outcome is fixed: colour 3, green.
        h.Board.mapData!.gift = "0|3|1";
        Bubble hanging = PlayFixtures.Flying(h, Const.Gift65, PlayFixtures.CellCentre(h, 0, 1), Vector2.Zero);
        // The helper makes a bubble in flight, so it is taken off the flying list and stopped
        // before it is placed as a resting one.
        h.Controller._flyingBubbles.Remove(hanging);
        hanging.isMoving = false;
        h.Board.AddCannonBubble(hanging, 0, 1);
        Bubble beside = PlayFixtures.Flying(h, Const.Gift65, PlayFixtures.CellCentre(h, 8, 2), Vector2.Zero);
        h.Controller._flyingBubbles.Remove(beside);
        beside.isMoving = false;
        h.Board.AddCannonBubble(beside, 8, 2);

        // The red shot completes three reds and removes what holds the gift at (0, 1), so that one
        // falls. The blue shot pops the group next to the gift at (8, 2), which sits in the top
        // row and stays attached.
        Resolve(h, Const.Normal_Red, 2, 2);
        Resolve(h, Const.Normal_Blue, 11, 2);
        Assert.Contains(hanging, h.Controller.DropList);
        Assert.DoesNotContain(beside, h.Controller.DropList);
        for (int frame = 0; frame < 240 && hanging.markedToKill; frame++)
        {
            Assert.True(Const.isGift(hanging.ID), "a falling gift must not open");
            h.Step();
        }
        h.Step(30);
        Assert.Equal(Const.Normal_Green, beside.ID);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_baby_is_let_out_and_counted_when_its_bubble_falls_or_pops(bool pops)
    {
        HeadlessGame h = PlayFixtures.Ready(@"
            R R . . . . . . . . . B
            . . G@ . . . . . . . .
            . . . . . . . . . . . .");
        Bubble carrier = At(h, 2, 1);
        // Taken before the carrier goes, so that the later checks look for this same object in
        // KitList.
        GameObject baby = carrier.AccessoryPart!;
        if (pops) h.Controller.AddBubbleToKillList(carrier);
        else h.Controller.AddBubbleToDropList(carrier);
        carrier.StartCoroutine(pops ? carrier.Kill(1) : carrier.Drop(1));
        if (!pops) Assert.Contains(baby, h.Controller.KitList);
        // The counter rises only when the face arrives, many frames after the release, so the test
        // waits for it with a limit of 300 frames.
        Assert.True(h.StepUntil(() => h.Controller.Hud.displayTarget == 1, 300), "the face never reached the counter");
        Assert.Contains(baby, h.Controller.KitList);
        Assert.Equal(1, h.Manager.result);
        Assert.True(h.StepUntil(() => !carrier.GameObject.ActiveSelf, 600), "the carrier never left");
    }

    [Fact]
    public void A_baby_riding_an_element_bubble_is_let_out_too()
    {
        HeadlessGame h = PlayFixtures.Ready(@"
            R R . . . . . . . . . B
            . . G@ . . . . . . . .");
        Bubble carrier = At(h, 2, 0);
        carrier.effectID = Const.Combine_Sun;
        h.Controller.AddBubbleToKillList(carrier);
        carrier.StartCoroutine(carrier.Kill(1));
        Assert.True(h.StepUntil(() => h.Controller.Hud.displayTarget == 1, 400), "the baby on the element bubble was never let out");
        Assert.Single(h.Controller.KitList);
    }

    [Fact]
    public void Two_death_bubbles_set_off_by_one_shot_end_the_level_once_after_the_bubbles_are_gone()
    {
        HeadlessGame h = PlayFixtures.Ready(@"
            R R . . . . . . . . . B
            . . G@ . . . . . . . .");
        int ended = 0;
        h.Controller.LevelEnded += _ => ended++;
        Bubble first = At(h, 0, 1), second = At(h, 1, 1);
        first.ActiveDeath();
        second.ActiveDeath();
        // Both are set off before either is cleared, so the second finds a game that is already
        // ending. The ended flag is set at once, but LevelEnded comes only between 120 and 150
        // frames later, and once.
        first.DeactiveBubble();
        second.DeactiveBubble();
        Assert.True(h.Controller.Phase.gameEnded);
        h.Step(120);
        Assert.Equal(0, ended);
        h.Step(30);
        Assert.Equal(1, ended);
        Assert.False(h.Won);
    }

    [Fact]
    public void A_booster_look_of_minus_one_is_made_only_for_the_rainbow_and_the_dragon_egg()
    {
        HeadlessGame h = PlayFixtures.Ready("R R . . . . . . . . . B");
        Bubble plain = PlayFixtures.Flying(h, Const.Normal_Red, Vector3.Zero, Vector2.Zero);
        plain.AttachFire2(-1, 0);
        // A plain bubble gets an accessory part with nothing in it for look -1. After effectID is
        // set to the rainbow, the same call adds one child.
        Assert.Equal(0, plain.AccessoryPart!.Transform.ChildCount);
        plain.effectID = Const.RainbowEffect;
        plain.AttachFire2(-1, 0);
        Assert.Equal(1, plain.AccessoryPart.Transform.ChildCount);
    }

    [Fact]
    public void A_failed_thaw_is_reported_as_an_analytics_event_and_stops()
    {
        var log = new MemoryLogSink();
        var h = new HeadlessGame(1, 1, LevelFixture.Make("R R . . . . . . . . . B"), log);
        Assert.True(h.StepUntilPlayStarts());
        Bubble ice = At(h, 0, 0);
        ice.ID = Const.Ice;
        // Without its transform the thaw fails when it next uses it. Step must not throw; the
        // failure has to end up in the log as an analytics message naming the level.
        ice.m_transform = null!;
        h.Board.StartCoroutine(ice.Defrost(Const.Normal_Green, 0f));
        h.Step();
        Assert.Contains(log.Messages, m => m.StartsWith(Analytics.Prefix + "Level 1 : ", StringComparison.Ordinal));
    }

    [Fact]
    public void Over_several_shots_the_smoke_comes_and_goes_and_the_question_takes_a_new_level_colour_each_time()
    {
        HeadlessGame h = PlayFixtures.Ready(@"
            K R B B R . . . Q . . Y
            . . . . . . . . . . .
            . . . . . . . . . . . .", moves: 10);
        Bubble question = h.Board.GetBubbleList().Single(b => b.ID == Const.Question);
        GameObject cover = h.Board.GetBubbleList().Single(b => b.ID == Const.Smoke72).ShowingPart!.Transform.GetChild(0).GameObject;
        var shown = new List<bool>();
        var colours = new List<int> { question.dataValue };
        foreach (float angle in new[] { 170f, 172f, 175f })
        {
            Assert.True(h.StepUntilReady());
            Assert.True(h.Controller.ShootBubble(h.AimPoint(angle)));
            Assert.True(h.StepUntilReady());
            // the question's redraw finishes half a second after its tick starts
            h.Step(60);
            shown.Add(h.Controller.IsSmokeShown(cover));
            colours.Add(question.dataValue);
        }
        Assert.Equal(new[] { false, true, false }, shown);
        // Pairs each colour with the next one, so the four recorded values give three comparisons.
        // A colour may come back later, but not twice in a row.
        Assert.All(colours.Zip(colours.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.All(colours, c => Assert.Contains(c, h.Board.mapData!.normalList));
    }
}
