using Frolicorb.Board;
using Frolicorb.Board.Rules;

namespace Frolicorb.Tests.Board;

/// <summary>One level file with every bubble kind and sub-type, read by the real reader and laid out headless.</summary>
[Collection("Scene")]
public sealed class BoardLayoutTests : IDisposable
{
    /// <summary>
    /// The highest y in Entries. Array rows count down from it as MapSizeY - y, so y 7 is row 0 and
    /// y -1 is row 8.
    /// </summary>
    private const int MapSizeY = 7;

    // (type, sub-type, x, y, inner colour), in file order: rows from the top down
    private static readonly (int type, int sub, int x, int y, int data)[] Entries = Rows(
        (7, new[] { 0, 1, 2, 3, 69, 70, 4, 5, 6, 7, 8 }),
        (6, new[] { 9, 10, 11, 12, 13, 15, 26, 63, 64, 65, 66, 67 }),
        (5, new[] { 68, 72, 73, 76, 77, 999, 27, 28, 50, 52, 53 }),
        (4, new[] { 54, 55, 56, 57, 58, 59, 60, 61 }))
        .Concat(new[]
        {
            (27, 0, 8, 4, 50), (22, 0, 9, 4, -1), (23, 0, 10, 4, -1), (29, 0, 11, 4, -1),
            (30, 0, 0, 3, -1), (33, 0, 1, 3, -1), (34, 0, 2, 3, -1), (41, 0, 3, 3, -1), (42, 0, 4, 3, -1), (43, 0, 5, 3, -1),
            (0, 14, 6, 3, -1), (1, 15, 7, 3, -1), (2, 51, 8, 3, -1), (3, 62, 9, 3, -1), (12, 51, 10, 3, 2),
            // a horizontal line of pieces, the edge cases 47 then 35 (joined) and 47 then 44 (not joined)
            (38, 0, 0, 2, 0), (16, 0, 1, 2, 1), (19, 0, 2, 2, 2), (16, 0, 3, 2, 3), (35, 0, 4, 2, 0),
            (36, 0, 5, 2, 1), (47, 0, 6, 2, 1), (35, 0, 7, 2, 2), (47, 0, 9, 2, 1), (44, 0, 10, 2, 0),
            (0, 0, 0, 1, -1), (40, 0, 1, 1, 2), (1, 0, 2, 1, -1), (2, 0, 3, 1, -1), (3, 0, 4, 1, -1), (17, 0, 5, 1, 3),
            (37, 0, 6, 1, 0), (39, 0, 7, 1, 1), (45, 0, 8, 1, 2), (46, 0, 9, 1, 3), (48, 0, 10, 1, 0),
            (69, 62, 0, 0, -1), (18, 0, 1, 0, 1), (70, 15, 2, 0, -1), (20, 0, 6, 0, 2), (49, 0, 10, 0, 3),
            (78, 0, 3, 0, -1), (79, 0, 4, 0, -1), (80, 0, 5, 0, -1), (81, 0, 7, 0, -1), (82, 0, 8, 0, -1), (83, 0, 9, 0, -1),
            // below row 0, where the odd-row shift must follow mathematical parity
            (21, 0, 0, -1, 0),
        })
        .ToArray();

    // joined pieces, by cell: each piece's ChainList in the order the joins were made
    private static readonly Dictionary<(int x, int y), (int x, int y)[]> Joins = new()
    {
        [(0, 2)] = new[] { (1, 2) },
        [(1, 2)] = new[] { (0, 2), (2, 2) },
        [(2, 2)] = new[] { (1, 2), (3, 2) },
        [(3, 2)] = new[] { (2, 2), (4, 2) },
        [(4, 2)] = new[] { (3, 2) },
        [(6, 2)] = new[] { (7, 2) },
        [(7, 2)] = new[] { (6, 2) },
        [(5, 2)] = new[] { (5, 1) },
        [(5, 1)] = new[] { (5, 2), (6, 0) },
        [(6, 0)] = new[] { (5, 1) },
        [(1, 1)] = new[] { (1, 0) },
        [(1, 0)] = new[] { (1, 1), (0, -1) },
        [(0, -1)] = new[] { (1, 0) },
    };

    private readonly LevelReaderFixture _files = new(seed: 7);
    private readonly BoardLayoutScene _scene;
    private readonly MapData _level;
    private readonly BubbleBoard _board;

    public BoardLayoutTests()
    {
        // Each chance list has 13 places. Blue is 1 in all of them and red only in the odd ones,
        // so place 0 offers blue alone and place 1 offers blue and red; the other four colours are
        // 0 throughout.
        LevelReaderText text = new LevelReaderText()
            .WithBubbles(Entries)
            .With("@randomBlueChance", string.Join(",", Enumerable.Repeat("1", 13)))
            .With("@randomRedChance", string.Join(",", Enumerable.Range(0, 13).Select(k => k % 2 == 0 ? "0" : "1")))
            .With("@randomGreenChance", Zeros(13)).With("@randomYellowChance", Zeros(13))
            .With("@randomPurpleChance", Zeros(13)).With("@randomPinkChance", Zeros(13));
        _level = _files.Read(text);
        // An unplayable level stops here with the reader's own reason, before the layout can fail
        // in a less telling way.
        Assert.True(_level.IsPlayable, _level.Problem);
        // Must exist before the layout: its constructor resets the static walls, bubble sizes and
        // game mode that an earlier test may have changed.
        _scene = new BoardLayoutScene(seed: 11);
        _board = _scene.LayOut(_level);
    }

    public void Dispose() => _files.Dispose();

    [Fact]
    public void Every_entry_takes_its_cell_with_its_kind_sub_type_and_colour()
    {
        Assert.True(_board.isDoneLoading());
        Assert.Equal(MapSizeY, _level.mapSizeY);
        // The entries occupy 90 different cells, so this count together with the lookup of each
        // cell below also rules out extra bubbles.
        Assert.Equal(Entries.Length, _board.GetBubbleList().Count);
        foreach (var (type, sub, x, y, data) in Entries)
        {
            Bubble b = _board.GetBubbleAt(x, y) ?? throw new Xunit.Sdk.XunitException($"no bubble at ({x}, {y})");
            Assert.Equal((x, y), (b._positionX, b._positionY));
            Assert.Equal(sub, b.subID);
            Assert.Equal(_board.IndexToPosition(x, y) with { Z = BubbleBoard.BubbleDepth }, b.Transform.LocalPosition);
            // A question's entry holds -1 as inner colour, but the layout draws one of the level's
            // colours for it, so the entry's value cannot be compared.
            if (type == Const.Question)
            {
                Assert.Contains(b.dataValue, _level.normalList);
                Assert.Equal(b.dataValue, b.color);
            }
            else
            {
                // For a random id Resolved returns the laid-out value itself, so this line passes
                // by design; the test of random ids checks those draws.
                Assert.Equal(Resolved(type, b.ID), b.ID);
                Assert.Equal(Resolved(data, b.dataValue), b.dataValue);
                // The inner colour wins over the kind: dataValue 2 gives colour 2 whatever the ID,
                // while dataValue -1 with ID 0 gives colour 0.
                Assert.Equal(b.dataValue != -1 ? b.dataValue : b.ID, b.color);
            }
            // Looked up by the laid-out ID, not the entry's type, since a random type has been
            // replaced by the colour drawn for it.
            Assert.Equal(_scene.Catalogue.GetBubbleWithID(b.ID)!.Name, b.ShowingPart!.Name);
        }
    }

    [Fact]
    public void Random_ids_become_colours_of_their_own_list_and_join_the_level_colours()
    {
        foreach (var (type, _, x, y, data) in Entries.Where(e => Const.isRandomID(e.type) || Const.isRandomID(e.data)))
        {
            Bubble b = _board.GetBubbleAt(x, y)!;
            if (Const.isRandomID(type)) AssertFromList(type, b.ID);
            if (Const.isRandomID(data)) AssertFromList(data, b.dataValue);
        }
        // This entry is type 27 with inner colour 50, so both of its values have to be replaced,
        // not just the first.
        Bubble both = _board.GetBubbleAt(8, 4)!;
        Assert.False(Const.isRandomID(both.ID) || Const.isRandomID(both.dataValue));
    }

    [Fact]
    public void Every_bubble_links_to_the_occupied_cells_around_it_and_to_no_other()
    {
        foreach (Bubble b in _board.GetBubbleList())
        {
            // Worked out from the geometry alone, not from the board's links; OfType drops the
            // null that GetBubbleAt gives for an empty cell.
            var expected = NeighbourCells(b._positionX, b._positionY)
                .Select(c => _board.GetBubbleAt(c.x, c.y)).OfType<Bubble>().ToHashSet();
            Assert.True(expected.SetEquals(b.linkedBubbles), $"links of ({b._positionX}, {b._positionY})");
            Assert.All(b.linkedBubbles, n => Assert.Contains(b, n.linkedBubbles));
        }
    }

    [Fact]
    public void Pieces_join_along_their_line_as_the_join_table_says()
    {
        // Runs over the whole board, not just the keys of Joins: a bubble missing from the table
        // must have an empty ChainList, which is how the pair at (9, 2) and (10, 2) is shown to
        // stay apart. The order within a list counts too.
        foreach (Bubble b in _board.GetBubbleList())
        {
            (int x, int y)[] joined = Joins.GetValueOrDefault((b._positionX, b._positionY), Array.Empty<(int, int)>());
            Assert.Equal(joined, b.ChainList.Select(p => (p._positionX, p._positionY)).ToArray());
        }
    }

    [Fact]
    public void Clouds_questions_smokes_and_cannons_are_registered_and_set_up()
    {
        Assert.Equal(new[] { Const.Cloud }, _board._CloudBubbles.Select(b => b.ID));
        Assert.Equal(new[] { Const.Question }, _scene.Controller.lstQuestion.Select(b => b.ID));
        Assert.Equal(new[] { 72, 73, 76, 77 }, _scene.Controller.lstSmokeBubble.Select(b => b.ID));
        foreach (Bubble smoke in _scene.Controller.lstSmokeBubble)
        {
            // The first child is the cover. It is on for 72 and 76 and off for 73 and 77, while
            // its scale is 0.65 for 76 and 77, so the four kinds cover the four combinations.
            var cover = smoke.s_transform!.GetChild(0);
            Assert.Equal(smoke.ID is 72 or 76, cover.GameObject.ActiveSelf);
            Assert.Equal(smoke.ID is 76 or 77 ? 0.65f : 1f, cover.LocalScale.X);
        }
        Assert.Equal(6, _scene.Controller.lstCannon.Count);
        // Indexed by k, the cannon's distance from Const.Cannon78, so it needs one element per
        // cannon kind in ID order. For k = 2 the test expects range 5, freq 3 and only colour 2.
        int[][] allowed = { new[] { 0 }, new[] { 1 }, new[] { 2 }, new[] { 3 }, new[] { 69 }, new[] { 70 } };
        foreach (CannonBubbleManager cannon in _scene.Controller.lstCannon)
        {
            Bubble b = _board.GetBubbleAt(cannon._OrgPositionX, cannon._OrgPositionY)!;
            int k = b.ID - Const.Cannon78;
            Assert.Equal(180f, b.Transform.LocalRotation);
            Assert.Equal((3 + k, 1 + k), (cannon.range, cannon.freq));
            Assert.Equal(allowed[k], cannon.randomrange);
        }
    }

    [Fact]
    public void The_lowest_bubble_is_found_and_handed_to_the_controller()
    {
        // The single entry below row 0, at (0, -1), sets these values. LowestBubblePosY is the row
        // index as a float, whereas LowestBubblePos is a world height, compared to 4 decimals.
        Assert.Equal(-1, _board.lowestBubbleY);
        Assert.Equal(-1f, _scene.Controller.LowestBubblePosY);
        Assert.Equal(_board.GetBubbleAt(0, -1)!.Transform.Position.Y, _scene.Controller.LowestBubblePos, 4);
    }

    private void AssertFromList(int randomId, int drawn)
    {
        // Two conditions: the draw comes from the list belonging to this random id, and the level
        // also counts it among its own colours.
        Assert.Contains(drawn, _level.randomlist[Const.RandomListIndex(randomId)].arrays);
        Assert.Contains(drawn, _level.normalList);
    }

    private static int Resolved(int id, int laidOut) => Const.isRandomID(id) ? laidOut : id;

    // the six cells around (x, y) that lie inside the array
    private IEnumerable<(int x, int y)> NeighbourCells(int x, int y) =>
        HexGrid.NeighbourCells(x, y).Where(c => c.x is >= 0 and <= 11 && MapSizeY - c.y >= 0 && MapSizeY - c.y < _board.lengthY);

    private static string Zeros(int count) => string.Join(",", Enumerable.Repeat("0", count));

    /// <summary>
    /// A type's place in its list is its x: 69, fifth in row 7, becomes (69, 0, 4, 7, -1). Sub-type
    /// is 0 throughout, and only ice gets an inner colour, 1.
    /// </summary>
    private static IEnumerable<(int, int, int, int, int)> Rows(params (int y, int[] types)[] rows) =>
        rows.SelectMany(r => r.types.Select((t, x) => (t, 0, x, r.y, t == Const.Ice ? 1 : -1)));
}
