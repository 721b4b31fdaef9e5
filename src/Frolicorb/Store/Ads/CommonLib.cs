using Frolicorb.Board;
using Frolicorb.Frontend;
using Frolicorb.Gameplay;
using Frolicorb.Platform;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Store.Ads;

/// <summary>
/// The ads service, alive for the whole run: the banner on the home screen, the tip card between levels and the
/// rewarded videos that pay coins or moves. Its two networks are both the game's own house network, which never goes
/// on line; the second one covers every second tip card the first cannot fill.
/// </summary>
public sealed partial class CommonLib : Behaviour
{
    public static CommonLib? _instance;

    public string packageName = "";
    public string bannerID = "house-banner", fullID = "house-interstitial", videoID = "";
    public string appId = "house";
    public string secondGameId = "";
    public string bannerPlacement = "Android_Banner";
    public string fullPlacement = "Android_Interstitial";
    public string rewardedVideoPlacement = "Android_Rewarded";
    public bool showSecondBanner;

    /// <summary>The first network (banner, tip cards, videos) and the second (tip cards and videos by placement).</summary>
    public IAdNetwork? first, second;
    public HouseAdScreen? screen;

    public bool isReadyInstitialAd, isReadyRewardedAd;
    public bool _isPlayingVideo, _hasReward;
    /// <summary>A tip card is on screen, from either network: the scene change it precedes waits for it to close.</summary>
    public bool _isInterstitialopen;
    public bool _isInterstitialshow;
    public float deltaTime;
    public int countRequestBanner;
    public int countShowFull;

    private int _tipTurn;

    /// <summary>The service of <paramref name="world"/>, made on first use and kept across scene loads.</summary>
    public static CommonLib Ensure(World world)
    {
        if (_instance is { IsAlive: true } kept && kept.World == world) return kept;
        return new GameObject(world, "CommonLib").AddComponent<CommonLib>();
    }

    /// <summary>The service of the world running now, if it has one.</summary>
    public static CommonLib? Live => _instance is { IsAlive: true } ads && ads.World == World.CurrentOrNull ? ads : null;

    /// <summary>A full-screen advert covers the scene: play, the store and the scene's keys hold back.</summary>
    public static bool IsShowingFullScreen => Live is { screen.CoversScene: true };

    /// <summary>A rewarded video can be offered right now.</summary>
    public static bool IsVideoReady => Live is { } ads && ads.isVideoAvailable() && !IsShowingFullScreen;

    protected override void Awake()
    {
        if (_instance is { IsAlive: true } other && other != this && other.World == World)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        _instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
        screen ??= HouseAdScreen.Build(World, Transform);
        first ??= new HouseAdNetwork("house");
        second ??= new HouseAdNetwork("house second");
        UseScreen(first);
        UseScreen(second);
        ListenToFirst(first);
        ListenToSecond(second);
        AdsHook.SendEventHandler = SendEvent;
    }

    protected override void Start()
    {
        PlatformDependent();
        RequestBanner();
        RequestRewardBasedVideo();
        RequestInterstitial();
        InitializeAds();
    }

    protected override void OnDestroy()
    {
        if (_instance != this) return;
        ResumeClock();
        _instance = null;
        AdsHook.SendEventHandler = null;
    }

    private void UseScreen(IAdNetwork network)
    {
        if (network is HouseAdNetwork { Screen: null } house) house.Screen = screen;
    }

    public void PlatformDependent() => Clock.TargetFrameRate = 60;

    public void ShowBanner()
    {
        if (first?.IsLoaded(AdKind.Banner) == true) first.Show(AdKind.Banner);
    }

    public void HideBanner() => first?.Hide(AdKind.Banner);

    /// <summary>A tip card about the level being played; see <see cref="ShowInterstitial(int)"/>.</summary>
    public void ShowInterstitial() => ShowInterstitial(GlobalData.Level);

    /// <summary>
    /// A tip card about <paramref name="upcomingLevel"/>, unless the player turned tip cards off or no such level will
    /// be played (past the last level, or one whose file the game refused): the first network's when it has one,
    /// otherwise the second network's on every second request.
    /// </summary>
    public void ShowInterstitial(int upcomingLevel)
    {
        if (!SavedValues.TipCardsEnabled || !PlayableLevel(upcomingLevel)) return;
        PrepareTip(upcomingLevel);
        if (first?.IsLoaded(AdKind.Interstitial) == true)
        {
            first.Show(AdKind.Interstitial);
            return;
        }
        countShowFull += 1;
        if (countShowFull % 2 == 0 && isReadyInstitialAd) ShowSecondInterstitial();
    }

    public void PlayVideo()
    {
        if (first?.IsLoaded(AdKind.Rewarded) == true) ShowRewardBasedVideo();
        else if (isReadyRewardedAd) ShowSecondRewarded();
    }

    public bool isVideoAvailable() => isReadyRewardedAd || first?.IsLoaded(AdKind.Rewarded) == true;

    public void ShowRewardBasedVideo()
    {
        if (first?.IsLoaded(AdKind.Rewarded) == true) first.Show(AdKind.Rewarded);
        else World.Log.Info("Reward based video ad is not ready yet");
    }

    public void ShowSecondInterstitial()
    {
        if (!isReadyInstitialAd || second is null) return;
        isReadyInstitialAd = false;
        second.Show(AdKind.Interstitial);
    }

    public void ShowSecondRewarded()
    {
        if (!isReadyRewardedAd || second is null) return;
        isReadyRewardedAd = false;
        second.Show(AdKind.Rewarded);
    }

    public void RequestBanner()
    {
        countRequestBanner++;
        first?.Load(AdKind.Banner);
    }

    public void RequestInterstitial() => first?.Load(AdKind.Interstitial);

    public void RequestRewardBasedVideo() => first?.Load(AdKind.Rewarded);

    /// <summary>The second network is local: it is ready at once and loads its two full-screen placements.</summary>
    public void InitializeAds()
    {
        World.Log.Info($"Second ad network ready (game id '{secondGameId}', test mode off)");
        LoadInerstitialAd();
        LoadRewardedAd();
    }

    public void LoadInerstitialAd() => second?.Load(AdKind.Interstitial);

    public void LoadRewardedAd() => second?.Load(AdKind.Rewarded);

    public void LoadBannerAd() => second?.Load(AdKind.Banner);

    public bool IsInternetConnection() => World.App.IsNetworkReachable;

    /// <summary>The analytics hook: it sends nothing anywhere, the label goes to the log.</summary>
    public void SendEvent(string label) => Analytics.Analytics.CustomEvent(World, label);

    private void PrepareTip(int level)
    {
        if (screen is null) return;
        screen.NextTipLevel = level;
        screen.NextTip = TipCards.Pick(LevelRecord(level), _tipTurn++);
    }

    // a scene without a catalogue has only the rescue tip to give, which fits any level
    private static bool PlayableLevel(int level) =>
        level is >= 1 and <= GameInfo.LevelCount && LevelRecord(level) is not { IsPlayable: false };

    /// <summary>The level's record when the scene has a catalogue; none otherwise.</summary>
    private static MapData? LevelRecord(int level) =>
        GameObject.FindObjectOfType<MapDataList>(includeInactive: true)?.Record(level);
}
