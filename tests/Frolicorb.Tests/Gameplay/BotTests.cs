/*
 * Plays whole levels automatically, either with a LevelBot that returns a BotRun or with an
 * AutoplayDriver attached to a stepped game, and checks that they are won and repeatable.
 */
using Frolicorb.Autoplay;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Tests.Gameplay;

[Collection("Scene")]
public class BotTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(300, 1)]
    public void The_bot_plays_a_shipped_level_to_a_win_through_the_frame_loop(int level, int seed)
    {
        BotRun run = new LevelBot(BotSkill.Perfect).Play(level, seed);
        Assert.True(run.Won, $"level {level} seed {seed} was lost after {run.Shots} shots");
        Assert.True(run.Shots >= 1);
        Assert.True(run.Score > 0);
    }

    [Fact]
    public void The_same_seed_plays_the_same_game()
    {
        // Two separate bots play level 150 with seed 3, and the results must compare equal, so no
        // state may leak between runs.
        Assert.Equal(new LevelBot(BotSkill.Expert).Play(150, 3), new LevelBot(BotSkill.Expert).Play(150, 3));
    }

    [Fact]
    public void The_in_view_bot_aims_through_the_touch_paths_and_wins()
    {
        var h = new PlayHarness(2, 1);
        new GameObject(h.World, "Autoplay").AddComponent<AutoplayDriver>().controller = h.Controller;
        // The limit is 7200 frames, two minutes at 60 frames a second.
        Assert.True(h.StepUntil(() => h.Ended, 60 * 120), "the level never ended");
        Assert.True(h.Won);
        Assert.True(h.Shots >= 1);
    }
}
