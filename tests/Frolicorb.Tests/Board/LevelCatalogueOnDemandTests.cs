/*
 * Covers a catalogue whose PlayedLevel is set before its first frame, so that stepping the world
 * reads no level files. Records are then read when Record or GetPlayableLevel asks for them, and
 * kept for the next request. The last test compares the tutorial entries found this way with those
 * of a full LoadAll in a second world.
 */
using Frolicorb.Board;
using Frolicorb.Platform.Scene;
using Frolicorb.Tests.Tutorial;
using Frolicorb.Tutorial;

namespace Frolicorb.Tests.Board;

public sealed class LevelCatalogueOnDemandTests : IDisposable
{
    private readonly LevelReaderFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_played_level_reads_only_the_records_asked_for_each_once_with_the_usual_messages()
    {
        // every other file is missing: a whole read would log 298 of them
        _fixture.WriteLevel(7, new LevelReaderText());
        _fixture.WriteLevel(8, "{ broken");
        _fixture.WriteTutorialList(TutorialEntryText.ListOf());
        MapDataList catalogue = _fixture.Catalogue;
        // Must be set before the world steps, because a catalogue without a played level reads
        // everything on its first frame.
        catalogue.PlayedLevel = 7;

        _fixture.World.Step();

        Assert.Empty(_fixture.Log.Lines);
        MapData? played = catalogue.GetPlayableLevel(7);
        Assert.NotNull(played);
        Assert.Same(played, catalogue.Record(7));
        Assert.False(catalogue.Record(8)!.IsPlayable);
        Assert.Same(catalogue.Record(8), catalogue.Record(8));
        Assert.Null(catalogue.GetPlayableLevel(301));
        Assert.Null(catalogue.Record(0));
        Assert.Empty(catalogue.mapDataList);
        // Level 8 was asked for three times but logs once, because its failed record is kept too.
        // Record(0) returns null without a message, while GetPlayableLevel(301) logs one.
        Assert.Collection(_fixture.Log.Messages,
            line => Assert.StartsWith("Level file levels/json/Level_1_8.json (level 8) is not playable: not valid JSON", line),
            line => Assert.Equal("Level 301 is not in the catalogue (levels 1 to 300); nothing is laid out.", line));
    }

    [Fact]
    public void A_fixture_put_in_place_is_played_instead_of_the_file()
    {
        _fixture.Catalogue.PlayedLevel = 3;
        var fixture = new MapData { Level = 3, moves = 9 };

        // No file for level 3 was written, so an attempt to read it would show up in the log.
        _fixture.Catalogue.PutInPlace(3, fixture);

        Assert.Same(fixture, _fixture.Catalogue.GetPlayableLevel(3));
        Assert.Empty(_fixture.Log.Lines);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(15)]
    [InlineData(23)]
    [InlineData(24)]
    [InlineData(31)]
    [InlineData(40)]
    public void A_played_level_gets_the_help_entries_a_whole_read_places_on_it_and_draws_nothing_for_others(int played)
    {
        for (int level = 1; level <= 40; level++) _fixture.WriteLevel(level, new LevelReaderText());
        // every level holds ice; 15 holds fire but cannot be played, so 23 is fire's first level, and its forced
        // bubble is drawn from the game's random generator when it is read for play
        _fixture.WriteLevel(15, new LevelReaderText().With("@star1", "x").AddBubble(Const.FireBall, 0, 4, 1, -1));
        _fixture.WriteLevel(23, new LevelReaderText().With("@forcedFirstBubble", "-1").AddBubble(Const.FireBall, 0, 4, 1, -1));
        _fixture.WriteLevel(31, new LevelReaderText().AddBubble(Const.FireBall, 0, 4, 1, -1));
        _fixture.WriteTutorialList(TutorialEntryText.ListOf(
            new TutorialEntryText().With("@world", "0").With("@level", "0").With("@useArtPrefab", "Ice"),
            new TutorialEntryText().With("@world", "0").With("@level", "0").With("@useArtPrefab", "Fire"),
            new TutorialEntryText().With("@world", "0").With("@level", "0").With("@useArtPrefab", "Cannon"),
            new TutorialEntryText().With("@world", "2").With("@level", "5").With("@useArtPrefab", "Ice")));
        // The full read runs in its own world, so the draw it makes for level 23 leaves the random
        // generator under test alone.
        using var untouched = new LevelReaderFixture();
        MapDataList whole = new GameObject(untouched.World, "whole").AddComponent<MapDataList>();
        whole.DataFolder = _fixture.Folder;
        whole.LoadAll();

        _fixture.Catalogue.PlayedLevel = played;
        _fixture.Catalogue.LoadTutorial();
        _ = _fixture.Catalogue.GetPlayableLevel(played);

        Assert.Equal(OnLevel(whole.lstTutorial, played), OnLevel(_fixture.Catalogue.lstTutorial, played));
        using var fresh = new LevelReaderFixture();
        // Both worlds start from the same default seed, so equal next numbers mean that nothing
        // was drawn before. Level 23 is left out because playing it replaces its forced bubble of
        // -1 with a random one. For 24, 31 and 40, looking through level 23 to place the fire
        // entry must not draw.
        if (played != 23) Assert.Equal(fresh.World.Random.Range(0, 1 << 30), _fixture.World.Random.Range(0, 1 << 30));
    }

    /// <summary>
    /// Keeps the list's order, so the comparison also fails when the same entries come in a
    /// different sequence.
    /// </summary>
    private static string[] OnLevel(IEnumerable<TutorialItem> items, int level) =>
        items.Where(i => (i.world, i.level) == (TutorialItem.WorldOf(level), TutorialItem.PlaceOf(level))).Select(i => i.useArtPrefab).ToArray();
}
