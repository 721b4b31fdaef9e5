/*
 * Checks how a level's JSON text becomes a MapData record, and which texts are turned away. A test
 * builds its text with LevelReaderText, mostly by changing a detail of a valid default, and
 * _fixture.Read hands back the record made from it. A good text is judged by the record's fields
 * and an empty log, while a bad one still gives a record, with IsPlayable false, the reason in
 * Problem and one log message. Four tables feed the larger theories: BadFiles holds faults of
 * form, NotUtf8 broken bytes, RefusedData well-formed values that break the board's rules, and
 * AcceptedEdges values just inside those rules.
 */
using System.Text;
using Frolicorb.Board;

namespace Frolicorb.Tests.Board;

public sealed class LevelReaderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case and disposes it afterwards, so
    /// every case gets its own fixture. The Assert.Single checks on the log and on mapDataList rely
    /// on that: entries left by an earlier case would break them.
    /// </summary>
    private readonly LevelReaderFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_valid_file_gives_the_full_record()
    {
        // The unchanged default text is the base of nearly all other cases, so the values pinned
        // here (stars 100, 200, 300, four bubbles, two random lists, six cannons) are also what
        // those cases build on. Changing a default can shift their outcome.
        MapData data = _fixture.Read(new LevelReaderText());

        // Passing Problem as the message makes a failure print the reader's own reason instead of
        // a bare "expected true".
        Assert.True(data.IsPlayable, data.Problem);
        Assert.Equal(new[] { 100, 200, 300 }, data.targets);
        Assert.Equal(20, data.moves);
        Assert.Equal(2, data.mapSizeY);
        // The target matches the one bubble in the list below that carries sub-type 51.
        Assert.Equal(1, data.target);
        Assert.Equal((0.25f, 0f, 0.5f, 0f), (data.bombFill, data.horzFill, data.snakeFill, data.fireFill));
        Assert.Equal((1, 2), (data.forcedFirstBubble, data.forcedSecondBubble));
        // An entry prints as column, row, id, sub-type, inner colour. AddBubble and WithBubbles
        // take the same five numbers in another order: id, sub-type, column, row, inner colour. So
        // "[1, 2, 1, 51, -1]" is id 1 with sub-type 51 at column 1, row 2.
        Assert.Equal(
            new[] { "[0, 2, 0, 0, -1]", "[1, 2, 1, 51, -1]", "[0, 1, 12, 0, 3]", "[5, 0, 2, 0, -1]" },
            data.bubbleData.Select(e => e.ToString()));
        // Colours come out in bubble order: 0 and 1 from the first two ids, 3 from the inner
        // colour of the bubble with id 12, then 2. Id 12 itself adds nothing.
        Assert.Equal(new[] { 0, 1, 3, 2 }, data.normalList);
        // Each cannon joins the items at one index of several comma lists: range, then frequency,
        // then the colours switched on there. Cannon 0 takes range 3, frequency 1 and colour 0,
        // because the blue list starts with 1; cannon 5 takes 8, 6 and 70 from the last item of
        // the pink list.
        Assert.Equal(
            new[] { "[3, 1, 0]", "[4, 2, 1]", "[5, 3, 2]", "[6, 4, 3]", "[7, 5, 69]", "[8, 6, 70]" },
            data.canon.Select(e => e.ToString()));
        // List 0 holds red (1) because the red text is "1,0", and list 1 holds yellow (2) because
        // the yellow text is "0,1". Colour 0 is on in both.
        Assert.Equal(new[] { "[0, 1]", "[0, 2]" }, data.randomlist.Select(e => e.ToString()));
        Assert.Equal(new[] { 2, 3, 48 }, data.suiTypes);
        Assert.Equal("5|-1|1:6|-1|1:7|-1|1:8|-1|1", data.gift);
        Assert.Equal(("3,4,5,6,7,8", "1,2,3,4,5,6"), (data.cannonRange, data.cannonFreq));
        Assert.Equal(("0,0,0,0,0,1", "1,0,0,0,0,0"), (data.cannonPinkChance, data.cannonBlueChance));
        Assert.Equal(("1,0", "0,1"), (data.randomRedChance, data.randomYellowChance));
        Assert.Empty(_fixture.Log.Lines);
    }

    [Theory]
    [InlineData(new[] { 0, 3, 9, 5 }, 9)]
    [InlineData(new[] { -1, -3 }, 0)]
    [InlineData(new[] { 0 }, 0)]
    public void Top_row_is_the_highest_grid_y_but_never_below_0(int[] rows, int mapSizeY)
    {
        // Only the row differs between these bubbles. The search for the highest row starts from
        // 0, so rows -1 and -3 give 0 and not -1, while 0, 3, 9, 5 give 9 wherever the 9 stands in
        // the list.
        var text = new LevelReaderText().WithBubbles(rows.Select(y => (0, 0, 0, y, -1)).ToArray());
        Assert.Equal(mapSizeY, _fixture.Read(text).mapSizeY);
    }

    /// <summary>
    /// A null in the second column means the written number is not kept. The cases sit on both
    /// sides of the limits: 4 stays and 5 goes, 69 and 70 stay and 71 goes, 0 stays and -1 goes.
    /// </summary>
    [Theory]
    [InlineData("4", 4)]
    [InlineData("0", 0)]
    [InlineData("69", 69)]
    [InlineData("70", 70)]
    [InlineData("5", null)]
    [InlineData("-1", null)]
    [InlineData("71", null)]
    public void Forced_shooter_bubble_outside_the_colours_becomes_one_of_the_levels_own(string written, int? kept)
    {
        MapData data = _fixture.Read(new LevelReaderText().With("@forcedFirstBubble", written).With("@forcedSecondBubble", written));
        if (kept is int value)
        {
            // A valid colour is kept even when no bubble of the level has it: 4, 69 and 70 are not
            // in the default colour list of 0, 1, 3, 2.
            Assert.Equal((value, value), (data.forcedFirstBubble, data.forcedSecondBubble));
            return;
        }
        // Which colour replaces a bad number is left open, so only membership in normalList is
        // checked, and the two shooter bubbles may differ.
        Assert.Contains(data.forcedFirstBubble, data.normalList);
        Assert.Contains(data.forcedSecondBubble, data.normalList);
    }

    [Fact]
    public void Random_ids_never_enter_the_colour_list_but_their_inner_colour_does()
    {
        // Id 27 adds nothing itself but its inner colour 2 does, and id 50 has no inner colour to
        // add. Only normalList is checked, because id 50 asks for random list 2 while the default
        // text has lists 0 and 1, so this level is refused as well.
        MapData data = _fixture.Read(new LevelReaderText().WithBubbles((27, 0, 0, 0, 2), (50, 0, 1, 0, -1)));
        Assert.Equal(new[] { 2 }, data.normalList);
    }

    [Fact]
    public void Colour_list_keeps_the_order_of_first_appearance()
    {
        // Traced in order: 70 is added, id 12 gives only its inner 3, the second 70 is dropped as
        // a duplicate, id 10 gives nothing, and the last bubble gives its own 0 before its inner
        // 69.
        MapData data = _fixture.Read(new LevelReaderText().WithBubbles(
            (70, 0, 0, 0, -1), (12, 0, 1, 0, 3), (70, 0, 2, 0, -1), (10, 0, 3, 0, -1), (0, 0, 4, 0, 69)));
        Assert.Equal(new[] { 70, 3, 0, 69 }, data.normalList);
    }

    [Fact]
    public void Random_lists_follow_the_pink_text_and_chances_are_switches()
    {
        // The pink text has three items, so three lists are made, and each other text needs at
        // least that many. List 0 gets red and pink, list 1 only red, list 2 purple and pink. The
        // 5 and the 0.5 count the same as a 1, since a chance here only switches a colour on or
        // off.
        MapData data = _fixture.Read(new LevelReaderText()
            .With("@randomPinkChance", "1,0,5")
            .With("@randomRedChance", "1,1,0").With("@randomBlueChance", "0,0,0").With("@randomGreenChance", "0,0,0")
            .With("@randomYellowChance", "0,0,0").With("@randomPurpleChance", "0,0,0.5"));
        Assert.Equal(new[] { "[1, 70]", "[1]", "[69, 70]" }, data.randomlist.Select(e => e.ToString()));
    }

    [Fact]
    public void A_cannon_colour_is_off_only_when_its_chance_is_exactly_0()
    {
        // Blue is on for items 1, 2 and 3, including "00": the item is compared as text with "0",
        // not as a number. Every other colour is off, so cannons 0, 4 and 5 end up with a range
        // and a frequency but no colour.
        MapData data = _fixture.Read(new LevelReaderText()
            .With("@cannonBlueChance", "0,5,0.5,00,0,0").With("@cannonRedChance", "0,0,0,0,0,0")
            .With("@cannonYellowChance", "0,0,0,0,0,0").With("@cannonGreenChance", "0,0,0,0,0,0")
            .With("@cannonPurpleChance", "0,0,0,0,0,0").With("@cannonPinkChance", "0,0,0,0,0,0"));
        Assert.Equal(new[] { "[3, 1]", "[4, 2, 0]", "[5, 3, 0]", "[6, 4, 0]", "[7, 5]", "[8, 6]" }, data.canon.Select(e => e.ToString()));
    }

    [Fact]
    public void Fills_are_read_with_a_point_whatever_the_machines_language()
    {
        // One value uses a decimal point and the other an exponent, so both spellings must parse:
        // 1e-2 is read as 0.01.
        MapData data = _fixture.Read(new LevelReaderText().With("@horzFill", "0.125").With("@fireFill", "1e-2"));
        Assert.Equal((0.125f, 0.01f), (data.horzFill, data.fireFill));
    }

    public static TheoryData<string, LevelReaderText, string> BadFiles => new()
    {
        { "not JSON", new LevelReaderText().Raw("{\"Level\": {"), "not valid JSON" },
        { "no level", new LevelReaderText().Raw("{\"Stage\": {}}"), "key \"Level\" is missing" },
        { "level not an object", new LevelReaderText().Raw("{\"Level\": []}"), "\"Level\" is an array, an object expected" },
        { "bubbles not a list", new LevelReaderText().Raw("{\"Level\": {\"Bubble\": {}}}"), "\"Bubble\" is an object, an array expected" },
        { "missing star", new LevelReaderText().Without("@star2"), "key \"@star2\" is missing" },
        { "missing last key", new LevelReaderText().Without("@forcedSecondBubble"), "key \"@forcedSecondBubble\" is missing" },
        { "missing bubble key", new LevelReaderText().WithFirstBubbleRaw("@grid_y", null), "key \"@grid_y\" is missing" },
        { "number not a string", new LevelReaderText().WithRaw("@remainingBubble", "20"), "\"@remainingBubble\" is a number, a string expected" },
        { "bubble value not a string", new LevelReaderText().WithFirstBubbleRaw("@typeID", "0"), "\"@typeID\" is a number, a string expected" },
        { "null text", new LevelReaderText().WithRaw("@giftBubbleDatabase", "null"), "\"@giftBubbleDatabase\" is null" },
        { "bad whole number", new LevelReaderText().With("@star1", "1.5"), "\"@star1\" value \"1.5\" is not a whole number" },
        { "bad bubble number", new LevelReaderText().WithFirstBubbleRaw("@grid_x", "\"x\""), "\"@grid_x\" value \"x\" is not a whole number" },
        { "bad fill", new LevelReaderText().With("@snakeFill", "half"), "\"@snakeFill\" value \"half\" is not a number" },
        { "bad cannon range", new LevelReaderText().With("@cannonRange", "3,3,3,3,3,x"), "\"@cannonRange\" value \"x\" is not a whole number" },
        { "few cannon items", new LevelReaderText().With("@cannonGreenChance", "1,1,1,1,1"), "\"@cannonGreenChance\" has 5 items, 6 needed" },
        { "few random items", new LevelReaderText().With("@randomBlueChance", "1"), "\"@randomBlueChance\" has 1 items, 2 needed" },
        { "empty boosters", new LevelReaderText().With("@suiType", ""), "\"@suiType\" value \"\" is not a whole number" },
        {
            "forced bubble without colours",
            new LevelReaderText().WithBubbles((10, 0, 0, 0, -1)).With("@forcedFirstBubble", "-1"),
            "\"@forcedFirstBubble\" -1 cannot be replaced: the level has no normal colours"
        },
        { "bubble not an object", new LevelReaderText().Raw(new LevelReaderText().ToJson().Replace("\"Bubble\": [", "\"Bubble\": [1, ")), "bubble 0 is a number, an object expected" },
        { "trailing text", new LevelReaderText().Raw(new LevelReaderText().ToJson() + " {}"), "not valid JSON" },
        { "later key wins", new LevelReaderText().WithRaw("@star1", "\"5\", \"@star1\": 5"), "\"@star1\" is a number, a string expected" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_logged_in_one_line_and_kept_as_not_playable(string what, LevelReaderText text, string reason)
    {
        MapData data = _fixture.Read(text);

        Assert.False(data.IsPlayable, what);
        Assert.Contains(reason, data.Problem);
        // The reason has to reach both places, the record's Problem and the log, and one bad file
        // may log only once, however many faults follow from it.
        string line = Assert.Single(_fixture.Log.Messages);
        Assert.Contains("Level_1_1.json", line);
        Assert.Contains("(level 1)", line);
        Assert.Contains(reason, line);
        Assert.DoesNotContain('\n', line);
    }

    /// <summary>
    /// The word BROKEN marks where the bad byte goes, once inside a setting, once inside a bubble's
    /// number and once inside a member name. The expected text is the whole reason, not a fragment
    /// as in BadFiles.
    /// </summary>
    public static TheoryData<string, LevelReaderText, string> NotUtf8 => new()
    {
        { "a setting", new LevelReaderText().With("@remainingBubble", "2BROKEN"), "\"@remainingBubble\" is not valid UTF-8 text" },
        { "a bubble's number", new LevelReaderText().WithFirstBubbleRaw("@grid_x", "\"BROKEN\""), "bubble 0: \"@grid_x\" is not valid UTF-8 text" },
        { "a member's name", new LevelReaderText().WithRaw("BROKEN", "\"1\""), "a name in \"Level\" is not valid UTF-8 text" },
    };

    [Theory]
    [MemberData(nameof(NotUtf8))]
    public void Bytes_that_are_no_utf8_text_refuse_the_file_with_a_reason_in_the_files_own_terms(string where, LevelReaderText text, string reason)
    {
        // The position found below counts characters but is used as a byte index. The two agree
        // only while everything before the marker is ASCII, so text with other letters placed
        // ahead of it would break the wrong byte.
        byte[] bytes = Encoding.UTF8.GetBytes(text.ToJson());
        // a byte no UTF-8 text holds, which the parser passes through inside a string until its text is asked for
        bytes[Encoding.UTF8.GetString(bytes).IndexOf("BROKEN", StringComparison.Ordinal)] = 0xFF;
        // The file is written as bytes and loaded by level number instead of going through Read,
        // because a C# string turned into UTF-8 could not carry the lone 0xFF.
        File.WriteAllBytes(_fixture.LevelPath(1), bytes);

        _fixture.Catalogue.LoadData(1);

        MapData data = _fixture.Catalogue.mapDataList[^1];
        // Equality is checked through Assert.True so that a failure shows which row broke and what
        // reason came out.
        Assert.True(reason == data.Problem, $"{where}: {data.Problem}");
        // Asking the parser for broken text can raise an exception; the log must give a reason
        // about the file and not repeat an exception's name.
        Assert.DoesNotContain("Exception", Assert.Single(_fixture.Log.Messages));
    }

    [Fact]
    public void A_missing_file_is_logged_and_kept_as_not_playable()
    {
        // No file is written for level 7, so the load meets a path with nothing there.
        _fixture.Catalogue.LoadData(7);

        // The failed load still adds a record that knows its level number, so callers find an
        // entry that says why it cannot be played instead of a gap.
        MapData data = Assert.Single(_fixture.Catalogue.mapDataList);
        Assert.False(data.IsPlayable);
        Assert.Equal(7, data.Level);
        Assert.Contains("Level_1_7.json (level 7) is not playable: file is missing", Assert.Single(_fixture.Log.Messages));
    }

    /// <summary>
    /// These texts parse, but a value breaks a rule of the board. Odd rows have columns 0 to 10
    /// only, also below zero, where -1 % 2 is -1 in C# and a test for 1 would miss it. NaN fails
    /// every comparison, so a check for "below 0 or above 1" would let it through. Row
    /// 2,000,000,000 times 12 columns overflows an int, so the row limit must be applied before any
    /// such product. Random ids are no plain offset: 50 needs list 2, yet 61 needs list 12.
    /// </summary>
    public static TheoryData<string, LevelReaderText, string> RefusedData => new()
    {
        { "column -1", new LevelReaderText().AddBubble(0, 0, -1, 0, -1), "column outside 0..11" },
        { "column 12", new LevelReaderText().AddBubble(0, 0, 12, 0, -1), "column outside 0..11" },
        { "column 11 on an odd row", new LevelReaderText().AddBubble(0, 0, 11, 1, -1), "row 1 has no column 11" },
        { "column 11 on an odd row below 0", new LevelReaderText().AddBubble(0, 0, 11, -1, -1), "row -1 has no column 11" },
        { "row below the array", new LevelReaderText().AddBubble(0, 0, 3, -5, -1), "row below -4" },
        { "two bubbles in one cell", new LevelReaderText().AddBubble(3, 0, 0, 2, -1), "a second bubble for this cell" },
        { "id with no meaning", new LevelReaderText().AddBubble(24, 0, 3, 0, -1), "bubble id 24 has no look" },
        { "sub-type as id", new LevelReaderText().AddBubble(51, 0, 3, 0, -1), "bubble id 51 has no look" },
        { "bad animal as id", new LevelReaderText().AddBubble(14, 0, 3, 0, -1), "bubble id 14 has no look" },
        { "id past the cannons", new LevelReaderText().AddBubble(84, 0, 3, 0, -1), "bubble id 84 has no look" },
        { "negative id", new LevelReaderText().AddBubble(-2, 0, 3, 0, -1), "bubble id -2 has no look" },
        { "unknown sub-type", new LevelReaderText().AddBubble(0, 3, 3, 0, -1), "sub-type 3 has no look" },
        { "unknown inner colour", new LevelReaderText().AddBubble(12, 0, 3, 0, 71), "inner colour 71 has no look" },
        { "random id with no list", new LevelReaderText().AddBubble(50, 0, 3, 0, -1), "random id 50 needs random list 2, the level has 2" },
        { "random inner colour with no list", new LevelReaderText().AddBubble(12, 0, 3, 0, 61), "random id 61 needs random list 12" },
        {
            "empty random list", new LevelReaderText().With("@randomBlueChance", "1,0").With("@randomYellowChance", "0,0").AddBubble(28, 0, 3, 0, -1),
            "random list 1 for random id 28 is empty"
        },
        {
            "random id and inner colour, inner list empty",
            new LevelReaderText().With("@randomBlueChance", "1,0").With("@randomYellowChance", "0,0").AddBubble(27, 0, 3, 0, 28),
            "random list 1 for random id 28 is empty"
        },
        { "question without colours", new LevelReaderText().WithBubbles((26, 0, 0, 0, -1), (10, 0, 1, 0, -1)), "question bubble in a level without normal colours" },
        { "no moves", new LevelReaderText().With("@remainingBubble", "0"), "\"@remainingBubble\" 0 is outside 1 to 999" },
        { "a thousand moves", new LevelReaderText().With("@remainingBubble", "1000"), "\"@remainingBubble\" 1000 is outside 1 to 999" },
        { "the largest number of moves", new LevelReaderText().With("@remainingBubble", "2147483647"), "\"@remainingBubble\" 2147483647 is outside 1 to 999" },
        { "third star at 0", new LevelReaderText().With("@star3", "0"), "\"@star3\" 0 is outside 1 to 10000000" },
        { "third star below 0", new LevelReaderText().With("@star3", "-300"), "\"@star3\" -300 is outside 1 to 10000000" },
        { "first star below 0", new LevelReaderText().With("@star1", "-1"), "\"@star1\" -1 is outside 0 to 10000000" },
        { "star past the highest score", new LevelReaderText().With("@star3", "10000001"), "\"@star3\" 10000001 is outside 1 to 10000000" },
        { "second star below the first", new LevelReaderText().With("@star1", "900").With("@star2", "800"), "\"@star2\" 800 is below \"@star1\" 900" },
        { "third star below the second", new LevelReaderText().With("@star3", "150"), "\"@star3\" 150 is below \"@star2\" 200" },
        { "fill not a number", new LevelReaderText().With("@bombFill", "NaN"), "\"@bombFill\" NaN is outside 0 to 1" },
        { "fill infinite", new LevelReaderText().With("@fireFill", "Infinity"), "\"@fireFill\" Infinity is outside 0 to 1" },
        { "fill below 0", new LevelReaderText().With("@horzFill", "-0.5"), "\"@horzFill\" -0.5 is outside 0 to 1" },
        { "fill above a whole lantern", new LevelReaderText().With("@snakeFill", "1.5"), "\"@snakeFill\" 1.5 is outside 0 to 1" },
        { "cannon waits past 99 shots", new LevelReaderText().With("@cannonFreq", "1,2,3,100,5,6"), "\"@cannonFreq\" item 3 100 is outside 0 to 99" },
        { "cannon waits a negative time", new LevelReaderText().With("@cannonFreq", "-1,2,3,4,5,6"), "\"@cannonFreq\" item 0 -1 is outside 0 to 99" },
        { "cannon range past 99", new LevelReaderText().With("@cannonRange", "3,4,5,6,7,2147483647"), "\"@cannonRange\" item 5 2147483647 is outside 0 to 99" },
        { "cannon chance above 100", new LevelReaderText().With("@cannonRedChance", "0,101,0,0,0,0"), "\"@cannonRedChance\" item 1 \"101\" is not a chance from 0 to 100" },
        { "cannon chance not a number", new LevelReaderText().With("@cannonBlueChance", "yes,0,0,0,0,0"), "\"@cannonBlueChance\" item 0 \"yes\" is not a chance from 0 to 100" },
        { "random chance below 0", new LevelReaderText().With("@randomGreenChance", "0,-5"), "\"@randomGreenChance\" item 1 \"-5\" is not a chance from 0 to 100" },
        { "booster code past 99", new LevelReaderText().With("@suiType", "2,300"), "\"@suiType\" item 1 300 is outside 0 to 99" },
        { "gift prize with no look", new LevelReaderText().With("@giftBubbleDatabase", "5|-1|1:6|-1|1:24|-1|1:8|-1|1"), "\"@giftBubbleDatabase\" slot 2: bubble id 24 has no look" },
        { "gift prize carrying an unknown passenger", new LevelReaderText().With("@giftBubbleDatabase", "5|-1|1,3|2|1"), "\"@giftBubbleDatabase\" slot 0: sub-type 3 has no look" },
        { "no bubble at all", new LevelReaderText().WithBubbles(), "the level has no bubble" },
        { "row past the highest", new LevelReaderText().AddBubble(0, 0, 3, 201, -1), "top row 201 is above 200" },
        { "row of twenty million", new LevelReaderText().AddBubble(0, 0, 3, 20_000_000, -1), "top row 20000000 is above 200" },
        { "row that overflows the cell count", new LevelReaderText().AddBubble(0, 0, 3, 2_000_000_000, -1), "top row 2000000000 is above 200" },
        { "row at the largest whole number", new LevelReaderText().AddBubble(0, 0, 3, int.MaxValue, -1), "top row 2147483647 is above 200" },
        { "baby on a lock", new LevelReaderText().AddBubble(19, 51, 3, 0, 1), "a baby on bubble id 19, which cannot carry one" },
        { "baby on a chain", new LevelReaderText().AddBubble(37, 51, 3, 0, 2), "a baby on bubble id 37, which cannot carry one" },
        { "baby on a gift", new LevelReaderText().AddBubble(66, 51, 3, 0, -1), "a baby on bubble id 66, which cannot carry one" },
        { "lock without a colour", new LevelReaderText().AddBubble(44, 0, 3, 0, -1), "lock or chain id 44 without an inner colour" },
        { "chain with a kind for a colour", new LevelReaderText().AddBubble(16, 0, 3, 0, 12), "lock or chain id 16 without an inner colour" },
    };

    [Theory]
    [MemberData(nameof(RefusedData))]
    public void Data_the_board_cannot_lay_out_is_refused_like_a_bad_file(string what, LevelReaderText text, string reason)
    {
        // Added bubbles join the default four at (0, 2), (1, 2), (0, 1) and (5, 0), given as
        // column and row. A new case must avoid those cells, or it is refused as a second bubble
        // in a cell and not for the reason it is meant to show.
        MapData data = _fixture.Read(text);

        Assert.False(data.IsPlayable, what);
        Assert.Contains(reason, data.Problem);
        string line = Assert.Single(_fixture.Log.Messages);
        Assert.Contains("Level_1_1.json (level 1)", line);
        Assert.Contains(reason, line);
        // A refused level is listed once, just like a playable one, so refusal must neither drop
        // the record nor add a second.
        Assert.Single(_fixture.Catalogue.mapDataList);
    }

    public static TheoryData<string, LevelReaderText> AcceptedEdges => new()
    {
        { "column 11 on an even row", new LevelReaderText().AddBubble(0, 0, 11, 0, -1) },
        { "column 11 on an even row below 0", new LevelReaderText().AddBubble(0, 0, 11, -2, -1) },
        { "lowest row the array holds", new LevelReaderText().AddBubble(0, 0, 4, -4, -1) },
        { "highest row a board holds", new LevelReaderText().AddBubble(0, 0, 4, 200, -1) },
        { "locks and chains with plain and random colours", new LevelReaderText().AddBubble(19, 0, 6, 0, 69).AddBubble(16, 0, 7, 0, 27) },
        { "a baby on a plain bubble beside a lock", new LevelReaderText().AddBubble(20, 0, 6, 0, 0).AddBubble(0, 51, 7, 0, -1) },
        { "id 4 and the rainbow look", new LevelReaderText().AddBubble(4, 0, 4, 0, -1).AddBubble(9, 0, 6, 0, -1) },
        { "transparent, gift, smoke, cannon", new LevelReaderText().AddBubble(999, 0, 6, 0, -1).AddBubble(65, 0, 7, 0, -1).AddBubble(77, 0, 8, 0, -1).AddBubble(83, 0, 9, 0, -1) },
        { "every passenger", new LevelReaderText().AddBubble(0, 14, 6, 0, -1).AddBubble(0, 15, 7, 0, -1).AddBubble(3, 62, 8, 0, -1) },
        { "random ids with lists", new LevelReaderText().AddBubble(27, 0, 6, 0, -1).AddBubble(28, 0, 7, 0, -1).AddBubble(12, 0, 8, 0, 28) },
        { "question with colours", new LevelReaderText().AddBubble(26, 0, 6, 0, -1) },
        { "ends of every range", new LevelReaderText().With("@remainingBubble", "999").With("@star1", "0").With("@star2", "0").With("@star3", "10000000")
            .With("@bombFill", "1").With("@horzFill", "0").With("@cannonFreq", "0,99,0,0,0,0").With("@cannonRange", "99,0,0,0,0,0")
            .With("@cannonRedChance", "100,0.5,0,0,0,0").With("@suiType", "0,99") },
        { "one move", new LevelReaderText().With("@remainingBubble", "1") },
        { "a gift that becomes a plain bubble or one carrying a baby", new LevelReaderText().With("@giftBubbleDatabase", "2|-1|1,51|2|1:6|-1|1:7|-1|1:8|-1|1") },
        { "a switched-off gift prize that could not be shown", new LevelReaderText().With("@giftBubbleDatabase", "24|-1|0,5|-1|1") },
        { "empty gift table", new LevelReaderText().With("@giftBubbleDatabase", "") },
        { "extra cannon items", new LevelReaderText().With("@cannonRange", "1,2,3,4,5,6,7") },
        { "escaped names and numbers", new LevelReaderText().Raw(new LevelReaderText().ToJson().Replace("\"@star3\": \"300\"", "\"\\u0040star3\": \"3\\u00300\"").Replace("\"@grid_x\": \"0\"", "\"@grid_x\": \"\\u0034\"")) },
        { "members the game does not use", new LevelReaderText().WithRaw("@designerNote", "[1, {\"a\": null}]").WithRaw("@star0", "7") },
    };

    [Theory]
    [MemberData(nameof(AcceptedEdges))]
    public void What_a_good_file_may_hold_stays_accepted(string what, LevelReaderText text)
    {
        MapData data = _fixture.Read(text);
        Assert.True(data.IsPlayable, $"{what}: {data.Problem}");
        // An accepted file must leave the log empty too, so a mere warning about one of these
        // edges would fail the case.
        Assert.Empty(_fixture.Log.Lines);
    }
}
