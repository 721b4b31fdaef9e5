using System.Collections;
using Frolicorb.Presentation.SoundPlayback;
using Frolicorb.Store.Ads;

namespace Frolicorb.Frontend;

/// <summary>The three ways out of a level: the next level, the same level again, back to the map.</summary>
public sealed partial class GameSceneController
{
    public const int NextLevelAction = 0, RestartAction = 1, MapAction = 2;

    // the first button pressed on an end panel decides: a second press while its advert shows changes nothing
    private bool _actionChosen;

    /// <summary>The win and lose panels' buttons: an advert first (unless the player has just rated), then the change.</summary>
    public void DoAction(int index)
    {
        if (_actionChosen) return;
        _actionChosen = true;
        StartCoroutine(WaitToShowInterstitial(index));
    }

    public IEnumerator WaitToShowInterstitial(int index)
    {
        if (CommonLib.Live is { } ads && gamePlayController is { isRated: false } && OwnLevelPlay.Current is null)
        {
            // after the last level there is none to give a tip for, and no card comes
            ads.ShowInterstitial(index == NextLevelAction ? GlobalData.Level + 1 : GlobalData.Level);
            // the scene changes once the advert the player is looking at has been closed
            yield return null;
            while (ads.IsAlive && (ads._isInterstitialopen || CommonLib.IsShowingFullScreen)) yield return null;
        }
        switch (index)
        {
            case NextLevelAction: NextLevel(); break;
            case RestartAction: RestartLevel(); break;
            case MapAction: GoToHomeScene(); break;
        }
    }

    /// <summary>The next level through the loading screen; after the last level, back to the map.</summary>
    public void NextLevel()
    {
        if (GlobalData.gameMode != GameMode.PUZZLE_MODE) return;
        if (OwnLevelPlay.Current is not null)
        {
            GoToHomeScene();
            return;
        }
        if (GlobalData.Level >= PersistentKeys.LastLevel)
        {
            GoToHomeScene();
            return;
        }
        // it clicks like the other two ways out of a level
        AudioClipManager.instance?.ReleaseButton();
        GlobalData.Level += 1;
        World.EngineStore.SetInt(PersistentKeys.LastVisitedLevel, GlobalData.Level);
        LevelSelectController.LastVisit = GlobalData.Level;
        LevelSelectController.CurrentID = GlobalData.Level;
        LoadingSceneController.AsyncLoadScene(SceneNames.Game, true);
    }

    public void RestartLevel()
    {
        AudioClipManager.instance?.ReleaseButton();
        LoadingSceneController.AsyncLoadScene(SceneNames.Game, true);
    }

    /// <summary>Leaves the level: to the map in normal play, to the home screen in endless play.</summary>
    public void GoToHomeScene()
    {
        AudioClipManager.instance?.ReleaseButton();
        if (OwnLevelPlay.Current is not null)
        {
            OwnLevelPlay.Leave(World);
            return;
        }
        BranchPairSetup.ResetAllValue();
        World.Scenes.LoadScene(GlobalData.gameMode == GameMode.PUZZLE_MODE ? SceneNames.LevelSelect : SceneNames.Home);
    }
}
