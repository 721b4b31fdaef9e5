/*
 * Sends text boards through LevelExchange and looks at what reaches the disk. One test imports a
 * board with every kind, exports it, then imports and exports the result, so anything lost on the
 * way shows as a difference. The other writes one bad file per kind and expects its exact sentence
 * and no level file. Levels go to one temporary folder and shared texts to another, both removed
 * after each test.
 */
using Frolicorb.Editor.Files;
using Frolicorb.Platform.Storage;
using Frolicorb.Platform.Texts;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Editor;

/// <summary>Sharing levels as text boards: the round trip of a board with every kind, and every kind of bad file refused with nothing written.</summary>
public class LevelExchangeTests : IDisposable
{
    private readonly TempFolder _saves = new();
    private readonly TempFolder _outside = new();

    public void Dispose()
    {
        _saves.Dispose();
        _outside.Dispose();
    }

    /// <summary>Every kind of bubble, passenger and setting the editor offers, on a board with no problem.</summary>
    public const string EveryKind = """
        title: Everything at once
        author: Tess
        moves: 30
        stars: 1000 2000 3000
        lanterns: red 0.1 green 0.2
        boosters: rainbow super-aim super-swap dragon-egg anti-badboon anti-death anti-drain
        forced: red level
        gifts: 5|-1|1:6|-1|1:7|-1|1,1|-1|1:8|-1|1
        cannon 1: every 3 fires red blue
        cannon 2: every 2 fires yellow
        cannon 3: every 4 range 2 fires green purple
        cannon 4: every 1 fires pink
        cannon 5: every 5 fires red
        cannon 6: every 6 fires blue green
        random 0: red blue yellow
        random 1: green purple
        legend:
        R@ = red with baby
        B- = blue with badboon
        Y+ = yellow with plus
        G* = green with fill
        P. = purple
        K. = pink
        R. = red
        r0 = random-0
        r1 = random-1
        f. = fire
        w. = water
        v. = leaf
        u. = sun
        M. = metal
        X. = spike
        Ib = ice inner blue
        D. = death
        Q. = question
        C. = cloud
        dd = drain
        T. = clear
        k1 = smoke
        k2 = smoke-hidden
        k3 = small-smoke
        k4 = small-smoke-hidden
        Hr = chain-hor-center inner red
        Lg = lock-hor-center inner green
        Ly = lock-right-center inner yellow
        Ub = bumper-hor-middle
        Ul = bumper-left-middle
        g1 = gift-1
        g2 = gift-2
        g3 = gift-3
        g4 = gift-4
        c1 = cannon-1
        c2 = cannon-2
        c3 = cannon-3
        c4 = cannon-4
        c5 = cannon-5
        c6 = cannon-6
        board: top 4
        R@  B-  Y+  G*  P.  K.  r0  r1  f.  w.  v.  u.
          M.  X.  Ib  D.  Q.  C.  dd  T.  k1  k2  k3
        k4  Hr  Lg  Ly  Ub  Ul  g1  g2  g3  g4  c1  c2
          c3  c4  c5  c6  R.  R@
        """;

    /// <summary>
    /// Each call makes a new store over the same folder, so a level is read back through a
    /// different store from the one that wrote it. Only the full-disk case passes a disk.
    /// </summary>
    private OwnLevelStore Store(SaveDisk? disk = null) => OwnLevelStore.For(_saves.Path, disk: disk);

    private string LevelFile(string id) => File.ReadAllText(Path.Combine(_saves.Path, OwnLevelStore.FolderName, id + ".json"));

    [Fact]
    public void A_board_with_every_kind_exported_and_imported_again_gives_the_same_level_file_and_the_same_text_byte_for_byte()
    {
        File.WriteAllText(_outside.File("every.txt"), EveryKind);
        var exchange = new LevelExchange(Store());
        OwnLevelResult first = exchange.Import(_outside.File("every.txt"));
        Assert.True(first.Done, first.Refusal?.ToString());

        // Written means two things here: after an import it is the level's id, which Read takes,
        // and after an export it is the path of the text file, which Import takes.
        OwnLevelResult exported = exchange.Export(Store().Read(first.Written!).Plan!, _outside.Path);
        Assert.True(exported.Done, exported.Refusal?.ToString());
        OwnLevelResult second = exchange.Import(exported.Written!);
        Assert.True(second.Done, second.Refusal?.ToString());
        OwnLevelResult exportedAgain = exchange.Export(Store().Read(second.Written!).Plan!, _outside.Path);

        // The second import has the same title, so its id gets -2 and the first level stays as it
        // was.
        Assert.Equal(("everything-at-once", "everything-at-once-2"), (first.Written, second.Written));
        // The two files match although their ids differ, so an id must not find its way into the
        // level's text.
        Assert.Equal(LevelFile(first.Written!), LevelFile(second.Written!));
        Assert.Equal(File.ReadAllBytes(exported.Written!), File.ReadAllBytes(exportedAgain.Written!));
        Assert.Equal(("Everything at once", "Tess"), (Store().Read(second.Written!).Title, Store().Read(second.Written!).Author));
    }

    /// <summary>
    /// The first value picks the file that WriteBadFile makes, the second is the whole English
    /// sentence. It has no closing full stop; the notice on the screen shows one.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "words", "“bad.txt” is not a level board (line 1: \"Hello, friend\" is not a setting (key: value))" },
        { "binary", "“bad.txt” is not a level: it is not text" },
        { "unknown code", "“bad.txt” is not a level board (line 6: code Zz is not in the legend)" },
        { "baby on a lock", "“bad.txt” was not imported. This baby rides a lock: a lock never lets a baby go" },
        { "50 MB", "“bad.txt” is far too large to be a level (50 MB; a level is a few kilobytes)" },
        { "path in the name", "“bad.txt” was not imported: a name cannot hold / or \\" },
        { "no board", "“bad.txt” is not a level: it has no board" },
        { "missing", "“bad.txt” cannot be found" },
        { "full disk", "“bad.txt” was not imported: the disk is full" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_refused_in_one_sentence_and_nothing_is_written(string kind, string sentence)
    {
        string path = _outside.File("bad.txt");
        WriteBadFile(kind, path);

        // The failing disk answers with the same exception whatever it is asked, and the board in
        // that case is a good one, so only the write can be refused.
        OwnLevelResult result = new LevelExchange(Store(kind == "full disk" ? new FailingDisk(_ => new IOException("No space left on device", 28)) : null)).Import(path);

        Assert.Equal(sentence, TextCatalogue.English.Resolve(result.Refusal!));
        string levels = Path.Combine(_saves.Path, OwnLevelStore.FolderName);
        // A refusal may come before the levels folder is made or after it, so a missing folder and
        // an empty one both count as nothing written.
        Assert.True(!Directory.Exists(levels) || Directory.GetFiles(levels).Length == 0);
    }

    private const string GoodSettings = "moves: 20\nstars: 100 200 300\nlegend:\nR@ = red with baby\n";

    private static void WriteBadFile(string kind, string path)
    {
        // The kind "missing" has no case on purpose of the test: no file is made, and the import
        // meets a path that does not exist.
        switch (kind)
        {
            case "words": File.WriteAllText(path, "Hello, friend\nthis is not a level\n"); break;
            case "binary": File.WriteAllBytes(path, new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0xFF, 0x00, 0xC3 }); break;
            case "unknown code": File.WriteAllText(path, GoodSettings + "board: top 0\nR@  Zz\n"); break;
            case "baby on a lock": File.WriteAllText(path, GoodSettings + "L@ = lock-hor-center inner red with baby\nboard: top 0\nR@  L@\n"); break;
            case "50 MB":
                // SetLength gives the file its size, 52,428,800 bytes, without composing any
                // content, and the using closes it before the import opens it.
                using (FileStream big = File.Create(path)) big.SetLength(50L * 1024 * 1024);
                break;
            // The rest of this file is a good board, so the title alone causes the refusal.
            case "path in the name": File.WriteAllText(path, "title: ../../escape/here\n" + GoodSettings + "board: top 0\nR@\n"); break;
            case "no board": File.WriteAllText(path, GoodSettings); break;
            case "full disk": File.WriteAllText(path, GoodSettings + "board: top 0\nR@  R@\n"); break;
        }
    }
}
