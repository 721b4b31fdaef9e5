/*
 * Plays short levels on a headless game to their win or defeat and checks what is saved, how long
 * the sequence takes and which panel opens; two tests call the save and the cash-in arithmetic
 * directly, without a game. Scene tests build a ready game, end the level with a shot or a direct
 * call, then step frames until a condition holds, 60 frames counting as one second. Panels and the
 * store are reached through the statics GameSceneController.instance and
 * CartController.cartcontroller, so these tests must not run beside others that replace them; the
 * shared xUnit collection ensures that.
 */
using System.Numerics;
using Frolicorb.Frontend;
using Frolicorb.Frontend.Panels;
using Frolicorb.Gameplay;
using Frolicorb.Headless;
using Frolicorb.Platform;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Storage;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Store;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Gameplay;

/// <summary>The victory and defeat sequences: the save, the waits, the routing to the panels and back to play.</summary>
[Collection("Scene")]
public class EndSequenceTests
{
    private static readonly int[] Targets = { 1000, 2000, 3000 };

    /// <summary>
    /// Crosses two levels, two earlier star counts and three scores into twelve cases. The expected
    /// stars are the larger of old and new: a score of 500 earns 1 although it is under the first
    /// target, so with 3 stars already stored the case expects 3 to stay.
    /// </summary>
    public static TheoryData<int, int, int, int> SaveCases()
    {
        var data = new TheoryData<int, int, int, int>();
        foreach (int level in new[] { 7, 300 })
            foreach (int old in new[] { 0, 3 })
                foreach ((int score, int stars) in new[] { (500, 1), (2500, 2), (3000, 3) })
                    data.Add(level, old, score, Math.Max(old, stars));
        return data;
    }

    [Theory]
    [MemberData(nameof(SaveCases))]
    public void A_win_saves_the_better_stars_the_best_score_and_the_next_unlock_with_one_flush(int level, int old, int score, int kept)
    {
        World world = TestWorld.Create().World;
        world.Progress.SetInt(PersistentKeys.LevelStar(level), old);
        // Taken after the old stars are stored, so the difference checked below counts the flushes
        // of SaveWin alone.
        int flushes = world.Progress.FlushRequests;

        int earned = LevelResultSaver.SaveWin(level, score, score + 10, Targets);

        // The return value is what this run earned, which may be less than what stays stored: 500
        // points over an old 3 returns 1 while the save keeps 3.
        Assert.Equal(LevelResultSaver.StarsFor(score, Targets), earned);
        Assert.Equal(kept, world.Progress.GetInt(PersistentKeys.LevelStar(level)));
        Assert.Equal(score + 10, world.Progress.GetInt(PersistentKeys.LevelHighScore(level)));
        // Level 7 must unlock level 8, while level 300 must leave 301 locked.
        Assert.Equal(level < 300, world.Progress.GetBool(PersistentKeys.LevelUnlocked(level + 1)));
        Assert.Equal(1, world.Progress.FlushRequests - flushes);
        Assert.False(world.Progress.IsDirty);
    }

    [Fact]
    public void The_win_waits_for_the_baby_to_land_in_the_first_seat_then_cashes_the_moves()
    {
        HeadlessGame h = EndSequenceFixture.Ready(moves: 6);
        EndSequenceFixture.ShootAndWaitForTheEnd(h);
        Assert.True(h.Won);
        // Read as soon as the level is decided, before any move is cashed, so it serves both as
        // the sign that cashing has begun and as the number of moves to be paid for.
        int moves = h.Controller.MovesShown;
        Assert.True(h.StepUntil(() => h.Controller.KitList.Count == 1, 120), "the baby never left its bubble");
        Kid kid = h.Controller.KitList[0].GetComponent<Kid>()!;
        // Stops at whichever comes first, the landing or a change in the moves shown. The next
        // assertion then tells the two apart, so cashing too early fails with its own message
        // instead of a timeout.
        Assert.True(h.StepUntil(() => kid.IsSeated || h.Controller.MovesShown != moves, 600), "the baby never landed");
        Assert.True(kid.IsSeated, "the moves were cashed before the baby landed");
        Assert.Equal(new Vector2(1.1f, -2.64f), new Vector2(kid.Transform.Position.X, kid.Transform.Position.Y));
        Assert.True(h.Manager.isCompleted);
        int before = h.Manager.CurrentScore;
        Assert.True(EndSequenceFixture.StepUntilStarsSaved(h), "the victory sequence never saved");
        // A lower bound, because other points may be added in the same stretch; each move left
        // must bring at least ShootUpPoints.
        Assert.True(h.Manager.CurrentScore >= before + moves * GameplayController.ShootUpPoints);
        Assert.Equal(0, h.Manager.RemainBubbleShoot);
        Assert.True(h.StepUntil(() => GameSceneController.instance?.WinMenu?.ActiveSelf == true, 120), "no win panel");
    }

    /// <summary>
    /// Runs the tick arithmetic alone, feeding back what remains. 30 moves take 30 ticks of one
    /// move; 31 still take 30, so some tick has to fire more than one.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(14, 14)]
    [InlineData(30, 30)]
    [InlineData(31, 30)]
    [InlineData(999, 30)]
    [InlineData(int.MaxValue, 30)]
    public void The_cash_in_fires_one_move_a_tick_while_they_fit_in_three_seconds_and_more_a_tick_past_that(int moves, int ticks)
    {
        var fired = new List<int>();
        for (int remaining = moves, tick = 0; remaining > 0; tick++)
        {
            int now = GameplayController.CashInMovesForTick(remaining, tick);
            // At least one move a tick guarantees that the loop ends, and never more than remain
            // keeps the count from going below zero.
            Assert.InRange(now, 1, remaining);
            fired.Add(now);
            remaining -= now;
        }
        Assert.Equal(ticks, fired.Count);
        Assert.Equal(moves, fired.Sum(n => (long)n));
        if (moves <= GameplayController.MaxCashInTicks) Assert.All(fired, n => Assert.Equal(1, n));
    }

    /// <summary>
    /// The largest int is the extreme for both time and score: one move a tick would never finish
    /// in reasonable time, and adding points for the moves would overflow an int.
    /// </summary>
    [Fact]
    public void A_win_with_a_huge_number_of_moves_left_saves_and_opens_its_panel_within_seconds()
    {
        HeadlessGame h = EndSequenceFixture.Ready(moves: int.MaxValue);
        EndSequenceFixture.ShootAndWaitForTheEnd(h);
        int ended = h.Frames;

        Assert.True(EndSequenceFixture.StepUntilStarsSaved(h), "the victory sequence never saved");
        Assert.True(h.StepUntil(() => GameSceneController.instance?.WinMenu?.ActiveSelf == true, 600), "no win panel");

        Assert.InRange((h.Frames - ended) / 60f, 0f, 15f);
        // The score must stop at the largest int; a wrapped sum would be negative and would also
        // spoil the star count checked next.
        Assert.Equal(int.MaxValue, h.Manager.CurrentScore);
        Assert.Equal(3, h.Controller.StarsEarned);
    }

    [Fact]
    public void A_win_on_a_board_a_hundred_rows_tall_opens_its_panel_within_seconds()
    {
        // a hundred rows of blues hang above the row that holds the baby: they all fall at the win
        string rows = string.Join("\n", Enumerable.Range(0, 100).Select(r => r % 2 == 0 ? "B B B B B B B B B B B B" : "B B B B B B B B B B B"))
            + "\nR R R R R R@ R R R R R R";
        HeadlessGame h = EndSequenceFixture.Ready(rows);
        EndSequenceFixture.ShootAndWaitForTheEnd(h);
        Assert.True(h.Won);
        int ended = h.Frames;

        // The wait allows twice the 15 seconds asserted below, so a sequence that is only somewhat
        // slow fails with its measured time.
        Assert.True(h.StepUntil(() => GameSceneController.instance?.WinMenu?.ActiveSelf == true, 60 * 30), "no win panel within 30 s");

        Assert.InRange((h.Frames - ended) / 60f, 0f, 15f);
    }

    [Fact]
    public void A_count_carried_past_the_target_in_one_shot_still_wins()
    {
        HeadlessGame h = EndSequenceFixture.Ready();
        // One more than the target, as when a single shot frees several babies at once. A check
        // for equality alone would miss this win.
        h.Manager.result = h.Manager.targetPanda + 1;
        h.Board.UpdateWinLose();
        Assert.True(h.Controller.ResultAnnounced);
        Assert.True(h.Won);
    }

    /// <summary>
    /// With a target of 0 the win needs no rescued baby, so a sequence that insisted on a landing
    /// could wait forever; reaching the saved stars shows that it moves on.
    /// </summary>
    [Fact]
    public void A_level_with_nothing_to_rescue_does_not_wait_for_a_landing()
    {
        HeadlessGame h = EndSequenceFixture.Ready(target: 0);
        EndSequenceFixture.ShootAndWaitForTheEnd(h);
        Assert.True(EndSequenceFixture.StepUntilStarsSaved(h), "the victory sequence locked");
    }

    [Fact]
    public void Closing_the_window_during_the_celebration_keeps_the_unlock_and_a_star()
    {
        using var folder = new TempFolder();
        HeadlessGame h = EndSequenceFixture.Ready(saveFolder: folder.Path);
        EndSequenceFixture.ShootAndWaitForTheEnd(h);
        // Half a second in, StarsEarned is still 0, which proves that the final save has not
        // happened yet and that whatever is on disk was written earlier.
        h.Step(30);
        Assert.Equal(0, h.Controller.StarsEarned);

        // A second ProgressFile opened on the same folder sees only what reached the disk, not
        // values the running game still holds in memory.
        var onDisk = new ProgressFile(folder.File("progress.json"), StoreContext.For(folder.Path, new Log(new MemoryLogSink()), DateTime.UnixEpoch));
        Assert.True(onDisk.GetBool(PersistentKeys.LevelUnlocked(2)));
        Assert.True(onDisk.GetInt(PersistentKeys.LevelStar(1)) >= 1);
    }

    /// <summary>
    /// Only the row with no moves left and some taken resumes play. With 5 moves left the level was
    /// lost for another reason: nothing is offered, and adding moves anyway must not undo the
    /// defeat.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(0, false, true)]
    [InlineData(5, true, true)]
    [InlineData(5, false, true)]
    public void A_defeat_offers_moves_only_when_they_ran_out_and_resumes_when_some_were_taken(int movesLeft, bool taken, bool losePanel)
    {
        HeadlessGame h = EndSequenceFixture.Ready();
        CartController store = CartController.cartcontroller!;
        // the store's shade stays up half a second while the player decides
        store.background = new GameObject(h.World, "StoreShade");
        h.Manager.RemainBubbleShoot = movesLeft;
        h.Controller.waitToFinishTime = 0f;
        h.Controller.AnnounceDefeated();
        // Kept instead of asserted, because the rows with moves left expect no offer and run
        // through all 120 frames.
        bool offered = h.StepUntil(() => store._10ExtraPopup!.ActiveSelf, 120);
        h.Step(30);
        // Added while the shade is still up, so the choice is already made when the shade goes and
        // the sequence reads the moves.
        if (taken) h.Controller.Add10ExtraShoot(10);
        store.background.SetActive(false);
        // Either outcome ends the wait, the lose panel or a cleared gameEnded; the assertions
        // below decide whether it was the right one.
        h.StepUntil(() => GameSceneController.instance?.LoseMenu?.ActiveSelf == true || !h.Controller.Phase.gameEnded, 600);

        Assert.Equal(movesLeft == 0, offered);
        Assert.Equal(losePanel, GameSceneController.instance?.LoseMenu?.ActiveSelf == true);
        Assert.Equal(losePanel, h.Controller.Phase.gameEnded);
        if (!losePanel) Assert.Equal((int)GameState.NOTHING, h.Controller.State);
    }

    [Fact]
    public void Without_a_store_running_out_of_moves_opens_the_lose_panel()
    {
        HeadlessGame h = EndSequenceFixture.Ready();
        GameObject.Destroy(CartController.cartcontroller!.GameObject);
        // A frame passes between the Destroy and the defeat, so that the sequence starts with the
        // store gone.
        h.Step();
        h.Manager.RemainBubbleShoot = 0;
        h.Controller.waitToFinishTime = 0f;
        h.Controller.AnnounceDefeated();
        Assert.True(h.StepUntil(() => GameSceneController.instance?.LoseMenu?.ActiveSelf == true, 600), "no lose panel");
    }

    /// <summary>
    /// A stored best of 0 is beaten by any score, so the badge shows; 1,000,000 is out of reach of
    /// this short level, so the old best stays and is shown as 1,000,000 with commas.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1_000_000, false)]
    public void The_win_panel_shows_the_best_score_and_says_new_best_only_when_it_is_one(int storedBest, bool newBest)
    {
        WinMenuController panel = WinPanelAfter(storedBest, out HeadlessGame h);
        int best = Math.Max(storedBest, h.Manager.CurrentScore);
        Assert.Equal("Best: " + best.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture), panel.txtBest!.Value);
        Assert.Equal(newBest, panel.newBest!.ActiveSelf);
        Assert.Equal(best, h.World.Progress.GetInt(PersistentKeys.LevelHighScore(1)));
    }

    /// <summary>
    /// Compares the right end of the drawn text with the left edge of the badge in world units. The
    /// text is replaced by a wide seven-figure value after the panel is open, so the score played
    /// does not matter.
    /// </summary>
    [Fact]
    public void The_new_best_badge_covers_no_digit_of_a_seven_figure_best()
    {
        WinMenuController panel = WinPanelAfter(0, out HeadlessGame h);
        Assert.True(panel.newBest!.ActiveSelf);
        Text best = panel.txtBest!;
        best.Value = "Best: 9,999,999";
        float width = h.World.Ui.TextMeasurer.Measure(best.Value, best.FontSize, best.Bold);
        Vector3[] line = best.RectTransform!.GetWorldCorners(), badge = panel.newBest.GetComponent<RectTransform>()!.GetWorldCorners();
        float perPixel = (line.Max(p => p.X) - line.Min(p => p.X)) / best.RectTransform.SizeDelta.X;
        float lineRight = (line.Min(p => p.X) + line.Max(p => p.X)) / 2f + width / 2f * perPixel;
        Assert.True(lineRight < badge.Min(p => p.X), $"the best score reaches {lineRight}, the badge starts at {badge.Min(p => p.X)}");
    }

    /// <summary>
    /// Builds its own game because the stored best has to be in place before play starts, and the
    /// fixture returns one that has already started. The extra 60 frames give the panel time to
    /// fill in before it is read.
    /// </summary>
    private static WinMenuController WinPanelAfter(int storedBest, out HeadlessGame h)
    {
        h = new HeadlessGame(1, 1, LevelFixture.Make(EndSequenceFixture.OneBaby, 6));
        h.World.Progress.SetInt(PersistentKeys.LevelHighScore(1), storedBest);
        Assert.True(h.StepUntilPlayStarts() && h.StepUntilReady());
        EndSequenceFixture.ShootAndWaitForTheEnd(h);
        Assert.True(h.StepUntil(() => GameSceneController.instance?.WinMenu?.ActiveSelf == true, HeadlessGame.SettleFrameLimit), "no win panel");
        h.Step(60);
        return GameSceneController.instance!.WinMenu!.GetComponent<WinMenuController>()!;
    }

    [Theory]
    [InlineData(0, "Out of moves")]
    [InlineData(4, "Level lost")]
    public void The_lose_panel_tells_why_and_how_many_babies_were_saved_with_a_sad_face(int movesLeft, string title)
    {
        HeadlessGame h = EndSequenceFixture.Ready(target: 3);
        GameObject.Destroy(CartController.cartcontroller!.GameObject);
        h.Step();
        // One rescued of a target of 3 gives the text "1 of 3"; the moves left alone choose
        // between the two titles.
        h.Manager.result = 1;
        h.Manager.RemainBubbleShoot = movesLeft;
        h.Controller.waitToFinishTime = 0f;
        h.Controller.AnnounceDefeated();
        Assert.True(h.StepUntil(() => GameSceneController.instance?.LoseMenu?.ActiveSelf == true, 600), "no lose panel");

        GameObject lose = GameSceneController.instance!.LoseMenu!;
        LoseUIController panel = lose.GetComponent<LoseUIController>()!;
        Assert.Equal(title, panel.txtTitle!.Value);
        Assert.Equal("Babies saved: 1 of 3", panel.txtBabies!.Value);
        // Passing true takes in inactive children too, so a happy face that is merely hidden also
        // fails the test. Images with no sprite count as an empty name.
        string[] pictures = lose.GetComponentsInChildren<Image>(true).Select(i => i.Sprite?.Name ?? "").ToArray();
        Assert.Contains(SpriteNames.BabySad, pictures);
        Assert.DoesNotContain(SpriteNames.BabyFace, pictures);
    }
}
