/*
 * Opens level one in a test world, brings up the win or the pause panel and checks the order in
 * which the overlay is painted. Autoplay wins the level for the first test, while the second gets
 * past the aiming lesson before it pauses. Both hand the panel to AssertCovered, which splits the
 * draw list at the first white sprite and wants known play-screen sprites before it and nothing
 * but the panel's own pictures and texts after it.
 */
using Frolicorb.Frontend;
using Frolicorb.Gameplay;
using Frolicorb.Platform;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Scenes;
using Frolicorb.Tests.TestSupport;
using Frolicorb.Tutorial;

namespace Frolicorb.Tests.Scenes;

/// <summary>The end-of-level and pause panels dim the whole play screen: nothing of it is painted after their backdrop.</summary>
[Collection("Scene")]
public class PanelCoverTests
{
    private static World OpenLevelOne(bool autoplay)
    {
        var world = TestWorld.Create(rethrow: false).World;
        new GameApp(world, FirstScene.Level, level: 1, autoplay: autoplay).Open();
        return world;
    }

    private static void StepUntil(World world, Func<bool> condition, int limit)
    {
        // The condition is asked before a step is taken, so one that already holds costs no step;
        // the assertion below asks again, which counts a success on the last step.
        for (int i = 0; i < limit && !condition(); i++) world.Step();
        Assert.True(condition(), "the awaited moment never came");
    }

    /// <summary>What is painted after the first dimming backdrop, as sprite names and texts.</summary>
    private static (List<string> before, List<string> after) SplitAtBackdrop(World world)
    {
        var list = new DrawList();
        world.BuildDrawList(list);
        var before = new List<string>();
        var after = new List<string>();
        List<string> current = before;
        foreach ((bool isText, int index) in list.OverlayOrder)
        {
            // Comparing the list references lets only the first white sprite switch lists: plate,
            // White, button, White gives before = plate and after = button, White. The backdrop
            // itself lands in neither list.
            if (!isText && current == before && list.OverlaySprites[index].Sprite.Name == SpriteNames.White)
            {
                current = after;
                continue;
            }
            current.Add(isText ? list.OverlayTexts[index].Text : list.OverlaySprites[index].Sprite.Name);
        }
        Assert.True(current == after, "no backdrop was painted");
        return (before, after);
    }

    /// <summary>
    /// Sprite names and shown lines go into one set, the same two kinds of string SplitAtBackdrop
    /// lists, so the two can be matched directly.
    /// </summary>
    private static HashSet<string> PaintedBy(GameObject panel) =>
        panel.GetComponentsInChildren<Image>().Where(i => i.Sprite is not null).Select(i => i.Sprite!.Name)
            .Concat(panel.GetComponentsInChildren<Text>().Select(t => t.ShownLines)).ToHashSet();

    private static void AssertCovered(World world, GameObject panel)
    {
        (List<string> before, List<string> after) = SplitAtBackdrop(world);
        // These three show that the play screen was painted under the backdrop; without them a
        // frame that left it out would pass the check on the last line.
        Assert.Contains(SpriteNames.BubbleRainbow, before);
        Assert.Contains(SpriteNames.ScorePlate, before);
        Assert.Contains(SpriteNames.PauseButton, before);
        Assert.All(after, item => Assert.Contains(item, PaintedBy(panel)));
    }

    [Fact]
    public void The_win_panel_paints_over_the_lanterns_the_booster_panel_and_the_counters()
    {
        World world = OpenLevelOne(autoplay: true);
        StepUntil(world, () => GameSceneController.instance?.WinMenu?.ActiveSelf == true, 60 * 60);
        world.Step(60);
        AssertCovered(world, GameSceneController.instance!.WinMenu!);
    }

    [Fact]
    public void The_pause_panel_paints_over_the_whole_play_screen()
    {
        World world = OpenLevelOne(autoplay: false);
        StepUntil(world, () => GameplayController.Instance?.Phase.gameStarted == true, 60 * 10);
        // level 1 teaches aiming first: the click that dismisses its panel, once read, lets the pause through
        StepUntil(world, () => !TutorialController.HoldsShooter, 60);
        TutorialController.instance!.Continue();
        StepUntil(world, () => !TutorialController.HoldsPause, 60);
        GameSceneController.instance!.PauseGame();
        world.Step(60);
        AssertCovered(world, GameSceneController.instance.PauseMenu!);
    }
}
