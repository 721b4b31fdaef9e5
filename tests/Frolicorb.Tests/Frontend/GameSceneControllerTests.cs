/*
 * Drives the game scene with key taps and direct calls and checks which panel answers, whether the
 * game is paused and which scene is active. Ready builds a headless game on a small board, and the
 * tests alternate taps with a number of frames, since the outcome often depends on how far apart
 * two presses are. AssertPanelMatchesPause holds the rule that the pause flag, the pause panel and
 * the pause button agree. The last tests play a level to its end to see which panel takes over.
 */
using System.Collections;
using Frolicorb.Frontend;
using Frolicorb.Frontend.Panels;
using Frolicorb.Headless;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Scene;
using Frolicorb.Scenes;
using Frolicorb.Store;
using Frolicorb.Tests.Gameplay;

namespace Frolicorb.Tests.Frontend;

/// <summary>The game scene's controls: the back key's order, pause requests close together, a level ending under the pause panel, the rating prompt.</summary>
[Collection("Scene")]
public class GameSceneControllerTests
{
    private const string Board = @"
        R R B B . . . . Y Y G G
        . . . . . . . . . . .";

    /// <summary>
    /// xUnit builds a new instance for each test case, theory rows included, so the reset runs
    /// before each of them.
    /// </summary>
    public GameSceneControllerTests() => MapFixture.ResetRun();

    private static (HeadlessGame h, GameSceneController scene) Ready()
    {
        HeadlessGame h = PlayFixtures.Ready(Board);
        LevelMap.Register(h.World);
        return (h, GameSceneController.instance!);
    }

    /// <summary>
    /// An iterator's body runs only once something advances it. An entry in the journal therefore
    /// proves that the coroutine handed over was really started, not just stored.
    /// </summary>
    private static IEnumerator Note(List<string> journal, string what)
    {
        journal.Add(what);
        yield break;
    }

    /// <summary>
    /// Paused means that the panel shows and the button is disabled; running means the reverse. A
    /// pause menu that does not exist yet counts as not showing, because null compared with true
    /// gives false.
    /// </summary>
    private static void AssertPanelMatchesPause(HeadlessGame h, GameSceneController scene)
    {
        Assert.Equal(h.Controller.Phase.gamePaused, scene.PauseMenu?.GetComponent<PauseController>()?.IsShowing == true);
        Assert.Equal(!h.Controller.Phase.gamePaused, scene.PauseButton!.Enabled);
    }

    [Fact]
    public void With_the_rating_panel_up_the_back_key_closes_it_and_the_win_panel_follows()
    {
        (HeadlessGame h, GameSceneController scene) = Ready();
        var journal = new List<string>();
        scene.ShowRateMenu(Note(journal, "win panel"));
        h.Step(30);
        h.Input.TapKey(Key.Escape);
        h.Step(2);
        Assert.False(scene.RateMenu!.ActiveSelf);
        // One entry exactly: the waiting coroutine has run, and it has run once.
        Assert.Equal(new[] { "win panel" }, journal);
        Assert.False(h.Controller.Phase.gamePaused);
    }

    [Fact]
    public void With_the_pause_panel_up_the_back_key_resumes_after_a_moment()
    {
        (HeadlessGame h, GameSceneController scene) = Ready();
        h.Input.TapKey(Key.Escape);
        h.Step(40);
        Assert.True(h.Controller.Phase.gamePaused);
        h.Input.TapKey(Key.Escape);
        h.Step(10);
        // Ten frames after the key the game is still paused, and 30 frames later it is not:
        // resuming is delayed, so a caller cannot count on it in the same frame.
        Assert.True(h.Controller.Phase.gamePaused);
        h.Step(30);
        Assert.False(h.Controller.Phase.gamePaused);
        AssertPanelMatchesPause(h, scene);
    }

    [Fact]
    public void With_the_pause_panel_up_the_enter_key_resumes_and_fires_nothing()
    {
        (HeadlessGame h, GameSceneController scene) = Ready();
        // Enter is also one of the default fire keys. The bubbles left are counted before and
        // after to show that the press that resumes does not shoot as well.
        int moves = h.Manager.RemainBubbleShoot;
        h.Input.TapKey(Key.Escape);
        h.Step(40);
        Assert.True(h.Controller.Phase.gamePaused);
        h.Input.TapKey(Key.Enter);
        h.Step(60);
        Assert.False(h.Controller.Phase.gamePaused);
        AssertPanelMatchesPause(h, scene);
        Assert.Equal(moves, h.Manager.RemainBubbleShoot);
    }

    /// <summary>
    /// The choice does not wrap round. A third Down stays on the button that leads to the map, and
    /// Down, Up, Up ends at the top, where Enter resumes the game.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Down, Key.Down }, SceneNames.LevelSelect)]
    [InlineData(new[] { Key.Down, Key.Down, Key.Down }, SceneNames.LevelSelect)]
    [InlineData(new[] { Key.Down, Key.Up, Key.Up }, SceneNames.Game)]
    public void On_the_pause_panel_up_and_down_pick_the_button_enter_presses(Key[] picks, string sceneAfter)
    {
        (HeadlessGame h, GameSceneController scene) = Ready();
        h.Input.TapKey(Key.Escape);
        h.Step(40);
        foreach (Key key in picks)
        {
            h.Input.TapKey(key);
            // One frame for each tap, so that the presses are handled one after another and not
            // together.
            h.Step();
        }
        h.Input.TapKey(Key.Enter);
        h.Step(40);
        Assert.Equal(sceneAfter, h.World.Scenes.ActiveSceneName);
        if (sceneAfter == SceneNames.Game) Assert.False(h.Controller.Phase.gamePaused);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_an_end_panel_up_the_back_key_goes_to_the_map(bool won)
    {
        (HeadlessGame h, GameSceneController scene) = Ready();
        // The level is not played out; the ended flag is set by hand, and the back key then has to
        // leave for the map instead of pausing.
        h.Controller.Phase.gameEnded = true;
        if (won) scene.OpenWinMenu()!.GameObject.SetActive(true);
        else scene.OpenLoseMenu()!.ShowLoseMenu();
        h.Input.TapKey(Key.Escape);
        h.Step(2);
        Assert.Equal(SceneNames.LevelSelect, h.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Without_a_store_the_back_key_pauses()
    {
        (HeadlessGame h, GameSceneController scene) = Ready();
        // The back key looks for open store popups before it pauses, so a scene with no store at
        // all must still get as far as the pause.
        scene.shop = null;
        h.Input.TapKey(Key.Escape);
        h.Step(2);
        Assert.True(h.Controller.Phase.gamePaused);
    }

    [Theory]
    [InlineData(nameof(CartController.StorePopup))]
    [InlineData(nameof(CartController.NotEnoughPopup))]
    [InlineData(nameof(CartController._10ExtraPopup))]
    [InlineData(nameof(CartController.BuyBoosterPopup))]
    public void With_a_store_popup_up_the_back_key_closes_it_instead_of_pausing(string popupName)
    {
        (HeadlessGame h, _) = Ready();
        CartController store = CartController.cartcontroller!;
        switch (popupName)
        {
            case nameof(CartController.StorePopup): store.OpenStorePopup(); break;
            case nameof(CartController.NotEnoughPopup): store.Warning(); break;
            case nameof(CartController._10ExtraPopup): store.ShowAddExtraBubblePopup(); break;
            default: store.ShowBuyBoosterPopup(Frolicorb.LanternsBoosters.BoosterType.RAINBOW, 20, null, null); break;
        }
        h.Step(40);
        // The popup is read by reflection from the public field that the test row names. Using
        // nameof in the rows lets a renamed field break the build instead of the lookup.
        var popup = (GameObject)typeof(CartController).GetField(popupName)!.GetValue(store)!;
        Assert.True(popup.ActiveSelf);
        h.Input.TapKey(Key.Escape);
        h.Step(40);
        Assert.False(popup.ActiveSelf);
        Assert.False(h.Controller.Phase.gamePaused);
    }

    /// <summary>
    /// Each number is the count of frames run after a press. In 2, 5, 5 the first press pauses, the
    /// second resumes and the third, 5 frames later, is ignored, so play goes on. In 2, 5, 30, 5
    /// the third is ignored too, but the fourth comes 30 frames after it and pauses again.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2 }, true)]
    [InlineData(new[] { 2, 5 }, false)]
    [InlineData(new[] { 2, 5, 5 }, false)]
    [InlineData(new[] { 2, 5, 30, 5 }, true)]
    public void Back_presses_close_together_never_toggle_twice_nor_leave_a_pause_without_its_panel(int[] framesAfterEach, bool paused)
    {
        (HeadlessGame h, GameSceneController scene) = Ready();
        foreach (int frames in framesAfterEach)
        {
            h.Input.TapKey(Key.Escape);
            h.Step(frames);
        }
        // Lets a delayed resume and the panel's movement finish before the final state is
        // compared.
        h.Step(60);
        Assert.Equal(paused, h.Controller.Phase.gamePaused);
        AssertPanelMatchesPause(h, scene);
    }

    [Fact]
    public void The_back_key_just_after_the_pause_button_does_not_undo_it()
    {
        (HeadlessGame h, GameSceneController scene) = Ready();
        // The pause comes from the button's action here, not from a key. An Escape 5 frames later
        // must be dropped, or it would resume at once.
        scene.PauseButtonAction();
        h.Step(5);
        h.Input.TapKey(Key.Escape);
        h.Step(60);
        Assert.True(h.Controller.Phase.gamePaused);
        AssertPanelMatchesPause(h, scene);
    }

    [Fact]
    public void A_level_won_under_the_pause_panel_closes_it_and_its_win_panel_takes_over()
    {
        HeadlessGame h = EndSequenceFixture.Ready();
        LevelMap.Register(h.World);
        GameSceneController scene = GameSceneController.instance!;
        h.AimAndRelease(90f);
        // the shot has landed and the board resolves it on the next frame: the pause comes in between
        Assert.True(h.StepUntil(() => h.Board.needUpdateBoard, 120), "the shot never landed");
        scene.PauseGame();
        Assert.True(h.Controller.Phase.gamePaused);
        // The pause does not stop the landed shot from being resolved: the level still reaches its
        // end, which is why the pause panel has to give way.
        Assert.True(h.StepUntil(() => h.Ended, HeadlessGame.SettleFrameLimit), "the level never ended");
        Assert.True(h.StepUntil(() => scene.WinMenu is { ActiveSelf: true }, HeadlessGame.SettleFrameLimit), "no win panel");
        Assert.False(h.Controller.Phase.gamePaused);
        Assert.False(scene.PauseMenu!.GetComponent<PauseController>()!.IsShowing);
        Assert.True(scene.PauseButton!.Enabled);
    }

    /// <summary>
    /// With 9 wins stored this win is the tenth and brings the prompt; with 3 it is the fourth and
    /// the win panel comes alone.
    /// </summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(3, false)]
    public void The_rating_prompt_comes_with_every_tenth_win_counted_over_the_whole_run(int wonBefore, bool prompt)
    {
        // The address is static, so the value found here is put back in the finally block,
        // whatever the test does.
        string kept = RatingLink.PageAddress;
        RatingLink.PageAddress = "https://example.org/frolicorb";
        try
        {
            TenthWinPrompt(wonBefore, prompt);
        }
        finally
        {
            RatingLink.PageAddress = kept;
        }
    }

    private static void TenthWinPrompt(int wonBefore, bool prompt)
    {
        var h = new HeadlessGame(1, 1, LevelFixture.Make(EndSequenceFixture.OneBaby, 6));
        // Stored before play starts, as if the wins came from earlier levels. The prompt must
        // depend on this stored count and not on wins since the game was opened.
        h.World.EngineStore.SetInt(PersistentKeys.LevelsWon, wonBefore);
        Assert.True(h.StepUntilPlayStarts() && h.StepUntilReady());
        GameSceneController scene = GameSceneController.instance!;
        EndSequenceFixture.ShootAndWaitForTheEnd(h);
        // Waits for whichever panel comes first. Waiting for the rating panel alone would run to
        // the frame limit in the row that expects none.
        Assert.True(h.StepUntil(() => scene.RateMenu is { ActiveSelf: true } || scene.WinMenu is { ActiveSelf: true }, HeadlessGame.SettleFrameLimit));
        Assert.Equal(prompt, scene.RateMenu is { ActiveSelf: true });
        Assert.Equal(wonBefore + 1, h.World.EngineStore.GetInt(PersistentKeys.LevelsWon));
    }
}
