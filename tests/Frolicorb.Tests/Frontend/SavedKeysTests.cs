/*
 * Writes two save files by hand, opens a world on them and reads them back through SavedValues.
 * The key names are spelled out as plain text and not taken from the game's constants, so renaming
 * a constant makes a test fail instead of silently changing both sides. SavedValues takes no world
 * as an argument, so Open must run before any read. The constructor writes the files for each test
 * and Dispose removes the folder.
 */
using Frolicorb.Frontend;
using Frolicorb.LanternsBoosters;
using Frolicorb.Platform;
using Frolicorb.Platform.App;

namespace Frolicorb.Tests.Frontend;

/// <summary>
/// A save folder as the game has always written it, read by the game of today: a key renamed or a booster moved
/// in the stock order would lose a player's progress without a word, and these fail first.
/// </summary>
public sealed class SavedKeysTests : IDisposable
{
    /// <summary>
    /// The switches hold the opposite of their defaults where that matters: sound and music are on
    /// in a fresh game, so reading false proves that the file was used.
    /// </summary>
    private const string Progress = """
        {"ints": {"LevelStar-7": 3, "LevelHighScore-7": 12450, "LevelStar-300": 1, "LastVisitedLevel": 42},
         "bools": {"LevelUnlocked-8": true, "LevelUnlocked-300": true, "AudioEnable": false, "MusicEnable": false,
                   "TipCardsEnable": false, "ReduceMotion": true},
         "texts": {"Language": "pt_BR"}}
        """;

    /// <summary>
    /// Each booster has a different count, 1 to 7, so two keys swapped in the stock order show up
    /// as wrong numbers.
    /// </summary>
    private const string Settings = """
        {"ints": {"coin": 250, "rainbow": 1, "superaim": 2, "superswap": 3, "dragonegg": 4, "antibadboon": 5,
                  "antideath": 6, "antilaterndrain": 7},
         "bools": {}}
        """;

    /// <summary>
    /// The random part of the name keeps tests apart, since each instance creates and deletes a
    /// folder of its own.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "frolicorb-keys-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink _log = new();

    public SavedKeysTests()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, World.ProgressFileName), Progress);
        File.WriteAllText(Path.Combine(_folder, World.EngineStoreFileName), Settings);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private World Open() => new(new WorldOptions { LogSink = _log, SaveFolder = _folder });

    [Fact]
    public void Stars_best_scores_unlocks_and_the_last_level_are_read_under_their_keys()
    {
        Open();
        Assert.Equal(3, SavedValues.LevelStar(7));
        Assert.Equal(12450, SavedValues.LevelHighScore(7));
        Assert.Equal(1, SavedValues.LevelStar(300));
        Assert.True(SavedValues.IsLevelUnlocked(8));
        // Level 9 is absent from the file and must stay locked, although level 300 is unlocked and
        // counts as the highest.
        Assert.False(SavedValues.IsLevelUnlocked(9));
        Assert.Equal(300, SavedValues.HighestUnlockedLevel());
        Assert.Equal(42, SavedValues.LastVisitedLevel(fallback: 1));
        // An empty log shows that both files were read without a complaint about their format or a
        // value out of range.
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void The_settings_switches_and_the_language_are_read_under_their_keys()
    {
        World world = Open();
        Assert.False(SavedValues.AudioEnabled);
        Assert.False(SavedValues.MusicEnabled);
        Assert.False(SavedValues.TipCardsEnabled);
        Assert.True(SavedValues.ReduceMotion);
        Assert.Equal("pt_BR", LanguageChoice.Stored(world));
    }

    /// <summary>
    /// The booster goes through BoosterTable to its key and then to the stock: DRAGONEGG must
    /// arrive at "dragonegg" and read 4.
    /// </summary>
    [Theory]
    [InlineData(BoosterType.RAINBOW, 1)]
    [InlineData(BoosterType.SUPERAIM, 2)]
    [InlineData(BoosterType.SUPERSWAP, 3)]
    [InlineData(BoosterType.DRAGONEGG, 4)]
    [InlineData(BoosterType.ANTI_BADBOON, 5)]
    [InlineData(BoosterType.ANTI_DEATH, 6)]
    [InlineData(BoosterType.ANTI_LATERNDRAIN, 7)]
    public void Each_booster_reads_its_own_stock_and_the_coins_their_balance(BoosterType booster, int stock)
    {
        Open();
        Assert.Equal(stock, SavedValues.Stock(BoosterTable.StockKey(booster)));
        Assert.Equal(250, SavedValues.Coins());
    }
}
