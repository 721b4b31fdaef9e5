/*
 * Puts a player's data folder into each State, opens a world on it and plays two wins, then checks
 * what the game remembers, what it reports and what reached the disk. Prepare builds the folder
 * and picks the SaveDisk, OpenLikeTheProgram takes the lock before the stores are made, and
 * SaveTwoWins does the saving. ExpectedProblem and AssertOnDisk hold the outcome wanted for each
 * state. The log sink and the list of held locks are shared by these steps, and the locks stay
 * held until Dispose.
 */
using Frolicorb.Platform;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Storage;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Platform.Storage;

/// <summary>
/// The states a player's data folder can be in when the game starts, each opened the way the program opens it (the
/// folder's lock first, then the world's stores), then played through two wins' worth of saves.
/// </summary>
public sealed class SaveFolderStateTests : IDisposable
{
    /// <summary>
    /// The star count starts at 2 and the wins write 3, so old and new content can be told apart
    /// both in memory and on disk.
    /// </summary>
    private const string OldProgress = "{\"ints\": {\"LevelStar-1\": 2}, \"bools\": {\"LevelUnlocked-2\": true}}";
    private const string OldSettings = "{\"ints\": {\"coin\": 8}}";

    private readonly TempFolder _root = new();
    private readonly MemoryLogSink _log = new();
    /// <summary>
    /// Holds each lock for the whole test. With AnotherCopyRunning it has two: the one Prepare
    /// takes as the other copy, then the one the world is opened with.
    /// </summary>
    private readonly List<IDisposable> _held = new();

    public void Dispose()
    {
        // Locks go first because their file lies inside the folder that _root looks after.
        foreach (IDisposable held in _held) held.Dispose();
        _root.Dispose();
    }

    /// <summary>The game's folder, under a data home that may not exist yet.</summary>
    private string Folder => Path.Combine(_root.Path, "data-home", "frolicorb");

    public enum State { NoFolderYet, FolderIsAFile, ReadOnlyFolder, FullDisk, StaleTemporaryFiles, AnotherCopyRunning }

    /// <summary>
    /// Built from the enum, so a new State runs without further wiring. Until it gets arms of its
    /// own it falls into the default arms: set up like AnotherCopyRunning, with no problem
    /// expected.
    /// </summary>
    public static TheoryData<State> States => new(Enum.GetValues<State>());

    [Theory]
    [MemberData(nameof(States))]
    public void Every_folder_state_keeps_playing_keeps_the_old_files_and_says_a_problem_once(State state)
    {
        SaveDisk disk = Prepare(state);
        World world = OpenLikeTheProgram(disk);
        SaveTwoWins(world);

        // the game plays on with what it was given, whatever reached the disk
        Assert.Equal(3, world.Progress.GetInt("LevelStar-1"));
        // The second win writes 8 * 2 = 16. The old file holds 8, so 16 shows that the change was
        // kept in memory even where the disk refused it.
        Assert.Equal(16, world.EngineStore.GetInt("coin"));
        string? expected = ExpectedProblem(state);
        Assert.Equal(expected, world.Saves.Problem);
        // The wins save several times, yet a failing folder may give one line at Warning or above
        // in total, and a working one none.
        Assert.Equal(expected is null ? 0 : 1, _log.Lines.Count(l => l.level >= LogLevel.Warning));
        // Matched by its start, so the log line may carry more detail after the sentence shown to
        // the player.
        if (expected is not null) Assert.Contains(_log.Lines, l => l.message.StartsWith(expected, StringComparison.Ordinal));
        AssertOnDisk(state);
    }

    private SaveDisk Prepare(State state)
    {
        // Returns before anything is created, so the "data-home" parent is missing too and opening
        // or saving has to make both levels.
        if (state == State.NoFolderYet) return SaveDisk.Real;
        if (state == State.FolderIsAFile)
        {
            // Creates the parent alone, which leaves the folder's own path free to be taken by a
            // plain file.
            Directory.CreateDirectory(Path.GetDirectoryName(Folder)!);
            File.WriteAllText(Folder, "not a folder");
            return SaveDisk.Real;
        }
        Directory.CreateDirectory(Folder);
        File.WriteAllText(Path.Combine(Folder, World.ProgressFileName), OldProgress);
        File.WriteAllText(Path.Combine(Folder, World.EngineStoreFileName), OldSettings);
        switch (state)
        {
            case State.ReadOnlyFolder:
                // The function ignores its argument and hands back an exception each time. The
                // real folder stays writable, so the lock, which is not given this disk, is taken
                // as usual and the refusal comes from the stores' disk.
                return new FailingDisk(_ => new UnauthorizedAccessException("Access to the path is denied."));
            case State.FullDisk:
                // Gives null for 9 and the exception from 10 on, so a save can begin before it
                // fails. That is the moment at which a half-written file could be left behind.
                return new FailingDisk(written => written >= 10 ? new IOException("No space left on device", 28) : null);
            case State.StaleTemporaryFiles:
                WriteStaleTemps();
                return SaveDisk.Real;
            default:
                // Reached by AnotherCopyRunning, as the other states have arms or returned
                // earlier. The lock is taken here first, so the later Take in OpenLikeTheProgram
                // finds the folder already claimed.
                WriteStaleTemps();
                _held.Add(SaveFolderLock.Take(Folder));
                return SaveDisk.Real;
        }
    }

    // what a kill leaves: half-written temporary files beside the real ones, of this process and of an earlier one
    private void WriteStaleTemps()
    {
        File.WriteAllText(Path.Combine(Folder, ".progress.json.4242.tmp"), "{\"ints\": {\"LevelSt");
        File.WriteAllText(Path.Combine(Folder, $".settings.json.{Environment.ProcessId}.tmp"), "garbage");
    }

    private World OpenLikeTheProgram(SaveDisk disk)
    {
        // The world receives the lock's Claim and Reason but not the lock itself, so the test has
        // to keep it in _held.
        SaveFolderLock claim = SaveFolderLock.Take(Folder);
        _held.Add(claim);
        return TestWorld.Create(saveFolder: Folder, rethrow: false, log: _log, saveClaim: claim.Claim, saveClaimReason: claim.Reason,
            saveDisk: disk).World;
    }

    private static void SaveTwoWins(World world)
    {
        // Win 1 leaves coin 8 and score 1000, win 2 leaves coin 16 and score 2000. The repeated
        // flushes give the backup file a chance to appear and a failing disk several chances to
        // complain. EngineStore needs no flush because it writes on each change.
        for (int win = 1; win <= 2; win++)
        {
            world.Progress.SetInt("LevelStar-1", 3);
            world.Progress.SetBool("LevelUnlocked-2", true);
            world.Progress.Flush();
            world.EngineStore.SetInt("coin", 8 * win);
            world.Progress.SetInt("LevelHighScore-1", 1000 * win);
            world.Progress.Flush();
        }
    }

    /// <summary>
    /// Null means that nothing should be reported. The sentences come from SaveStatus itself, so
    /// rewording one there does not break the test.
    /// </summary>
    private string? ExpectedProblem(State state) => state switch
    {
        State.FolderIsAFile or State.ReadOnlyFolder => English(SaveStatus.NotWritableSentence(Folder)),
        State.FullDisk => English(SaveStatus.DiskFullSentence(Folder)),
        State.AnotherCopyRunning => English(SaveStatus.AnotherCopySentence),
        _ => null,
    };

    private static string English(Frolicorb.Platform.Texts.Phrase sentence) => Frolicorb.Platform.Texts.TextCatalogue.English.Resolve(sentence);

    private void AssertOnDisk(State state)
    {
        // Has to return before the listing below, since Directory.GetFiles throws when the path is
        // a file.
        if (state == State.FolderIsAFile)
        {
            Assert.Equal("not a folder", File.ReadAllText(Folder));
            return;
        }
        // Directory order is not guaranteed, so the names are sorted ordinally to be compared with
        // a fixed list.
        string[] files = Directory.GetFiles(Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;
        string progress = File.ReadAllText(Path.Combine(Folder, World.ProgressFileName));
        string settings = File.ReadAllText(Path.Combine(Folder, World.EngineStoreFileName));
        switch (state)
        {
            case State.NoFolderYet or State.StaleTemporaryFiles:
                // The list is exact: neither stale temporary file may remain, and the .bak shows
                // that progress was saved over an earlier save.
                Assert.Equal(new[] { SaveFolderLock.FileName, "progress.json", "progress.json.bak", "settings.json" }, files);
                // Read back through a fresh store, so the values come from the file and not from
                // the world's memory.
                var reread = new ProgressFile(Path.Combine(Folder, World.ProgressFileName), StoreContext.For(Folder, new Log(_log), default));
                Assert.Equal((3, 2000), (reread.GetInt("LevelStar-1"), reread.GetInt("LevelHighScore-1")));
                Assert.Contains("\"coin\": 16", settings);
                break;
            case State.AnotherCopyRunning:
                // the other copy's temporary files are its own business
                Assert.Contains(".progress.json.4242.tmp", files);
                // Compared as whole text: a copy without the claim may not rewrite the files, even
                // though its memory now holds 3 and 16.
                Assert.Equal((OldProgress, OldSettings), (progress, settings));
                break;
            // ReadOnlyFolder and FullDisk: a failed save must leave the old text untouched and no
            // temporary file of its own.
            default:
                Assert.Equal((OldProgress, OldSettings), (progress, settings));
                Assert.DoesNotContain(files, f => f.EndsWith(".tmp", StringComparison.Ordinal));
                break;
        }
    }
}
