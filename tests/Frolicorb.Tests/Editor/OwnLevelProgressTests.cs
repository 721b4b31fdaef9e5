/*
 * Lets a perfect bot win an own level in a headless game, once as a trial and once as an ordinary
 * play, then reads the save folder to see what the win left there. OwnLevelPlay is static and
 * tells the game which level is being played, so it is begun before the run and ended in Dispose.
 */
using Frolicorb.Board;
using Frolicorb.Board.TextBoards;
using Frolicorb.Bots;
using Frolicorb.Editor;
using Frolicorb.Editor.Checks;
using Frolicorb.Editor.Files;
using Frolicorb.Frontend;
using Frolicorb.Headless;
using Frolicorb.Platform.Storage;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Editor;

/// <summary>A player's own levels keep their stars and scores in the progress file apart from the 300.</summary>
[Collection("Scene")]
public sealed class OwnLevelProgressTests : IDisposable
{
    private readonly TempFolder _saves = new();

    public void Dispose()
    {
        OwnLevelPlay.End();
        _saves.Dispose();
    }

    /// <summary>
    /// Row 1 is odd and so has 11 cells, all red and side by side, with the baby on the fifth.
    /// </summary>
    private const string OneShotLevel = """
        moves: 10
        stars: 100 200 300
        forced: red red
        legend:
        R. = red
        R@ = red with baby
        board: top 1
          R.  R.  R.  R.  R@  R.  R.  R.  R.  R.  R.
        """;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_win_of_an_own_level_keeps_its_stars_under_its_own_keys_pays_no_coins_and_touches_none_of_the_300(bool trial)
    {
        // The text goes through a draft and its plan, the same route a level made in the editor
        // takes to become map data.
        MapData data = DraftCheck.Read(LevelDraft.FromPlan(TextBoardReader.Read(OneShotLevel)).ToPlan(OwnLevelRules.PlayedAs));
        OwnLevelPlay.Begin(new OwnLevelInPlay("heart", "Heart", data, trial, SceneNames.MyLevels));
        int coinsBefore = TestWorld.Create(saveFolder: _saves.Path).World.EngineStore.GetInt(PersistentKeys.Coin);

        BotRun run = new LevelBot(BotSkill.Perfect).Play(new HeadlessGame(OwnLevelRules.PlayedAs, 1, data, saveFolder: _saves.Path), OwnLevelRules.PlayedAs, 1);

        var keys = Keys();
        Assert.True(run.Won);
        // A trial leaves 0 stars under the level's id, while an ordinary win leaves as many as the
        // run earned.
        Assert.Equal(trial ? 0 : run.Stars, new OwnLevelProgress(ReadProgress()).Stars("heart"));
        Assert.DoesNotContain(keys, k => k.StartsWith(PersistentKeys.LevelStarPrefix, StringComparison.Ordinal) || k.StartsWith(PersistentKeys.LevelUnlockedPrefix, StringComparison.Ordinal)
            || k.StartsWith(PersistentKeys.LevelHighScorePrefix, StringComparison.Ordinal));
        Assert.Equal(coinsBefore, TestWorld.Create(saveFolder: _saves.Path).World.EngineStore.GetInt(PersistentKeys.Coin));
    }

    private List<string> Keys() => ReadProgress().Keys.ToList();

    /// <summary>
    /// Opens a new world on the same folder each time, so the answer comes from what was saved and
    /// not from the memory of the game just played.
    /// </summary>
    private ProgressFile ReadProgress() => TestWorld.Create(saveFolder: _saves.Path).World.Progress;
}
