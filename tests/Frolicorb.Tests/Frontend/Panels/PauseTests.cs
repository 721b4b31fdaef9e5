/*
 * Plays a small headless board and checks that the pause flag, the pause panel and the pause
 * button agree however the pause is asked for. Ready sets up the board and hands back the game
 * with its scene controller; the tests then toggle through PauseGame, keys, clicks or a lost focus
 * and step frames until the panel's movement is over. AssertConsistent holds the shared rule and
 * is called once things have settled. The scene controller is reached through a static instance,
 * so the class runs in the "Scene" collection.
 */
using System.Numerics;
using Frolicorb.Frontend;
using Frolicorb.Frontend.Panels;
using Frolicorb.Headless;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;
using Frolicorb.Scenes.Panels;
using Frolicorb.Tests.Gameplay;

namespace Frolicorb.Tests.Frontend.Panels;

/// <summary>The pause panel and its switch: toggles by button, key and lost focus, its refusals and its moves.</summary>
[Collection("Scene")]
public class PauseTests
{
    private const string Board = @"
        R R B B . . . . Y Y G G
        . . . . . . . . . . .";

    // the pause button's centre on the 480 × 800 screen: 40 and 46 pixels in from the top-right corner
    private static readonly Vector2 PauseButtonScreen = new(440f, 754f);

    /// <summary>
    /// The scene controller must be read after PlayFixtures.Ready, which opens the game that sets
    /// the static instance.
    /// </summary>
    private static (HeadlessGame h, GameSceneController scene) Ready()
    {
        HeadlessGame h = PlayFixtures.Ready(Board);
        return (h, GameSceneController.instance!);
    }

    /// <summary>
    /// The panel shows exactly when the game is paused, and the pause button is enabled exactly
    /// when it is not. A panel that was never made counts as hidden, because null == true is false.
    /// </summary>
    private static void AssertConsistent(HeadlessGame h, GameSceneController scene)
    {
        bool shown = scene.PauseMenu?.ActiveSelf == true;
        Assert.Equal(h.Controller.gamePaused, shown);
        Assert.Equal(!h.Controller.gamePaused, scene.PauseButton!.Enabled);
    }

    /// <summary>
    /// Each number is the count of frames stepped after one toggle, so 0 puts two toggles into the
    /// same frame and small numbers interrupt the panel while it is still moving.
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
        // Lets the last movement finish before the parity is checked: three toggles { 3, 2, 1 }
        // end paused, four { 10, 30, 4, 0 } end running.
        h.Step(60);
        Assert.Equal(framesBetween.Length % 2 == 1, h.Controller.gamePaused);
        AssertConsistent(h, scene);
    }

    /// <summary>
    /// Compares what would be drawn at two moments: 150 frames apart under the pause the lists must
    /// be equal, and 30 frames apart after it they must differ. The 60 frames before each
    /// comparison keep the panel's own sliding out of the result.
    /// </summary>
    [Fact]
    public void Under_the_settled_pause_panel_nothing_moves_and_after_it_the_mother_breathes_again()
    {
        (HeadlessGame h, GameSceneController scene) = Ready();
        scene.PauseGame();
        h.Step(60);
        var before = new DrawList();
        var after = new DrawList();
        h.World.BuildDrawList(before);
        h.Step(150);
        h.World.BuildDrawList(after);
        Assert.True(before.SameAs(after));

        scene.PauseGame();
        h.Step(60);
        h.World.BuildDrawList(before);
        h.Step(30);
        h.World.BuildDrawList(after);
        Assert.False(before.SameAs(after));
    }

    /// <summary>
    /// The off state has to be told apart by picture, by a readable word and by the "Stroke" child,
    /// not by one of them alone.
    /// </summary>
    [Fact]
    public void A_switched_off_sound_reads_at_a_glance_and_the_title_is_outlined_like_every_title()
    {
        (HeadlessGame h, GameSceneController scene) = Ready();
        scene.PauseGame();
        h.Step(60);
        PauseController panel = scene.PauseMenu!.GetComponent<PauseController>()!;
        CustomToggle sound = panel.btnSound!.GetComponent<CustomToggle>()!;
        // Toggled only when on, so the sound ends switched off whatever state the panel opened
        // with.
        if (sound.toggleState) sound.Toggle();
        h.Step();

        Assert.False(sound.OnGroup!.ActiveSelf);
        Assert.Equal(SpriteNames.ButtonGray, sound.OffGroup!.GetComponent<Image>()!.Sprite!.Name);
        Assert.NotEqual(sound.OnGroup.GetComponent<Image>()!.Sprite!.Name, sound.OffGroup.GetComponent<Image>()!.Sprite!.Name);
        // The search includes inactive objects, and Single fails if the group holds no word or
        // more than one.
        Text word = sound.OffGroup.GetComponentsInChildren<Text>(true).Single();
        Assert.True(Contrast(word.Color, UiArt.ButtonGray) >= 3f, "the word of a switched-off sound fades into its button");
        Assert.NotNull(sound.OffGroup.Transform.Find("Stroke"));

        Text title = panel.title!.GetComponent<Text>()!;
        Assert.Equal(PanelParts.TitleOutline, title.OutlineWidth);
        Assert.Equal(PanelParts.Ink, title.OutlineColor);
    }

    /// <summary>The contrast ratio of two colours by their relative luminance (1 to 21).</summary>
    private static float Contrast(Color a, SkiaSharp.SKColor b)
    {
        // Undoes the sRGB curve, so that the weighted sum below works on linear light; channels
        // must lie in 0..1, hence the division by 255 for the byte colour.
        static float Channel(float c) => c <= 0.03928f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        static float Luminance(float r, float g, float bl) => 0.2126f * Channel(r) + 0.7152f * Channel(g) + 0.0722f * Channel(bl);
        float la = Luminance(a.R, a.G, a.B), lb = Luminance(b.Red / 255f, b.Green / 255f, b.Blue / 255f);
        // The lighter colour goes on top, so the order of the arguments does not matter. White on
        // black gives 1.05 / 0.05 = 21, equal colours give 1.
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>
    /// An opening movement that started from wherever the last one left the buttons would shift
    /// them a little each time; the positions after the first and the second opening are compared
    /// exactly to catch that.
    /// </summary>
    [Fact]
    public void Reopening_puts_the_buttons_back_at_the_same_resting_places()
    {
        (HeadlessGame h, GameSceneController scene) = Ready();
        scene.PauseGame();
        h.Step(60);
        PauseController panel = scene.PauseMenu!.GetComponent<PauseController>()!;
        Vector3[] rest = { panel.btnResume!.Transform.Position, panel.btnReplay!.Transform.Position, panel.btnMap!.Transform.Position };
        // The same call closes the panel here and opens it again below.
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
        Assert.True(h.Controller.gamePaused);
        h.Input.TapKey(key);
        h.Step(60);
        Assert.False(h.Controller.gamePaused);
        AssertConsistent(h, scene);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(6)]
    public void A_click_on_the_pause_button_pauses_however_short_the_press(int heldFrames)
    {
        (HeadlessGame h, GameSceneController scene) = Ready();
        // Makes sure that the click will land on the pause button. If the layout moves, the test
        // stops with a clear message instead of failing later on a click that hit something else.
        Vector2 button = h.World.Ui.Raycast(PauseButtonScreen) is { } hit && hit == scene.PauseButton!.GameObject
            ? PauseButtonScreen
            : throw new InvalidOperationException("the pause button is not where the test clicks");
        // Zero held frames means that no frame is stepped between press and release, a case that
        // reading the button's state once a frame could miss.
        if (heldFrames == 0) h.Input.Click(button);
        else
        {
            h.Input.Press(button);
            h.Step(heldFrames);
            h.Input.Release(button);
        }
        h.Step(40);
        Assert.True(h.Controller.gamePaused);
        AssertConsistent(h, scene);
        // The click belongs to the button alone and must not also shoot a bubble at the board.
        Assert.Equal(0, h.Shots);
    }

    /// <summary>
    /// PauseGame is a toggle, so passing each lost focus straight to it would resume the game on
    /// the second event. Both events are queued here, and the pause must hold after each.
    /// </summary>
    [Fact]
    public void Losing_focus_pauses_play_once_and_never_unpauses()
    {
        (HeadlessGame h, GameSceneController scene) = Ready();
        h.Input.Queue(InputEvent.FocusLost());
        h.Step(30);
        Assert.True(h.Controller.gamePaused);
        h.Input.Queue(InputEvent.FocusLost());
        h.Step(30);
        Assert.True(h.Controller.gamePaused);
        AssertConsistent(h, scene);
    }

    /// <summary>
    /// Both ways into the pause are tried after gameEnded is set. PauseMenu staying null shows that
    /// the panel was not even created.
    /// </summary>
    [Fact]
    public void A_level_that_is_ending_refuses_the_pause()
    {
        (HeadlessGame h, GameSceneController scene) = Ready();
        h.Controller.gameEnded = true;
        scene.PauseGame();
        h.Input.Queue(InputEvent.FocusLost());
        h.Step(30);
        Assert.False(h.Controller.gamePaused);
        Assert.Null(scene.PauseMenu);
    }
}
