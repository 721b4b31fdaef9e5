/*
 * Turns the events of two advert networks into changes of the game clock, the advert flags and the
 * video reward. ListenToFirst and ListenToSecond subscribe the handlers, which share _hasReward
 * and the saved clock state. Opening a video clears _hasReward, Earned sets it, and Closed calls
 * CompleteWatchVideo, which pays and clears it again, so a reward counts only if Earned arrives
 * before Closed.
 */
namespace Frolicorb.Store.Ads;

/// <summary>
/// What the two networks report. A full-screen advert stops the game's clock while it shows, and every way it can
/// end (closed, failed, earned) starts the clock again. A video pays only when it ran to its end.
/// </summary>
public sealed partial class CommonLib
{
    /// <summary>
    /// Holds the scale to return to, and is meaningful only while _clockStopped is true.
    /// </summary>
    private float _timeScaleBefore = 1f;
    private bool _clockStopped;

    private void ListenToFirst(IAdNetwork network)
    {
        // Loading results of this network are only logged; a new advert is requested after one
        // closes or fails to show.
        network.Loaded += kind => World.Log.Info(kind switch
        {
            AdKind.Banner => "HandleAdLoaded event received",
            AdKind.Interstitial => "HandleInterstitialLoaded event received",
            _ => "HandleRewardAdsLoaded event received",
        });
        network.FailedToLoad += (kind, message) => World.Log.Info(kind switch
        {
            AdKind.Banner => "HandleFailedToReceiveAd event received with message: " + message,
            AdKind.Interstitial => "HandleInterstitialFailedToLoad event received with message: " + message,
            _ => "HandleRewardAdsFailedToLoad event received with message: " + message,
        });
        network.Opened += HandleFirstOpened;
        network.FailedToShow += HandleFirstFailedToShow;
        network.Earned += _ => HandleRewardAdsRewarded();
        network.Closed += HandleFirstClosed;
    }

    /// <summary>
    /// Kinds other than Interstitial take the video path. Clearing _hasReward here keeps a reward
    /// left from an earlier video from paying for this one.
    /// </summary>
    private void HandleFirstOpened(AdKind kind)
    {
        StopClock();
        if (kind == AdKind.Interstitial)
        {
            _isInterstitialopen = true;
            return;
        }
        _isPlayingVideo = true;
        _hasReward = false;
        World.Log.Info("HandleRewardAdsOpened event received");
    }

    /// <summary>
    /// Clears the state that an opened advert may have set, requests a replacement and, for a
    /// video, tells the store on screen, if there is one.
    /// </summary>
    private void HandleFirstFailedToShow(AdKind kind, string message)
    {
        ResumeClock();
        if (kind == AdKind.Interstitial)
        {
            _isInterstitialopen = false;
            RequestInterstitial();
            return;
        }
        World.Log.Info("HandleRewardedAdFailedToShow event received");
        (_isPlayingVideo, _hasReward) = (false, false);
        RequestRewardBasedVideo();
        CartController.cartcontroller?.OnVideoFailedToShow();
    }

    /// <summary>
    /// Both networks come here. It only marks the reward, since payment waits for Closed; the clock
    /// already runs again from this point, and the later ResumeClock then does nothing.
    /// </summary>
    public void HandleRewardAdsRewarded()
    {
        _hasReward = true;
        ResumeClock();
    }

    private void HandleFirstClosed(AdKind kind)
    {
        ResumeClock();
        if (kind == AdKind.Interstitial)
        {
            _isInterstitialopen = false;
            RequestInterstitial();
            return;
        }
        // The flag lets one opened video complete once: a repeated Closed, or one after a failed
        // show, finds it false and pays nothing.
        if (_isPlayingVideo)
        {
            _isPlayingVideo = false;
            CompleteWatchVideo();
            RequestRewardBasedVideo();
        }
        World.Log.Info("HandleRewardAdsClosed event received");
    }

    private void ListenToSecond(IAdNetwork network)
    {
        network.Loaded += kind =>
        {
            World.Log.Info("Ad loaded: " + Placement(kind));
            // The flags record what is ready to show, and a failed load clears them again. A
            // banner has no flag and is shown as soon as it loads.
            if (kind == AdKind.Interstitial) isReadyInstitialAd = true;
            else if (kind == AdKind.Rewarded) isReadyRewardedAd = true;
            else network.Show(AdKind.Banner);
            CartController.cartcontroller?.RefreshVideoButtons();
        };
        network.FailedToLoad += (kind, message) =>
        {
            World.Log.Info("Error showing Ad Unit " + Placement(kind) + ": NO_FILL - " + message);
            if (kind == AdKind.Interstitial) isReadyInstitialAd = false;
            else if (kind == AdKind.Rewarded) isReadyRewardedAd = false;
            CartController.cartcontroller?.RefreshVideoButtons();
        };
        network.Opened += kind =>
        {
            World.Log.Info("Ad show started: " + Placement(kind));
            // The banner makes way for the advert, and HandleSecondComplete brings it back under
            // the same condition.
            if (showSecondBanner) network.Hide(AdKind.Banner);
            if (kind == AdKind.Rewarded) _hasReward = false;
            else _isInterstitialopen = true;
            StopClock();
        };
        network.FailedToShow += (kind, message) =>
        {
            World.Log.Info("Ad show failed: " + Placement(kind) + " - " + message);
            ResumeClock();
            network.Load(kind);
            if (kind == AdKind.Rewarded) CartController.cartcontroller?.OnVideoFailedToShow();
        };
        network.Earned += _ => HandleRewardAdsRewarded();
        network.Closed += kind => HandleSecondComplete(network, kind);
    }

    private void HandleSecondComplete(IAdNetwork network, AdKind kind)
    {
        // This must come before CompleteWatchVideo, which resets _hasReward; logged later, a
        // finished video would read as SKIPPED.
        World.Log.Info("Ad show complete: " + Placement(kind) + (_hasReward ? " COMPLETED" : " SKIPPED"));
        ResumeClock();
        // This also runs for a skipped video: nothing is paid, but the popup's video buttons are
        // refreshed.
        if (kind == AdKind.Rewarded) CompleteWatchVideo();
        else _isInterstitialopen = false;
        if (showSecondBanner) network.Show(AdKind.Banner);
        network.Load(kind);
    }

    private string Placement(AdKind kind) => kind switch
    {
        AdKind.Banner => bannerPlacement,
        AdKind.Interstitial => fullPlacement,
        _ => rewardedVideoPlacement,
    };

    /// <summary>The game stands still under a full-screen advert.</summary>
    private void StopClock()
    {
        // Without this guard, a second stop would save the scale 0 set by the first, and resuming
        // would leave the game frozen.
        if (_clockStopped) return;
        _timeScaleBefore = Clock.TimeScale;
        Clock.TimeScale = 0f;
        _clockStopped = true;
    }

    private void ResumeClock()
    {
        // Several events can end one advert, and only the first restores the scale. It returns to
        // the saved value, not to 1, so a game that was paused at 0 stays paused.
        if (!_clockStopped) return;
        Clock.TimeScale = _timeScaleBefore;
        _clockStopped = false;
    }
}
