/*
 * Feeds damaged save texts to the store format and to a whole World, and checks what each makes of
 * them. The first property works in memory: a text is either refused with nothing read, or its
 * values survive being written and read again. The second puts a damaged file in a temporary save
 * folder, opens a World on it, checks the untouched store, the copy kept aside and the log, then
 * saves and opens a second World on the same folder. Both grow their inputs from the same two good
 * texts and run through FuzzRun, which also bounds time and allocation.
 */
using System.Text;
using CsCheck;
using Frolicorb.Frontend;
using Frolicorb.Platform;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Storage;
using Frolicorb.Tests.TestSupport;
using Xunit.Abstractions;

namespace Frolicorb.Tests.Fuzz;

/// <summary>Damaged save files: read into values the game writes back the same, or kept aside with a reason, never a crash.</summary>
[Trait("Category", "Fuzz")]
public sealed class SaveFileFuzzTests(ITestOutputHelper output)
{
    /// <summary>
    /// Static fields are set in the order they are written, so both good texts must stand above
    /// GoodFiles, which would otherwise hold nulls.
    /// </summary>
    private static readonly string GoodProgress = StoreFormat.Write(ProgressValues().ints, ProgressValues().bools);
    private static readonly string GoodSettings = StoreFormat.Write(SettingsValues(), new Dictionary<string, bool>());
    private static readonly string[] GoodFiles = { GoodProgress, GoodSettings };

    /// <summary>
    /// A player who has finished levels 1 to 30 and stands on level 31.
    /// </summary>
    private static (Dictionary<string, int> ints, Dictionary<string, bool> bools) ProgressValues()
    {
        var ints = new Dictionary<string, int> { [PersistentKeys.LastVisitedLevel] = 31 };
        var bools = new Dictionary<string, bool> { [PersistentKeys.AudioEnable] = true, [PersistentKeys.MusicEnable] = false };
        for (int level = 1; level <= 30; level++)
        {
            // Stars run through 2, 3, 1 for levels 1, 2, 3 and so on, which stays within 1 to 3.
            // Scores climb from 9137 at level 1 to 13110 at level 30.
            ints[PersistentKeys.LevelStar(level)] = 1 + level % 3;
            ints[PersistentKeys.LevelHighScore(level)] = 9000 + 137 * level;
            // Finishing a level unlocks the next, so levels 2 to 31 are written here and level 1
            // has no entry.
            bools[PersistentKeys.LevelUnlocked(level + 1)] = true;
        }
        return (ints, bools);
    }

    private static Dictionary<string, int> SettingsValues()
    {
        var ints = new Dictionary<string, int> { [PersistentKeys.Coin] = 212, [PersistentKeys.PromoRainbow] = 1 };
        // The stocks are 0, 1, 2 and so on, so each booster has its own count and a mix-up of keys
        // would show.
        for (int i = 0; i < PersistentKeys.BoosterStock.Length; i++) ints[PersistentKeys.BoosterStock[i]] = i;
        return ints;
    }

    // a store file is a few kilobytes; reading one, damaged or not, needs a small multiple of its size
    private static long ReadingBound(DamagedFile file) => (4 << 20) + 64L * file.Bytes.Length;

    [Fact]
    public void Any_damaged_store_text_reads_into_values_that_write_back_the_same_or_is_refused_with_a_reason()
    {
        FuzzRun.Sample("store format", FileMutations.Of(GoodFiles), file =>
        {
            // A byte-order mark picks the encoding; without one the bytes are read as UTF-8, where
            // broken sequences become replacement characters instead of throwing. Damage to the
            // encoding therefore reaches TryRead as odd text.
            string text = new StreamReader(new MemoryStream(file.Bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true).ReadToEnd();
            var ints = new Dictionary<string, int>();
            var bools = new Dictionary<string, bool>();
            string? error = StoreFormat.TryRead(text, ints, bools);
            if (error is not null)
            {
                Assert.False(string.IsNullOrWhiteSpace(error));
                // A refusal must be all or nothing: values read before the damage was met may not
                // stay behind in the dictionaries.
                Assert.Empty(ints);
                Assert.Empty(bools);
                return "refused";
            }
            var intsAgain = new Dictionary<string, int>();
            var boolsAgain = new Dictionary<string, bool>();
            Assert.Null(StoreFormat.TryRead(StoreFormat.Write(ints, bools), intsAgain, boolsAgain));
            // Sorted by key, since the order in which a dictionary lists its pairs is not part of
            // what was saved.
            Assert.Equal(ints.OrderBy(p => p.Key), intsAgain.OrderBy(p => p.Key));
            Assert.Equal(bools.OrderBy(p => p.Key), boolsAgain.OrderBy(p => p.Key));
            return "read";
        }, output, ReadingBound);
    }

    /// <summary>
    /// Which file of the save folder takes the damaged bytes. In the last case the progress file
    /// itself is absent and only its damaged backup is there.
    /// </summary>
    public enum Damaged { Progress, Settings, BackupOfMissingProgress }

    [Fact]
    public void A_damaged_save_file_never_stops_the_game_is_kept_aside_and_leaves_the_other_store_and_later_saves_alone()
    {
        var inputs = Gen.Select(FileMutations.Of(GoodFiles), Gen.Enum<Damaged>());
        FuzzRun.Sample("save folder", inputs, input =>
        {
            (DamagedFile file, Damaged which) = input;
            using var folder = new TempFolder();
            string damagedName = which switch
            {
                Damaged.Progress => World.ProgressFileName,
                Damaged.Settings => World.EngineStoreFileName,
                _ => World.ProgressFileName + ".bak",
            };
            // The good files go in first and the damaged one last. For Settings that leaves good
            // progress beside damaged settings; for BackupOfMissingProgress the progress file is
            // written and deleted again, leaving good settings and a damaged .bak.
            if (which != Damaged.Progress) File.WriteAllText(folder.File(World.ProgressFileName), GoodProgress);
            if (which == Damaged.BackupOfMissingProgress) File.Delete(folder.File(World.ProgressFileName));
            if (which != Damaged.Settings) File.WriteAllText(folder.File(World.EngineStoreFileName), GoodSettings);
            File.WriteAllBytes(folder.File(damagedName), file.Bytes);
            var log = new MemoryLogSink();

            World world = new(new WorldOptions { LogSink = log, SaveFolder = folder.Path });

            if (which == Damaged.Settings) AssertHolds(world.Progress, GoodProgress);
            else AssertHolds(world.EngineStore, GoodSettings);
            // The copy is named after the file that was damaged, so a bad backup is looked for
            // under the backup's own name.
            string[] keptAside = folder.FileNames().Where(n => n.StartsWith(damagedName + ".corrupt-", StringComparison.Ordinal)).ToArray();
            if (keptAside.Length == 1)
            {
                Assert.Equal(file.Bytes, File.ReadAllBytes(folder.File(keptAside[0])));
                Assert.Contains(log.Lines, l => l.level == LogLevel.Warning && l.message.StartsWith(damagedName + " could not be read (", StringComparison.Ordinal));
            }
            else
            {
                Assert.Empty(keptAside);
                // With nothing kept aside the file counted as readable, so the log may hold only
                // warnings about single stored values, defaults taken or the backup being used.
                Assert.DoesNotContain(log.Lines, l => l.level >= LogLevel.Warning && !l.message.StartsWith("Stored \"", StringComparison.Ordinal)
                    && !l.message.Contains("using the backup", StringComparison.Ordinal)
                    && !l.message.EndsWith("; using its default.", StringComparison.Ordinal));
            }
            ReadEverySavedValue();

            // The damage may not block later saving. Progress is flushed by hand, while the coin
            // count has to reach the disk without a Flush here, as the second World reads both
            // from the folder.
            world.Progress.SetInt(PersistentKeys.LevelStar(7), 3);
            world.Progress.Flush();
            world.EngineStore.SetInt(PersistentKeys.Coin, 500);
            World reopened = new(new WorldOptions { LogSink = log, SaveFolder = folder.Path });
            Assert.Equal((3, 500), (reopened.Progress.GetInt(PersistentKeys.LevelStar(7)), reopened.EngineStore.GetInt(PersistentKeys.Coin)));
            // Opening two worlds costs more than reading a text, hence 8 MiB on top of the reading
            // bound and 100 quick inputs instead of 300.
            return keptAside.Length == 1 ? "kept aside" : "read";
        }, output, input => ReadingBound(input.Item1) + (8 << 20), quickIterations: 100);
    }

    /// <summary>
    /// Reads the good text again and compares each of its values with the store. The fallbacks are
    /// chosen to be wrong, int.MinValue for a number and the opposite for a flag, so a missing key
    /// fails instead of passing as its default.
    /// </summary>
    private static void AssertHolds(KeyValueFile store, string good)
    {
        var ints = new Dictionary<string, int>();
        var bools = new Dictionary<string, bool>();
        Assert.Null(StoreFormat.TryRead(good, ints, bools));
        Assert.All(ints, p => Assert.Equal(p.Value, store.GetInt(p.Key, int.MinValue)));
        if (store is ProgressFile progress) Assert.All(bools, p => Assert.Equal(p.Value, progress.GetBool(p.Key, !p.Value)));
    }

    // whatever the files held, the game's own reads stay in their ranges
    private static void ReadEverySavedValue()
    {
        for (int level = 1; level <= PersistentKeys.LastLevel; level++)
        {
            Assert.InRange(SavedValues.LevelStar(level), 0, PersistentKeys.MaxStars);
            Assert.True(SavedValues.LevelHighScore(level) >= 0);
        }
        Assert.InRange(SavedValues.HighestUnlockedLevel(), PersistentKeys.FirstLevel, PersistentKeys.LastLevel);
        Assert.InRange(SavedValues.LastVisitedLevel(5), PersistentKeys.FirstLevel, PersistentKeys.LastLevel);
        Assert.All(PersistentKeys.BoosterStock.Append(PersistentKeys.Coin), key => Assert.True(SavedValues.Stock(key) >= 0));
    }
}
