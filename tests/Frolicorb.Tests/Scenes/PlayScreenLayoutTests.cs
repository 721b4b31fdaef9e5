/*
 * Runs the headless game at many window sizes and measures where its pieces are drawn, in screen
 * pixels with y growing upward. Ready turns a window into its letterboxed game area and steps
 * until the shooter is ready; Pieces, WorldBounds and InterfaceBounds then supply the rectangles
 * the tests compare. The resize tests write a new size to World.Screen and step the game, so that
 * its PlayScreenFitter can lay the screen out again. The play limits are static and so shared by
 * the games of a test, which is why one game's layout is read from its fitter's Applied value.
 */
using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Desktop.Hosting;
using Frolicorb.Frontend;
using Frolicorb.Gameplay;
using Frolicorb.Headless;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Scenes;
using Frolicorb.Tests.Gameplay;
using static Frolicorb.Tests.Scenes.PlayScreenPieces;

namespace Frolicorb.Tests.Scenes;

/// <summary>The play screen at every window size: everything whole on the game area, a resize laid out as a launch.</summary>
[Collection("Scene")]
public class PlayScreenLayoutTests
{
    /// <summary>
    /// The shapes run from 360x1400, about 0.26 wide for each unit of height, to 2000x600, about
    /// 3.3.
    /// </summary>
    public static TheoryData<int, int> WindowSizes => new()
    {
        { 360, 600 }, { 540, 900 }, { 1200, 900 }, { 900, 1400 }, { 3840, 2160 }, { 360, 1400 }, { 2000, 600 },
    };

    /// <summary>
    /// The harness is given the area left after letterboxing, so bounds are checked against this
    /// size and not against the window's.
    /// </summary>
    private static (int width, int height) GameScreen(int windowWidth, int windowHeight)
    {
        Letterbox box = Letterbox.Fit(windowWidth, windowHeight);
        return (box.Width, box.Height);
    }

    /// <summary>
    /// Both waits are needed before Pieces is called: it fails on a missing piece, and the loaded
    /// and the waiting bubble are among them.
    /// </summary>
    private static HeadlessGame Ready(int width, int height)
    {
        var h = new HeadlessGame(FullLevel, fixture: FullBoard(), screen: GameScreen(width, height));
        Assert.True(h.StepUntilPlayStarts(), "play never started");
        Assert.True(h.StepUntilReady(), "the shooter never got ready");
        return h;
    }

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void Every_piece_of_the_play_screen_lies_whole_on_the_game_area_and_clear_of_the_board(int windowWidth, int windowHeight)
    {
        HeadlessGame h = Ready(windowWidth, windowHeight);
        (int w, int hgt) = GameScreen(windowWidth, windowHeight);
        // Half a pixel of tolerance keeps rounding from failing a piece that sits right on an
        // edge.
        const float slack = 0.5f;
        foreach ((string name, (Vector2 min, Vector2 max)) in Pieces(h))
        {
            Assert.True(min.X >= -slack && min.Y >= -slack && max.X <= w + slack && max.Y <= hgt + slack,
                $"{name} at {windowWidth}x{windowHeight} is drawn over {min}..{max}, off the {w}x{hgt} game area");
        }
        Assert.True(h.Controller.booster!.Slots.Count(s => s is { ActiveSelf: true }) >= 6, "the level's booster slots should be shown");

        // the tall board's lowest row at its start stands clear of the lanterns at the sides
        Dictionary<string, (Vector2 min, Vector2 max)> pieces = Pieces(h);
        // With y growing upward, the highest edge of the two lanterns must stay below the lowest
        // edge of the board's bubbles.
        float lanternsTop = new[] { "red lantern", "yellow lantern" }.Max(n => pieces[n].max.Y);
        float boardBottom = h.Board.GetBubbleList().Min(b => ToScreen(h, WorldBounds(b.GameObject)).min.Y);
        Assert.True(lanternsTop < boardBottom, $"at {windowWidth}x{windowHeight} the lanterns reach {lanternsTop}, the board comes down to {boardBottom}");

        // and the lower right lantern stands clear of the moves counter below it
        (Vector2 lantern, Vector2 _) = pieces["blue lantern"];
        float movesTop = pieces["moves"].max.Y;
        Assert.True(lantern.Y > movesTop, $"at {windowWidth}x{windowHeight} the blue lantern comes down to {lantern.Y}, the moves counter reaches {movesTop}");
    }

    [Theory]
    [MemberData(nameof(WindowSizes))]
    [InlineData(800, 600)]
    public void The_pause_panel_with_its_switches_lies_clear_of_the_shooter_and_the_mother(int windowWidth, int windowHeight)
    {
        HeadlessGame h = Ready(windowWidth, windowHeight);
        GameSceneController scene = GameSceneController.instance!;
        scene.PauseGame();
        h.Step(60);
        GameObject plate = Assert.IsType<GameObject>(Descendant(scene.PauseMenu!, "Layout"), exactMatch: false);
        (Vector2 min, Vector2 max) panel = ToScreen(h, InterfaceBounds(plate));
        foreach ((string name, (Vector2 min, Vector2 max) piece) in Pieces(h).Where(p => p.Key is "loaded" or "waiting" or "nest" or "mother" or "band"))
        {
            // Two rectangles are apart when a gap or a shared edge separates them on either axis:
            // a panel over x 100..400 and a piece over x 400..450 pass whatever their heights.
            bool apart = panel.max.X <= piece.min.X || piece.max.X <= panel.min.X || panel.max.Y <= piece.min.Y || piece.max.Y <= panel.min.Y;
            Assert.True(apart, $"at {windowWidth}x{windowHeight} the pause panel {panel.min}..{panel.max} lies over the {name} {piece.min}..{piece.max}");
        }
    }

    /// <summary>
    /// Searches depth first, the root included, and returns the first match or null. Inactive
    /// objects are searched too, whereas InterfaceBounds skips them.
    /// </summary>
    private static GameObject? Descendant(GameObject root, string name)
    {
        if (root.Name == name) return root;
        for (int i = 0; i < root.Transform.ChildCount; i++)
            if (Descendant(root.Transform.GetChild(i).GameObject, name) is { } found) return found;
        return null;
    }

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void A_board_that_fits_the_design_screen_shows_its_top_row_whole_at_every_window_size(int windowWidth, int windowHeight)
    {
        // eight rows with a baby in the top one, as level 2 has: the design screen shows all of them at the start
        string row = "R B Y G R B Y G R B Y G";
        MapData data = LevelFixture.Make(string.Join("\n", Enumerable.Repeat(row, 7).Prepend("R B Y G R@ B Y G R B Y")), moves: 30);
        var h = new HeadlessGame(FullLevel, fixture: data, screen: GameScreen(windowWidth, windowHeight));
        Assert.True(h.StepUntilPlayStarts(), "play never started");
        Assert.True(h.StepUntilReady(), "the shooter never got ready");

        // The layout gives the foot of the band in world units, so it is projected to be compared
        // with the bubbles in pixels.
        float bandBottom = h.ToScreen(new Vector3(0f, Fitter(h).Applied!.Value.HudBandBottom, 0f)).Y;
        // Subtracting the projected origin turns a length in world units into pixels, as a
        // projected point alone also carries the offset of the screen's origin.
        float radius = h.ToScreen(new Vector3(0f, Bubble.BUBBLE_RADIUS / 2f, 0f)).Y - h.ToScreen(Vector3.Zero).Y;
        float topRowTop = h.Board.GetBubbleList().Max(b => h.ToScreen(b.Transform.Position).Y) + radius;
        Assert.True(topRowTop <= bandBottom + 1f, $"at {windowWidth}x{windowHeight} the top row reaches {topRowTop}, the band starts at {bandBottom}");
    }

    [Fact]
    public void A_window_that_changes_shape_as_the_level_opens_lays_the_board_out_for_the_view_it_ends_with()
    {
        // a launch into full screen: the scene is built for the first window, the screen has its new shape at once
        var h = new HeadlessGame(FullLevel, fixture: FullBoard(), screen: GameScreen(540, 900));
        (int w, int hgt) = GameScreen(1920, 1200);
        h.World.Screen.Width = w;
        h.World.Screen.Height = hgt;
        Assert.True(h.StepUntilPlayStarts(), "play never started");
        Assert.True(h.StepUntilReady(), "the shooter never got ready");

        // A bubble's width must be the full play width, twice HalfWidth, shared out among the
        // columns, so that a full row spans the view; it is compared to four decimals.
        Assert.Equal(2f * PlayScreenLayout.HalfWidth / BubbleBoard.Columns, Bubble.BUBBLE_RADIUS, 4);
        foreach (Bubble b in h.Board.GetBubbleList())
        {
            Vector2 at = h.ToScreen(b.Transform.Position);
            Assert.True(at.X >= 0f && at.X <= w, $"a bubble of the board stands at {at.X} px, off the {w} px wide game area");
        }
    }

    [Theory]
    [InlineData(540, 900, 1200, 900)]
    [InlineData(1200, 900, 360, 600)]
    [InlineData(540, 900, 900, 1400)]
    [InlineData(900, 1400, 3840, 2160)]
    public void A_resize_lays_the_screen_out_as_a_launch_at_that_size(int fromWidth, int fromHeight, int toWidth, int toHeight)
    {
        // The launched game is built first, so the static limits read further down were last
        // written for the resized one.
        HeadlessGame launched = Ready(toWidth, toHeight);
        HeadlessGame resized = Ready(fromWidth, fromHeight);
        (int w, int hgt) = GameScreen(toWidth, toHeight);
        resized.World.Screen.Width = w;
        resized.World.Screen.Height = hgt;
        // No shot is in flight, so the fitter can apply the new size within these steps instead of
        // keeping it pending.
        resized.Step(2);

        Assert.Equal(launched.World.MainCamera!.OrthographicSize, resized.World.MainCamera!.OrthographicSize, 4);
        Assert.Equal((GameplayController.TopLimit, GameplayController.BotLimit), Limits(launched, resized));
        Assert.Equal(launched.Board.Transform.Position.Y, resized.Board.Transform.Position.Y, 3);
        Dictionary<string, (Vector2 min, Vector2 max)> expected = Pieces(launched), seen = Pieces(resized);
        foreach ((string name, (Vector2 min, Vector2 max)) in expected)
        {
            // Both corners are compared, so a piece that moved and a piece that only changed its
            // size both fail.
            Assert.True(Vector2.Distance(min, seen[name].min) < 0.6f && Vector2.Distance(max, seen[name].max) < 0.6f,
                $"{name}: launched at {min}..{max}, resized to {seen[name].min}..{seen[name].max}");
        }
    }

    private static (float, float) Limits(HeadlessGame launched, HeadlessGame resized)
    {
        // the limits are the game's class-level values: each harness's layout is read back from its fitter
        PlayScreenLayout a = Fitter(launched).Applied!.Value, b = Fitter(resized).Applied!.Value;
        // Once the two layouts are known to be equal, either one can stand for both; the caller
        // then compares its limits with the static ones.
        Assert.Equal(a, b);
        return (b.TopLimit, b.BotLimit);
    }

    /// <summary>
    /// Takes the first fitter found, and throws when the world has none.
    /// </summary>
    private static PlayScreenFitter Fitter(HeadlessGame h) => h.World.Scenes.FindObjectsOfType<PlayScreenFitter>(false)[0];

    [Fact]
    public void A_new_window_shape_waits_for_the_shot_in_flight_to_settle()
    {
        HeadlessGame h = Ready(540, 900);
        float top = GameplayController.TopLimit;
        h.AimAndRelease(95f);
        Assert.True(h.StepUntil(() => h.Controller._flyingBubbles.Count > 0, 30), "the shot never left");
        (int w, int hgt) = GameScreen(900, 1400);
        h.World.Screen.Width = w;
        h.World.Screen.Height = hgt;
        h.Step(2);
        // The new size has been stepped through, yet the limits must not move while the bubble
        // flies; RefitPending shows that the change was noticed and is being held.
        Assert.Equal(top, GameplayController.TopLimit);
        Assert.True(Fitter(h).RefitPending);

        Assert.True(h.StepUntilReady());
        // The shooter is ready again only after the shot, and these steps give the fitter its turn
        // to apply the waiting layout.
        h.Step(2);
        Assert.False(Fitter(h).RefitPending);
        Assert.Equal(PlayScreenLayout.For(w, hgt).TopLimit, GameplayController.TopLimit, 5);
    }

    [Theory]
    [InlineData(540, 900)]
    [InlineData(1200, 900)]
    [InlineData(360, 1400)]
    public void The_band_is_the_boards_ceiling_and_covers_what_hangs_above_it(int windowWidth, int windowHeight)
    {
        HeadlessGame h = Ready(windowWidth, windowHeight);
        PlayScreenLayout layout = Fitter(h).Applied!.Value;
        SpriteRenderer band = Find(h, "HudBand")!.GetComponent<SpriteRenderer>()!;
        (Vector2 bandMin, _) = WorldBounds(band.GameObject);
        Assert.True(bandMin.Y < layout.HudBandBottom, "the band's shadow should reach below its foot");
        // TopLimit is a height for a bubble's centre, so half a bubble is added to get the highest
        // point of one resting there.
        Assert.True(GameplayController.TopLimit + Bubble.BUBBLE_RADIUS / 2f <= layout.HudBandBottom,
            "a bubble resting at the top limit reaches under the band");
        // The band must end exactly at the upper edge of the view, or a strip of the board could
        // show above it.
        Assert.Equal(layout.HalfHeight, WorldBounds(band.GameObject).max.Y, 4);

        var list = new DrawList();
        // Drawing the bubbles alone into a fresh list leaves out the band and the rest of the
        // scene, so each sprite order checked below belongs to the board.
        foreach (Bubble b in h.Board.GetBubbleList())
            foreach (IWorldDrawable d in Drawables(b.GameObject)) d.Draw(list);
        Assert.All(list.WorldSprites, s => Assert.True(s.Key.Order < band.SortingOrder, $"{s.Sprite.Name} is drawn over the band"));
        Assert.True(h.Controller.skeAnim!.SortingOrder > band.SortingOrder, "the mother and the freed babies pass over the band");
    }

    [Theory]
    [InlineData(540, 900)]
    [InlineData(1200, 900)]
    [InlineData(360, 1400)]
    public void A_tooltip_stays_on_the_game_area_beside_every_lantern_and_slot(int windowWidth, int windowHeight)
    {
        HeadlessGame h = Ready(windowWidth, windowHeight);
        (int w, int hgt) = GameScreen(windowWidth, windowHeight);
        BoosterTooltipProbe tooltip = new(h);
        var targets = new List<GameObject?>
        {
            h.Controller.bottles!.bottleRed?.GameObject, h.Controller.bottles.bottleBlue?.GameObject,
            h.Controller.bottles.bottleYellow?.GameObject, h.Controller.bottles.bottleGreen?.GameObject,
        };
        targets.AddRange(h.Controller.booster!.Slots.Where(s => s is { ActiveSelf: true }));
        foreach (GameObject? target in targets)
        {
            (Vector2 min, Vector2 max) = tooltip.ShownOver(Assert.IsType<GameObject>(target, exactMatch: false));
            Assert.True(min.X >= -0.5f && min.Y >= -0.5f && max.X <= w + 0.5f && max.Y <= hgt + 0.5f,
                $"the tooltip of {target!.Name} is drawn over {min}..{max}, off the {w}x{hgt} game area");
        }
    }

    /// <summary>Rests the pointer on a piece until its tooltip shows, and reads where the tooltip is drawn.</summary>
    private sealed class BoosterTooltipProbe(HeadlessGame h)
    {
        /// <summary>
        /// The bounds are read while the pointer still rests on the target. Moving it to the corner
        /// afterwards ends that rest, so the next call starts with the pointer elsewhere.
        /// </summary>
        public (Vector2 min, Vector2 max) ShownOver(GameObject target)
        {
            Vector3 centre = target.GetComponent<RectTransform>()!.WorldCenter;
            h.Input.MoveTo(h.ToScreen(centre));
            // The rest time becomes steps at 60 a second, with 5 to spare: a rest of 0.5 s would
            // take 30 + 5 = 35 steps.
            h.Step((int)(Frolicorb.LanternsBoosters.BoosterTooltip.RestSeconds * 60f) + 5);
            GameObject panel = h.World.Scenes.FindObject("Tooltip")!;
            Assert.True(panel.ActiveSelf, $"no tooltip over {target.Name}");
            (Vector2 min, Vector2 max) bounds = ToScreen(h, InterfaceBounds(panel));
            h.Input.MoveTo(new Vector2(1f, 1f));
            h.Step(2);
            return bounds;
        }
    }
}
