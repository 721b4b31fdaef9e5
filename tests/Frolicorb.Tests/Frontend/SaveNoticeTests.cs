/*
 * Checks the on-screen notice that tells the player progress cannot be saved, for a folder that
 * cannot be written and for a save folder claimed by another copy of the game. NewWorld builds a
 * world on the given folder with a near-empty "Level" scene, and the notice is created on that
 * world and watched frame by frame. The log is shared with the world so that repeated messages can
 * be counted.
 */
using Frolicorb.Frontend;
using Frolicorb.Platform;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Storage;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Frontend;

public sealed class SaveNoticeTests : IDisposable
{
    private readonly TempFolder _root = new();
    private readonly MemoryLogSink _log = new();

    public void Dispose() => _root.Dispose();

    /// <summary>
    /// Exceptions are not rethrown, because failing saves are the subject here. The registered
    /// scene builds nothing, which is enough to test a scene load.
    /// </summary>
    private World NewWorld(string folder, SaveFolderClaim? claim = null)
    {
        var world = TestWorld.Create(saveFolder: folder, rethrow: false, log: _log, saveClaim: claim).World;
        world.Scenes.Register("Level", _ => { });
        world.Scenes.LoadScene("Level");
        return world;
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_told_once_on_screen_across_scene_loads_however_many_saves_fail()
    {
        string folder = _root.File("frolicorb");
        // An ordinary file occupying the folder's path makes writing impossible without touching
        // permissions.
        File.WriteAllText(folder, "a file where the folder should be");
        World world = NewWorld(folder);
        SaveNotice notice = SaveNotice.Create(world);
        world.Step(30);
        Assert.False(notice.Showing);

        world.Progress.SetBool("LevelUnlocked-2", true);
        world.Progress.Flush();
        // The scene is reloaded between the failure and the check, so a notice that belonged to
        // the scene would be lost.
        world.Scenes.LoadScene("Level");
        world.Step(60);

        Assert.True(notice.Showing);
        Assert.Equal(English(SaveStatus.NotWritableSentence(folder)) + ".", notice.text!.Value);
        // Converts seconds to frames at 60 a second; 60 have already passed since the load, so the
        // display time has surely run out.
        world.Step((int)(SaveNotice.ShownSeconds * 60));
        Assert.False(notice.Showing);

        // Three more rounds of writes to both stores must neither bring the notice back nor add a
        // second log line.
        for (int win = 0; win < 3; win++)
        {
            world.Progress.SetInt("LevelStar-1", win + 1);
            world.Progress.Flush();
            world.EngineStore.SetInt("coin", 4 * win);
        }
        world.Step(2);
        Assert.False(notice.Showing);
        Assert.Equal(1, _log.Lines.Count(l => l.message.StartsWith("Progress cannot be saved", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_second_copy_of_the_game_says_so_from_its_first_frame()
    {
        World world = NewWorld(_root.Path, SaveFolderClaim.HeldByAnotherCopy);
        SaveNotice notice = SaveNotice.Create(world);
        world.Step();

        Assert.True(notice.Showing);
        Assert.Equal(English(SaveStatus.AnotherCopySentence) + ".", notice.text!.Value);
        // This folder could be written, so it is the other copy's claim alone that makes the saves
        // read-only.
        Assert.False(world.Saves.Writable);
    }

    private static string English(Frolicorb.Platform.Texts.Phrase sentence) => Frolicorb.Platform.Texts.TextCatalogue.English.Resolve(sentence);
}
