/*
 * Tests how MapDataList finds, reads and hands out levels, and how CheckCommand reports on a data
 * folder. Most tests write level files and a tutorial list into a fixture's folder, spoil some of
 * them, load, and compare the entries with the log. A level that cannot be read still gets its
 * entry, marked as not playable with its problem, so one bad file does not stop the rest. Two
 * tests use the default data folder instead and so check the shipped levels themselves.
 */
using Frolicorb.Board;
using Frolicorb.LevelForge.Commands;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Scene;
using Frolicorb.Tests.TestSupport;
using Frolicorb.Tests.Tutorial;

namespace Frolicorb.Tests.Board;

public sealed class LevelCatalogueTests : IDisposable
{
    /// <summary>
    /// A valid list with no entries, for tests that need the file but are not about tutorials.
    /// </summary>
    private const string EmptyTutorialList = "{\"TutorialList\": {\"Tutorial\": []}}";
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so files, log and random numbers
    /// are not shared between cases; Dispose runs after each.
    /// </summary>
    private readonly LevelReaderFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The group is (level - 1) / 10 + 1 and the place (level - 1) % 10 + 1. Level 20 gives 19 / 10
    /// + 1 = 2 and 9 + 1 = 10; without the - 1 it would fall into group 3. The name has forward
    /// slashes and no extension on every system.
    /// </summary>
    [Theory]
    [InlineData(1, "levels/json/Level_1_1")]
    [InlineData(9, "levels/json/Level_1_9")]
    [InlineData(10, "levels/json/Level_1_10")]
    [InlineData(11, "levels/json/Level_2_1")]
    [InlineData(20, "levels/json/Level_2_10")]
    [InlineData(21, "levels/json/Level_3_1")]
    [InlineData(299, "levels/json/Level_30_9")]
    [InlineData(300, "levels/json/Level_30_10")]
    public void Level_file_name_is_the_group_of_ten_and_the_place_in_it(int level, string name) =>
        Assert.Equal(name, MapDataList.LevelFileName(level));

    [Fact]
    public void Level_file_is_found_under_the_data_folder_with_the_systems_separators()
    {
        string expected = Path.Combine(_fixture.Folder, "levels", "json", "Level_2_10.json");
        Assert.Equal(expected, _fixture.Catalogue.LevelFilePath(20));
    }

    [Fact]
    public void One_bad_level_leaves_the_others_and_the_tutorial_list_readable()
    {
        // All levels are written as good ones first, so the only bad ones are the four spoiled
        // below.
        for (int level = 1; level <= GameInfo.LevelCount; level++) _fixture.WriteLevel(level, new LevelReaderText());
        _fixture.WriteLevel(5, "{ broken");
        File.Delete(_fixture.LevelPath(6));
        // rows this high overflowed the check's arithmetic on a worker thread and lost the whole catalogue
        _fixture.WriteLevel(7, new LevelReaderText().AddBubble(0, 0, 3, 2_000_000_000, -1));
        // Adding anything to int.MaxValue wraps to a negative number in unchecked arithmetic,
        // which would then pass a check for rows above 200.
        _fixture.WriteLevel(8, new LevelReaderText().AddBubble(0, 0, 3, int.MaxValue, -1));
        _fixture.WriteTutorialList(TutorialEntryText.ListOf(TutorialEntryText.For(1), TutorialEntryText.For(2)));

        _fixture.Catalogue.LoadAll();

        List<MapData> levels = _fixture.Catalogue.mapDataList;
        // Bad levels keep their place, so the entry of level n stays at index n - 1.
        Assert.Equal(GameInfo.LevelCount, levels.Count);
        Assert.Equal(Enumerable.Range(1, GameInfo.LevelCount), levels.Select(d => d.Level));
        Assert.Equal(new[] { 5, 6, 7, 8 }, levels.Where(d => !d.IsPlayable).Select(d => d.Level));
        Assert.Equal(2, _fixture.Catalogue.lstTutorial.Count);
        // Collection also fixes the number and order of the lines: one for each bad level, in
        // level order, whatever order the files were read in.
        Assert.Collection(_fixture.Log.Messages,
            line => Assert.StartsWith("Level file levels/json/Level_1_5.json (level 5) is not playable: not valid JSON", line),
            line => Assert.Equal("Level file levels/json/Level_1_6.json (level 6) is not playable: file is missing", line),
            line => Assert.Contains("(level 7) is not playable: top row 2000000000 is above 200", line),
            line => Assert.Contains("(level 8) is not playable: top row 2147483647 is above 200", line));
    }

    /// <summary>
    /// The straight read loads level after level with LoadData. LoadAll has to give the same result
    /// with and without reading ahead, including the numbers drawn for first and second bubbles
    /// that are not forced.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reading_ahead_on_workers_gives_the_catalogue_and_the_random_draws_of_a_straight_read(bool readAhead)
    {
        for (int level = 1; level <= GameInfo.LevelCount; level++)
            _fixture.WriteLevel(level, new LevelReaderText().With("@forcedFirstBubble", "-1").With("@forcedSecondBubble", level % 3 == 0 ? "2" : "-1"));
        // a draw is made for level 7's first bubble before its second one turns out to be missing
        _fixture.WriteLevel(7, new LevelReaderText().With("@forcedFirstBubble", "-1").Without("@forcedSecondBubble"));
        _fixture.WriteLevel(8, "{ broken");
        _fixture.WriteTutorialList(EmptyTutorialList);
        // Has a catalogue, log and random numbers of its own, and copies of the same files, so any
        // difference comes from the way of reading.
        using var straight = new LevelReaderFixture();
        for (int level = 1; level <= GameInfo.LevelCount; level++) File.Copy(_fixture.LevelPath(level), straight.LevelPath(level));
        for (int level = 1; level <= GameInfo.LevelCount; level++) straight.Catalogue.LoadData(level);

        if (readAhead) _fixture.Catalogue.BeginReadAhead();
        _fixture.Catalogue.LoadAll();

        static object Summary(MapData d) => (d.Level, d.forcedFirstBubble, d.forcedSecondBubble, d.Problem, string.Join(",", d.normalList));
        Assert.Equal(straight.Catalogue.mapDataList.Select(Summary), _fixture.Catalogue.mapDataList.Select(Summary));
        Assert.Equal(straight.Log.Messages, _fixture.Log.Messages);
        // The next draw is equal only if both generators have made the same number of draws; one
        // draw too many or too few shows here even when the levels agree. The wide range makes a
        // match by chance unlikely.
        Assert.Equal(straight.World.Random.Range(0, 1 << 30), _fixture.World.Random.Range(0, 1 << 30));
    }

    /// <summary>
    /// The read-ahead is started on a folder that does not exist, then the right folder is put
    /// back. If its results were used, the levels would come out as missing files.
    /// </summary>
    [Fact]
    public void Files_read_ahead_from_another_folder_are_not_taken()
    {
        for (int level = 1; level <= GameInfo.LevelCount; level++) _fixture.WriteLevel(level, new LevelReaderText());
        _fixture.WriteTutorialList(EmptyTutorialList);
        string chosen = _fixture.Catalogue.DataFolder;
        _fixture.Catalogue.DataFolder = Path.Combine(_fixture.Folder, "nowhere");
        _fixture.Catalogue.BeginReadAhead();
        _fixture.Catalogue.DataFolder = chosen;

        _fixture.Catalogue.LoadAll();

        Assert.All(_fixture.Catalogue.mapDataList, d => Assert.True(d.IsPlayable, d.Problem));
    }

    /// <summary>
    /// Levels 0 and 3 were never loaded, while 2 was loaded and refused; the caller gets null for
    /// all three, and the log tells the two causes apart.
    /// </summary>
    [Theory]
    [InlineData(0, "Level 0 is not in the catalogue")]
    [InlineData(3, "Level 3 is not in the catalogue")]
    [InlineData(2, "Level 2 is not playable (\"@star1\" value \"x\" is not a whole number)")]
    public void Asking_for_a_level_that_cannot_be_laid_out_logs_and_gives_nothing(int level, string logged)
    {
        _fixture.WriteLevel(1, new LevelReaderText());
        _fixture.WriteLevel(2, new LevelReaderText().With("@star1", "x"));
        _fixture.Catalogue.LoadData(1);
        _fixture.Catalogue.LoadData(2);
        // Loading level 2 has already logged its refusal, and Single below allows one message
        // only.
        _fixture.Log.Clear();

        Assert.Null(_fixture.Catalogue.GetPlayableLevel(level));
        Assert.StartsWith(logged, Assert.Single(_fixture.Log.Messages));
    }

    [Fact]
    public void A_playable_level_is_handed_out_without_a_log_line()
    {
        _fixture.WriteLevel(1, new LevelReaderText());
        _fixture.Catalogue.LoadData(1);

        // The caller gets the catalogue's own object, not a copy, so a change made to it is seen
        // by later callers too.
        Assert.Same(_fixture.Catalogue.mapDataList[0], _fixture.Catalogue.GetPlayableLevel(1));
        Assert.Empty(_fixture.Log.Lines);
    }

    /// <summary>
    /// Nothing here calls LoadAll or LoadData: the component has to load by itself within the first
    /// Step, so that others can rely on a full list from then on.
    /// </summary>
    [Fact]
    public void The_catalogue_reads_everything_before_its_first_frame()
    {
        var log = new MemoryLogSink();
        var world = TestWorld.Create(rethrow: false, log: log).World;
        var catalogue = new GameObject(world, "MapDataList").AddComponent<MapDataList>();

        world.Step();

        Assert.Equal(GameInfo.LevelCount, catalogue.mapDataList.Count);
        Assert.All(catalogue.mapDataList, d => Assert.True(d.IsPlayable, $"level {d.Level}: {d.Problem}"));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Reads the real level files and tutorial list, so a bad edit to the game's data fails here.
    /// </summary>
    [Fact]
    public void Shipped_levels_all_read_and_the_check_says_so()
    {
        CheckCommand.CheckResult result = CheckCommand.Check(MapDataList.DefaultDataFolder);

        Assert.Equal((GameInfo.LevelCount, 0, 0), (result.Read, result.Failed, result.TutorialsRefused));
        Assert.Empty(result.Problems);
    }

    [Fact]
    public void Check_reports_each_bad_file_and_fails()
    {
        for (int level = 1; level <= GameInfo.LevelCount; level++) _fixture.WriteLevel(level, new LevelReaderText());
        _fixture.WriteLevel(300, new LevelReaderText().With("@remainingBubble", "0"));
        _fixture.WriteTutorialList(EmptyTutorialList);

        CheckCommand.CheckResult result = CheckCommand.Check(_fixture.Folder);

        // Read counts the refused level too, so it stays 300 while Failed is 1.
        Assert.Equal((300, 1, 0), (result.Read, result.Failed, result.TutorialsRefused));
        Assert.Contains("Level_30_10.json (level 300)", Assert.Single(result.Problems));
    }

    /// <summary>
    /// Entries are counted from 0, so entry 1 is the second one. Three hundred levels in groups of
    /// ten make 30 worlds, which puts world 31 outside.
    /// </summary>
    [Fact]
    public void Check_reports_each_refused_tutorial_entry_and_fails()
    {
        for (int level = 1; level <= GameInfo.LevelCount; level++) _fixture.WriteLevel(level, new LevelReaderText());
        _fixture.WriteTutorialList(Frolicorb.Tests.Tutorial.TutorialEntryText.ListOf(Frolicorb.Tests.Tutorial.TutorialEntryText.For(1),
            Frolicorb.Tests.Tutorial.TutorialEntryText.For(1).With("@world", "31")));
        var output = new StringWriter();
        // Console.Out belongs to the whole process, so it is put back in the finally block even
        // when Run throws; otherwise later output would go to this writer.
        TextWriter console = Console.Out;
        int status;
        try
        {
            Console.SetOut(output);
            status = new CheckCommand().Run(new[] { _fixture.Folder });
        }
        finally
        {
            Console.SetOut(console);
        }

        // A refused tutorial entry alone makes the command fail, though no level did.
        Assert.Equal(1, status);
        Assert.Contains("entry 1 skipped: world 31, level 1 is no level from 1 to 300", output.ToString());
        Assert.Contains("300 levels read, 0 failed; 1 tutorial entries refused", output.ToString());
    }
}
