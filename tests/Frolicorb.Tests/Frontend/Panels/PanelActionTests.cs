/*
 * Drives the game scene's numbered panel actions and checks which level is open afterwards. OpenOn
 * unlocks levels and opens a game on one of them, then the test calls DoAction and steps the world
 * until the new scene stands. Level, mode and controller are static, which is why the class
 * belongs to the "Scene" collection.
 */
using Frolicorb.Frontend;
using Frolicorb.Gameplay;
using Frolicorb.Platform;
using Frolicorb.Scenes;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Frontend.Panels;

/// <summary>The panels' actions open a level's game scene until the level map and the home screen exist.</summary>
[Collection("Scene")]
public class PanelActionTests
{
    private static World OpenOn(int level, int highestUnlocked)
    {
        GlobalData.gameMode = GameMode.PUZZLE_MODE;
        World world = TestWorld.Create().World;
        for (int n = 2; n <= highestUnlocked; n++) world.Progress.SetBool(PersistentKeys.LevelUnlocked(n), true);
        new GameApp(world, level, levelKeys: false, autoplay: false).Open();
        world.Step();
        return world;
    }

    /// <summary>
    /// Action 0 goes one level on (5 to 6) but stays at 300 after the last, 1 reopens the same
    /// level, 2 opens the highest unlocked one.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 9, 6)]
    [InlineData(1, 5, 9, 5)]
    [InlineData(2, 5, 9, 9)]
    [InlineData(0, 300, 300, 300)]
    public void Next_restart_and_map_each_open_a_level(int action, int level, int highestUnlocked, int opened)
    {
        World world = OpenOn(level, highestUnlocked);
        try
        {
            GameplayController before = GameplayController.Instance!;
            GameSceneController.instance!.DoAction(action);
            world.Step();
            world.Step();
            Assert.Equal(opened, GlobalData.Level);
            // A restart keeps the level number, so only a new controller instance proves that the
            // scene was loaded again.
            Assert.NotSame(before, GameplayController.Instance);
            if (action == 0 && level < 300) Assert.Equal(opened, world.EngineStore.GetInt(PersistentKeys.LastVisitedLevel));
        }
        finally
        {
            // The hook is static and would otherwise reach into the next test.
            GameSceneController.OpenLevel = null;
        }
    }
}
