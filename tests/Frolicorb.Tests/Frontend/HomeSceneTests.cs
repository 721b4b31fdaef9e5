/*
 * Opens the home screen in a test world and checks where its buttons and keys lead. OpenHome
 * creates the world, lets a test prepare the progress, opens the app and runs one frame; the tests
 * then call the HomeScene directly or tap keys and step. Results are read from the active scene,
 * the panels, the log, the headless app services, which note a quit or an opened page, and in one
 * test from the save files on disk.
 */
using Frolicorb.Frontend;
using Frolicorb.Platform;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Storage;
using Frolicorb.Scenes;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Frontend;

/// <summary>The home screen: Play for a new and a returning player, the back key's order, the rating popup.</summary>
[Collection("Scene")]
public class HomeSceneTests
{
    public HomeSceneTests() => MapFixture.ResetRun();

    /// <summary>
    /// The before action runs on the finished world but ahead of the app's opening, so the home
    /// screen finds the prepared progress from its first frame on.
    /// </summary>
    private static (TestWorld test, HomeScene home) OpenHome(string? saveFolder = null, Action<World>? before = null)
    {
        var test = TestWorld.Create(saveFolder: saveFolder);
        before?.Invoke(test.World);
        new GameApp(test.World, FirstScene.Home).Open();
        test.Step();
        return (test, GameObjectFind<HomeScene>(test.World));
    }

    /// <summary>
    /// Single throws when there is no active object of the type or more than one, so a doubled home
    /// scene would fail the test as well.
    /// </summary>
    private static T GameObjectFind<T>(World world) where T : class =>
        world.Scenes.FindObjectsOfType<T>(includeInactive: false).Single();

    [Theory]
    [InlineData(false, SceneNames.Game)]
    [InlineData(true, SceneNames.LevelSelect)]
    public void Play_starts_level_1_for_a_new_player_and_opens_the_map_for_a_returning_one(bool levelTwoOpen, string scene)
    {
        (TestWorld test, HomeScene home) = OpenHome(before: w =>
        {
            // An unlocked level 2 is what marks a returning player here; without it Play goes
            // straight to level 1.
            if (levelTwoOpen) w.Progress.SetBool(PersistentKeys.LevelUnlocked(2), true);
        });
        home.PlayHome();
        test.StepUntil(() => test.World.Scenes.ActiveSceneName == scene, 30);
        if (scene == SceneNames.Game)
        {
            Assert.Equal(1, GlobalData.Level);
            Assert.Equal(1, LevelSelectController.LastVisit);
            // The loading screen has already passed when the wait ends, so it is looked for in the
            // log.
            Assert.Contains("scene: LoadingScene", test.Log.Messages);
        }
    }

    [Theory]
    [InlineData("options")]
    [InlineData("rating")]
    [InlineData("settings")]
    [InlineData("nothing")]
    public void The_back_key_closes_what_is_open_and_otherwise_quits(string open)
    {
        (TestWorld test, HomeScene home) = OpenHome();
        // The "nothing" row matches no case and leaves the home screen bare. It is the one row in
        // which Escape must ask to quit.
        switch (open)
        {
            case "options": home.ShowOptionMenu(); break;
            case "rating": home.ShowRateMene(); break;
            case "settings": home.OpenSettings(); break;
        }
        test.Step(40);
        test.Input.TapKey(Key.Escape);
        test.Step(40);
        var app = (HeadlessAppServices)test.World.App;
        Assert.Equal(open == "nothing", app.QuitRequested);
        Assert.False(home.OptionMenu!.ActiveSelf);
        Assert.False(home.popupRate!.ActiveSelf);
        Assert.False(home.settingsPanel!.IsOpen);
        Assert.Equal(SceneNames.Home, test.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_settings_are_used_from_the_keyboard_and_the_fullscreen_switch_follows_the_window()
    {
        (TestWorld test, HomeScene home) = OpenHome();
        var app = (HeadlessAppServices)test.World.App;
        SettingsPanel panel = home.settingsPanel!;
        home.OpenSettings();
        test.Step();
        // The fullscreen switch is the first row and has the focus when the panel opens, so Enter
        // turns it on with no arrow key before it.
        test.Input.TapKey(Key.Enter);
        test.Step();
        Assert.True(app.IsFullscreen);
        int controls = SettingsRows.All.ToList().FindIndex(r => r.Label.English == "Controls");
        // One tap more than there are rows: the focus must stop at the last row and not wrap round
        // to the first.
        for (int i = 0; i < SettingsRows.All.Count + 1; i++)
        {
            test.Input.TapKey(Key.Down);
            test.Step(2);
        }
        Assert.Equal(SettingsRows.All.Count - 1, panel.FocusedRow);
        while (panel.FocusedRow > controls)
        {
            test.Input.TapKey(Key.Up);
            test.Step(2);
        }
        Assert.Equal(controls, panel.FocusedRow);
        test.Input.TapKey(Key.Space);
        test.Step();
        Assert.True(panel.ShowsControls);
        test.Input.TapKey(Key.Enter);
        test.Step();
        Assert.False(panel.ShowsControls);
        // Changes the window from outside the panel, as a host might. The switch has to follow
        // within one frame.
        app.SetFullscreen(false);
        test.Step();
        Assert.False(panel.switches[0]!.toggleState);
        Assert.Equal(SceneNames.Home, test.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Quitting_from_the_home_screen_leaves_both_stores_on_disk()
    {
        using var folder = new TempFolder();
        (TestWorld test, _) = OpenHome(folder.Path);
        test.World.Progress.SetInt(PersistentKeys.LevelStar(3), 2);
        test.World.EngineStore.SetInt(PersistentKeys.Coin, 41);
        test.Input.TapKey(Key.Escape);
        test.Step(2);
        Assert.True(((HeadlessAppServices)test.World.App).QuitRequested);
        // The files are read through newly made store objects, so values held only in the running
        // world's memory cannot satisfy the checks. Each store has its own file: stars are in the
        // progress, coins in the engine store.
        StoreContext disk = StoreContext.For(folder.Path, new Log(new MemoryLogSink()), DateTime.UnixEpoch);
        Assert.Equal(2, new ProgressFile(Path.Combine(folder.Path, World.ProgressFileName), disk).GetInt(PersistentKeys.LevelStar(3)));
        Assert.Equal(41, new EngineStore(Path.Combine(folder.Path, World.EngineStoreFileName), disk).GetInt(PersistentKeys.Coin));
    }

    [Theory]
    [InlineData("https://example.org/frolicorb", false)]
    [InlineData("", true)]
    public void Rating_opens_the_game_page_or_says_there_is_none_and_stops_the_prompts(string page, bool noLink)
    {
        string kept = RatingLink.PageAddress;
        RatingLink.PageAddress = page;
        try
        {
            (TestWorld test, HomeScene home) = OpenHome();
            home.ShowRateMene();
            test.Step(40);
            home.ShowRate();
            var app = (HeadlessAppServices)test.World.App;
            Assert.Equal(noLink ? Array.Empty<string>() : new[] { page }, app.OpenedUrls);
            Assert.Equal(noLink, test.Log.Contains("No rate link available!"));
            // The player counts as having rated in both rows, even when there was no page to open,
            // so the prompts stop either way.
            Assert.True(test.World.Progress.GetBool(PersistentKeys.Rated, false));
            Assert.False(home.popupRate!.ActiveSelf);
        }
        finally
        {
            RatingLink.PageAddress = kept;
        }
    }
}
