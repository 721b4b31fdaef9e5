/*
 * Feeds window key reports through KeyReport and checks both outcomes: the events passed on to the
 * game and the requests kept for the host. The first theory compares them sequence by sequence.
 * The other two tests send what is passed on into a running headless game, in play and on the map,
 * to prove that repeated Alt+Enter has no effect there. They share PressAltEnter, which counts the
 * rounds that asked for full screen.
 */
using Frolicorb.Desktop.Input;
using Frolicorb.Frontend;
using Frolicorb.Headless;
using Frolicorb.Platform.Input;
using Frolicorb.Tests.Frontend;
using Frolicorb.Tests.Gameplay;
using Raylib_cs;

namespace Frolicorb.Tests.Desktop;

/// <summary>The keys the host keeps for itself (F11, Alt+Enter, F12) never reach the game, in play or on the map.</summary>
[Collection("Scene")]
public class KeyReportTests
{
    private const int Alt = (int)KeyboardKey.LeftAlt, RightAlt = (int)KeyboardKey.RightAlt;
    private const int Enter = (int)KeyboardKey.Enter, PadEnter = (int)KeyboardKey.KpEnter;

    // (window key code, down, an Alt key held) in the order the window reports them
    private static readonly (int code, bool down, bool alt)[] AltEnter =
        { (Alt, true, false), (Enter, true, true), (Enter, false, true), (Alt, false, true) };

    /// <summary>
    /// The rows give the keys, what the game sees, then the full-screen and screenshot requests.
    /// Two rows show that a release must follow its press, whatever Alt does meanwhile: an Enter
    /// pressed under Alt is withheld even when it is let go without Alt, and an Enter pressed alone
    /// still sends its release with Alt held.
    /// </summary>
    public static TheoryData<string, (int code, bool down, bool alt)[], string, bool, bool> Sequences() => new()
    {
        { "Alt+Enter", AltEnter, "down LeftAlt, up LeftAlt", true, false },
        { "Alt let go before Enter", new[] { (Alt, true, false), (Enter, true, true), (Alt, false, true), (Enter, false, false) },
            "down LeftAlt, up LeftAlt", true, false },
        { "right Alt and the pad's Enter", new[] { (RightAlt, true, false), (PadEnter, true, true), (PadEnter, false, true), (RightAlt, false, true) },
            "down RightAlt, up RightAlt", true, false },
        { "F11", new[] { ((int)KeyboardKey.F11, true, false), ((int)KeyboardKey.F11, false, false) }, "", true, false },
        { "F12", new[] { ((int)KeyboardKey.F12, true, false), ((int)KeyboardKey.F12, false, false) }, "", false, true },
        { "Enter", new[] { (Enter, true, false), (Enter, false, false) }, "down Enter, up Enter", false, false },
        { "Enter held, then Alt", new[] { (Enter, true, false), (Alt, true, false), (Enter, false, true), (Alt, false, true) },
            "down Enter, down LeftAlt, up Enter, up LeftAlt", false, false },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void The_game_sees_every_key_but_those_the_host_keeps(string name, (int code, bool down, bool alt)[] sequence,
        string gameSees, bool fullscreen, bool screenshot)
    {
        var report = new KeyReport();
        var events = new List<InputEvent>();
        // No new frame is started between the keys, so the requests are read for the sequence as a
        // whole.
        foreach ((int code, bool down, bool alt) in sequence) report.Key(code, down, alt, events);

        string seen = string.Join(", ", events.Select(e => $"{(e.Kind == InputEventKind.KeyDown ? "down" : "up")} {e.Key}"));
        Assert.True(gameSees == seen, $"{name}: the game saw '{seen}'");
        Assert.Equal((fullscreen, screenshot), (report.FullscreenRequested, report.ScreenshotRequested));
    }

    private static int PressAltEnter(KeyReport report, Action<InputEvent> send, Action step, int times)
    {
        int toggles = 0;
        for (int i = 0; i < times; i++)
        {
            report.NewFrame();
            var events = new List<InputEvent>();
            foreach ((int code, bool down, bool alt) in AltEnter) report.Key(code, down, alt, events);
            if (report.FullscreenRequested) toggles++;
            // Only the events the report let through reach the game, and they are queued before
            // the step that handles them.
            events.ForEach(send);
            step();
        }
        return toggles;
    }

    [Fact]
    public void Twenty_Alt_Enters_in_play_switch_full_screen_twenty_times_and_fire_nothing()
    {
        HeadlessGame h = PlayFixtures.Ready("R R B B Y Y G G R R B B");
        int moves = h.MovesShown;

        int toggles = PressAltEnter(new KeyReport(), h.Input.Queue, () => h.Step(10), 20);
        // Extra steps after the last press let a late shot show itself before the counts are
        // compared.
        h.Step(60);

        Assert.Equal(20, toggles);
        Assert.Equal((0, moves), (h.Shots, h.MovesShown));
        Assert.False(h.Controller._usingArrow || h.Controller.isThrowing);
    }

    [Fact]
    public void Twenty_Alt_Enters_on_the_map_open_no_play_dialog()
    {
        // Run state is reset before the map opens, so that earlier tests do not affect what it
        // shows.
        MapFixture.ResetRun();
        MapFixture map = MapFixture.Open(highest: 12);

        int toggles = PressAltEnter(new KeyReport(), map.Test.Input.Queue, () => map.Test.Step(10), 20);
        map.Test.Step(60);

        Assert.Equal(20, toggles);
        Assert.False(map.Map.IsPlayDialogOpen);
        // An Enter that slipped through could also have left the map, so the scene is checked
        // besides the dialog.
        Assert.Equal(SceneNames.LevelSelect, map.World.Scenes.ActiveSceneName);
    }
}
