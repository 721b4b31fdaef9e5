/*
 * Writes tutorial lists to a fixture's folder, has MapDataList load them, and checks both the
 * entries kept and the lines logged. Most tests describe entries with TutorialEntryText and pass
 * them through Load, or through LoadOne when one clean entry is expected. Tests of broken, absent
 * or replaced lists write the file themselves, or leave it out, and call LoadTutorial directly.
 * The two tests of the shipped list build a separate world and call LoadAll, so they judge the
 * game's own data and not the fixture's.
 */
using System.Globalization;
using Frolicorb.Board;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Scene;
using Frolicorb.Tests.Board;
using Frolicorb.Tests.TestSupport;
using Frolicorb.Tutorial;

namespace Frolicorb.Tests.Tutorial;

public sealed class TutorialListTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees another's
    /// files, catalogue or log.
    /// </summary>
    private readonly LevelReaderFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Works once per fixture, because a catalogue that has loaded its list ignores a later load.
    /// An entry that is not a TutorialEntryText goes into the JSON as its ToString text, so 3
    /// becomes a bare number.
    /// </summary>
    private List<TutorialItem> Load(params object[] entries)
    {
        _fixture.WriteTutorialList(TutorialEntryText.ListOf(entries));
        _fixture.Catalogue.LoadTutorial();
        return _fixture.Catalogue.lstTutorial;
    }

    /// <summary>
    /// The log is checked before the count, so a refused entry fails with its logged reason on
    /// show.
    /// </summary>
    private TutorialItem LoadOne(TutorialEntryText entry)
    {
        List<TutorialItem> items = Load(entry);
        Assert.Empty(_fixture.Log.Lines);
        return Assert.Single(items);
    }

    /// <summary>
    /// Each row changes one key of a valid entry. Expected values have the field's own type, such
    /// as 1.5f or an enum member, because both sides are compared as objects.
    /// </summary>
    public static TheoryData<string, string, Func<TutorialItem, object>, object> Spellings => new()
    {
        { "@showsOnce", "true", i => i.showOnce, true },
        { "@showsOnce", "TRUE", i => i.showOnce, true },
        { "@showsOnce", "fAlSe", i => i.showOnce, false },
        { "@fillBomb", "True", i => i.fillBomb, true },
        { "@fillSnake", "true", i => i.fillSnake, true },
        { "@fillHorz", "TRUE", i => i.fillHorz, true },
        { "@fillFirework", "True", i => i.fillFirework, true },
        { "@disableGameInput", "true", i => i.disableGameInput, true },
        { "@world", "+3", i => i.world, 3 },
        { "@level", "+2", i => i.level, 2 },
        { "@tutorialAppear", "3", i => i.tutorialAppear, TutorialAppear.laternFill },
        { "@dismissMethod", "12", i => i.dismissMethod, DismissMethod.laternToFill },
        { "@xloc", "1.5", i => i.xloc, 1.5f },
        { "@yloc", "-0.25", i => i.yloc, -0.25f },
        { "@sui", "PrecisionReticle", i => i.sui, "PrecisionReticle" },
        { "@useArtPrefab", "Ice", i => i.useArtPrefab, "Ice" },
        { "@text", " Spaces stay ", i => i.text, " Spaces stay " },
    };

    [Theory]
    [MemberData(nameof(Spellings))]
    public void Each_attribute_is_read_by_its_spelling_rule(string key, string text, Func<TutorialItem, object> field, object expected) =>
        Assert.Equal(expected, field(LoadOne(new TutorialEntryText().With(key, text))));

    /// <summary>
    /// The culture swaps point and comma. A parser that followed it would take the point in "1.5"
    /// for a group separator and either read 15 or refuse the text.
    /// </summary>
    [Fact]
    public void Decimals_use_a_point_whatever_the_players_language()
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        try
        {
            // InvariantCulture itself is read-only; its clone can be changed.
            var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            comma.NumberFormat.NumberDecimalSeparator = ",";
            comma.NumberFormat.NumberGroupSeparator = ".";
            CultureInfo.CurrentCulture = comma;
            TutorialItem item = LoadOne(new TutorialEntryText().With("@xloc", "1.5").WithRaw("TutorialArrow", TutorialEntryText.Arrow));
            Assert.Equal(1.5f, item.xloc);
            Assert.Equal(-1.5f, item.tutorialArrows[0].xloc);
        }
        finally
        {
            // Restored even when an assertion fails, so the comma culture cannot leak into code
            // that runs later.
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// A null row removes the key from the JSON, so it tests absence and not a JSON null.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(TutorialEntryText.Arrow, 1)]
    [InlineData("[" + TutorialEntryText.Arrow + ", " + TutorialEntryText.Arrow + "]", 2)]
    [InlineData("[]", 0)]
    public void An_arrow_may_be_absent_one_object_or_a_list(string? arrows, int count)
    {
        TutorialItem item = LoadOne(new TutorialEntryText().WithRaw("TutorialArrow", arrows));

        Assert.Equal(count, item.tutorialArrows.Count);
        // Assert.All passes on an empty list, so the count above is what catches a lost arrow.
        // Direction "3" must come out as Direction.right.
        Assert.All(item.tutorialArrows, a => Assert.Equal(new TutorialArrowItem("Lantern", "", Direction.right, -1.5f, 2f), a));
    }

    /// <summary>
    /// Each row has one fault, paired with the text logged after "skipped: ". A leading sign is
    /// accepted elsewhere, but the trailing space in "1 " is not. DismissMethod 7 is refused
    /// although 12 is valid, so a check against the highest value would not be enough.
    /// </summary>
    public static TheoryData<TutorialEntryText, string> BadEntries => new()
    {
        { new TutorialEntryText().Without("@text"), "\"@text\" is missing" },
        { new TutorialEntryText().WithRaw("@level", "1"), "\"@level\" is not a string" },
        { new TutorialEntryText().With("@showsOnce", "yes"), "\"@showsOnce\" value \"yes\" is neither True nor False" },
        { new TutorialEntryText().With("@world", "1 "), "\"@world\" value \"1 \" is not a whole number" },
        { new TutorialEntryText().With("@xloc", "1,5"), "\"@xloc\" value \"1,5\" is not a decimal number" },
        { new TutorialEntryText().With("@dismissMethod", "7"), "\"@dismissMethod\" value 7 is not a DismissMethod" },
        { new TutorialEntryText().WithRaw("TutorialArrow", "\"up\""), "\"TutorialArrow\" is neither an arrow nor a list of arrows" },
        { new TutorialEntryText().WithRaw("TutorialArrow", "[3]"), "an arrow is not an object" },
        { new TutorialEntryText().WithRaw("TutorialArrow", TutorialEntryText.Arrow.Replace("\"3\"", "\"9\"")), "\"@direction\" value 9 is not a Direction" },
    };

    /// <summary>
    /// The index in the log counts from zero: the bad entry is second of four and is reported as
    /// entry 1. The others keep their order.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadEntries))]
    public void A_bad_entry_in_the_middle_is_logged_with_its_index_and_the_rest_are_read(TutorialEntryText bad, string why)
    {
        List<TutorialItem> items = Load(TutorialEntryText.For(1), bad, TutorialEntryText.For(3), TutorialEntryText.For(4));

        Assert.Equal(new[] { 1, 3, 4 }, items.Select(i => i.level));
        Assert.Equal($"Tutorial list TutorialList.json: entry 1 skipped: {why}", Assert.Single(_fixture.Log.Messages));
    }

    /// <summary>
    /// A level number is (world - 1) * 10 + place, with places from 1 to 10. World 1, level 11
    /// would give 11, a real level, yet is refused for its place. The lowest int is the row where
    /// that sum would overflow. World 0 with level 0 is a valid pair when the art names a special
    /// kind, so the last row fails on "Aim" instead.
    /// </summary>
    [Theory]
    [InlineData("31", "1", "Ice", "world 31, level 1 is no level from 1 to 300")]
    [InlineData("1", "11", "Ice", "world 1, level 11 is no level from 1 to 300")]
    [InlineData("1", "-2", "Ice", "world 1, level -2 is no level from 1 to 300")]
    [InlineData("0", "3", "Ice", "world 0, level 3 is no level from 1 to 300")]
    [InlineData("-2147483648", "1", "Ice", "world -2147483648, level 1 is no level from 1 to 300")]
    [InlineData("0", "0", "Aim", "world 0 and level 0 wait for a special kind's first level, and \"Aim\" is none")]
    public void An_entry_for_no_level_of_the_game_is_refused_and_logged(string world, string level, string art, string why)
    {
        List<TutorialItem> items = Load(TutorialEntryText.For(1),
            TutorialEntryText.For(1).With("@world", world).With("@level", level).With("@useArtPrefab", art), TutorialEntryText.For(300));

        Assert.Equal(new[] { (1, 1), (30, 10) }, items.Select(i => (i.world, i.level)));
        Assert.Equal($"Tutorial list TutorialList.json: entry 1 skipped: {why}", Assert.Single(_fixture.Log.Messages));
        Assert.Equal(1, _fixture.Catalogue.TutorialEntriesRefused);
    }

    [Fact]
    public void Text_that_is_not_utf8_is_the_fault_of_its_entry_alone()
    {
        // BROKEN marks the spot to damage. The list is edited as bytes because encoding a string
        // would yield valid UTF-8 again. The character index serves as the byte index because the
        // whole list is ASCII.
        byte[] list = System.Text.Encoding.UTF8.GetBytes(TutorialEntryText.ListOf(TutorialEntryText.For(1),
            TutorialEntryText.For(2).With("@text", "BROKEN"), TutorialEntryText.For(3)));
        // a byte no UTF-8 text holds, which the parser passes through inside a string (found by the fuzz suite)
        list[System.Text.Encoding.UTF8.GetString(list).IndexOf("BROKEN", StringComparison.Ordinal)] = 0xFF;
        File.WriteAllBytes(_fixture.Catalogue.TutorialListPath, list);

        _fixture.Catalogue.LoadTutorial();

        Assert.Equal(new[] { 1, 3 }, _fixture.Catalogue.lstTutorial.Select(i => i.level));
        Assert.Equal("Tutorial list TutorialList.json: entry 1 skipped: \"@text\" is not valid UTF-8 text", Assert.Single(_fixture.Log.Messages));
    }

    [Fact]
    public void An_entry_that_is_not_an_object_is_skipped_too()
    {
        List<TutorialItem> items = Load(TutorialEntryText.For(1), 3, TutorialEntryText.For(2));

        Assert.Equal(2, items.Count);
        Assert.Contains("entry 1 skipped: the entry is not an object", Assert.Single(_fixture.Log.Messages));
    }

    /// <summary>
    /// The first text is sound JSON without the entry array, the second is not JSON at all. Both
    /// must end in an empty list and one log line, not an exception.
    /// </summary>
    [Theory]
    [InlineData("{\"TutorialList\": {}}", "is not an array of entries")]
    [InlineData("[", "not read")]
    public void A_list_that_cannot_be_read_is_logged_and_leaves_no_entries(string text, string logged)
    {
        _fixture.WriteTutorialList(text);

        _fixture.Catalogue.LoadTutorial();

        Assert.Empty(_fixture.Catalogue.lstTutorial);
        Assert.Contains(logged, Assert.Single(_fixture.Log.Messages));
    }

    [Fact]
    public void A_missing_list_is_logged()
    {
        _fixture.Catalogue.LoadTutorial();
        Assert.Contains("TutorialList.json not read", Assert.Single(_fixture.Log.Messages));
    }

    /// <summary>
    /// The second file holds levels 5 and 6, so finding level 1 alone shows that the first result
    /// stands.
    /// </summary>
    [Fact]
    public void A_second_load_changes_nothing()
    {
        Load(TutorialEntryText.For(1));
        _fixture.WriteTutorialList(TutorialEntryText.ListOf(TutorialEntryText.For(5), TutorialEntryText.For(6)));

        _fixture.Catalogue.LoadTutorial();

        Assert.Equal(1, Assert.Single(_fixture.Catalogue.lstTutorial).level);
    }

    [Fact]
    public void The_list_is_found_under_the_data_folder_with_the_systems_separators() =>
        Assert.Equal(Path.Combine(_fixture.Folder, "TutorialList.json"), _fixture.Catalogue.TutorialListPath);

    /// <summary>
    /// The rows sit on the edges of worlds: level 10 is the last place of world 1 and 11 the first
    /// of world 2. The entry's default moment, "0", is afterReadyGo, so the last check differs in
    /// the moment alone.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(10, 1, 10)]
    [InlineData(11, 2, 1)]
    [InlineData(30, 3, 10)]
    [InlineData(31, 4, 1)]
    [InlineData(300, 30, 10)]
    public void An_entry_applies_to_the_level_of_its_world_and_place(int levelNumber, int world, int place)
    {
        TutorialItem item = LoadOne(new TutorialEntryText().With("@world", world.ToString()).With("@level", place.ToString()));

        Assert.True(item.AppliesTo(levelNumber, TutorialAppear.afterReadyGo));
        Assert.False(item.AppliesTo(levelNumber + 1, TutorialAppear.afterReadyGo));
        Assert.False(item.AppliesTo(levelNumber, TutorialAppear.afterFirstThrow));
    }

    [Fact]
    public void A_help_entry_for_a_kind_moves_to_the_first_level_that_holds_it()
    {
        for (int level = 1; level <= 40; level++) _fixture.WriteLevel(level, new LevelReaderText());
        // every level of the fixture holds ice; level 23 is the first with a fire bubble
        _fixture.WriteLevel(23, new LevelReaderText().AddBubble(Const.FireBall, 0, 4, 1, -1));
        // A second level with fire shows that the first match wins, not the last.
        _fixture.WriteLevel(31, new LevelReaderText().AddBubble(Const.FireBall, 0, 4, 1, -1));
        // The levels are loaded before the list, so they are there to search when the entries for
        // world 0 are placed.
        for (int level = 1; level <= 40; level++) _fixture.Catalogue.LoadData(level);
        _fixture.Log.Clear();

        List<TutorialItem> items = Load(
            new TutorialEntryText().With("@world", "0").With("@level", "0").With("@useArtPrefab", "Ice"),
            new TutorialEntryText().With("@world", "0").With("@level", "0").With("@useArtPrefab", "Fire"),
            new TutorialEntryText().With("@world", "0").With("@level", "0").With("@useArtPrefab", "Cannon"),
            new TutorialEntryText().With("@world", "2").With("@level", "5").With("@useArtPrefab", "Ice"));

        // Ice is found on level 1 and fire on level 23, which is world 3, place 3. No level holds
        // a cannon, so that entry stays at (0, 0) but is kept. The last entry names its own level
        // and is not moved, although ice occurs earlier.
        Assert.Equal(new[] { (1, 1), (3, 3), (0, 0), (2, 5) }, items.Select(i => (i.world, i.level)));
    }

    [Fact]
    public void The_shipped_list_reads_whole_and_names_only_pictures_the_game_has()
    {
        var log = new MemoryLogSink();
        var world = TestWorld.Create(rethrow: false, log: log).World;
        var catalogue = new GameObject(world, "MapDataList").AddComponent<MapDataList>();

        catalogue.LoadAll();

        Assert.Empty(log.Lines);
        // Without this floor an empty list would pass the checks below.
        Assert.True(catalogue.lstTutorial.Count >= 20);
        Assert.All(catalogue.lstTutorial.Where(i => i.text != ""), i => Assert.Contains(i.useArtPrefab, TutorialIcons.Names));
        Assert.All(SpecialKinds.All, k => Assert.Contains(k.ArtName, TutorialIcons.Names));
    }

    // the free booster each promotion gives, by the booster code the level file offers it under
    private static readonly Dictionary<string, int> PromotionOffers = new()
    {
        ["RainbowBubble"] = Const.suiType_Rainbow, ["PrecisionReticle"] = Const.suiType_SuperAim,
        ["BubbleQueue"] = Const.suiType_SuperSwap, ["DragonBubble"] = Const.suiType_Dragon,
    };

    /// <summary>
    /// Faults are collected and asserted once at the end, so a single run reports them all.
    /// </summary>
    [Fact]
    public void Every_shipped_lesson_finds_on_its_level_the_lantern_booster_or_kind_it_teaches()
    {
        var world = TestWorld.Create(rethrow: false).World;
        var catalogue = new GameObject(world, "MapDataList").AddComponent<MapDataList>();
        catalogue.LoadAll();
        var missing = new List<string>();

        foreach (TutorialItem item in catalogue.lstTutorial)
        {
            int level = (item.world - 1) * 10 + item.level;
            // World 0 after loading means that no level holds the kind. This test must come before
            // the lookup, since such an entry gives a negative level: (0 - 1) * 10 + 0 = -10.
            if (item.world == 0 || level > catalogue.mapDataList.Count)
            {
                missing.Add($"the {item.useArtPrefab} lesson found no level");
                continue;
            }
            MapData data = catalogue.mapDataList[level - 1];
            var fills = new (bool taught, float fill, string colour)[]
            {
                (item.fillBomb, data.bombFill, "red"), (item.fillSnake, data.snakeFill, "green"),
                (item.fillHorz, data.horzFill, "blue"), (item.fillFirework, data.fireFill, "yellow"),
            };
            // Lanterns the entry does not teach are ignored; a taught one needs a fill above zero.
            foreach (var (taught, fill, colour) in fills)
                if (taught && fill <= 0f) missing.Add($"level {level} teaches the {colour} lantern and shows none");
            // A booster name absent from PromotionOffers counts as missing too, so a new promotion
            // needs a row there.
            if (item.sui != "" && !(PromotionOffers.TryGetValue(item.sui, out int offer) && data.suiTypes.Contains(offer)))
                missing.Add($"level {level} gives {item.sui} and does not offer it");
        }

        Assert.Empty(missing);
    }
}
