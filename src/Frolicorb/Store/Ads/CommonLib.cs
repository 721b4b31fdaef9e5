using Frolicorb.Platform.Scene;

namespace Frolicorb.Store.Ads;

/// <summary>
/// The advertising service as the scenes reach it: one object for the whole run, which callers test for absence.
/// Until the house adverts exist no scene makes it; a request made of one that is there logs a line and shows nothing.
/// </summary>
public sealed class CommonLib : Behaviour
{
    public static CommonLib? _instance;

    /// <summary>The game's identifier in a store; the desktop game rates on its web page instead.</summary>
    public string packageName = "";

    /// <summary>An interstitial is on screen: the scene change it precedes waits for it to close.</summary>
    public bool _isInterstitialopen;

    protected override void Awake()
    {
        if (_instance is { IsAlive: true } first && first.World == World && first != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        _instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public void ShowBanner() => World.Log.Info("Ads: banner requested; there are no adverts yet");

    public void HideBanner() => World.Log.Info("Ads: banner hidden");

    public void ShowInterstitial() => World.Log.Info("Ads: interstitial requested; there are no adverts yet");

    public void SendEvent(string label) => World.Log.Info("Ads: event " + label);
}
