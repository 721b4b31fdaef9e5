namespace Frolicorb.Desktop.Hosting;

/// <summary>
/// Where the player's screenshots go: <c>Frolicorb</c> inside the user's pictures folder, as the desktop names it
/// (<c>$XDG_PICTURES_DIR</c>, or its line in <c>~/.config/user-dirs.dirs</c>), else <c>~/Pictures/Frolicorb</c>.
/// </summary>
public static class PicturesFolder
{
    public static string Find(Func<string, string?> environment)
    {
        string home = environment("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string? pictures = Rooted(environment("XDG_PICTURES_DIR")) ?? FromUserDirs(home, environment);
        return Path.Combine(pictures ?? Path.Combine(home, "Pictures"), "Frolicorb");
    }

    /// <summary>A file name for a screenshot taken at <paramref name="now"/> that no file in <paramref name="folder"/> has yet.</summary>
    public static string NewScreenshotPath(string folder, DateTime now)
    {
        string stem = $"frolicorb-{now:yyyy-MM-dd-HHmmss}";
        string path = Path.Combine(folder, stem + ".png");
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{stem}-{n}.png");
        return path;
    }

    private static string? FromUserDirs(string home, Func<string, string?> environment)
    {
        string config = Rooted(environment("XDG_CONFIG_HOME")) ?? Path.Combine(home, ".config");
        string file = Path.Combine(config, "user-dirs.dirs");
        if (!File.Exists(file)) return null;
        try
        {
            // the file's own shell form: XDG_PICTURES_DIR="$HOME/Pictures"
            foreach (string line in File.ReadLines(file))
            {
                string text = line.Trim();
                if (!text.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
                string value = text["XDG_PICTURES_DIR=".Length..].Trim('"');
                if (value.StartsWith("$HOME", StringComparison.Ordinal)) value = home + value["$HOME".Length..];
                return Rooted(value);
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return null;
    }

    private static string? Rooted(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathRooted(path) ? path : null;
}
