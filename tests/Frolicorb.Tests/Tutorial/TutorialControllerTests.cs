/*
 * Drives TutorialController through whole headless games: which waits an entry sets, what each
 * wait holds back, where the arrows point, and what ends it. A typical test starts a level with
 * its own entries, steps past the opening hold, acts as the player would, steps on, and reads the
 * state from Teacher and the controller's static flags. The order matters, since a click during
 * the hold is not taken. Lantern waits also need their lanterns full when the entry appears, which
 * StartWithRedFull arranges. Pause being allowed again is the usual sign that a wait has fully
 * ended.
 */
using System.Numerics;
using Frolicorb.Frontend;
using Frolicorb.Headless;
using Frolicorb.LanternsBoosters;
using Frolicorb.Platform.Scene;
using Frolicorb.Tests.TestSupport;
using Frolicorb.Tutorial;
using static Frolicorb.Tests.Tutorial.TutorialFixture;

namespace Frolicorb.Tests.Tutorial;

/// <summary>
/// The tutorial state and the map's booster choices are static. Classes in one xUnit collection do
/// not run in parallel, so these tests cannot disturb each other's game.
/// </summary>
[Collection("Scene")]
public class TutorialControllerTests
{
    // a use lasts 2.65 s from the click on the lantern
    private const float LanternUseSeconds = 2.7f;
    // level 20 is no teaching level: an entry there points at nothing
    private const int NoTarget = 20;

    /// <summary>The level with its red lantern full before the start moment, as a lantern wait needs.</summary>
    private static HeadlessGame StartWithRedFull(int level, params TutorialItem[] entries)
    {
        // The lantern is filled in the gap between its appearing and the start of play. Filled
        // later, it would miss the moment when an afterReadyGo entry counts the full lanterns, and
        // the wait would be for none.
        var h = new HeadlessGame(level, 1, MakeLevel(), tutorials: entries);
        Assert.True(h.StepUntil(() => h.Controller.bottles!.bottleRed!.GameObject.ActiveSelf, 600), "the lanterns never showed");
        h.Controller.bottles!.bottleRed!.itemOn!.FillAmount = 1f;
        Assert.True(h.StepUntilPlayStarts());
        return h;
    }

    private static Frolicorb.Board.MapData MakeLevel()
    {
        Frolicorb.Board.MapData data = Gameplay.LevelFixture.Make(TutorialFixture.Board);
        // A fill above zero gives the level that lantern: bombFill the red, horzFill the blue,
        // snakeFill the green. The same names without "Fill" are what an entry's fills text uses.
        data.bombFill = data.horzFill = data.snakeFill = 0.1f;
        return data;
    }

    /// <summary>
    /// The flags after the method are the expected waits (click, swap, lanterns, coin), then
    /// whether the pause button is enabled, then whether pause, aim and swap are refused. A click
    /// wait leaves the button enabled yet refuses the pause, so the two are checked apart. A swap
    /// wait must leave swapping free, or it could not be met.
    /// </summary>
    [Theory]
    [InlineData(DismissMethod.afterFiveSecond, false, false, 0, false, true, false, false, false)]
    [InlineData(DismissMethod.afterClick, true, false, 0, false, true, true, false, false)]
    [InlineData(DismissMethod.eitherFiveSecondOrClick, true, false, 0, false, true, true, false, false)]
    [InlineData(DismissMethod.swapClick, false, true, 0, false, false, true, true, false)]
    [InlineData(DismissMethod.laternToFill, false, false, 1, false, false, true, true, true)]
    // the blue and green lanterns are not full: a click on one opens the store's buy popup
    [InlineData(DismissMethod.buySomething, false, false, 0, true, false, true, true, true)]
    public void A_dismiss_method_sets_its_wait_and_holds_back_what_that_wait_holds(DismissMethod method, bool click, bool swap,
        int lanterns, bool coin, bool pauseButton, bool pauseRefused, bool aimRefused, bool swapRefused)
    {
        HeadlessGame h = StartWithRedFull(NoTarget, Entry(NoTarget, TutorialAppear.afterReadyGo, method, fills: "bomb"));
        PastTheHold(h);

        Assert.Equal((click, swap, lanterns, coin), (Teacher.isWaitingClick, Teacher.isWaitingSwap, Teacher.FillLantern, Teacher.isWaitingCoin));
        Assert.Equal(pauseButton, h.Controller.gameSceneController!.PauseButton!.Interactable);
        Assert.Equal(pauseRefused, TutorialController.HoldsPause);
        Assert.Equal((aimRefused, swapRefused), (TutorialController.IsWaiting, TutorialController.HoldsSwap));
        // Calls the pause directly instead of through the button, so the refusal has to hold even
        // where the button is still enabled.
        h.Controller.gameSceneController.PauseGame();
        Assert.Equal(!pauseRefused, h.Controller.Phase.gamePaused);
    }

    /// <summary>
    /// The number is the waitDone code: 1 for time run out, 2 for a click, 3 for a swap, 4 for a
    /// used lantern, 5 for the buy popup. eitherFiveSecondOrClick appears twice because either
    /// ending must work and each leaves its own code. The lantern case steps through the whole use,
    /// as the wait ends with the use and not with the click.
    /// </summary>
    public static TheoryData<DismissMethod, Action<HeadlessGame>, int> MetWaits => new()
    {
        { DismissMethod.afterClick, ClickInPlay, 2 },
        { DismissMethod.eitherFiveSecondOrClick, ClickInPlay, 2 },
        { DismissMethod.eitherFiveSecondOrClick, h => StepSeconds(h, TutorialController.ClickOrTimeSeconds), 1 },
        { DismissMethod.swapClick, h => h.Swap(), 3 },
        { DismissMethod.laternToFill, h => { h.Controller.bottles!.bottleRed!.UseBottle(); StepSeconds(h, LanternUseSeconds); }, 4 },
        { DismissMethod.buySomething, h => h.Controller.bottles!.bottleBlue!.UseBottle(), 5 },
    };

    [Theory]
    [MemberData(nameof(MetWaits))]
    public void A_met_wait_takes_the_arrow_away_and_gives_the_pause_back(DismissMethod method, Action<HeadlessGame> act, int code)
    {
        HeadlessGame h = StartWithRedFull(1, Entry(1, TutorialAppear.afterReadyGo, method, fills: "bomb"));
        PastTheHold(h);
        GameObject arrow = Teacher.arrow!;
        Assert.True(arrow.ActiveSelf);
        // Level 1 points at the bubble at (5, 1), with the arrow half a unit below it. Level 1 is
        // used here because NoTarget would give no arrow to take away.
        AssertNear(h.Board.GetBubbleAt(5, 1)!.Transform.Position + new Vector3(0f, -0.5f, 0f), arrow.Transform.Position);

        act(h);
        h.Step(30);

        Assert.Equal(code, Teacher.waitDone);
        Assert.False(arrow.ActiveSelf);
        Assert.False(Teacher.tutorial!.Showing);
        Assert.True(PauseAllowed(h));
        Assert.False(TutorialController.IsWaiting);
    }

    /// <summary>Fires the first shot and steps until it has landed and the first shot's moments have been shown.</summary>
    private static void FirstShotSettles(HeadlessGame h)
    {
        // Waits for the count, both shooter flags and the tutorial's hold together. The shot's end
        // can open a new panel with its own hold, and stopping before that ends would leave the
        // next action refused.
        Assert.True(h.StepUntilReady());
        h.AimAndRelease(100f);
        Assert.True(h.StepUntil(() => h.Shots == 1 && !h.Controller.Shooter.isThrowing && !h.Controller.Shooter.isShooting && !TutorialController.HoldsShooter, 600));
    }

    /// <summary>
    /// Compares x and y only, so a different depth does not fail the check.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector2.Distance(new Vector2(expected.X, expected.Y), new Vector2(actual.X, actual.Y)) < 1e-4f, $"{actual} is not at {expected}");

    [Fact]
    public void Level_10_points_at_the_red_lantern_and_a_copy_at_the_green_one_until_the_first_click_after_the_hold()
    {
        HeadlessGame h = Start(10, Entry(10, TutorialAppear.afterReadyGo, DismissMethod.afterClick));
        GameObject arrow = Teacher.arrow!;
        // The copy is a sibling of the arrow and sits at index 1 under their shared parent.
        GameObject copy = arrow.Transform.Parent!.GetChild(1).GameObject;
        BottleController lanterns = h.Controller.bottles!;
        // The arrows stand outside the pair, half a unit left of red and half a unit right of
        // green, and are turned opposite ways (270 and 90) to point inwards.
        AssertNear(lanterns.bottleRed!.Transform.Position + new Vector3(-0.5f, 0f, 0f), arrow.Transform.Position);
        AssertNear(lanterns.bottleGreen!.Transform.Position + new Vector3(0.5f, 0f, 0f), copy.Transform.Position);
        Assert.Equal((270f, 90f), (arrow.Transform.LocalRotation, copy.Transform.LocalRotation));

        // Sent before PastTheHold on purpose: this click must be lost, and the same click after
        // the hold must work.
        ClickInPlay(h);
        Assert.True(arrow.ActiveSelf && copy.ActiveSelf, "a click during the hold is not taken");
        PastTheHold(h);
        ClickInPlay(h);
        h.Step();

        Assert.False(arrow.ActiveSelf);
        Assert.False(copy.ActiveSelf);
        Assert.True(PauseAllowed(h));
    }

    [Fact]
    public void An_entry_dismissed_after_five_seconds_points_at_nothing_and_only_holds_the_shooter_a_moment()
    {
        HeadlessGame h = Start(1, Entry(1, TutorialAppear.afterReadyGo, DismissMethod.afterFiveSecond));

        Assert.True(TutorialController.HoldsShooter);
        Assert.False(Teacher.arrow!.ActiveSelf);
        // With no wait set, the hold is the one thing that keeps the player from shooting, so play
        // is ready as soon as it ends.
        Assert.False(Teacher.isWaitingClick || Teacher.isWaitingSwap || Teacher.isWaitingCoin || Teacher.FillLantern > 0);
        Assert.True(Teacher.tutorial!.Showing);
        PastTheHold(h);
        Assert.False(TutorialController.HoldsShooter);
        Assert.True(PauseAllowed(h));
        Assert.True(h.StepUntilReady());
    }

    [Fact]
    public void A_lantern_wait_for_two_lanterns_refuses_the_pause_until_both_are_used()
    {
        // Two entries work together at the end of the first shot: laternFill fills both lanterns
        // without words, then afterFirstThrow waits for them. The count of 2 below shows the fill
        // came first, since empty lanterns are not counted.
        HeadlessGame h = Start(10,
            Entry(10, TutorialAppear.laternFill, DismissMethod.afterFiveSecond, arrows: 0, fills: "bomb snake", text: ""),
            Entry(10, TutorialAppear.afterFirstThrow, DismissMethod.laternToFill, fills: "bomb snake"));
        FirstShotSettles(h);
        BottleController lanterns = h.Controller.bottles!;
        Assert.True(lanterns.bottleRed!.IsFull && lanterns.bottleGreen!.IsFull);
        Assert.Equal(2, Teacher.FillLantern);

        GameObject copyAtGreen = Teacher.arrow!.Transform.Parent!.GetChild(1).GameObject;
        // Each use lowers the count by one, 2 to 1 to 0, and hides that lantern's arrow alone. The
        // pause returns at 0, not at the first use.
        lanterns.bottleRed.UseBottle();
        StepSeconds(h, LanternUseSeconds);
        Assert.Equal(1, Teacher.FillLantern);
        Assert.False(PauseAllowed(h));
        Assert.False(Teacher.arrow.ActiveSelf, "the used red lantern keeps no arrow");
        Assert.True(copyAtGreen.ActiveSelf);

        lanterns.bottleGreen.UseBottle();
        StepSeconds(h, LanternUseSeconds);
        Assert.Equal(0, Teacher.FillLantern);
        Assert.True(PauseAllowed(h));
        Assert.False(copyAtGreen.ActiveSelf);
    }

    [Fact]
    public void The_lantern_moment_fills_the_blue_lantern_at_the_first_shots_end_without_an_arrow()
    {
        HeadlessGame h = Start(15, Entry(15, TutorialAppear.laternFill, DismissMethod.laternToFill, fills: "horz"));
        // The gauge must start empty, or a full lantern after the shot would not prove that the
        // lantern moment filled it.
        Assert.Equal(0f, h.Controller.bottles!.bottleBlue!.Gauge);

        Assert.True(h.Shoot(100f));

        Assert.True(h.Controller.bottles.bottleBlue.IsFull);
        Assert.False(Teacher.arrow!.ActiveSelf);
    }

    [Fact]
    public void A_promotion_is_given_once_across_replays()
    {
        using var saves = new TempFolder();
        TutorialItem entry = Entry(2, TutorialAppear.afterReadyGo, DismissMethod.afterClick, sui: "PrecisionReticle");

        // Both games use the same save folder, so the replay finds the item count and the
        // promotion mark the first game stored. A second gift would raise the count to 2.
        HeadlessGame first = Start(2, saves.Path, entry);
        Assert.Equal(1, first.World.EngineStore.GetInt(BoosterTable.KEYITEM[1]));
        Assert.Equal(1, first.World.EngineStore.GetInt(PersistentKeys.PromoSuperAim));
        Assert.Equal(first.Controller.booster!.superAim!.Transform.Position, Teacher.arrowPos);
        HeadlessGame replay = Start(2, saves.Path, entry);

        Assert.Equal(1, replay.World.EngineStore.GetInt(BoosterTable.KEYITEM[1]));
    }

    /// <summary>
    /// Level 20 has no target but its words stand alone, so the text is shown; level 6 loses arrow
    /// and text together. In both the dismissal stays pending, because that is what later gives the
    /// pause back.
    /// </summary>
    [Theory]
    [InlineData(NoTarget, DismissMethod.afterClick, true)]
    // the fixture's rows stop at 2: level 6's bubble at (6, 3) is missing, and its words would point at nothing
    [InlineData(6, DismissMethod.swapClick, false)]
    public void Without_its_target_an_entry_shows_no_arrow_yet_its_dismissal_gives_the_pause_back(int level, DismissMethod method, bool textShown)
    {
        HeadlessGame h = Start(level, Entry(level, TutorialAppear.afterReadyGo, method));
        PastTheHold(h);
        Assert.False(Teacher.arrow!.ActiveSelf);
        Assert.True(Teacher.DismissalPending);
        Assert.Equal(textShown, Teacher.tutorial!.Showing);

        // Each method has to be met by its own act: a click would not end a swap wait.
        if (method == DismissMethod.swapClick) h.Swap();
        else ClickInPlay(h);
        h.Step(20);

        Assert.False(Teacher.DismissalPending);
        Assert.True(PauseAllowed(h));
    }

    [Fact]
    public void An_arrow_whose_bubble_leaves_the_board_goes_and_the_wait_still_ends()
    {
        HeadlessGame h = Start(1, Entry(1, TutorialAppear.afterReadyGo, DismissMethod.swapClick));
        PastTheHold(h);
        Assert.True(Teacher.arrow!.ActiveSelf);

        // a popped bubble goes back to the pool
        h.Board.GetBubbleAt(5, 1)!.GameObject.SetActive(false);
        // One step is enough for the controller to notice that its target is inactive. The swap
        // wait does not depend on the arrow, so it remains to be met below.
        h.Step();
        Assert.False(Teacher.arrow.ActiveSelf);

        h.Swap();
        h.Step(20);
        Assert.True(PauseAllowed(h));
    }

    [Fact]
    public void The_hold_has_a_flag_of_its_own_and_never_ends_a_shot_in_flight()
    {
        HeadlessGame h = Start(1, Entry(1, TutorialAppear.afterReadyGo, DismissMethod.afterFiveSecond));
        Assert.False(h.Controller.Shooter.isShooting);
        // Sets the shooter's own flag by hand to stand for a shot under way. If the end of the
        // hold cleared it, the game would take that shot as finished while the bubble was still
        // flying.
        h.Controller.Shooter.isShooting = true;

        PastTheHold(h);

        Assert.False(TutorialController.HoldsShooter);
        Assert.True(h.Controller.Shooter.isShooting);
    }

    [Fact]
    public void Stopping_every_routine_leaves_the_hold_to_end_on_time()
    {
        HeadlessGame h = Start(1, Entry(1, TutorialAppear.afterReadyGo, DismissMethod.afterClick));
        // The hold must not be timed by a coroutine on this object: stopping them would then leave
        // the shooter held for good.
        Teacher.StopAllCoroutines();
        PastTheHold(h);
        Assert.False(TutorialController.HoldsShooter);
    }

    [Fact]
    public void The_pause_button_comes_back_when_its_wait_clears_even_without_a_dismissal()
    {
        // With arrows: 0 there is no dismissal pending, so the pause cannot come back that way. It
        // has to follow the swap wait itself.
        HeadlessGame h = Start(NoTarget, Entry(NoTarget, TutorialAppear.afterReadyGo, DismissMethod.swapClick, arrows: 0));
        PastTheHold(h);
        Assert.False(Teacher.DismissalPending);
        Assert.False(PauseAllowed(h));

        h.Swap();
        h.Step(20);

        Assert.True(PauseAllowed(h));
    }

    /// <summary>
    /// Both names lead to a count of 0. A lantern wait refuses aim and pause while lanterns are
    /// counted, so a wait for none must hold nothing, or the player could not go on.
    /// </summary>
    [Theory]
    [InlineData("firework")] // the level has no yellow lantern
    [InlineData("bomb")] // the red lantern is shown but not full
    public void A_lantern_wait_counts_only_shown_full_lanterns_and_a_wait_for_none_holds_nothing(string fills)
    {
        HeadlessGame h = Start(NoTarget, Entry(NoTarget, TutorialAppear.afterReadyGo, DismissMethod.laternToFill, fills: fills));
        PastTheHold(h);

        Assert.Equal(0, Teacher.FillLantern);
        Assert.True(PauseAllowed(h));
        Assert.True(h.Shoot(100f));
        Assert.Equal(1, h.Shots);
    }

    [Fact]
    public void A_drained_lantern_lets_go_of_the_wait_for_it()
    {
        HeadlessGame h = StartWithRedFull(5, Entry(5, TutorialAppear.afterReadyGo, DismissMethod.laternToFill, fills: "bomb"));
        PastTheHold(h);
        Assert.Equal(1, Teacher.FillLantern);

        // Draining empties the lantern without using it. The wait must drop it from the count, as
        // an empty lantern can no longer be used to meet it.
        h.Controller.bottles!.bottleRed!.DrainLantern();
        h.Step(2);

        Assert.Equal(0, Teacher.FillLantern);
        Assert.True(PauseAllowed(h));
        Assert.False(Teacher.arrow!.ActiveSelf);
    }

    [Fact]
    public void A_swap_wait_with_a_single_move_left_is_not_set()
    {
        Frolicorb.Board.MapData data = MakeLevel();
        // A swap wait refuses aiming until the swap is made. Set on the last move it would stand
        // in the way of that move, so the shot below must go through.
        data.moves = 1;
        var h = new HeadlessGame(NoTarget, 1, data, tutorials: new[] { Entry(NoTarget, TutorialAppear.afterReadyGo, DismissMethod.swapClick) });
        Assert.True(h.StepUntilPlayStarts());
        Assert.False(Teacher.isWaitingSwap);
        Assert.True(h.Shoot(100f));
    }

    [Fact]
    public void A_purchase_wait_that_no_popup_can_end_ends_with_the_next_shot()
    {
        // without lanterns nothing in play offers a purchase
        Frolicorb.Board.MapData data = MakeLevel();
        // Zero fills take away the three lanterns MakeLevel adds, and with them the way to a buy
        // popup.
        data.bombFill = data.horzFill = data.snakeFill = 0f;
        var h = new HeadlessGame(NoTarget, 1, data, tutorials: new[] { Entry(NoTarget, TutorialAppear.afterReadyGo, DismissMethod.buySomething) });
        Assert.True(h.StepUntilPlayStarts());
        PastTheHold(h);
        Assert.False(Teacher.BuyPopupReachable());
        Assert.False(PauseAllowed(h));
        // Aiming stays free here, unlike the buySomething row above where a popup can be reached.
        // The pause is still refused until the shot clears the wait.
        Assert.False(TutorialController.IsWaiting);

        Assert.True(h.Shoot(100f));

        Assert.False(Teacher.isWaitingCoin);
        Assert.True(PauseAllowed(h));
    }

    [Fact]
    public void Arrow_copies_go_with_the_arrow_also_for_an_entry_with_art_of_its_own()
    {
        // Level 10 is used because it makes a second arrow; the entry's own art must not cut the
        // copy off from the arrow it goes with.
        HeadlessGame h = Start(10, Entry(10, TutorialAppear.afterReadyGo, DismissMethod.afterClick, art: "LanternRed"));
        GameObject copy = Teacher.arrow!.Transform.Parent!.GetChild(1).GameObject;
        Assert.True(copy.ActiveSelf);
        PastTheHold(h);

        ClickInPlay(h);
        h.Step();

        Assert.False(copy.ActiveSelf);
    }

    [Fact]
    public void Boosters_chosen_on_the_map_are_spent_though_a_start_tutorial_holds_the_shooter()
    {
        try
        {
            // Set before the game starts, as the choice on the map would be. The game must read
            // the flags, switch both boosters on and clear them, even while the hold is running.
            LevelSelectController.UseSuperAimBooster = LevelSelectController.UseSuperSwapBooster = true;
            HeadlessGame h = Start(1, Entry(1, TutorialAppear.afterReadyGo, DismissMethod.afterClick));
            h.Step(5);

            Assert.True(h.Controller.isSuperAim);
            Assert.True(h.Controller.booster!.isBubbleQueue);
            Assert.False(LevelSelectController.UseSuperAimBooster || LevelSelectController.UseSuperSwapBooster);
        }
        finally
        {
            // The flags are static, so a failed check would otherwise hand the boosters to the
            // next test's game.
            LevelSelectController.UseSuperAimBooster = LevelSelectController.UseSuperSwapBooster = false;
        }
    }

    [Fact]
    public void A_later_moment_with_entries_ends_what_an_earlier_one_still_shows()
    {
        // The first entry sets no wait and its panel is still listed when the shot is fired. The
        // exact list after the shot shows that the second text replaces the first instead of
        // joining it.
        HeadlessGame h = Start(1,
            Entry(1, TutorialAppear.afterReadyGo, DismissMethod.afterFiveSecond, text: "First"),
            Entry(1, TutorialAppear.afterFirstThrow, DismissMethod.eitherFiveSecondOrClick, arrows: 0, text: "Second"));
        Assert.Equal(new[] { "First" }, Teacher.tutorial!.ShownTexts);
        PastTheHold(h);

        Assert.True(h.Shoot(100f));

        Assert.Equal(new[] { "Second" }, Teacher.tutorial.ShownTexts);
        // The extra second leaves room for the panel to close after its time has run out.
        StepSeconds(h, TutorialController.ClickOrTimeSeconds + 1f);
        Assert.False(Teacher.tutorial.Showing);
        Assert.True(PauseAllowed(h));
    }
}
