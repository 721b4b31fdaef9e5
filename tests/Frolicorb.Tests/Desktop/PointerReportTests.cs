/*
 * Follows the mouse from window pixels to game input and, in two tests, on to a shot.
 * PointerReport turns pointer and button calls into InputEvents through a Letterbox, which places
 * the game area in the window. AimAndLetGo queues those events into a headless game one phase at a
 * time, and the other tests read the event list directly. Window y runs down and game y runs up,
 * so expected positions are flipped. The Scene collection keeps these tests from running in
 * parallel with others in that collection.
 */
using System.Numerics;
using Frolicorb.Desktop.Hosting;
using Frolicorb.Desktop.Input;
using Frolicorb.Headless;
using Frolicorb.Platform.Input;
using Frolicorb.Tests.Gameplay;

namespace Frolicorb.Tests.Desktop;

/// <summary>An aim from the window's mouse to the shot, through the host's pointer report and the game's input.</summary>
[Collection("Scene")]
public class PointerReportTests
{
    /// <summary>
    /// Colours sit at both ends of the top row with a gap between them, and the second row is
    /// empty.
    /// </summary>
    private const string Board = @"
        R R B B . . . . Y Y G G
        . . . . . . . . . . .";

    // the headless game screen is 480 × 800: a window of that size is its letterbox exactly
    private static readonly Letterbox Box = Letterbox.Fit(480, 800);

    /// <summary>Presses on the aim area, drags to <paramref name="release"/> (window pixels) and lets go there.</summary>
    private static HeadlessGame AimAndLetGo(Vector2 release)
    {
        HeadlessGame h = PlayFixtures.Ready(Board);
        var report = new PointerReport();
        var events = new List<InputEvent>();
        // The aim point is taken through the screen to window pixels, since the report expects the
        // mouse where the window sees it.
        Vector2 press = Box.ToWindow(h.ToScreen(h.AimPoint(100f)));
        report.Pointer(press, Box, events);
        report.Button(true, press, Box, events);
        // Press, drag and release each get a step of their own, so the game meets them as three
        // moments and not as one batch.
        Send(h, events);
        report.Pointer(release, Box, events);
        Send(h, events);
        report.Button(false, release, Box, events);
        Send(h, events);
        // Gives the game time to act on the release before the shots are counted.
        h.Step(20);
        return h;
    }

    private static void Send(HeadlessGame h, List<InputEvent> events)
    {
        // The list is emptied after queueing because the caller uses it again; otherwise the press
        // would be sent a second time with the drag.
        foreach (InputEvent e in events) h.Input.Queue(e);
        events.Clear();
        h.Step();
    }

    [Theory]
    [InlineData(-40f, 300f)]   // past the left edge
    [InlineData(520f, 300f)]   // past the right edge
    [InlineData(200f, 860f)]   // below the window
    [InlineData(200f, -30f)]   // above it
    public void A_release_outside_the_window_cancels_the_aim(float x, float y)
    {
        HeadlessGame h = AimAndLetGo(new Vector2(x, y));
        Assert.Equal(0, h.Shots);
        // A cancel must also put the arrow away and leave the bubble loaded, so that the player
        // can aim again.
        Assert.False(h.Controller._usingArrow);
        Assert.NotNull(h.Controller._loadedBubble);
    }

    [Fact]
    public void A_release_inside_fires()
    {
        HeadlessGame h = AimAndLetGo(new Vector2(150f, 300f));
        Assert.Equal(1, h.Shots);
    }

    [Fact]
    public void A_still_pointer_under_a_screen_that_moved_is_shifted_and_only_a_moved_one_is_a_move()
    {
        var report = new PointerReport();
        var events = new List<InputEvent>();
        // Both areas are 800 high, so the scale stays 1 and only the left edge moves, from 400 to
        // 373.
        Letterbox portrait = Letterbox.Fit(1280, 800), landscape = new(373, 0, 534, 800);
        report.Pointer(new Vector2(600f, 300f), portrait, events);
        report.Pointer(new Vector2(600f, 300f), portrait, events);
        report.Pointer(new Vector2(600f, 300f), landscape, events);
        report.Pointer(new Vector2(640f, 300f), landscape, events);
        // Four calls give three events: the second call repeats both place and area and adds
        // nothing.
        Assert.Equal(new[] { InputEventKind.PointerMove, InputEventKind.PointerShifted, InputEventKind.PointerMove }, events.Select(e => e.Kind));
        // The shifted event carries the place under the new area: 600 - 373 = 227 across, and 800
        // - 300 = 500 up.
        Assert.Equal(new Vector2(227f, 500f), events[1].Position);
    }

    [Fact]
    public void The_pointer_is_reported_where_it_is_while_the_button_is_held()
    {
        var report = new PointerReport();
        var events = new List<InputEvent>();
        report.Button(true, new Vector2(100f, 100f), Box, events);
        report.Pointer(new Vector2(-40f, 900f), Box, events);
        report.Button(false, new Vector2(-40f, 900f), Box, events);
        // Positions outside are passed on unclamped: window y 900 becomes 800 - 900 = -100, and x
        // stays -40. A cancel by release outside depends on this.
        Assert.Equal(new[] { new Vector2(100f, 700f), new Vector2(-40f, -100f), new Vector2(-40f, -100f) }, events.Select(e => e.Position));
        Assert.False(report.Held);
    }

    [Fact]
    public void A_press_off_the_game_area_is_not_a_press()
    {
        var report = new PointerReport();
        var events = new List<InputEvent>();
        // At 1200 × 900 the game is 540 wide and starts 330 pixels in, so x = 100 lies on the bar
        // beside it. The release that follows the ignored press is dropped too.
        Letterbox wide = Letterbox.Fit(1200, 900);
        report.Button(true, new Vector2(100f, 400f), wide, events);
        report.Button(false, new Vector2(100f, 400f), wide, events);
        Assert.Empty(events);
    }
}
