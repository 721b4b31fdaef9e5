/*
 * Checks how SavedValues turns stored numbers into usable ones: defaults when nothing is stored, a
 * replacement and a warning when a value is out of range, and recovery when the progress file is
 * damaged. Creating a world is what points the static SavedValues at its stores, so NewWorld comes
 * first and a second call stands for the next run of the game. Tests about ranges pass no folder,
 * while those about persistence share one folder between two worlds.
 */
using Frolicorb.Frontend;
using Frolicorb.Platform;
using Frolicorb.Platform.App;

namespace Frolicorb.Tests.Frontend;

public sealed class SavedValuesTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "frolicorb-saves-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink _log = new();

    public void Dispose()
    {
        // A test that never used the folder leaves it uncreated, and Directory.Delete throws on a
        // missing one.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private World NewWorld(string? folder = null) => new(new WorldOptions { LogSink = _log, SaveFolder = folder });

    [Fact]
    public void A_fresh_installation_reads_every_default()
    {
        NewWorld();

        Assert.True(SavedValues.IsLevelUnlocked(1));
        // The second argument of Range is a count, so this covers levels 2 to 300.
        Assert.All(Enumerable.Range(2, 299), level => Assert.False(SavedValues.IsLevelUnlocked(level)));
        Assert.All(Enumerable.Range(1, 300), level => Assert.Equal(0, SavedValues.LevelStar(level)));
        Assert.Equal(0, SavedValues.LevelHighScore(12));
        Assert.Equal(0, SavedValues.Coins());
        Assert.All(PersistentKeys.BoosterStock, key => Assert.Equal(0, SavedValues.Stock(key)));
        Assert.True(SavedValues.AudioEnabled);
        Assert.True(SavedValues.MusicEnabled);
        Assert.Equal(1, SavedValues.HighestUnlockedLevel());
        Assert.Equal(17, SavedValues.LastVisitedLevel(fallback: 17));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Highest_unlocked_level_does_not_stop_at_a_locked_one()
    {
        World world = NewWorld();
        world.Progress.SetBool(PersistentKeys.LevelUnlocked(2), true);
        world.Progress.SetBool(PersistentKeys.LevelUnlocked(5), true);

        // Levels 3 and 4 stay locked between 2 and 5. A search that stopped at the first locked
        // level would answer 2.
        Assert.Equal(5, SavedValues.HighestUnlockedLevel());
        Assert.False(SavedValues.IsLevelUnlocked(3));
        Assert.False(SavedValues.IsLevelUnlocked(4));
    }

    /// <summary>
    /// Values out of range become 0 and are not clamped: a stored 4 reads as no stars, not as 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(4, 0)]
    [InlineData(-1, 0)]
    [InlineData(int.MaxValue, 0)]
    public void Stored_stars_outside_0_to_3_read_as_none(int stored, int read)
    {
        World world = NewWorld();
        world.Progress.SetInt("LevelStar-8", stored);

        Assert.Equal(read, SavedValues.LevelStar(8));
        // A warning naming the key is expected exactly when the value was replaced, so a valid 0
        // or 3 must leave no trace in the log.
        Assert.Equal(stored != read, _log.Contains("\"LevelStar-8\""));
    }

    [Theory]
    [InlineData("coin", 12, 12)]
    [InlineData("coin", -4, 0)]
    [InlineData("rainbow", 2, 2)]
    [InlineData("antideath", -1, 0)]
    public void A_negative_stock_reads_as_none(string key, int stored, int read)
    {
        World world = NewWorld();
        world.EngineStore.SetInt(key, stored);

        Assert.Equal(read, SavedValues.Stock(key));
        Assert.Equal(stored != read, _log.Contains($"\"{key}\" = {stored} is outside"));
    }

    [Fact]
    public void A_value_out_of_range_is_logged_once_however_often_it_is_read()
    {
        World world = NewWorld();
        world.EngineStore.SetInt(PersistentKeys.Coin, -5);
        world.Progress.SetInt(PersistentKeys.LevelStar(3), 9);

        for (int i = 0; i < 5; i++) Assert.Equal((0, 0), (SavedValues.Coins(), SavedValues.LevelStar(3)));

        // Ten reads of two bad values give two warnings, one for each key.
        Assert.Equal(2, _log.Lines.Count(l => l.level == LogLevel.Warning));
    }

    /// <summary>
    /// Both ends of the range are tried from inside and outside: 1 and 300 are kept, 0 and 301 give
    /// the fallback 9.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(300, 300)]
    [InlineData(0, 9)]
    [InlineData(301, 9)]
    public void A_stored_level_outside_1_to_300_reads_as_the_fallback(int stored, int read)
    {
        World world = NewWorld();
        world.Progress.SetInt(PersistentKeys.LastVisitedLevel, stored);

        Assert.Equal(read, SavedValues.LastVisitedLevel(fallback: 9));
    }

    [Fact]
    public void A_negative_high_score_reads_as_none()
    {
        World world = NewWorld();
        world.Progress.SetInt(PersistentKeys.LevelHighScore(3), -20);
        Assert.Equal(0, SavedValues.LevelHighScore(3));
    }

    [Fact]
    public void The_two_stores_do_not_share_keys()
    {
        World world = NewWorld();
        // Each key is put into the store it does not belong to, so both reads must find nothing.
        world.EngineStore.SetInt("LevelStar-2", 3);
        world.Progress.SetInt(PersistentKeys.Coin, 50);

        Assert.Equal(0, SavedValues.LevelStar(2));
        Assert.Equal(0, SavedValues.Coins());
    }

    [Fact]
    public void Progress_and_coins_outlive_the_run()
    {
        World first = NewWorld(_folder);
        first.Progress.SetInt(PersistentKeys.LevelStar(4), 2);
        first.Progress.SetBool(PersistentKeys.MusicEnable, false);
        // Progress is flushed explicitly, whereas the coins below are set without a flush and are
        // still expected in the second world.
        first.Progress.Flush();
        first.EngineStore.SetInt(PersistentKeys.Coin, 33);

        NewWorld(_folder);

        Assert.Equal(2, SavedValues.LevelStar(4));
        Assert.False(SavedValues.MusicEnabled);
        Assert.Equal(33, SavedValues.Coins());
    }

    [Fact]
    public void A_damaged_progress_file_falls_back_to_its_previous_good_version()
    {
        World first = NewWorld(_folder);
        first.Progress.SetInt(PersistentKeys.LevelStar(1), 3);
        first.Progress.SetBool(PersistentKeys.LevelUnlocked(2), true);
        // Two flushes are needed: the second one leaves the state of the first as the backup. That
        // is why the values checked below come from before this point, and the star of level 2 is
        // not checked.
        first.Progress.Flush();
        first.Progress.SetInt(PersistentKeys.LevelStar(2), 1);
        first.Progress.Flush();
        string file = first.Progress.FilePath!;
        // Cuts the JSON off in the middle of a key, as an interrupted write would.
        File.WriteAllText(file, "{\"ints\": {\"LevelStar-1\": 3, \"Level");

        NewWorld(_folder);

        Assert.Equal(3, SavedValues.LevelStar(1));
        Assert.True(SavedValues.IsLevelUnlocked(2));
        Assert.Contains(_log.Messages, m => m.Contains("using the backup"));
        // The damaged file must be kept under a new name, exactly once, and not simply
        // overwritten.
        Assert.Single(Directory.GetFiles(_folder, "progress.json.corrupt-*"));
    }

    [Fact]
    public void A_damaged_progress_file_without_a_backup_starts_from_defaults_and_is_kept_aside()
    {
        // No world has run here yet, so the test has to create the folder itself, and there is no
        // backup to fall back on.
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, "progress.json"), "not json");

        NewWorld(_folder);

        Assert.Equal(0, SavedValues.LevelStar(1));
        Assert.True(SavedValues.AudioEnabled);
        Assert.Single(Directory.GetFiles(_folder, "progress.json.corrupt-*"));
    }
}
