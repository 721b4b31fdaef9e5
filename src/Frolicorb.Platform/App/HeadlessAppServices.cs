/*
 * Requests only change properties here: addresses are listed in call order without any check, and
 * network reachability is whatever the holder sets, true until then.
 */
namespace Frolicorb.Platform.App;

/// <summary>Records what the game asked for instead of doing it.</summary>
public sealed class HeadlessAppServices : IAppServices
{
    public List<string> OpenedUrls { get; } = new();
    public bool IsNetworkReachable { get; set; } = true;
    public bool QuitRequested { get; private set; }
    public bool IsFullscreen { get; private set; }

    public void OpenUrl(string url) => OpenedUrls.Add(url);
    public void SetFullscreen(bool fullscreen) => IsFullscreen = fullscreen;
    public void Quit() => QuitRequested = true;
}
