/*
 * Opens the real level map headless through MapFixture and checks where it opens, how its page
 * objects are reused while scrolling, how the squirrel icon walks and how the play dialog follows.
 * A test may pass a callback that prepares stored progress or the static state of
 * LevelSelectController before the map opens. Open returns once the fade-in and set-up are done;
 * after that the test taps keys, selects buttons or moves the scroll content, and steps the world
 * until the effect shows. Because the controller's state is static and outlives a world, it has to
 * be reset between test cases.
 */
using System.Numerics;
using Frolicorb.Frontend;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;

namespace Frolicorb.Tests.Frontend;

/// <summary>The level map as a player meets it: where it opens, its pages as it scrolls, the icon walk, the play dialog.</summary>
[Collection("Scene")]
public class LevelMapTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this clears the static map state an
    /// earlier case left. Otherwise a leftover LastVisit or NewUnlockedLevel could change where the
    /// next map opens.
    /// </summary>
    public LevelMapTests() => MapFixture.ResetRun();

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");

    /// <summary>
    /// Checks the page in view and its neighbours, held within 0 to MAXFULLMAP - 1 because page
    /// MAXFULLMAP is the castle page and carries no levels. Hidden buttons count too: ActiveButtons
    /// skips only inactive groups, so a page whose group was left off gives zero buttons here.
    /// </summary>
    private static void AssertPagesAroundViewAreFilled(MapFixture map)
    {
        int c = MapLayout.CurrentPage(map.Map.rt!.AnchoredPosition.Y);
        for (int page = Math.Max(0, c - 1); page <= Math.Min(MapLayout.MAXFULLMAP - 1, c + 1); page++)
        {
            var buttons = map.ActiveButtons().Where(b => b.page == page).ToList();
            Assert.Equal(MapLayout.NUMBER_OF_LEVEL_IN_MAP, buttons.Count);
            Assert.All(buttons, b => Assert.Equal(page, MapLayout.PageOf(b.level)));
        }
    }

    [Fact]
    public void A_run_without_a_last_visit_opens_on_the_highest_unlocked_level()
    {
        // LastVisit is still -1 from the reset, so the map has no visit to return to and falls
        // back on the highest unlocked level.
        MapFixture map = MapFixture.Open(highest: 37);
        Assert.Equal(37, LevelSelectController.CurrentID);
        Assert.Equal(37, LevelSelectController.HighestButton!.ID);
        Assert.Equal(MapLayout.PageOf(37), map.PageInView());
        AssertNear(LevelSelectController.HighestButton.Transform.Position + map.Map.ICON_OFFSET, map.Map.SquirrelIcon!.Transform.Position);
        AssertPagesAroundViewAreFilled(map);
    }

    [Fact]
    public void At_the_top_the_last_pages_are_laid_out_and_no_button_shows_a_level_above_300()
    {
        // The laid-out pages run past the last level, so buttons from page 29 up are compared one
        // by one: each must be shown exactly when its level is at most 300.
        MapFixture map = MapFixture.Open(highest: 300);
        Assert.Equal((19, 30), (map.Pages.min, map.Pages.max));
        var top = map.ActiveButtons().Where(b => b.page >= 29).ToList();
        Assert.All(top, b => Assert.Equal(b.level <= 300, b.shown));
        Assert.Contains(top, b => b.level == 300 && b.shown);
    }

    [Theory]
    [InlineData(185, 480, 800)]
    [InlineData(185, 540, 1200)]
    [InlineData(300, 540, 1200)]
    public void Scrolled_to_the_top_a_recycled_page_object_shows_no_number_of_the_page_it_showed_before(int highest, int width, int height)
    {
        MapFixture map = MapFixture.Open(highest, screen: (width, height));
        // Page objects are reused for other pages as the map scrolls. This is the object that will
        // carry the castle page, and shownBefore is the page it carries now, whose leftovers the
        // test looks for afterwards.
        int lastPageObject = MapLayout.ObjectOfPage(MapLayout.MAXFULLMAP);
        int shownBefore = map.Pages.MapList[lastPageObject]!.GetComponent<MapPage>()!.Page;

        var content = map.Map.rt!;
        float viewport = map.Map.scrollRect!.GetComponent<RectTransform>()!.RectSize.Y;
        // The content moves towards negative Y as the view climbs, so viewport height minus
        // content height is the furthest it can go and shows the top of the map.
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, viewport - MapLayout.ContentHeight);
        map.Test.Step(3);

        Assert.Equal(MapLayout.MAXFULLMAP, map.Pages.MapList[lastPageObject]!.GetComponent<MapPage>()!.Page);
        // Guards the test itself: the object must have carried another page before the scroll. A
        // map opened at level 300 already starts near the top, so it is exempt.
        Assert.True(shownBefore != MapLayout.MAXFULLMAP || highest == 300, "the last page's object was not recycled");
        RectTransform group = map.Pages.GroupList[lastPageObject]!;
        // The castle page has no levels, so an active Text in its group can only be a number kept
        // from the earlier page. Inactive ones belong to hidden buttons and do not count.
        Text[] numbers = group.GetComponentsInChildren<Text>().Where(t => t.GameObject.ActiveInHierarchy).ToArray();
        Assert.True(numbers.Length == 0, $"the last page shows the numbers {string.Join(", ", numbers.Select(t => t.Value))}");
        Assert.Null(map.Pages.ShownButton(MapLayout.LevelAt(shownBefore, 0)));
    }

    [Fact]
    public void Only_the_last_page_shows_the_castle_and_its_own_painting_and_its_trail_ends_at_the_castle_door()
    {
        // Level 300 brings the castle page among the laid-out ones, next to ordinary pages to
        // compare it with.
        MapFixture map = MapFixture.Open(highest: 300);
        var shown = map.Pages.MapList.Select(p => p!.GetComponent<MapPage>()!).ToList();
        Assert.Contains(shown, p => p.Page == MapLayout.MAXFULLMAP);
        foreach (MapPage page in shown)
        {
            bool last = page.Page == MapLayout.MAXFULLMAP;
            string painting = last ? SpriteNames.MapFinalePage : SpriteNames.MapPages[MapLayout.ThemeOfPage(page.Page)];
            Assert.Equal(painting, page.background!.Sprite!.Name);
            Assert.Equal(last, page.finale!.ActiveSelf);
        }

        // the castle as the scene places it, against where the last page's painting ends its trail
        RectTransform castle = shown.Single(p => p.Page == MapLayout.MAXFULLMAP).finale!.GetComponent<RectTransform>()!;
        Vector2 end = MapFinaleArt.Trail[^1];
        // The trail must end within 16 units of the castle's middle, and in height between the
        // castle's lower edge (its centre minus half its height) and the door sill.
        Assert.InRange(end.X, castle.AnchoredPosition.X - 16f, castle.AnchoredPosition.X + 16f);
        Assert.InRange(end.Y, castle.AnchoredPosition.Y - castle.SizeDelta.Y / 2f, MapFinaleArt.DoorSillHeight);
    }

    [Theory]
    [InlineData(150, 9)]
    [InlineData(150, -9)]
    [InlineData(1, 25)]
    [InlineData(300, -28)]
    public void A_fling_across_several_pages_in_one_frame_leaves_no_page_blank(int highest, int pages)
    {
        // A positive count flings up the map and a negative one down. The clamp stops at either
        // end, 0 being the bottom. Jumps of 25 and 28 pages go beyond the twelve pages laid out at
        // once (19 to 30 at level 300), so none of the earlier pages can serve the new view and a
        // single step has to refill it.
        MapFixture map = MapFixture.Open(highest);
        var content = map.Map.rt!;
        float viewport = map.Map.scrollRect!.GetComponent<RectTransform>()!.RectSize.Y;
        float y = Math.Clamp(content.AnchoredPosition.Y - pages * MapLayout.PageHeight, viewport - MapLayout.ContentHeight, 0f);
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, y);
        map.Test.Step();
        AssertPagesAroundViewAreFilled(map);
    }

    [Fact]
    public void After_winning_level_14_the_icon_walks_to_15_before_any_dialog_opens()
    {
        // The callback leaves the state as a win on level 14 does: last visit 14, level 15 newly
        // unlocked and the walk asked for. It must run before the map opens, since set-up reads
        // these values.
        MapFixture map = MapFixture.Open(highest: 15, _ =>
        {
            LevelSelectController.LastVisit = 14;
            LevelSelectController.NewUnlockedLevel = 15;
            LevelSelectController.needUpdateMoveSquirrelIcon = true;
        });
        map.Test.Step();
        Assert.False(map.Map.FinishedMoveSquirrelIcon);
        // Level 15 is chosen while the icon is still walking, so the request has to wait for it to
        // arrive.
        map.Pages.ShownButton(15)!.Select();
        int walking = map.Test.StepUntil(() => map.Map.FinishedMoveSquirrelIcon, 200);
        // StepUntil gives the number of steps taken, so this bounds the length of the walk as well
        // as its end. The dialog is still closed in the step where the icon arrives and opens in
        // the next one.
        Assert.InRange(walking, 50, 90);
        Assert.False(map.Map.IsPlayDialogOpen);
        map.Test.Step();
        Assert.True(map.Map.IsPlayDialogOpen);
        Assert.Equal(15, LevelSelectController.QueuedLevel);
        Assert.Equal(15, LevelSelectController.CurrentID);
        AssertNear(map.Pages.ShownButton(15)!.Transform.Position + map.Map.ICON_OFFSET, map.Map.SquirrelIcon!.Transform.Position);
    }

    [Fact]
    public void A_second_visit_after_the_walk_shows_the_icon_on_the_level_with_the_current_look()
    {
        // The run's state is deliberately not reset between the two openings: the second map
        // starts from what the finished walk left in the static fields.
        MapFixture first = MapFixture.Open(highest: 15, _ =>
        {
            LevelSelectController.LastVisit = 14;
            LevelSelectController.NewUnlockedLevel = 15;
            LevelSelectController.needUpdateMoveSquirrelIcon = true;
        });
        first.Test.StepUntil(() => first.Map.FinishedMoveSquirrelIcon && LevelSelectController.CurrentID == 15, 200);

        MapFixture again = MapFixture.Open(highest: 15);
        again.Test.Step(60);

        // Gathers the buttons of levels 1 to 15 that wear the current look; OfType drops the nulls
        // of levels with no button on show. Exactly one may remain, so level 14 must have lost the
        // look when 15 gained it.
        SelectLevel[] current = Enumerable.Range(1, 15).Select(l => again.Pages.ShownButton(l)).OfType<SelectLevel>()
            .Where(b => b.GetComponent<Image>()!.Sprite == again.Pages.CurrentIcon[0]).ToArray();
        Assert.Equal(15, Assert.Single(current).ID);
        AssertNear(current[0].Transform.Position + again.Map.ICON_OFFSET, again.Map.SquirrelIcon!.Transform.Position);
    }

    [Fact]
    public void A_run_started_on_a_level_comes_to_the_map_after_its_win_on_the_highest_level()
    {
        // Only NewUnlockedLevel is set. LastVisit stays -1, so there is no level to walk from, yet
        // the walk must still count as finished because the play dialog waits for that.
        MapFixture map = MapFixture.Open(highest: 6, _ => LevelSelectController.NewUnlockedLevel = 6);
        Assert.Equal(MapLayout.PageOf(6), map.PageInView());
        map.Test.Step(120);
        Assert.True(map.Map.FinishedMoveSquirrelIcon);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_play_dialog_shows_the_stars_stored_for_the_level(int stars)
    {
        MapFixture map = MapFixture.Open(highest: 9, w => w.Progress.SetInt(PersistentKeys.LevelStar(5), stars));
        map.Pages.ShownButton(5)!.Select();
        map.Test.StepUntil(() => map.Map.IsPlayDialogOpen, 60);
        Assert.Equal("Level 5", map.Map.LevelText!.Value);
        // The first stars are lit and the rest are off: 2 stored stars give on, on, off.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < stars), map.Map.HighestStars.Select(s => s!.ActiveSelf));
    }

    [Theory]
    [InlineData(7, 3)]
    [InlineData(-2, 0)]
    public void A_star_count_edited_outside_0_to_3_is_shown_within_it(int stored, int shown)
    {
        MapFixture map = MapFixture.Open(highest: 9, w => w.Progress.SetInt(PersistentKeys.LevelStar(4), stored));
        SelectLevel button = map.Pages.ShownButton(4)!;
        // starOn is indexed by the star count itself, so a stored -2 has to be brought up to 0
        // before it can pick a sprite. The dialog's QueuedStar must be held to the same range.
        Assert.Same(button.starOn[shown], button.StarContainer!.GetComponent<Image>()!.Sprite);
        button.Select();
        map.Test.StepUntil(() => map.Map.IsPlayDialogOpen, 60);
        Assert.Equal(shown, LevelSelectController.QueuedStar);
    }

    [Fact]
    public void A_locked_button_does_nothing_while_level_1_is_always_open()
    {
        // With highest at 1 the fixture stores no unlock at all, so level 1 is open without an
        // entry and level 2 is the first locked one.
        MapFixture map = MapFixture.Open(highest: 1);
        var locked = map.Pages.ShownButton(2)!.GetComponent<Button>()!;
        Assert.False(locked.Interactable);
        locked.Click();
        // Forty steps give a wrongly accepted click time to open the dialog.
        map.Test.Step(40);
        Assert.False(map.Map.IsPlayDialogOpen);
        var first = map.Pages.ShownButton(1)!.GetComponent<Button>()!;
        Assert.True(first.Interactable);
        first.Click();
        map.Test.StepUntil(() => map.Map.IsPlayDialogOpen, 60);
        Assert.Equal(1, map.World.Progress.GetInt(PersistentKeys.LastVisitedLevel));
    }

    [Fact]
    public void The_keyboard_picks_a_level_and_Enter_opens_it_then_plays_it()
    {
        MapFixture map = MapFixture.Open(highest: 42);
        // Home goes to level 1, PageUp moves on one page of ten to 11, and Up moves one level to
        // 12. The longer steps let the scroll settle so that the target's button is laid out.
        map.Test.Input.TapKey(Key.Home);
        map.Test.Step(30);
        map.Test.Input.TapKey(Key.PageUp);
        map.Test.Step();
        map.Test.Input.TapKey(Key.Up);
        map.Test.Step(30);
        Assert.Equal(12, map.Map.FocusLevel);
        map.Test.Input.TapKey(Key.Enter);
        map.Test.StepUntil(() => map.Map.IsPlayDialogOpen, 60);
        Assert.Equal(12, LevelSelectController.QueuedLevel);
        // The same key now reaches the open dialog and starts the level. The play scene takes its
        // level and mode from GlobalData, so both are checked there.
        map.Test.Input.TapKey(Key.Enter);
        map.Test.StepUntil(() => map.World.Scenes.ActiveSceneName == SceneNames.Game, 30);
        Assert.Equal(12, GlobalData.Level);
        Assert.Equal(GameMode.PUZZLE_MODE, GlobalData.gameMode);
    }

    [Fact]
    public void The_back_key_closes_the_dialog_first_and_then_goes_home()
    {
        MapFixture map = MapFixture.Open(highest: 3);
        map.Pages.ShownButton(2)!.Select();
        map.Test.StepUntil(() => map.Map.IsPlayDialogOpen, 60);
        // While the dialog is open, Escape only closes it. The map must then scroll again and no
        // booster may stay chosen, and only the next Escape leaves for the home scene.
        map.Test.Input.TapKey(Key.Escape);
        map.Test.StepUntil(() => !map.Map.IsPlayDialogOpen, 60);
        Assert.True(map.Map.scrollRect!.Enabled);
        Assert.False(LevelSelectController.UseSuperAimBooster);
        map.Test.Input.TapKey(Key.Escape);
        map.Test.StepUntil(() => map.World.Scenes.ActiveSceneName == SceneNames.Home, 30);
    }
}
