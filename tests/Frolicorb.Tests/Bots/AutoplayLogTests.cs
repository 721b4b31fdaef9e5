/*
 * Checks the bot's log lines through a memory sink in two settings. One test opens level 1 in the
 * full app with autoplay on and follows it from the help panel to the announced result; the other
 * attaches AutoplayLog to a headless game and fires a shot from outside the bot. Said keeps only
 * lines with the autoplay prefix and strips it, so positions such as said[0] count the bot's
 * messages and not the rest of the log.
 */
using Frolicorb.Bots;
using Frolicorb.Gameplay;
using Frolicorb.Headless;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Scene;
using Frolicorb.Scenes;
using Frolicorb.Tests.Gameplay;
using Frolicorb.Tests.TestSupport;
using Frolicorb.Tutorial;

namespace Frolicorb.Tests.Bots;

/// <summary>What the bot in the window tells the log: its panels and their moves, the level's end, a shot not its own.</summary>
[Collection("Scene")]
public class AutoplayLogTests
{
    private static IEnumerable<string> Said(MemoryLogSink log) =>
        log.Messages.Where(m => m.StartsWith("autoplay: ", StringComparison.Ordinal)).Select(m => m["autoplay: ".Length..]);

    [Fact]
    public void The_bot_reads_level_ones_panels_before_it_clicks_them_and_the_log_shows_no_move_lost()
    {
        TestWorld test = TestWorld.Create(rethrow: false);
        new GameApp(test.World, FirstScene.Level, level: 1, autoplay: true).Open();
        // Waits, for at most 20 s of frames, until play has started and the panel accepts clicks;
        // the reading time is counted from that frame.
        test.StepUntil(() => GameplayController.Instance is { Phase.gameStarted: true } && TutorialController.PanelTakesClicks, 60 * 20);
        int shown = test.World.Clock.FrameCount;
        test.StepUntil(() => !TutorialController.PanelTakesClicks, 60 * 10);
        // Frames divided by 60 give seconds, so the tolerance of 0.1 s is six frames either way.
        Assert.InRange((test.World.Clock.FrameCount - shown) / 60f, AutoplayDriver.PanelReadingSeconds - 0.1f, AutoplayDriver.PanelReadingSeconds + 0.1f);

        test.StepUntil(() => GameplayController.Instance is { ResultAnnounced: true }, 60 * 120);

        List<string> said = Said(test.Log).ToList();
        // The move count is read from the level's own data, so the expected messages follow the
        // level when its moves change.
        int moves = Frolicorb.LevelForge.TextBoards.LevelFiles.ReadPlan(Frolicorb.Board.MapDataList.DefaultDataFolder, 1, out _)!.Moves;
        Assert.Equal($"level 1 starts, moves {moves}", said[0]);
        Assert.Matches($@"^help panel up at \d+,\d+,\d+,\d+, shooter at 240,\d+, screen 480x800, moves {moves}$", said[1]);
        Assert.Equal($"help panel closed, moves {moves}", said[2]);
        // Level 1 closes two panels, and each closing must be logged once.
        Assert.Equal(2, said.Count(s => s.StartsWith("help panel closed", StringComparison.Ordinal)));
        Assert.DoesNotContain(said, s => s.StartsWith("a shot the bot did not take", StringComparison.Ordinal));
        Assert.Matches(@"^level 1 won, moves \d+$", said[^1]);
    }

    [Fact]
    public void A_shot_the_bot_did_not_take_is_said()
    {
        var log = new MemoryLogSink();
        var h = new HeadlessGame(1, 1, LevelFixture.Make("R R B B Y Y G G R R B B"), log: log);
        var watcher = new GameObject(h.World, "Autoplay").AddComponent<AutoplayLog>();
        // The watcher gets its controller before play starts, so it is already following the game
        // when the first shot goes off.
        watcher.controller = h.Controller;
        Assert.True(h.StepUntilPlayStarts() && h.StepUntilReady());

        Assert.True(h.Shoot(100f));

        Assert.Contains("a shot the bot did not take: shot 1, moves 19", Said(log));
    }
}
