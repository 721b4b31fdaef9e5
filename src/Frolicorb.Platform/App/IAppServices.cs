namespace Frolicorb.Platform.App;

/// <summary>What the game asks of the operating system: open a page, is the network there, fullscreen, quit.</summary>
public interface IAppServices
{
    void OpenUrl(string url);
    bool IsNetworkReachable { get; }
    bool IsFullscreen { get; }
    /// <summary>Fills the screen or goes back to a window; where there is no window, only remembered.</summary>
    void SetFullscreen(bool fullscreen);
    void Quit();
    bool QuitRequested { get; }
}
