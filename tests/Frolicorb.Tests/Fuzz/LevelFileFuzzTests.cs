/*
 * Feeds mutated copies of the shipped level files and tutorial list to MapDataList and checks what
 * comes out. Catalogue.Read writes three levels and a list into a temporary folder, loads them in
 * a new test world and returns the levels, tutorials and warnings; the level under test goes in as
 * level 2. Two tests compare that result with Baseline, the same folder undamaged, while the third
 * plays it through HeadlessGame. A check fails by throwing, and the word it returns otherwise is
 * tallied by FuzzRun.Sample.
 */
using System.Text.Json;
using CsCheck;
using Frolicorb.Board;
using Frolicorb.Bots;
using Frolicorb.Headless;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Scene;
using Frolicorb.Tests.TestSupport;
using Frolicorb.Tutorial;
using Xunit.Abstractions;

namespace Frolicorb.Tests.Fuzz;

/// <summary>
/// Damaged level files and tutorial lists, grown from the shipped ones: each is read into a level the board lays out
/// and plays, or refused with a line naming the file and the reason; never an exception, a hang or a flood of memory,
/// and a damaged file never changes what the other files give.
/// </summary>
[Trait("Category", "Fuzz")]
[Collection("Scene")]
public sealed class LevelFileFuzzTests(ITestOutputHelper output)
{
    /// <summary>
    /// One-based level number, so its record sits at index 1 of Levels. The file names Level_1_1 to
    /// Level_1_3 are spelled out below and have to change with it.
    /// </summary>
    private const int Damaged = 2;
    /// <summary>
    /// Indexed by level minus one. The texts serve both as seeds for the mutations and as intact
    /// neighbours: entries 0 and 2 become levels 1 and 3.
    /// </summary>
    private static readonly string[] GoodLevels = Enumerable.Range(1, GameInfo.LevelCount)
        .Select(level => File.ReadAllText(Path.Combine(MapDataList.DefaultDataFolder, "levels", "json", Path.GetFileName(MapDataList.LevelFileName(level)) + ".json")))
        .ToArray();
    private static readonly string GoodTutorialList = File.ReadAllText(Path.Combine(MapDataList.DefaultDataFolder, MapDataList.TutorialListName));
    /// <summary>
    /// Lazy's default mode builds the value once even when several sampling threads ask together.
    /// That happens inside the first check that needs it, so its time and allocation count against
    /// that input's bounds.
    /// </summary>
    private static readonly Lazy<Catalogue> Baseline = new(() => Catalogue.Read(GoodLevels[Damaged - 1], GoodTutorialList));

    // a level file is a few tens of kilobytes; reading one, damaged or not, beside its neighbours takes a small multiple of that
    private static long ReadingBound(DamagedFile file) => (48L << 20) + 64L * file.Bytes.Length;

    [Fact]
    public void A_damaged_level_file_is_read_into_a_playable_level_or_refused_by_name_and_its_neighbours_read_as_before()
    {
        // Any shipped level may be the seed, yet it lands in level 2's place. The bound grants 48
        // MiB plus 64 bytes per input byte, so a 30,000-byte file may cost 52,251,648 bytes.
        FuzzRun.Sample("level files", FileMutations.Of(GoodLevels), file =>
        {
            Catalogue read = Catalogue.Read(file.Bytes, GoodTutorialList);
            MapData level = read.Levels[Damaged - 1];
            // A refused level still has a record, and its number follows its place in the folder,
            // whatever the damaged text holds.
            Assert.Equal(Damaged, level.Level);
            if (!level.IsPlayable)
            {
                // Needed besides the next check, whose expected line is built from Problem and
                // would match a blank reason too.
                Assert.False(string.IsNullOrWhiteSpace(level.Problem));
                Assert.Contains($"Level file levels/json/Level_1_2.json (level 2) is not playable: {level.Problem}", read.Warnings);
            }
            Baseline.Value.AssertSameOutsideLevel(read, Damaged);
            return level.IsPlayable ? "read" : "refused";
        }, output, ReadingBound);
    }

    [Fact]
    public void A_damaged_tutorial_list_skips_what_it_cannot_read_by_entry_and_leaves_the_levels_alone()
    {
        FuzzRun.Sample("tutorial list", FileMutations.Of(new[] { GoodTutorialList }), file =>
        {
            Catalogue read = Catalogue.Read(GoodLevels[Damaged - 1], file.Bytes);
            // Level 2 is intact here, so it is compared along with the rest.
            Baseline.Value.AssertSameLevels(read);
            Assert.All(read.Warnings, line => Assert.StartsWith($"Tutorial list {MapDataList.TutorialListName}", line));
            // A list without warnings counts as read even when a mutation removed entries from it.
            return read.Warnings.Count == 0 ? "read" : read.Tutorials.Count == 0 ? "refused" : "read in part";
        }, output, ReadingBound);
    }

    [Fact]
    public void A_damaged_level_or_tutorial_list_that_is_read_plays_its_first_shots_without_a_fault()
    {
        // Both files are drawn damaged, and the flag picks which one is used.
        var inputs = Gen.Select(FileMutations.Of(GoodLevels), FileMutations.Of(new[] { GoodTutorialList }), Gen.Bool);
        // Without an allocation bound, the 20 second limit is what remains. An input plays a game,
        // hence 12 quick iterations instead of 300.
        FuzzRun.Sample("reads played", inputs, input =>
        {
            (DamagedFile level, DamagedFile list, bool damageLevel) = input;
            // When the list is the damaged one, the level is the intact text of the drawn seed, so
            // damaged tutorials meet different levels.
            Catalogue read = damageLevel ? Catalogue.Read(level.Bytes, GoodTutorialList) : Catalogue.Read(GoodLevels[level.GoodFile], list.Bytes);
            MapData record = read.Levels[Damaged - 1];
            if (!record.IsPlayable) return "refused";
            PlayFirstShots(record, read.Tutorials);
            return damageLevel ? "level played" : "tutorials played";
        }, output, quickIterations: 12, threads: 1);
    }

    private const int ShotsPlayed = 3;

    private static void PlayFirstShots(MapData record, IReadOnlyList<TutorialItem> tutorials)
    {
        // Exceptions the world reports are gathered here and judged after play, so one failure
        // message lists them together.
        var faults = new List<string>();
        var harness = new HeadlessGame(Damaged, 1, record, new MemoryLogSink(), tutorials: tutorials.ToList());
        harness.World.ExceptionReported += (e, where) => faults.Add($"{where}: {e}");
        harness.FollowsTutorials = true;
        var planner = new ShotPlanner();
        bool started = harness.StepUntilPlayStarts();
        // Three shots are a ceiling: a game that ends, does not become ready or offers no plan
        // stops the loop without failing the test.
        for (int shot = 0; started && shot < ShotsPlayed && !harness.Ended; shot++)
        {
            if (!harness.StepUntilReady() || harness.Ended) break;
            if (planner.Plan(harness.Controller, BotSkill.Perfect) is not { } plan) break;
            if (plan.SwapFirst) harness.Swap();
            harness.Shoot(plan.Angle);
        }
        // Keeps the game running after the last shot, so that faults in what it set going are
        // still gathered.
        harness.Step(120);
        // Faults come before the start check, so a level that fails to start because of an
        // exception shows that exception.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.True(started, "play never started");
    }

    /// <summary>What a catalogue read from a folder of three levels (the damaged one between two good ones) and a tutorial list gives.</summary>
    private sealed record Catalogue(List<MapData> Levels, List<TutorialItem> Tutorials, List<string> Warnings)
    {
        public static Catalogue Read(string level, string tutorialList) =>
            Read(System.Text.Encoding.UTF8.GetBytes(level), System.Text.Encoding.UTF8.GetBytes(tutorialList));

        public static Catalogue Read(byte[] level, string tutorialList) => Read(level, System.Text.Encoding.UTF8.GetBytes(tutorialList));

        public static Catalogue Read(string level, byte[] tutorialList) => Read(System.Text.Encoding.UTF8.GetBytes(level), tutorialList);

        /// <summary>
        /// The other overloads end here, with text encoded as UTF-8 without a byte-order mark.
        /// Bytes are written as they are, so broken encodings reach the reader unchanged.
        /// </summary>
        private static Catalogue Read(byte[] level, byte[] tutorialList)
        {
            using var folder = new TempFolder();
            string levels = Path.Combine(folder.Path, "levels", "json");
            Directory.CreateDirectory(levels);
            File.WriteAllText(Path.Combine(levels, "Level_1_1.json"), GoodLevels[0]);
            File.WriteAllBytes(Path.Combine(levels, "Level_1_2.json"), level);
            File.WriteAllText(Path.Combine(levels, "Level_1_3.json"), GoodLevels[2]);
            File.WriteAllBytes(Path.Combine(folder.Path, MapDataList.TutorialListName), tutorialList);
            var log = new MemoryLogSink();
            var world = TestWorld.Create(rethrow: false, log: log).World;
            MapDataList catalogue = new GameObject(world, "MapDataList").AddComponent<MapDataList>();
            // Has to be set before LoadAll, which would otherwise not look in the temporary
            // folder.
            catalogue.DataFolder = folder.Path;
            catalogue.LoadAll();
            // the other 297 files are missing from this folder on purpose
            List<string> warnings = log.Lines.Where(l => l.level >= LogLevel.Warning && !l.message.EndsWith("file is missing", StringComparison.Ordinal))
                .Select(l => l.message).ToList();
            return new Catalogue(catalogue.mapDataList, catalogue.lstTutorial, warnings);
        }

        public void AssertSameLevels(Catalogue other)
        {
            Assert.Equal(Levels.Count, other.Levels.Count);
            for (int i = 0; i < Levels.Count; i++) Assert.Equal(Describe(Levels[i]), Describe(other.Levels[i]));
        }

        /// <summary>
        /// Takes a one-based level: for 2, index 1 is skipped and the others must match the
        /// baseline.
        /// </summary>
        public void AssertSameOutsideLevel(Catalogue other, int level)
        {
            Assert.Equal(Levels.Count, other.Levels.Count);
            for (int i = 0; i < Levels.Count; i++)
                if (i != level - 1) Assert.Equal(Describe(Levels[i]), Describe(other.Levels[i]));
            // an entry for a special kind's first level follows the levels' content, the others stay
            Assert.Equal(Tutorials.Where(Fixed).Select(Describe), other.Tutorials.Where(Fixed).Select(Describe));
            Assert.DoesNotContain(other.Warnings, w => w.Contains("Level_1_1.json", StringComparison.Ordinal) || w.Contains("Level_1_3.json", StringComparison.Ordinal));
        }

        private static bool Fixed(TutorialItem item) => SpecialKinds.Named(item.useArtPrefab) is null;

        /// <summary>
        /// System.Text.Json leaves public fields out by default, and records differing just in
        /// those would then compare equal.
        /// </summary>
        private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

        private static string Describe<T>(T record) => JsonSerializer.Serialize(record, Fields);
    }
}
