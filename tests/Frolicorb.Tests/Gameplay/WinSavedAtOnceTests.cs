/*
 * Checks that a win is saved with its final stars and score before the celebration has played out.
 * A bot plays the winning shot in a game that saves to a temporary folder, the progress file is
 * read one frame after the announcement, and the celebration then runs to its end. What was on
 * disk early must equal what the game ends on, which only holds if the result is worked out ahead.
 */
using Frolicorb.Board;
using Frolicorb.Bots;
using Frolicorb.Frontend;
using Frolicorb.Headless;
using Frolicorb.Platform.Storage;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Gameplay;

/// <summary>A win's stars and best score are on disk the moment the win is announced, as the celebration ends them.</summary>
[Collection("Scene")]
public class WinSavedAtOnceTests
{
    // one star for the shot that wins, three once the cash-in of the moves left has run
    private static readonly int[] Targets = { 100, 3000, 6000 };

    public static TheoryData<string, string> Wins() => new()
    {
        { "a baby popped with its group", @"
            B B Y Y G G B B Y Y G G
            R R@ B B Y Y G G B B Y" },
        { "a baby that falls with what hangs below a popped pair, bubbles left to fall at the win", @"
            Y Y B B Y Y G G B B Y Y
            R R . . G G B B Y Y G
            B@ G . . B B Y Y G G B B" },
        { "a +2 and a -2 in the winning group", @"
            B B Y Y G G B B Y Y G G
            R+ R@ R- B Y Y G G B B Y" },
    };

    [Theory]
    [MemberData(nameof(Wins))]
    public void The_stars_and_best_score_the_celebration_ends_on_are_on_disk_right_after_the_announcement(string name, string board)
    {
        using var saves = new TempFolder();
        MapData data = LevelFixture.Make(board);
        data.targets = Targets;
        var h = new HeadlessGame(1, 1, data, saveFolder: saves.Path);
        Assert.True(h.StepUntilPlayStarts() && h.StepUntilReady(), "the shooter never got ready");
        ShotPlan win = new ShotPlanner().Plan(h.Controller, BotSkill.Perfect)!.Value;
        if (win.SwapFirst) h.Swap();
        h.AimAndRelease(win.Angle);
        Assert.True(h.StepUntil(() => h.Controller.ResultAnnounced, HeadlessGame.SettleFrameLimit), $"{name}: the shot did not win");
        // The winning shot must stay below the second target of 3000. Otherwise the three stars
        // found on disk could come from the shot alone and would not show that the cash-in was
        // counted ahead.
        Assert.True(h.Manager.CurrentScore < Targets[1], $"{name}: the winning shot alone earns {h.Manager.CurrentScore}");
        // The file is read after a single frame and kept, so nothing written during the
        // celebration can reach the comparison.
        h.Step();
        (int stars, int best, bool unlocked) onDisk = OnDisk(saves, 1);

        // Allows 1800 frames, 30 seconds at 60 a second; StarsEarned stays at zero until the
        // celebration ends.
        Assert.True(h.StepUntil(() => h.Controller.StarsEarned > 0, 60 * 30), $"{name}: the celebration never ended");
        Assert.Equal((h.Controller.StarsEarned, h.Manager.CurrentScore, true), onDisk);
        Assert.Equal(3, onDisk.stars);
    }

    /// <summary>
    /// TryRead returns null when the text was read without error. A key absent from the file comes
    /// back as 0 or false, and the unlock looked up is that of the next level.
    /// </summary>
    private static (int stars, int best, bool unlocked) OnDisk(TempFolder saves, int level)
    {
        var ints = new Dictionary<string, int>();
        var bools = new Dictionary<string, bool>();
        Assert.Null(StoreFormat.TryRead(File.ReadAllText(saves.File("progress.json")), ints, bools));
        return (ints.GetValueOrDefault(PersistentKeys.LevelStar(level)), ints.GetValueOrDefault(PersistentKeys.LevelHighScore(level)),
            bools.GetValueOrDefault(PersistentKeys.LevelUnlocked(level + 1)));
    }
}
