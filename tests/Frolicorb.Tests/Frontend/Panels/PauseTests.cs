/*
 * Drives a whole headless game frame by frame and checks that the pause flag, the pause panel and
 * the pause button stay in step. Each test starts from Ready, which loads a small fixed board and
 * hands back the game with its scene controller. It then asks for a pause through PauseGame, a
 * key, a pointer click or a lost-focus event, and steps enough frames for the panel's motion to
 * finish before looking. AssertConsistent holds the shared rule, while the remaining tests look at
 * the panel's layout, its switches and the cases where a pause must be refused.
 */
using System.Numerics;
using Frolicorb.Frontend;
using Frolicorb.Frontend.Panels;
using Frolicorb.Headless;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Scenes.Panels;
using Frolicorb.Tests.Gameplay;

namespace Frolicorb.Tests.Frontend.Panels;

/// <summary>The pause panel and its switch: toggles by button, key and lost focus, its refusals and its moves.</summary>
[Collection("Scene")]
public class PauseTests
{
    /// <summary>
    /// The rows are staggered, twelve cells and then eleven. The text starts with a line break and
    /// carries its indentation along, so the board reader has to tolerate both.
    /// </summary>
    private const string Board = @"
        R R B B . . . . Y Y G G
        . . . . . . . . . . .";

    // the pause button's centre on the 480 × 800 screen: 40 and 46 pixels in from the top-right corner
    private static readonly Vector2 PauseButtonScreen = new(440f, 754f);

    /// <summary>
    /// The controller comes from a static instance, so it has to be read after PlayFixtures.Ready
    /// has built the game. An earlier read could give null or the scene of a previous test.
    /// </summary>
    private static (HeadlessGame h, GameSceneController scene) Ready()
    {
        HeadlessGame h = PlayFixtures.Ready(Board);
        return (h, GameSceneController.instance!);
    }

    /// <summary>
    /// The rule to keep: the panel is active exactly while gamePaused is true, and the pause button
    /// is enabled exactly while it is false. Call it only once the motion has settled, because a
    /// closing panel can still be active for some frames after the flag has changed.
    /// </summary>
    private static void AssertConsistent(HeadlessGame h, GameSceneController scene)
    {
        // The menu may not have been created yet, and comparing with true makes that null count as
        // not shown.
        bool shown = scene.PauseMenu?.ActiveSelf == true;
        Assert.Equal(h.Controller.Phase.gamePaused, shown);
        Assert.Equal(!h.Controller.Phase.gamePaused, scene.PauseButton!.Enabled);
    }

    /// <summary>
    /// Each number is the count of frames stepped after one toggle, so the array's length is the
    /// number of toggles. Zeros put several toggles into the same frame, and small numbers
    /// interrupt the panel while it is still moving.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 })]
    [InlineData(new[] { 1, 1 })]
    [InlineData(new[] { 3, 2, 1 })]
    [InlineData(new[] { 10, 30, 4, 0 })]
    [InlineData(new[] { 0, 0, 0, 0, 0 })]
    public void Quick_toggles_always_end_with_the_panel_matching_the_pause(int[] framesBetween)
    {
        (HeadlessGame h, GameSceneController scene) = Ready();
        foreach (int frames in framesBetween)
        {
            scene.PauseGame();
            h.Step(frames);
        }
        h.Step(60);
        // An odd number of toggles must end paused: { 3, 2, 1 } makes three calls and ends paused,
        // { 10, 30, 4, 0 } makes four and ends in play.
        Assert.Equal(framesBetween.Length % 2 == 1, h.Controller.Phase.gamePaused);
        AssertConsistent(h, scene);
    }

    [Fact]
    public void Under_the_settled_pause_panel_nothing_moves_and_after_it_the_mother_breathes_again()
    {
        (HeadlessGame h, GameSceneController scene) = Ready();
        scene.PauseGame();
        h.Step(60);
        // Two draw lists taken 150 frames apart must be identical, which catches anything on
        // screen that still animates under the panel. The 60 frames before the first one let the
        // panel's own entrance finish, since it would otherwise count as a difference.
        var before = new DrawList();
        var after = new DrawList();
        h.World.BuildDrawList(before);
        h.Step(150);
        h.World.BuildDrawList(after);
        Assert.True(before.SameAs(after));

        // The second call closes the panel. Now the lists are expected to differ after only 30
        // frames, which also proves that the comparison can notice movement at all.
        scene.PauseGame();
        h.Step(60);
        h.World.BuildDrawList(before);
        h.Step(30);
        h.World.BuildDrawList(after);
        Assert.False(before.SameAs(after));
    }

    [Fact]
    public void The_panel_is_a_plate_whose_switches_show_their_state_by_icon_and_the_title_is_outlined_like_every_title()
    {
        (HeadlessGame h, GameSceneController scene) = Ready();
        scene.PauseGame();
        h.Step(60);
        PauseController panel = scene.PauseMenu!.GetComponent<PauseController>()!;
        Assert.Equal(SpriteNames.Panel, panel.layout!.GetComponent<Image>()!.Sprite!.Name);
        foreach (GameObject? part in new[] { panel.title, panel.btnResume, panel.btnReplay, panel.btnMap, panel.btnSound, panel.btnMusic })
            Assert.True(Inside(part!, panel.layout), $"{part!.Name} stands off the pause panel's plate");

        foreach ((GameObject? button, string on, string off) in new[]
                 {
                     (panel.btnSound, SpriteNames.IconSound, SpriteNames.IconSoundOff), (panel.btnMusic, SpriteNames.IconMusic, SpriteNames.IconMusicOff),
                 })
        {
            CustomToggle toggle = button!.GetComponent<CustomToggle>()!;
            // The switch may start in either state, so it is first brought to on. The checks below
            // then run in a known order, on before off, and the frame stepped after each change
            // lets the icon groups follow.
            if (!toggle.toggleState) toggle.Toggle();
            h.Step();
            Assert.True(toggle.OnGroup!.ActiveSelf && !toggle.OffGroup!.ActiveSelf);
            Assert.Equal(on, toggle.OnGroup.GetComponent<Image>()!.Sprite!.Name);
            toggle.Toggle();
            h.Step();
            Assert.True(!toggle.OnGroup.ActiveSelf && toggle.OffGroup.ActiveSelf);
            Assert.Equal(off, toggle.OffGroup.GetComponent<Image>()!.Sprite!.Name);
            // The state must be told by the icon alone, so no text may sit under the button;
            // passing true widens the search to inactive children.
            Assert.Empty(button.GetComponentsInChildren<Text>(true));
        }

        Text title = panel.title!.GetComponent<Text>()!;
        Assert.Equal(PanelParts.TitleOutline, title.OutlineWidth);
        Assert.Equal(PanelParts.Ink, title.OutlineColor);
    }

    /// <summary>
    /// Takes the smallest and largest corner coordinates of the plate, so the order of the corners
    /// does not matter, and asks that each corner of the part lies between them. The margin of
    /// 0.001 absorbs float rounding for a part that touches the edge exactly.
    /// </summary>
    private static bool Inside(GameObject part, GameObject plate)
    {
        Vector3[] p = part.GetComponent<RectTransform>()!.GetWorldCorners(), q = plate.GetComponent<RectTransform>()!.GetWorldCorners();
        float minX = q.Min(v => v.X), maxX = q.Max(v => v.X), minY = q.Min(v => v.Y), maxY = q.Max(v => v.Y);
        return p.All(v => v.X >= minX - 1e-3f && v.X <= maxX + 1e-3f && v.Y >= minY - 1e-3f && v.Y <= maxY + 1e-3f);
    }

    [Fact]
    public void Reopening_puts_the_buttons_back_at_the_same_resting_places()
    {
        (HeadlessGame h, GameSceneController scene) = Ready();
        scene.PauseGame();
        h.Step(60);
        PauseController panel = scene.PauseMenu!.GetComponent<PauseController>()!;
        // The places are recorded only after 60 frames, when the entrance is over. Closing and
        // reopening must then give exactly the same positions, so an animation that started from a
        // half-moved place and added an offset would drift and fail here.
        Vector3[] rest = { panel.btnResume!.Transform.Position, panel.btnReplay!.Transform.Position, panel.btnMap!.Transform.Position };
        scene.PauseGame();
        h.Step(60);
        Assert.False(scene.PauseMenu.ActiveSelf);
        scene.PauseGame();
        h.Step(60);
        Assert.Equal(rest, new[] { panel.btnResume.Transform.Position, panel.btnReplay.Transform.Position, panel.btnMap.Transform.Position });
        Assert.Equal(Vector3.One, panel.btnSound!.Transform.LocalScale);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.F1)]
    [InlineData(Key.P)]
    public void The_pause_keys_open_and_close_the_panel(Key key)
    {
        (HeadlessGame h, GameSceneController scene) = Ready();
        h.Input.TapKey(key);
        h.Step(40);
        Assert.True(h.Controller.Phase.gamePaused);
        h.Input.TapKey(key);
        h.Step(60);
        Assert.False(h.Controller.Phase.gamePaused);
        AssertConsistent(h, scene);
    }

    /// <summary>
    /// Zero held frames queues the press and release together through Click, while 1 and 6 let that
    /// many frames pass between them. A button that only sampled the pointer once a frame would
    /// miss the zero case.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(6)]
    public void A_click_on_the_pause_button_pauses_however_short_the_press(int heldFrames)
    {
        (HeadlessGame h, GameSceneController scene) = Ready();
        // The ray must hit the pause button itself at that point. If the layout moves or something
        // covers the button, the test stops with this message instead of failing later with a
        // misleading pause error.
        Vector2 button = h.World.Ui.Raycast(PauseButtonScreen) is { } hit && hit == scene.PauseButton!.GameObject
            ? PauseButtonScreen
            : throw new InvalidOperationException("the pause button is not where the test clicks");
        if (heldFrames == 0) h.Input.Click(button);
        else
        {
            h.Input.Press(button);
            h.Step(heldFrames);
            h.Input.Release(button);
        }
        h.Step(40);
        Assert.True(h.Controller.Phase.gamePaused);
        AssertConsistent(h, scene);
        // The click belongs to the button alone and must not also reach the board as a shot.
        Assert.Equal(0, h.Shots);
    }

    [Fact]
    public void Losing_focus_pauses_play_once_and_never_unpauses()
    {
        (HeadlessGame h, GameSceneController scene) = Ready();
        h.Input.Queue(InputEvent.FocusLost());
        h.Step(30);
        Assert.True(h.Controller.Phase.gamePaused);
        // A second loss of focus while already paused tells a pause from a toggle: a toggle would
        // resume play here.
        h.Input.Queue(InputEvent.FocusLost());
        h.Step(30);
        Assert.True(h.Controller.Phase.gamePaused);
        AssertConsistent(h, scene);
    }

    [Fact]
    public void A_level_that_is_ending_refuses_the_pause()
    {
        (HeadlessGame h, GameSceneController scene) = Ready();
        // The flag is set by hand, so the level need not be played to its end. Both ways in are
        // then tried, the direct call and the lost focus, and PauseMenu staying null shows that
        // the panel was never even created.
        h.Controller.Phase.gameEnded = true;
        scene.PauseGame();
        h.Input.Queue(InputEvent.FocusLost());
        h.Step(30);
        Assert.False(h.Controller.Phase.gamePaused);
        Assert.Null(scene.PauseMenu);
    }
}
