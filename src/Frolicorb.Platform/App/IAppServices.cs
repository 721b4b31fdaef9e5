namespace Frolicorb.Platform.App;

/// <summary>What the game asks of the operating system: open a page, is the network there, quit.</summary>
public interface IAppServices
{
    void OpenUrl(string url);
    bool IsNetworkReachable { get; }
    void Quit();
    bool QuitRequested { get; }
}
