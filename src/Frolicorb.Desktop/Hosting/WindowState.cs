using System.Text.Json;
using System.Text.Json.Serialization;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Storage;

namespace Frolicorb.Desktop.Hosting;

/// <summary>
/// Where and how big the window was when the game was last closed, and whether it was full screen: the next run
/// opens the same way. Kept as <c>window.json</c> beside the saves; a file that cannot be read is ignored.
/// </summary>
public sealed record WindowState(int X, int Y, int Width, int Height, bool Fullscreen)
{
    public const string FileName = "window.json";

    public static WindowState? Read(string folder, Log log)
    {
        string path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return null;
        string? text = DurableFile.TryReadText(path, out string? problem);
        WindowState? state = null;
        if (text is not null)
        {
            try { state = JsonSerializer.Deserialize(text, WindowStateJson.Default.WindowState); }
            catch (JsonException e) { problem = e.Message; }
        }
        // a window left smaller than the game now allows opens at the smallest it allows
        if (state is { Width: >= HostFlags.SmallestWindow and <= HostFlags.LargestWindow, Height: >= HostFlags.SmallestWindow and <= HostFlags.LargestWindow })
            return state with { Width = Math.Max(state.Width, HostFlags.SmallestWindowWidth), Height = Math.Max(state.Height, HostFlags.SmallestWindowHeight) };
        log.Info($"window: {path} is not a window's place and size ({problem ?? "values out of range"}); the window opens as usual.");
        return null;
    }

    /// <exception cref="IOException">the folder refused the write</exception>
    /// <exception cref="UnauthorizedAccessException">likewise, for want of permission</exception>
    public void Write(string folder) =>
        new DurableFile(Path.Combine(folder, FileName), SaveDisk.Real).Write(JsonSerializer.Serialize(this, WindowStateJson.Default.WindowState));

    /// <summary>Whether enough of the window's top (its title bar) would lie on one of the monitors to grab it.</summary>
    public bool IsReachableOn(IEnumerable<(int x, int y, int width, int height)> monitors)
    {
        const int Grip = 64;
        return monitors.Any(m => Math.Min(X + Width, m.x + m.width) - Math.Max(X, m.x) >= Grip
                                 && Y >= m.y && Y + Grip / 2 <= m.y + m.height);
    }
}

[JsonSerializable(typeof(WindowState))]
internal sealed partial class WindowStateJson : JsonSerializerContext;
