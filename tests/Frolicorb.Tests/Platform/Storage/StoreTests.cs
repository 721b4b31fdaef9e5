/*
 * Exercises the two stores against real files in a temporary folder: EngineStore, which writes
 * each change at once, and ProgressFile, which writes on Flush and keeps the previous save as
 * .bak. Most tests change or damage a file, open a new store on the same path and compare the
 * values, the folder's file names and the log. The clock is fixed, so the names given to damaged
 * files can be foretold. The last two tests reach the same stores through a World, with and
 * without a save folder.
 */
using Frolicorb.Platform;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Storage;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Platform.Storage;

public sealed class StoreTests : IDisposable
{
    /// <summary>
    /// Becomes the suffix of files kept aside: this moment gives ".corrupt-20250304-050607".
    /// </summary>
    private static readonly DateTime Now = new(2025, 3, 4, 5, 6, 7, DateTimeKind.Utc);
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Shared by each store a test opens, so a count of warnings covers all of those opens
    /// together.
    /// </summary>
    private readonly MemoryLogSink _sink = new();

    public void Dispose() => _folder.Dispose();

    private string EnginePath => _folder.File("settings.json");
    private string ProgressPath => _folder.File("progress.json");

    /// <summary>
    /// Each call builds a new store that reads the disk again, which is how the tests stand in for
    /// a restart of the game.
    /// </summary>
    private EngineStore OpenEngine() => new(EnginePath, StoreContext.For(_folder.Path, new Log(_sink), Now));
    private ProgressFile OpenProgress() => new(ProgressPath, StoreContext.For(_folder.Path, new Log(_sink), Now));

    [Fact]
    public void Absent_keys_give_their_defaults()
    {
        EngineStore engine = OpenEngine();
        ProgressFile progress = OpenProgress();

        Assert.Equal(0, engine.GetInt("LevelUnlocked-2"));
        // The same absent key gives 0 or -1 depending on the call, so the default belongs to the
        // reader and is not stored.
        Assert.Equal(-1, engine.GetInt("LevelUnlocked-2", -1));
        Assert.False(progress.GetBool("sound"));
        Assert.True(progress.GetBool("sound", true));
        Assert.Equal(3, progress.GetInt("coins", 3));
        Assert.False(engine.HasKey("LevelUnlocked-2"));
        // Opening and reading may not create a file; the first write does that.
        Assert.Empty(_folder.FileNames());
    }

    [Fact]
    public void The_engine_store_writes_every_change_through_to_a_new_store_on_the_same_folder()
    {
        EngineStore engine = OpenEngine();
        engine.SetInt("LevelStar-1", 3);
        engine.SetInt("LevelStar-2", 2);
        // A deletion has to reach the disk like a change does, or the reopened store would still
        // find the key.
        engine.DeleteKey("LevelStar-2");

        EngineStore reopened = OpenEngine();

        Assert.Equal(3, reopened.GetInt("LevelStar-1"));
        Assert.False(reopened.HasKey("LevelStar-2"));
    }

    [Fact]
    public void The_progress_file_is_written_only_on_flush()
    {
        ProgressFile progress = OpenProgress();
        progress.SetInt("coins", 120);
        progress.SetBool("music", true);
        progress.SetText("Language", "pt_BR");

        Assert.False(File.Exists(ProgressPath));
        // A second store opened before the flush sees 0, as the 120 exists in the first store's
        // memory alone.
        Assert.Equal(0, OpenProgress().GetInt("coins"));

        progress.Flush();
        ProgressFile reopened = OpenProgress();

        Assert.Equal(120, reopened.GetInt("coins"));
        Assert.True(reopened.GetBool("music"));
        Assert.Equal("pt_BR", reopened.GetText("Language"));
        Assert.False(progress.IsDirty);
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"ints\": [1, 2]}")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    [InlineData("{\"texts\": \"de\"}")]
    public void A_corrupt_file_is_kept_aside_with_a_log_line_and_defaults_are_used(string content)
    {
        // The cases are text that is not JSON, a root that is no object, an empty file, and
        // sections of the wrong shape. A wrong section condemns the whole file, whereas a single
        // wrong value inside a sound section does not, as the next test shows.
        File.WriteAllText(EnginePath, content);

        EngineStore engine = OpenEngine();

        Assert.Equal(0, engine.GetInt("LevelStar-1"));
        // The damaged file is moved, not copied: its old name is gone, and no fresh settings.json
        // appears until something is saved.
        Assert.Equal(new[] { "settings.json.corrupt-20250304-050607" }, _folder.FileNames());
        Assert.Equal(content, File.ReadAllText(_folder.File("settings.json.corrupt-20250304-050607")));
        Assert.Contains(_sink.Lines, l => l.level == LogLevel.Warning && l.message.Contains("settings.json.corrupt-20250304-050607"));
    }

    [Theory]
    [InlineData("\"abc\"")]
    [InlineData("99999999999")]
    [InlineData("-2147483649")]
    [InlineData("1.5")]
    [InlineData("null")]
    [InlineData("[1]")]
    public void One_bad_value_falls_back_to_its_default_alone_and_the_next_save_writes_the_file_sound(string coin)
    {
        // Doubled braces stand for one brace in an interpolated string, so 1.5 gives {"ints":
        // {"coin": 1.5, "rainbow": 3, "superaim": 2}}. An int spans -2147483648 to 2147483647, so
        // -2147483649 misses by one and 99999999999 is far above.
        File.WriteAllText(EnginePath, $"{{\"ints\": {{\"coin\": {coin}, \"rainbow\": 3, \"superaim\": 2}}}}");

        EngineStore engine = OpenEngine();
        Assert.Equal((0, 3, 2), (engine.GetInt("coin"), engine.GetInt("rainbow"), engine.GetInt("superaim")));
        // The file stays under its own name, because moving it aside would lose the two good
        // values with the bad one.
        Assert.Equal(new[] { "settings.json" }, _folder.FileNames());
        Assert.Single(_sink.Lines, l => l.level == LogLevel.Warning && l.message.Contains("\"coin\""));

        // Any change will do here: it makes the store write the whole file again, this time
        // without the bad value.
        engine.SetInt("dragonegg", 1);

        var ints = new Dictionary<string, int>();
        var bad = new List<string>();
        // A null result means the text could be read, and the list collects entries that had to be
        // skipped. The coin must be missing altogether, not written back as 0.
        Assert.Null(StoreFormat.TryRead(File.ReadAllText(EnginePath), ints, new Dictionary<string, bool>(), bad));
        Assert.Empty(bad);
        Assert.Equal(new Dictionary<string, int> { ["dragonegg"] = 1, ["rainbow"] = 3, ["superaim"] = 2 }, ints);
    }

    [Fact]
    public void A_progress_flag_that_is_not_true_or_false_falls_back_alone()
    {
        File.WriteAllText(ProgressPath, "{\"ints\": {\"LevelStar-1\": 3}, \"bools\": {\"MusicEnable\": \"no\", \"LevelUnlocked-2\": true}}");

        ProgressFile progress = OpenProgress();

        // MusicEnable is asked for with true as its default, so a "no" wrongly read as false would
        // show.
        Assert.Equal((3, true, true), (progress.GetInt("LevelStar-1"), progress.GetBool("MusicEnable", true), progress.GetBool("LevelUnlocked-2")));
        Assert.Single(_sink.Lines, l => l.level == LogLevel.Warning && l.message.Contains("\"MusicEnable\""));
    }

    [Fact]
    public void A_second_corrupt_file_at_the_same_time_does_not_replace_the_first_one_kept_aside()
    {
        File.WriteAllText(EnginePath, "first damage");
        // Opening is what moves the damaged file aside, so it must happen before the second damage
        // is written. Both moves fall on the same fixed second and would want the same name.
        OpenEngine();
        File.WriteAllText(EnginePath, "second damage");

        OpenEngine();

        string[] kept = _folder.FileNames().Where(n => n.Contains(".corrupt-")).ToArray();
        Assert.Equal(2, kept.Length);
        // The contents are sorted because the name of the second file is not part of the rule;
        // what counts is that both texts survive.
        Assert.Equal(new[] { "first damage", "second damage" }, kept.Select(k => File.ReadAllText(_folder.File(k))).Order());
    }

    [Fact]
    public void The_progress_file_falls_back_to_its_backup_when_the_main_file_is_damaged()
    {
        ProgressFile progress = OpenProgress();
        progress.SetInt("coins", 50);
        progress.Flush();
        // The second flush turns the first save into the backup, so the main file holds 80 and
        // .bak holds 50. A recovery therefore goes back one save.
        progress.SetInt("coins", 80);
        progress.Flush();
        Assert.True(File.Exists(ProgressPath + ".bak"));

        // Cut off in the middle of a key, as an interrupted write would leave it.
        File.WriteAllText(ProgressPath, "{\"ints\": {\"coi");
        ProgressFile recovered = OpenProgress();

        Assert.Equal(50, recovered.GetInt("coins"));
        Assert.True(_sink.Contains("backup"));
        Assert.Contains("progress.json.corrupt-20250304-050607", _folder.FileNames());
        // Opened once more to show that the recovery did not use up the saved value.
        Assert.Equal(50, OpenProgress().GetInt("coins"));
    }

    [Fact]
    public void The_progress_file_is_found_from_its_backup_when_the_main_file_is_missing()
    {
        ProgressFile progress = OpenProgress();
        progress.SetInt("coins", 50);
        progress.Flush();
        progress.SetInt("coins", 80);
        progress.Flush();
        // With no main file there is nothing to keep aside, but the store must still look for the
        // backup before it takes this for a first start.
        File.Delete(ProgressPath);

        Assert.Equal(50, OpenProgress().GetInt("coins"));
    }

    [Fact]
    public void Both_damaged_leave_defaults_and_both_files_kept_aside()
    {
        File.WriteAllText(ProgressPath, "broken");
        File.WriteAllText(ProgressPath + ".bak", "also broken");

        ProgressFile progress = OpenProgress();

        Assert.Equal(0, progress.GetInt("coins"));
        // The suffix follows the full file name, so the two stay apart although they share the
        // same second.
        Assert.Equal(new[] { "progress.json.bak.corrupt-20250304-050607", "progress.json.corrupt-20250304-050607" },
            _folder.FileNames());
    }

    [Fact]
    public void A_world_given_a_save_folder_keeps_its_two_stores_there()
    {
        TestWorld first = TestWorld.Create(saveFolder: _folder.Path);
        first.World.EngineStore.SetInt("LevelUnlocked-2", 1);
        first.World.Progress.SetBool("sound", true);
        // Needed for the sound flag alone; the engine store's change is already on disk.
        first.World.Progress.Flush();

        World second = TestWorld.Create(saveFolder: _folder.Path).World;

        Assert.Equal(1, second.EngineStore.GetInt("LevelUnlocked-2"));
        Assert.True(second.Progress.GetBool("sound"));
        // One flush has no earlier save to keep, hence no .bak.
        Assert.Equal(new[] { "progress.json", "settings.json" }, _folder.FileNames());
    }

    [Fact]
    public void Stores_without_a_folder_live_in_memory_only()
    {
        World world = TestWorld.Create().World;

        world.EngineStore.SetInt("a", 1);
        world.Progress.SetInt("b", 2);
        // Flush must be harmless without a path, and the values must still be there afterwards.
        world.Progress.Flush();

        Assert.Equal((1, 2), (world.EngineStore.GetInt("a"), world.Progress.GetInt("b")));
        Assert.Null(world.Progress.FilePath);
    }
}
