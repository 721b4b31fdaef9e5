using System.Numerics;
using Frolicorb.Autoplay;
using Frolicorb.Frontend;
using Frolicorb.Gameplay;
using Frolicorb.Platform;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Storage;
using Frolicorb.Store;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Gameplay;

/// <summary>The victory and defeat sequences: the save, the waits, the routing to the panels and back to play.</summary>
[Collection("Scene")]
public class EndSequenceTests
{
    private static readonly int[] Targets = { 1000, 2000, 3000 };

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
        int flushes = world.Progress.FlushRequests;

        int earned = LevelResultSaver.SaveWin(level, score, score + 10, Targets);

        Assert.Equal(LevelResultSaver.StarsFor(score, Targets), earned);
        Assert.Equal(kept, world.Progress.GetInt(PersistentKeys.LevelStar(level)));
        Assert.Equal(score + 10, world.Progress.GetInt(PersistentKeys.LevelHighScore(level)));
        Assert.Equal(level < 300, world.Progress.GetBool(PersistentKeys.LevelUnlocked(level + 1)));
        Assert.Equal(1, world.Progress.FlushRequests - flushes);
        Assert.False(world.Progress.IsDirty);
    }

    [Fact]
    public void The_win_waits_for_the_baby_to_land_in_the_first_seat_then_cashes_the_moves()
    {
        PlayHarness h = EndSequenceFixture.Ready(moves: 6);
        EndSequenceFixture.ShootAndWaitForTheEnd(h);
        Assert.True(h.Won);
        int moves = h.Controller.MovesShown;
        Assert.True(h.StepUntil(() => h.Controller.KitList.Count == 1, 120), "the baby never left its bubble");
        Kid kid = h.Controller.KitList[0].GetComponent<Kid>()!;
        Assert.True(h.StepUntil(() => kid.IsSeated || h.Controller.MovesShown != moves, 600), "the baby never landed");
        Assert.True(kid.IsSeated, "the moves were cashed before the baby landed");
        Assert.Equal(new Vector2(0.88f, -2.33f), new Vector2(kid.Transform.Position.X, kid.Transform.Position.Y));
        Assert.True(h.Manager.isCompleted);
        int before = h.Manager.CurrentScore;
        Assert.True(EndSequenceFixture.StepUntilStarsSaved(h), "the victory sequence never saved");
        Assert.True(h.Manager.CurrentScore >= before + moves * GameplayController.ShootUpPoints);
        Assert.Equal(0, h.Manager.RemainBubbleShoot);
        Assert.True(h.StepUntil(() => GameSceneController.instance?.WinMenu?.ActiveSelf == true, 120), "no win panel");
    }

    [Fact]
    public void A_count_carried_past_the_target_in_one_shot_still_wins()
    {
        PlayHarness h = EndSequenceFixture.Ready();
        h.Manager.result = h.Manager.targetPanda + 1;
        h.Board.UpdateWinLose();
        Assert.True(h.Controller.ResultAnnounced);
        Assert.True(h.Won);
    }

    [Fact]
    public void A_level_with_nothing_to_rescue_does_not_wait_for_a_landing()
    {
        PlayHarness h = EndSequenceFixture.Ready(target: 0);
        EndSequenceFixture.ShootAndWaitForTheEnd(h);
        Assert.True(EndSequenceFixture.StepUntilStarsSaved(h), "the victory sequence locked");
    }

    [Fact]
    public void Closing_the_window_during_the_celebration_keeps_the_unlock_and_a_star()
    {
        using var folder = new TempFolder();
        PlayHarness h = EndSequenceFixture.Ready(saveFolder: folder.Path);
        EndSequenceFixture.ShootAndWaitForTheEnd(h);
        h.Step(30);
        Assert.Equal(0, h.Controller.StarsEarned);

        var onDisk = new ProgressFile(folder.File("progress.json"), StoreContext.For(folder.Path, new Log(new MemoryLogSink()), DateTime.UnixEpoch));
        Assert.True(onDisk.GetBool(PersistentKeys.LevelUnlocked(2)));
        Assert.True(onDisk.GetInt(PersistentKeys.LevelStar(1)) >= 1);
    }

    [Theory]
    [InlineData(0, true, false)]
    [InlineData(0, false, true)]
    [InlineData(5, true, true)]
    [InlineData(5, false, true)]
    public void A_defeat_offers_moves_only_when_they_ran_out_and_resumes_when_some_were_taken(int movesLeft, bool taken, bool losePanel)
    {
        PlayHarness h = EndSequenceFixture.Ready();
        CartController store = CartController.cartcontroller!;
        // the store's shade stays up half a second while the player decides
        store.background = new GameObject(h.World, "StoreShade");
        h.Manager.RemainBubbleShoot = movesLeft;
        h.Controller.waitToFinishTime = 0f;
        h.Controller.AnnounceDefeated();
        bool offered = h.StepUntil(() => store._10ExtraPopup!.ActiveSelf, 120);
        h.Step(30);
        if (taken) h.Controller.Add10ExtraShoot(10);
        store.background.SetActive(false);
        h.StepUntil(() => GameSceneController.instance?.LoseMenu?.ActiveSelf == true || !h.Controller.gameEnded, 600);

        Assert.Equal(movesLeft == 0, offered);
        Assert.Equal(losePanel, GameSceneController.instance?.LoseMenu?.ActiveSelf == true);
        Assert.Equal(losePanel, h.Controller.gameEnded);
        if (!losePanel) Assert.Equal((int)GameState.NOTHING, h.Controller.State);
    }

    [Fact]
    public void Without_a_store_running_out_of_moves_opens_the_lose_panel()
    {
        PlayHarness h = EndSequenceFixture.Ready();
        GameObject.Destroy(CartController.cartcontroller!.GameObject);
        h.Step();
        h.Manager.RemainBubbleShoot = 0;
        h.Controller.waitToFinishTime = 0f;
        h.Controller.AnnounceDefeated();
        Assert.True(h.StepUntil(() => GameSceneController.instance?.LoseMenu?.ActiveSelf == true, 600), "no lose panel");
    }
}
