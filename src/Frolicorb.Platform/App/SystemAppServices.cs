/*
 * Forwards the game's requests to the host, answering a failed launch with a log warning and a
 * failed network query with false. Fullscreen goes to the window when one was given and to a
 * private flag otherwise. Quit only raises a flag, which the code running the program has to poll.
 */
using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Frolicorb.Platform.App;

/// <summary>The real operating system: the user's browser, the system's view of the network and the program's window.</summary>
public sealed class SystemAppServices(Log log, IWindowMode? window = null) : IAppServices
{
    private bool _fullscreenWithoutWindow;

    public bool QuitRequested { get; private set; }

    public bool IsFullscreen => window?.IsFullscreen ?? _fullscreenWithoutWindow;

    public void SetFullscreen(bool fullscreen)
    {
        // A window already in the requested mode is not asked again.
        if (window is null) _fullscreenWithoutWindow = fullscreen;
        else if (window.IsFullscreen != fullscreen) window.SetFullscreen(fullscreen);
    }

    public void OpenUrl(string url)
    {
        // Relative text and schemes such as file: stop here, since the launch below would hand
        // them to whatever program the system associates with them.
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            log.Warning($"Not opening '{url}': only web addresses are opened.");
            return;
        }
        try
        {
            // the address goes as one argument, never through a shell
            var start = OperatingSystem.IsWindows()
                ? new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { ArgumentList = { uri.AbsoluteUri }, UseShellExecute = false };
            // Start can return null when no new process came up; Dispose releases only the handle
            // and leaves the browser running.
            Process.Start(start)?.Dispose();
        }
        catch (Exception e)
        {
            log.Warning($"Could not open '{uri.AbsoluteUri}': {e.Message}");
        }
    }

    public bool IsNetworkReachable
    {
        get
        {
            try
            {
                return NetworkInterface.GetIsNetworkAvailable()
                       && NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                           n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
            }
            catch (NetworkInformationException) { return false; }
        }
    }

    public void Quit() => QuitRequested = true;
}
