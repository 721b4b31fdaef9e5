/*
 * Checks how typed titles become file ids, and how the store writes, reads and copies levels in a
 * temporary folder. The tests compare the store's answers with the files really there, so a level
 * saved under a second name would be noticed.
 */
using Frolicorb.Editor;
using Frolicorb.Editor.Files;
using Frolicorb.Platform.Texts;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Editor;

/// <summary>My levels on disk: a typed name never chooses where a file goes, and a level deleted elsewhere loses nothing.</summary>
public sealed class OwnLevelStoreTests : IDisposable
{
    private readonly TempFolder _saves = new();

    public void Dispose() => _saves.Dispose();

    [Theory]
    [InlineData("Big heart!", null, "big-heart")]
    [InlineData("../../etc/passwd", "a name cannot hold / or \\", "etc-passwd")]
    [InlineData("C:\\Windows\\evil", "a name cannot hold / or \\", "c-windows-evil")]
    [InlineData("up..and away", "a name cannot hold two dots in a row", "up-and-away")]
    [InlineData("   ", "a level needs a name", "level")]
    [InlineData("Ünïcödé ☆", null, "n-c-d")]
    [InlineData("a level # two", "a name cannot hold #", "a-level-two")]
    public void A_typed_name_is_refused_with_its_reason_and_its_file_id_keeps_only_plain_letters(string name, string? problem, string id)
    {
        Assert.Equal(problem, OwnLevelNames.Problem(name) is { } said ? TextCatalogue.English.Resolve(said) : null);
        // The callback says that no id is taken, so no number is added. Each run of other
        // characters becomes one hyphen and none stays at the ends: "../../etc/passwd" gives
        // etc-passwd, and a blank name falls back to level.
        Assert.Equal(id, OwnLevelNames.FileIdFor(name, _ => false));
        // Holds for the refused names too: the id is usable even where the title is not.
        Assert.True(OwnLevelNames.IsFileId(id));
    }

    [Fact]
    public void A_level_deleted_while_it_is_open_is_written_again_by_its_next_save_and_said_gone_until_then()
    {
        OwnLevelStore store = OwnLevelStore.For(_saves.Path);
        var draft = new LevelDraft { Title = "Open elsewhere" };
        draft.Set(0, 11, new DraftCell(0, 51));
        string id = store.Write(draft.ToPlan(OwnLevelRules.PlayedAs)).Written!;

        // Deleted behind the store's back, as another program would do it. Read then answers with
        // a problem instead of throwing.
        File.Delete(Path.Combine(store.Folder!, id + ".json"));
        OwnLevel gone = store.Read(id);
        // Passing the id makes this a save of the same level, so the file comes back under its old
        // name, as the listing at the end confirms.
        OwnLevelResult saved = store.Write(draft.ToPlan(OwnLevelRules.PlayedAs), id);

        Assert.Equal("This level is no longer in My levels", TextCatalogue.English.Resolve(gone.Problem!));
        Assert.Null(store.Record(id + "-x", c => c[0]));
        Assert.Equal(id, saved.Written);
        Assert.Equal("Open elsewhere", store.Read(id).Title);
        Assert.Equal(new[] { "open-elsewhere.json" }, Directory.GetFiles(store.Folder!).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("Big heart", "Big heart Kopie")]
    // a copy's title keeps to the longest a name may be: the original is cut, not the word that says it is a copy
    [InlineData("A very long title that fills the box up", "A very long title that fills the b Kopie")]
    public void A_copy_is_titled_in_the_players_words_and_never_longer_than_a_name_may_be(string title, string copied)
    {
        OwnLevelStore store = OwnLevelStore.For(_saves.Path);
        var draft = new LevelDraft { Title = title };
        draft.Set(0, 11, new DraftCell(0, 51));
        string id = store.Write(draft.ToPlan(OwnLevelRules.PlayedAs)).Written!;

        // The callback supplies the wording of the copy's title. The long title has 39 characters
        // and " Kopie" adds 6, which makes 45; the title is cut to 34 and the copy comes out at
        // 40.
        OwnLevelResult copy = store.Copy(id, name => name + " Kopie");

        Assert.Equal(copied, store.Read(copy.Written!).Title);
        Assert.True(copied.Length <= OwnLevelNames.LongestName);
        Assert.Equal(title, store.Read(id).Title);
    }
}
