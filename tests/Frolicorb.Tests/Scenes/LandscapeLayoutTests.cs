/*
 * Runs the play screen headless at several window sizes and compares where its pieces land. Ready
 * opens a full board and waits until the shooter can fire; Pieces then gives each named piece's
 * rectangle in screen pixels. InWindow shifts these into window pixels where the window's edges
 * matter, and Apart and Inside judge the result. Tests that compare two games take the first one's
 * measurements before opening the second, because games share class-level state.
 */
using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Gameplay;
using Frolicorb.Headless;
using Frolicorb.LanternsBoosters;
using Frolicorb.Platform;
using Frolicorb.Platform.Scene;
using Frolicorb.Scenes;
using static Frolicorb.Tests.Scenes.PlayScreenPieces;

namespace Frolicorb.Tests.Scenes;

/// <summary>
/// The play screen in landscape windows, as a handheld's full screen and desktop monitors have them: the column as tall
/// as the window, the heads-up pieces and the boosters whole beside it, none over another; portrait windows as before.
/// </summary>
[Collection("Scene")]
public class LandscapeLayoutTests
{
    /// <summary>
    /// The narrowest shape is 1000x800, at 1.25 to 1; 1080x900, at 1.2 to 1, is expected to keep
    /// the portrait layout in a later test.
    /// </summary>
    public static TheoryData<int, int> LandscapeWindows => new() { { 1280, 800 }, { 1920, 1080 }, { 2560, 1600 }, { 1000, 800 } };

    // what stands beside the column in the landscape layout, and what stays in it
    private static readonly string[] Beside = { "score", "babies", "stars", "level", "pause", "hint", "panel", "moves" };
    /// <summary>
    /// Both lists hold keys of the Pieces dictionary, so a piece renamed there makes the lookup
    /// throw.
    /// </summary>
    private static readonly string[] InColumn = { "band", "nest", "mother", "loaded", "waiting", "red lantern", "blue lantern", "yellow lantern", "green lantern" };

    private static HeadlessGame Ready(int windowWidth, int windowHeight)
    {
        var h = new HeadlessGame(FullLevel, fixture: FullBoard(), window: (windowWidth, windowHeight));
        // Both waits report false when they give up, so a game that stalls fails here with its
        // reason, not later as a misplaced piece.
        Assert.True(h.StepUntilPlayStarts(), "play never started");
        Assert.True(h.StepUntilReady(), "the shooter never got ready");
        return h;
    }

    /// <summary>A rectangle in screen pixels as window pixels, both with the origin at the bottom left.</summary>
    private static (Vector2 min, Vector2 max) InWindow(ScreenSize s, (Vector2 min, Vector2 max) r)
    {
        // Top is counted down from the window's upper edge while y grows upwards, so the offset is
        // what remains below the screen: a window 1000 high with Top 40 and Height 900 gives 60.
        var offset = new Vector2(s.Left, s.WindowHeight - s.Top - s.Height);
        return (r.min + offset, r.max + offset);
    }

    /// <summary>
    /// A gap along one axis is enough to part two rectangles, and edges that just touch count as
    /// apart.
    /// </summary>
    private static bool Apart((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b) =>
        a.max.X <= b.min.X || b.max.X <= a.min.X || a.max.Y <= b.min.Y || b.max.Y <= a.min.Y;

    /// <summary>
    /// The slack forgives half a pixel of rounding on each side.
    /// </summary>
    private static bool Inside((Vector2 min, Vector2 max) inner, (Vector2 min, Vector2 max) outer, float slack = 0.5f) =>
        inner.min.X >= outer.min.X - slack && inner.min.Y >= outer.min.Y - slack && inner.max.X <= outer.max.X + slack && inner.max.Y <= outer.max.Y + slack;

    [Theory]
    [MemberData(nameof(LandscapeWindows))]
    public void Every_piece_lies_whole_in_the_window_the_side_pieces_beside_the_board_and_none_over_another(int windowWidth, int windowHeight)
    {
        HeadlessGame h = Ready(windowWidth, windowHeight);
        ScreenSize s = h.World.Screen;
        // Without this check a window that fell back to the portrait layout would fail below with
        // misleading messages about single pieces.
        Assert.True(s.Spreads, $"{windowWidth}x{windowHeight} should take the landscape layout");
        Assert.Equal(windowHeight, s.Height);
        (Vector2, Vector2) window = (Vector2.Zero, new Vector2(windowWidth, windowHeight));
        (Vector2, Vector2) column = InWindow(s, (Vector2.Zero, new Vector2(s.Width, s.Height)));
        // Converted once here, since the window, the column and the pieces can only be compared in
        // the same coordinates.
        Dictionary<string, (Vector2 min, Vector2 max)> pieces = Pieces(h).ToDictionary(p => p.Key, p => InWindow(s, p.Value));

        foreach ((string name, (Vector2 min, Vector2 max) r) in pieces)
            Assert.True(Inside(r, window), $"{name} at {windowWidth}x{windowHeight} is drawn over {r.min}..{r.max}, off the window");
        foreach (string name in Beside)
            Assert.True(Apart(pieces[name], column), $"{name} at {windowWidth}x{windowHeight} ({pieces[name].min}..{pieces[name].max}) reaches into the column {column}");
        foreach (string name in InColumn)
            Assert.True(Inside(pieces[name], column), $"{name} at {windowWidth}x{windowHeight} ({pieces[name].min}..{pieces[name].max}) leaves the column {column}");
        // The ordinal comparison takes each pair once and skips a piece against itself, which
        // makes 28 pairs from the eight names.
        foreach (string a in Beside)
            foreach (string b in Beside.Where(b => string.CompareOrdinal(a, b) < 0))
                Assert.True(Apart(pieces[a], pieces[b]), $"at {windowWidth}x{windowHeight} the {a} {pieces[a].min}..{pieces[a].max} lies over the {b} {pieces[b].min}..{pieces[b].max}");
        // the board's bubbles in sight stand in the column, none beside it
        foreach (Bubble b in h.Board.GetBubbleList())
        {
            // InWindow takes rectangles, so the bubble's position goes in as the lower corner and
            // the other corner is ignored.
            Vector2 at = InWindow(s, (h.ToScreen(b.Transform.Position), Vector2.Zero)).min;
            if (at.Y > windowHeight) continue; // rows above the ceiling hang out of the window
            // Only the bubble's position is tested, not its radius, and only sideways, with one
            // pixel of slack.
            Assert.True(at.X >= column.Item1.X - 1f && at.X <= column.Item2.X + 1f, $"a bubble at {windowWidth}x{windowHeight} stands at {at}, off the column {column}");
        }
    }

    [Theory]
    [MemberData(nameof(LandscapeWindows))]
    public void The_board_keeps_the_design_screens_walls_and_limits_and_the_column_is_as_tall_as_the_window(int windowWidth, int windowHeight)
    {
        // The portrait game serves as the reference. Its geometry must be read before the
        // landscape game opens, because Geometry reads class-level values that belong to whichever
        // game was laid out last.
        HeadlessGame portrait = Ready(480, 800);
        (float left, float right, float top, float bottom, float radius) design = Geometry();
        HeadlessGame landscape = Ready(windowWidth, windowHeight);

        (float left, float right, float top, float bottom, float radius) now = Geometry();
        // Walls, limits and radius are compared in world units, so the landscape layout may change
        // how the board is drawn but not how a shot travels or where play ends.
        Assert.Equal(design.left, now.left, 4);
        Assert.Equal(design.right, now.right, 4);
        Assert.Equal(design.top, now.top, 4);
        Assert.Equal(design.bottom, now.bottom, 4);
        Assert.Equal(design.radius, now.radius, 4);
        Assert.Equal(portrait.Board.Transform.Position.Y, landscape.Board.Transform.Position.Y, 3);
        Assert.True(Vector3.Distance(portrait.Controller.LoadedPosition!.Position, landscape.Controller.LoadedPosition!.Position) < 1e-4f);
        // The layout's top edge, projected through the camera, must fall on the window's top: y =
        // 800 in a 1280x800 window, to one decimal.
        float columnTop = landscape.ToScreen(new Vector3(0f, PlayScreenLayout.LandscapeLayout.TopEdge, 0f)).Y;
        Assert.Equal(windowHeight, columnTop, 1);
    }

    [Theory]
    [InlineData(1280, 800, true)]
    [InlineData(1920, 1080, true)]
    [InlineData(1000, 800, false)] // the right panel has no room for it: beside the slot, over the board's edge
    public void A_slots_tooltip_stands_whole_in_the_window_and_under_the_slots_off_the_board_where_the_right_panel_has_room(
        int windowWidth, int windowHeight, bool offTheBoard)
    {
        HeadlessGame h = Ready(windowWidth, windowHeight);
        // Slots may hold null or inactive entries, so the first active one is hovered.
        GameObject slot = h.Controller.booster!.Slots.First(s => s is { ActiveSelf: true })!;
        h.Input.MoveTo(h.ToScreen(slot.Transform.Position));
        // The tooltip appears only after the pointer has rested for RestSeconds; at 60 steps a
        // second, ten more steps leave a margin.
        h.Step((int)(BoosterTooltip.RestSeconds * 60f) + 10);

        BoosterTooltip tooltip = h.World.Scenes.FindObjectsOfType<BoosterTooltip>(includeInactive: false).Single();
        Assert.True(tooltip.Showing, "resting on a slot should show its tooltip");
        ScreenSize s = h.World.Screen;
        (Vector2, Vector2) panel = InWindow(s, ToScreen(h, InterfaceBounds(tooltip.panel!)));
        (Vector2, Vector2) column = InWindow(s, (Vector2.Zero, new Vector2(s.Width, s.Height)));
        (Vector2, Vector2) slots = InWindow(s, Pieces(h)["panel"]);
        Assert.True(Inside(panel, (Vector2.Zero, new Vector2(windowWidth, windowHeight))), $"the tooltip {panel} leaves the window");
        // Compared with the expected flag, not just asserted true, so the 1000x800 case fails too
        // if the tooltip no longer reaches over the column.
        Assert.Equal(offTheBoard, Apart(panel, column));
        Assert.True(Apart(panel, slots), $"the tooltip {panel} covers the slots {slots}");
    }

    /// <summary>
    /// These are class-level values, so the result describes the latest game and is copied out as
    /// plain numbers.
    /// </summary>
    private static (float, float, float, float, float) Geometry() => (GameplayController.LeftWall, GameplayController.RightWall,
        GameplayController.TopLimit, GameplayController.BotLimit, Bubble.BUBBLE_RADIUS);

    [Theory]
    [InlineData(540, 900)]
    [InlineData(360, 600)]
    [InlineData(1080, 900)] // wider than 3:5, but without room for the side panels: the portrait screen with scenery beside it
    public void A_portrait_window_lays_the_play_screen_out_as_before(int windowWidth, int windowHeight)
    {
        (int left, int top, int width, int height) = ScreenSize.Fit(windowWidth, windowHeight);
        // The reference game gets the fitted size as its whole screen, with no window around it,
        // so both games' pieces can be compared directly in screen pixels.
        var before = new HeadlessGame(FullLevel, fixture: FullBoard(), screen: (width, height));
        Assert.True(before.StepUntilPlayStarts() && before.StepUntilReady());
        Dictionary<string, (Vector2 min, Vector2 max)> expected = Pieces(before);
        HeadlessGame now = Ready(windowWidth, windowHeight);

        Assert.False(now.World.Screen.Spreads);
        // Piece rectangles are relative to the screen and would not reveal a screen placed wrongly
        // in its window, so the offset and size are checked separately.
        Assert.Equal((left, top, width, height), (now.World.Screen.Left, now.World.Screen.Top, now.World.Screen.Width, now.World.Screen.Height));
        // Walks the reference's pieces: one missing from the new layout throws, while an extra one
        // goes unnoticed.
        foreach ((string name, (Vector2 min, Vector2 max)) in expected)
        {
            (Vector2 min, Vector2 max) seen = Pieces(now)[name];
            Assert.True(Vector2.Distance(min, seen.min) < 0.01f && Vector2.Distance(max, seen.max) < 0.01f,
                $"{name} at {windowWidth}x{windowHeight}: {min}..{max} before, {seen.min}..{seen.max} now");
        }
        Assert.False(now.Controller.booster!.Stacked);
    }

    /// <summary>
    /// The cases cover portrait to landscape, landscape to portrait, and one landscape size to
    /// another.
    /// </summary>
    [Theory]
    [InlineData(540, 900, 1280, 800)]
    [InlineData(1920, 1080, 540, 900)]
    [InlineData(1280, 800, 2560, 1600)]
    public void A_window_turned_between_portrait_and_landscape_is_laid_out_as_one_opened_so(int fromWidth, int fromHeight, int toWidth, int toHeight)
    {
        // A game opened directly at the target size supplies the expected layout, measured before
        // the second game starts.
        HeadlessGame launched = Ready(toWidth, toHeight);
        Dictionary<string, (Vector2 min, Vector2 max)> expected = Pieces(launched);
        HeadlessGame turned = Ready(fromWidth, fromHeight);
        // Resizes the running game; the two steps after it let the layout react before anything is
        // measured.
        turned.World.Screen.ShowIn(toWidth, toHeight);
        turned.Step(2);

        Assert.Equal(launched.World.Screen.Spreads, turned.World.Screen.Spreads);
        Assert.Equal(launched.World.MainCamera!.Transform.Position, turned.World.MainCamera!.Transform.Position);
        foreach ((string name, (Vector2 min, Vector2 max)) in expected)
        {
            (Vector2 min, Vector2 max) seen = Pieces(turned)[name];
            // The tolerance is 0.6 of a pixel, looser than the 0.01 used for portrait windows, so
            // a piece may settle a fraction of a pixel away after a turn.
            Assert.True(Vector2.Distance(min, seen.min) < 0.6f && Vector2.Distance(max, seen.max) < 0.6f,
                $"{name}: launched at {min}..{max}, turned to {seen.min}..{seen.max}");
        }
    }
}
