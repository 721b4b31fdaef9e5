/*
 * Builds the per-user save path from the environment and the app name; it touches no disk, so the
 * folder may not exist yet.
 */
namespace Frolicorb.Platform.Storage;

/// <summary>Where the player's saves live: $XDG_DATA_HOME/frolicorb (default ~/.local/share/frolicorb) or the platform's app-data folder.</summary>
public static class SaveFolder
{
    public static string Default(string appName = "frolicorb")
    {
        if (OperatingSystem.IsLinux())
        {
            string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            // A relative XDG_DATA_HOME counts as unset, since it would make the saves depend on
            // the working directory.
            string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return Path.Combine(root, appName);
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), appName);
    }
}
