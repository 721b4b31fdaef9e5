/*
 * Checks what leaving a level does: which scene follows, which level number is current afterwards,
 * and that one departure gives one click and one step forward. OpenLevel builds a world with the
 * game scene open, the tests then act through the static GameSceneController.instance, and
 * StepUntilScene runs frames until the expected scene is active. Level, mode and controllers are
 * static, so OpenLevel has to come before a test touches them, and a test that changes the mode
 * puts it back.
 */
using Frolicorb.Frontend;
using Frolicorb.Gameplay;
using Frolicorb.Platform;
using Frolicorb.Platform.Audio;
using Frolicorb.Platform.Input;
using Frolicorb.Presentation.SoundSynthesis;
using Frolicorb.Scenes;
using Frolicorb.Store.Ads;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Frontend;

/// <summary>Where the end panels' actions lead: the next level and a restart through the loading screen, the map directly.</summary>
[Collection("Scene")]
public class GameSceneActionTests
{
    /// <summary>A level in its game scene; without <paramref name="adverts"/> the player has rated, so no advert precedes a change.</summary>
    internal static World OpenLevel(int level, GameMode mode = GameMode.PUZZLE_MODE, bool adverts = false, ScriptedInput? input = null,
        RecordingAudioDevice? audio = null)
    {
        var world = TestWorld.Create(rethrow: false, input: input, audio: audio).World;
        new GameApp(world, level: level).Open();
        // The mode is static and outlives a world. It is set after Open and before the first
        // frame, so that frame already runs in the wanted mode.
        GlobalData.gameMode = mode;
        world.Step();
        // Set after the first frame and on this level's controller only: entering another level
        // makes a new instance, which this line does not reach.
        GameplayController.Instance!.isRated = !adverts;
        return world;
    }

    /// <summary>
    /// Stops as soon as the scene is active, which may be after no frame at all. When the limit
    /// runs out, the assertion fails and names the scene that was active instead.
    /// </summary>
    internal static void StepUntilScene(World world, string scene, int limit = 30)
    {
        for (int i = 0; i < limit && world.Scenes.ActiveSceneName != scene; i++) world.Step();
        Assert.Equal(scene, world.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// Level 300 is the end case: the next level action leads to the map and the number stays 300
    /// instead of becoming 301.
    /// </summary>
    [Theory]
    [InlineData(GameSceneController.NextLevelAction, 5, "GameScene", 6)]
    [InlineData(GameSceneController.RestartAction, 5, "GameScene", 5)]
    [InlineData(GameSceneController.MapAction, 5, "LevelSelect", 5)]
    [InlineData(GameSceneController.NextLevelAction, 300, "LevelSelect", 300)]
    public void The_end_panel_actions_lead_where_they_should(int action, int level, string scene, int levelAfter)
    {
        World world = OpenLevel(level);
        GameplayController before = GameplayController.Instance!;
        var loaded = new List<string>();
        // Subscribed after OpenLevel, so the list holds just the scenes loaded by the action and
        // not the first game scene.
        world.Scenes.SceneLoaded += s => loaded.Add(s.Name);
        GameSceneController.instance!.DoAction(action);
        StepUntilScene(world, scene);
        // a level is entered through the loading screen, the map directly
        Assert.Equal(scene == SceneNames.Game ? new[] { SceneNames.Loading, scene } : new[] { scene }, loaded);
        Assert.Equal(levelAfter, GlobalData.Level);
        // A restart keeps the level number at 5, so a different controller instance is what shows
        // that the level was built anew.
        if (scene == SceneNames.Game) Assert.NotSame(before, GameplayController.Instance);
        if (action == GameSceneController.NextLevelAction && level < 300)
        {
            Assert.Equal(levelAfter, world.EngineStore.GetInt(PersistentKeys.LastVisitedLevel));
            Assert.Equal(levelAfter, LevelSelectController.LastVisit);
        }
    }

    [Theory]
    [InlineData("win", SceneNames.Game, 6)]
    [InlineData("lose", SceneNames.Game, 5)]
    [InlineData("refused", SceneNames.LevelSelect, 5)]
    public void The_enter_key_takes_an_end_panels_main_button_once_it_has_slid_in(string panel, string scene, int levelAfter)
    {
        var input = new ScriptedInput();
        World world = OpenLevel(5, input: input);
        GameSceneController controller = GameSceneController.instance!;
        GameplayController.Instance!.Phase.gameEnded = true;
        switch (panel)
        {
            case "win": controller.OpenWinMenu()!.ShowWinMenu(3, 12); break;
            case "lose": controller.OpenLoseMenu()!.ShowLoseMenu(); break;
            default: controller.ShowLevelRefused(5); break;
        }
        // This first Enter comes while the panel is still sliding in and must be ignored: three
        // frames later the level is still up. The second one, after 30 more frames, counts.
        input.TapKey(Key.Enter);
        world.Step(3);
        Assert.Equal(SceneNames.Game, world.Scenes.ActiveSceneName);
        world.Step(30);
        input.TapKey(Key.Enter);
        // Until the key is handled the game scene is still the active one, so waiting for it
        // directly would end at once. Seeing the loading screen first proves that the level was
        // left.
        if (scene == SceneNames.Game) StepUntilScene(world, SceneNames.Loading);
        StepUntilScene(world, scene);
        Assert.Equal(levelAfter, GlobalData.Level);
    }

    [Theory]
    [InlineData(GameSceneController.NextLevelAction, 5)]
    [InlineData(GameSceneController.RestartAction, 5)]
    [InlineData(GameSceneController.MapAction, 5)]
    [InlineData(GameSceneController.NextLevelAction, 300)]
    public void Every_way_out_of_a_level_clicks_once(int action, int level)
    {
        var audio = new RecordingAudioDevice();
        World world = OpenLevel(level, audio: audio);
        // Opening the level may already have clicked, so the count before the action is
        // subtracted.
        int before = audio.CountOf(SoundNames.ButtonRelease);
        GameSceneController.instance!.DoAction(action);
        world.Step(5);
        Assert.Equal(1, audio.CountOf(SoundNames.ButtonRelease) - before);
    }

    [Fact]
    public void A_second_press_on_an_end_panel_changes_nothing_more()
    {
        World world = OpenLevel(5);
        GameSceneController panel = GameSceneController.instance!;
        panel.DoAction(GameSceneController.NextLevelAction);
        // Comes before any frame has run. If it counted as well, level 5 would lead to 7 instead
        // of 6.
        panel.DoAction(GameSceneController.NextLevelAction);
        StepUntilScene(world, SceneNames.Game);
        world.Step(5);
        Assert.Equal(6, GlobalData.Level);
    }

    [Fact]
    public void Without_a_rating_the_change_waits_for_the_advert_before_it_to_be_closed()
    {
        World world = OpenLevel(5, adverts: true);
        GameSceneController.instance!.DoAction(GameSceneController.NextLevelAction);
        world.Step(10);
        Assert.True(CommonLib.IsShowingFullScreen);
        Assert.Equal(SceneNames.Game, world.Scenes.ActiveSceneName);
        world.Step(60 * 4);
        CommonLib.Live!.screen!.cardClose!.Click();
        // The level is still the active scene while the advert is up, so the loading screen is
        // awaited first, with a limit of 60 frames instead of 30.
        StepUntilScene(world, SceneNames.Loading, 60);
        StepUntilScene(world, SceneNames.Game);
        Assert.Equal(6, GlobalData.Level);
    }

    [Fact]
    public void Endless_play_leaves_to_the_home_screen_and_has_no_next_level()
    {
        World world = OpenLevel(5, GameMode.ENDLESS_MODE);
        try
        {
            // In endless mode this call must do nothing, so five frames later the game scene is
            // still there.
            GameSceneController.instance!.NextLevel();
            world.Step(5);
            Assert.Equal(SceneNames.Game, world.Scenes.ActiveSceneName);
            GameSceneController.instance!.DoAction(GameSceneController.MapAction);
            StepUntilScene(world, SceneNames.Home);
        }
        finally
        {
            // Restored even when an assertion fails, or the static mode would leak into the tests
            // that run next.
            GlobalData.gameMode = GameMode.PUZZLE_MODE;
        }
    }
}
