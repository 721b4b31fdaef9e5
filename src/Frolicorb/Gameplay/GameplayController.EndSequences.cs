using System.Collections;
using Frolicorb.Board;
using Frolicorb.Frontend;
using Frolicorb.Frontend.Panels;
using Frolicorb.Platform.Routines;
using Frolicorb.Platform.Scene;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Looks;
using Frolicorb.Presentation.SoundPlayback;
using Frolicorb.Store;
using Frolicorb.Store.Analytics;

namespace Frolicorb.Gameplay;

/// <summary>
/// The two ends of a level: victory clears the field, cashes the remaining moves, saves the result and opens the win
/// panel; defeat offers extra bubbles when the moves ran out, resumes play if some were bought, or opens the lose panel.
/// </summary>
public sealed partial class GameplayController
{
    public const int ShootUpPoints = 500;
    public const int CoinsPerStar = 4;
    public const int RatingPromptEvery = 10;
    public const float DropStaggerSeconds = 0.04f;
    /// <summary>The wait for the board's bubbles to fall at a win, however tall the board: 75 bubbles' worth.</summary>
    public const float MaxVictoryDropSeconds = 3f;
    // a counted baby is normally out of its bubble within the pop's own delays; this bounds the wait if it never is
    public const float UnreleasedBabyWaitSeconds = 3f;
    /// <summary>The cash-in of the remaining moves takes at most this many ticks of 0.1 s, however many moves are left.</summary>
    public const int MaxCashInTicks = 30;
    /// <summary>Bubbles seen flying up in one tick; the moves past them score without a bubble of their own.</summary>
    public const int CashInBubblesPerTick = 3;

    public GameSceneController? gameSceneController;

    // a death bubble sets gameEnded itself before it announces the defeat
    private bool _resultAnnounced;

    public bool ResultAnnounced => _resultAnnounced;

    /// <summary>Stars the win earned, once the victory sequence has saved it; 0 before.</summary>
    public int StarsEarned { get; private set; }

    public void AnnounceVictory()
    {
        if (GlobalData.gameMode == GameMode.ENDLESS_MODE || _resultAnnounced) return;
        _resultAnnounced = Phase.gameEnded = true;
        gameSceneController?.SetPauseButtonInteractable(false);
        LevelResultSaver.SaveWinAtOnce(GlobalData.Level, ForecastWinScore(), WinTargets);
        StartCoroutine(StartVictorySequence());
        LevelEnded?.Invoke(true);
    }

    public IEnumerator StartVictorySequence()
    {
        State = (int)GameState.MOREAPP;
        yield return new WaitForSeconds(waitToFinishTime);
        float waited = 0f;
        while (BabyLandingAwaited(waited))
        {
            waited += Clock.DeltaTime;
            yield return null;
        }
        // every pop and fall of the last shot is over: what is left to score is certain
        LevelResultSaver.SaveWinSoFar(GlobalData.Level, ForecastWinScore(), WinTargets);
        int onBoard = ClearFieldForVictory();
        yield return new WaitForSeconds(MathF.Min(onBoard * DropStaggerSeconds, MaxVictoryDropSeconds));
        _bubbleBoard?.ClearBubbleList();
        for (int tick = 0; RemainBubbleShoot > 0; tick++)
        {
            FireOffRemainingMoves(CashInMovesForTick(RemainBubbleShoot, tick));
            yield return zeroPointOne;
        }
        yield return onePointThree;
        showPopup(BannerWords.YouWin, true, false);
        yield return onePointThree;
        int star = StarsEarned = SaveVictory();
        // a player's own level pays no coins and counts no win towards the rating prompt: it could be won at will
        int coins = OwnLevelPlay.Current is null ? CoinsPerStar * star : 0;
        if (!World.Progress.GetBool(PersistentKeys.Rated, false) && OwnLevelPlay.Current is null)
        {
            WinStreak += 1;
            if (WinStreak % RatingPromptEvery == 0 && RatingLink.Available && gameSceneController is { } scene)
            {
                scene.ShowRateMenu(ShowWinMenuSequence(star, coins));
                yield break;
            }
        }
        StartCoroutine(ShowWinMenuSequence(star, coins));
    }

    /// <summary>The last baby is on its way to its seat; nothing to wait for when none travels.</summary>
    private bool BabyLandingAwaited(float waited)
    {
        if (GameManager.instance is not { } manager || manager.isCompleted) return false;
        if (AnyKidTravelling) return true;
        return KidsNotYetReleased > 0 && manager.result >= manager.targetPanda && manager.targetPanda > 0
            && waited < UnreleasedBabyWaitSeconds;
    }

    private int ClearFieldForVictory()
    {
        ParkFlyingBubbles();
        ResetBullets();
        Requests.needUpdateRemainBubble = true;
        if (Requests.needUpdateHUD)
        {
            UpdateHUD();
            Requests.needUpdateHUD = false;
        }
        AudioClipManager.instance?.MamaHappy();
        BigCatState = 5;
        SetAnimation(Const.Momy_State_Vui, true);
        List<Bubble> left = _bubbleBoard?.GetBubbleList() ?? new List<Bubble>();
        for (int i = left.Count - 1; i >= 0; i--)
        {
            Bubble b = left[i];
            if (b is not null && b.IsAlive) b.StartCoroutine(b.Drop(-1));
        }
        return left.Count;
    }

    /// <summary>
    /// The moves one tick of the cash-in fires off: one a tick while the rest fit in the ticks left, more when they
    /// do not, so that the cash-in never runs past <see cref="MaxCashInTicks"/> ticks.
    /// </summary>
    public static int CashInMovesForTick(int remaining, int ticksDone)
    {
        int ticksLeft = Math.Max(1, MaxCashInTicks - ticksDone);
        return (int)Math.Clamp((remaining + (long)ticksLeft - 1) / ticksLeft, 1L, Math.Max(1, remaining));
    }

    private void FireOffRemainingMoves(int count)
    {
        RemainBubbleShoot -= count;
        int flying = PoolingManager.pool is not null && WaitingPosition is not null ? Math.Min(count, CashInBubblesPerTick) : 0;
        for (int i = 0; i < flying; i++) FireOffBubble();
        GiveBubblePoint((int)Math.Min(int.MaxValue, (long)(count - flying) * ShootUpPoints));
        Requests.needUpdateRemainBubble = true;
        UpdateHUD();
    }

    private void FireOffBubble()
    {
        GameObject obj = PoolingManager.pool!.GetABubble();
        Bubble b = obj.GetComponent<Bubble>() ?? obj.AddComponent<Bubble>();
        b.gameplayController = this;
        obj.Transform.Position = WaitingPosition!.Position;
        b.SetBubbleColor(Random.Range(0, 4), 0, -1);
        b.StartCoroutine(b.ShootUp(ShootUpPoints));
    }

    private IReadOnlyList<int> WinTargets => GameManager.instance?.StarTargets ?? new[] { 0, 0, 0 };

    private int SaveVictory()
    {
        GameManager? manager = GameManager.instance;
        if (manager is null) return 1;
        manager.NewHighScore = manager.CurrentHighScore < manager.CurrentScore;
        if (manager.NewHighScore) manager.CurrentHighScore = manager.CurrentScore;
        return LevelResultSaver.SaveWin(GlobalData.Level, manager.CurrentScore, manager.CurrentHighScore, manager.StarTargets);
    }

    public IEnumerator ShowWinMenuSequence(int star, int bonusCoin)
    {
        yield return WaitForEndOfFrame.Instance;
        AudioClipManager.instance?.Win();
        WinMenuController? panel = gameSceneController?.OpenWinMenu();
        panel?.ShowWinMenu(star, bonusCoin);
        AdsHook.SendEvent("Level " + GlobalData.Level + " Win");
    }

    public void AnnounceDefeated()
    {
        if (_resultAnnounced) return;
        _resultAnnounced = Phase.gameEnded = true;
        gameSceneController?.SetPauseButtonInteractable(false);
        StartCoroutine(StartDefeatSequence());
        LevelEnded?.Invoke(false);
    }

    public IEnumerator StartDefeatSequence()
    {
        State = (int)GameState.FULLSCREEN;
        yield return new WaitForSeconds(waitToFinishTime);
        ClearShooterForDefeat();
        bool failed = true;
        if (RemainBubbleShoot == 0)
        {
            yield return oneSecond;
            // without a store the offer counts as declined
            if (CartController.cartcontroller is { } store)
            {
                store.ShowAddExtraBubblePopup();
                while (store.background is { ActiveSelf: true }) yield return WaitForEndOfFrame.Instance;
            }
            if (RemainBubbleShoot > 0) failed = false;
        }
        if (failed) StartCoroutine(ShowLoseMenuSequence());
        else ResumeAfterExtraBubbles();
    }

    private void ClearShooterForDefeat()
    {
        ParkFlyingBubbles();
        Shooter._loadedBubble?.DeactiveBubble();
        Shooter._waitingBubble?.DeactiveBubble();
        Shooter._loadedBubble = Shooter._waitingBubble = null;
        AudioClipManager.instance?.MamaSad();
        BigCatState = 4;
        SetAnimation(Const.Momy_State_Buon, false);
    }

    /// <summary>Shots still in the air leave as every bubble leaves: back to the pool, their flight and looks cleared.</summary>
    private void ParkFlyingBubbles()
    {
        foreach (Bubble b in _flyingBubbles.ToArray()) b.DeactiveBubble();
        _flyingBubbles.Clear();
    }

    private void ResumeAfterExtraBubbles()
    {
        _resultAnnounced = Phase.gameEnded = false;
        gameSceneController?.SetPauseButtonInteractable(true);
        BigCatState = 1;
        State = (int)GameState.NOTHING;
        SetAnimation(Const.Momy_State_DungYen, true);
    }

    public IEnumerator ShowLoseMenuSequence()
    {
        foreach (GameObject _ in KitList) AudioClipManager.instance?.Cry();
        AudioClipManager.instance?.BadBoonLaugh();
        showPopup(BannerWords.YouLose, false, true);
        yield return new WaitForSeconds(1.4f);
        AudioClipManager.instance?.Fail();
        Requests.needUpdateRemainBubble = true;
        UpdateHUD();
        LoseUIController? panel = gameSceneController?.OpenLoseMenu();
        panel?.ShowLoseMenu();
        AdsHook.SendEvent("Level " + GlobalData.Level + " Lose");
    }

    public void ShowLoseMenu() => StartCoroutine(ShowLoseMenuSequence());
}
