/*
 * Plays whole levels with the bot, on shipped maps and on grids built here, to check that it wins,
 * repeats itself for the same seed and copes with a board filled to its lowest row. LevelBot and
 * LevelSoak run a game to its result, while the in-view driver is a component that plays from
 * inside the frame loop.
 */
using Frolicorb.Board;
using Frolicorb.Bots;
using Frolicorb.Headless;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Tests.Bots;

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
        // Each side gets a new bot, so no state carried between games can make the results agree.
        Assert.Equal(new LevelBot(BotSkill.Expert).Play(150, 3), new LevelBot(BotSkill.Expert).Play(150, 3));
    }

    [Fact]
    public void The_in_view_bot_aims_through_the_touch_paths_and_wins()
    {
        var h = new HeadlessGame(2, 1);
        new GameObject(h.World, "Autoplay").AddComponent<AutoplayDriver>().controller = h.Controller;
        // The limit is 7200 frames, two minutes of play at 60 frames a second.
        Assert.True(h.StepUntil(() => h.Ended, 60 * 120), "the level never ended");
        Assert.True(h.Won);
        Assert.True(h.Shots >= 1);
    }

    /// <summary>Every cell from row <paramref name="top"/> down to <paramref name="bottom"/> taken, in pairs of colours, babies on the top row.</summary>
    private static MapData FullGrid(int top, int bottom)
    {
        // The map size does not go below 0, even when the top row is -1.
        var data = new MapData { Level = 1, moves = 20, mapSizeY = Math.Max(0, top), forcedFirstBubble = 1, forcedSecondBubble = 2, targets = new[] { 100, 200, 300 } };
        for (int y = top; y >= bottom; y--)
            for (int x = 0; x < ((y & 1) == 1 ? 11 : 12); x++)
            {
                // Neighbouring cells share a colour in pairs: in row 5, x 0 and 1 give 1, x 2 and
                // 3 give 2. The mask keeps negative rows within 0 to 3, so row -1 starts with 3.
                // Babies sit at x 1, 5 and 9 of an 11-cell top row.
                int colour = (x / 2 + y) & 3, sub = y == top && x % 4 == 1 ? Const.Baby : 0;
                if (sub == Const.Baby) data.target++;
                data.bubbleData.Add(new IntegerList(new[] { x, y, colour, sub, -1 }));
                if (!data.normalList.Contains(colour)) data.normalList.Add(colour);
            }
        return data;
    }

    [Theory]
    [InlineData(5, -4)]
    [InlineData(-1, -4)]
    public void The_bot_lands_its_shots_below_a_grid_filled_down_to_the_lowest_row_the_board_holds(int top, int bottom)
    {
        var h = new HeadlessGame(1, 1, FullGrid(top, bottom));
        Assert.True(h.StepUntilPlayStarts() && h.StepUntilReady());
        Assert.True(h.Board.lengthY <= h.Board.mapData!.mapSizeY - bottom + 1, "the fixture leaves no row free below it");

        ShotPlan plan = Assert.NotNull(new ShotPlanner().Plan(h.Controller, BotSkill.Perfect));
        // Each cell down to the bottom row is taken, so the shot can only land one row below it,
        // at -5 here.
        Assert.Equal(bottom - 1, plan.CellY);

        // Builds a new grid, so the soak does not share map data with the game above.
        LevelSoak soak = new LevelSoak(1, 1, FullGrid(top, bottom)).Run();
        Assert.False(soak.Stuck, string.Join("; ", soak.Failures));
        Assert.True(soak.Result!.Value.Shots >= 1);
    }
}
