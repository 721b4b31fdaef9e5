using Frolicorb.Frontend;
using Frolicorb.Platform;
using Frolicorb.Platform.Ui;
using Frolicorb.Scenes;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Frontend;

/// <summary>
/// The level map opened headless on a given progress: levels 2 to <c>highest</c> unlocked, the stars asked for,
/// and the run-wide map state as a fresh run has it (unless the test sets it before opening).
/// </summary>
internal sealed class MapFixture
{
    private MapFixture(TestWorld test) => Test = test;

    public TestWorld Test { get; }
    public World World => Test.World;
    public LevelSelectController Map => LevelSelectController._instance!;
    public BranchPairSetup Pages => BranchPairSetup._instance!;

    public static void ResetRun()
    {
        LevelSelectController.LastVisit = -1;
        LevelSelectController.CurrentID = -1;
        LevelSelectController.NewUnlockedLevel = -1;
        LevelSelectController.needUpdateMoveSquirrelIcon = false;
        LevelSelectController.LastButtonID = LevelSelectController.newButtonID = -1;
        LevelSelectController.needShowPlayDialog = false;
        LevelSelectController.needPlayFadeIn = false;
        LevelSelectController.UseSuperAimBooster = LevelSelectController.UseSuperSwapBooster = false;
        BranchPairSetup.ResetAllValue();
    }

    /// <summary>A world on the map; <paramref name="before"/> runs on the stores and the run's state before the map opens.</summary>
    public static MapFixture Open(int highest, Action<World>? before = null, bool waitForFade = true, (int width, int height)? screen = null)
    {
        var test = TestWorld.Create(screenWidth: screen?.width ?? 480, screenHeight: screen?.height ?? 800);
        World world = test.World;
        for (int level = 2; level <= highest; level++) world.Progress.SetBool(PersistentKeys.LevelUnlocked(level), true);
        before?.Invoke(world);
        new GameApp(world, FirstScene.Map).Open();
        var fixture = new MapFixture(test);
        if (waitForFade) test.StepUntil(() => fixture.Map.FinishFadeIn && LevelSelectController.FinishedSetup && !LevelSelectController.needPlayFadeIn, 200);
        return fixture;
    }

    /// <summary>The levels the laid-out button groups show, by page, for the pages whose group is active.</summary>
    public IEnumerable<(int page, int level, bool shown)> ActiveButtons()
    {
        for (int i = 0; i < Pages.GroupList.Length; i++)
        {
            var group = Pages.GroupList[i]!;
            if (!group.GameObject.ActiveSelf) continue;
            int page = (int)MathF.Round(group.AnchoredPosition.Y / MapLayout.PageHeight);
            for (int child = 0; child < MapLayout.NUMBER_OF_LEVEL_IN_MAP; child++)
            {
                SelectLevel button = group.Transform.GetChild(child).GameObject.GetComponent<SelectLevel>()!;
                yield return (page, button.ID, button.GameObject.ActiveSelf);
            }
        }
    }

    /// <summary>The page the view's middle is on.</summary>
    public int PageInView()
    {
        float viewport = Map.scrollRect!.GetComponent<RectTransform>()!.RectSize.Y;
        return (int)MathF.Floor((viewport / 2f - Map.rt!.AnchoredPosition.Y) / MapLayout.PageHeight);
    }
}
