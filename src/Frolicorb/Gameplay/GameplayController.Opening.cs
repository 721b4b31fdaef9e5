using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Frontend;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Tweening;
using Frolicorb.Presentation;
using Frolicorb.Presentation.SoundPlayback;
using Frolicorb.Tutorial;

namespace Frolicorb.Gameplay;

/// <summary>The level's start: the play field fitted to the screen, the level read, the opening move and the banner.</summary>
public sealed partial class GameplayController
{
    /// <summary>The share of the opening glide's time left for a player who asked for less motion: as quick as a tap makes it.</summary>
    public const float ReducedMotionOpeningShare = 0.25f;

    public void StartGame()
    {
        if (TutorialController.instance is { } tutorial && dataList is not null) tutorial.list = dataList.lstTutorial;
        FitPlayFieldToScreen();
        if (Hud.txtLevel is not null) Hud.txtLevel.Phrase = OwnLevelPlay.LevelName;
        if (GlobalData.gameMode == GameMode.PUZZLE_MODE) SetUpPuzzleLevel();
        UpdateHUD();
        Shooter.shootDelay = 0f;
        _usingArrow = _arrowUpgraded = false;
        Phase.gameStarted = Phase.gameEnded = Phase.gamePaused = Phase.allLoadingDone = false;
        _shootArrow?.CreateDots();
        Phase.callStarted = true;
        if (GlobalData.gameMode == GameMode.PUZZLE_MODE && _bubbleBoard?.GetMapData() is null) RefuseLevel();
    }

    /// <summary>A level that cannot be laid out ends at once: a message and the way back instead of an empty board.</summary>
    private void RefuseLevel()
    {
        Phase.gameEnded = true;
        gameSceneController?.ShowLevelRefused(GlobalData.Level);
    }

    // a minimised window has no height: the walls and the bubble size stay as they were
    private static void FitPlayFieldToScreen() => GameplayScaler.FitPlayField();

    private void SetUpPuzzleLevel()
    {
        GameManager? manager = GameManager.instance;
        if (manager is null || _bubbleBoard is null) return;
        strTmp.Clear().Append("LevelHighScore-").Append(GlobalData.Level);
        manager.CurrentHighScore = OwnLevelPlay.Current is null ? World.Progress.GetInt(strTmp.ToString(), 0) : OwnLevelPlay.BestScore(World);
        manager.CurrentScore = 0;
        manager.RequiredResource = 1;
        _bubbleBoard.InitBubbleBoard();
        MapData? data = _bubbleBoard.GetMapData();
        if (data is null) return;
        Shooter.BUBBLE_SHOOT = manager.RemainBubbleShoot = data.moves;
        manager.bombFill = data.bombFill;
        manager.horzFill = data.horzFill;
        manager.snakeFill = data.snakeFill;
        manager.fireFill = data.fireFill;
        manager.forcedFirstBubble = data.forcedFirstBubble;
        manager.forcedSecondBubble = data.forcedSecondBubble;
        manager.targetPanda = data.target;
        for (int i = 0; i < 3 && i < data.targets.Length; i++) manager.StarTargets[i] = data.targets[i];
        PlaceStarMarks();
        if (Hud.txtTarget is not null) Hud.txtTarget.Value = $"{manager.result}/{manager.targetPanda}";
        if (Hud.txtRemain is not null) Hud.txtRemain.Text = Shooter.BUBBLE_SHOOT.ToString();
        Phase.isboosterAvailable = booster?.ShowBooster(data.suiTypes) ?? false;
    }

    public void StartTheGamePhase1()
    {
        Phase.allLoadingDone = true;
        if (_bubbleBoard is null) return;
        Phase.camMoveTime = moveTimeARow * 6f * (SavedValues.ReduceMotion ? ReducedMotionOpeningShare : 1f);
        Vector3 target = BoardRestPosition();
        Phase.startDistance = Vector3.Distance(_bubbleBoard.Transform.Position, target);
        World.Tweens.Move(_bubbleBoard.GameObject, target, Phase.camMoveTime).OnComplete(() =>
        {
            Phase.startGamePhase1Ended = true;
            StartTheGamePhase2();
        });
    }

    private Vector3 BoardRestPosition()
    {
        Vector3 p = _bubbleBoard!.Transform.Position;
        return p with { Y = _bubbleBoard.BoardY };
    }

    /// <summary>A tap during the opening move: the board finishes its move at four times the speed.</summary>
    private void CutOpeningMoveShort()
    {
        Phase.startGamePhase1Ended = true;
        StopAllCoroutines();
        StartTheGamePhase2();
    }

    public void StartTheGamePhase2()
    {
        if (_bubbleBoard is null) return;
        World.Tweens.Cancel(_bubbleBoard.GameObject);
        Vector3 target = BoardRestPosition();
        float distance = Vector3.Distance(_bubbleBoard.Transform.Position, target);
        float seconds = Phase.startDistance <= 0f ? 0f : distance * Phase.camMoveTime / Phase.startDistance * 0.25f;
        World.Tweens.Move(_bubbleBoard.GameObject, target, seconds).OnComplete(OnOpeningMoveEnded);
    }

    private void OnOpeningMoveEnded()
    {
        _bubbleBoard?.UpdateBoardedBubbles();
        bottles?.ShowBottles();
        float wait = 0f;
        if (Phase.isboosterAvailable && booster is not null)
        {
            booster.SlideIn(ReducedMotion.Seconds(0.5f));
            wait = 0.6f;
        }
        Invoke(ShowReadyGo, wait);
    }

    private void ShowReadyGo()
    {
        showPopup(BannerWords.ReadyGo, false, false);
        AudioClipManager.instance?.ReadyGo();
        Invoke(StartPlay, 1.4f);
    }

    /// <summary>Play begins: the pause button wakes, then the level's first tutorial moment may hold the shooter a while.</summary>
    private void StartPlay()
    {
        Phase.gameStarted = true;
        gameSceneController?.SetPauseButtonInteractable(true);
        TutorialController.instance?.ShowTutorial(GlobalData.Level, TutorialAppear.afterReadyGo);
    }

    /// <summary>The banner with a message from the text catalogue, shown in the player's language.</summary>
    public void showPopup(Phrase text, bool isWin, bool isLose)
    {
        showPopup(text.ToString(), isWin, isLose);
        if (popup is not null && popup.Transform.ChildCount >= 3 && popup.Transform.GetChild(2).GameObject.GetComponent<TextMesh>() is { } label)
            label.Phrase = text;
    }

    /// <summary>Slides the banner in with a message and out again a second later.</summary>
    public void showPopup(string text, bool isWin, bool isLose)
    {
        if (popup is null) return;
        World.Tweens.Cancel(popup);
        World.Tweens.Cancel(_popupHide);
        Transform banner = popup.Transform;
        if (banner.ChildCount >= 3)
        {
            GameObject decoration = banner.GetChild(0).GameObject;
            decoration.SetActive(isWin || isLose);
            if (decoration.Transform.ChildCount >= 2)
            {
                decoration.Transform.GetChild(0).GameObject.SetActive(isWin);
                decoration.Transform.GetChild(1).GameObject.SetActive(!isWin && isLose);
            }
            TextMesh? label = banner.GetChild(2).GameObject.GetComponent<TextMesh>();
            if (label is not null) label.Text = text;
        }
        banner.Position = banner.Position with { X = -5f };
        popup.SetActive(true);
        World.Tweens.MoveX(popup, 0f, ReducedMotion.Seconds(0.4f)).SetEase(Ease.OutBack);
        _popupHide = World.Tweens.DelayedCall(GameObject, 1f, () =>
            World.Tweens.MoveX(popup, 5f, ReducedMotion.Seconds(0.4f)).SetEase(Ease.InBack).OnComplete(() => popup.SetActive(false)));
    }
}
