using Frolicorb.Platform.App;
using static Raylib_cs.Raylib;

namespace Frolicorb.Desktop.Input;

/// <summary>
/// The player's own pad mappings: lines in the game controller database's format, read from
/// <c>gamecontrollerdb.txt</c> in the game's config folder (<c>$XDG_CONFIG_HOME/frolicorb</c>, else
/// <c>~/.config/frolicorb</c>) and added to the ones raylib knows, for a pad it does not map by itself.
/// </summary>
public static class PadMappings
{
    public const string FileName = "gamecontrollerdb.txt";
    // the whole database is a few hundred KiB; anything far larger is not one
    private const long LargestFile = 8L << 20;

    public static string FilePath(Func<string, string?> environment)
    {
        string home = environment("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string? config = environment("XDG_CONFIG_HOME");
        string root = !string.IsNullOrEmpty(config) && Path.IsPathRooted(config) ? config : Path.Combine(home, ".config");
        return Path.Combine(root, "frolicorb", FileName);
    }

    /// <summary>Adds the file's mappings when there is one (after the window opened); says in the log what came of it.</summary>
    public static void Load(string path, Log log)
    {
        if (!File.Exists(path)) return;
        string text;
        try
        {
            if (new FileInfo(path).Length > LargestFile)
            {
                log.Warning($"pad: {path} is too large to be a list of pad mappings; it is not read.");
                return;
            }
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"pad: {path} could not be read ({e.Message}).");
            return;
        }
        int lines = text.Split('\n').Count(l => l.Trim() is { Length: > 0 } t && !t.StartsWith('#'));
        bool taken = SetGamepadMappings(text) != 0;
        log.Info(taken ? $"pad: {lines} mapping line(s) added from {path}." : $"pad: the mappings in {path} were refused; the built-in ones apply.");
    }
}
