using System.Runtime.InteropServices;
using static Raylib_cs.Raylib;

namespace Frolicorb.Desktop.Native;

/// <summary>
/// The window library inside raylib, which raylib keeps private: its functions are found through the loaded
/// library's full symbol table, and two of raylib's exports must agree on where the image starts before any
/// address found there is trusted.
/// </summary>
internal sealed unsafe class RaylibInternals
{
    private static readonly string[] Names =
    {
        "InitWindow", "CloseWindow",
        "glfwSetMouseButtonCallback", "glfwSetKeyCallback", "MouseButtonCallback", "KeyCallback",
        "glfwWaitEventsTimeout", "glfwPostEmptyEvent", "glfwSetWindowRefreshCallback",
        "glfwSetScrollCallback", "MouseScrollCallback", "glfwSetCharCallback", "CharCallback",
    };

    private static readonly Lazy<RaylibInternals?> Loaded = new(Load);

    private readonly nint _imageBase;
    private readonly Dictionary<string, ulong> _symbols;

    private RaylibInternals(nint imageBase, Dictionary<string, ulong> symbols)
    {
        _imageBase = imageBase;
        _symbols = symbols;
    }

    /// <summary>The library's internals, or null where they cannot be found (another system, a stripped build).</summary>
    public static RaylibInternals? Instance => Loaded.Value;

    /// <summary>Where the named function is loaded; zero when the table did not have it.</summary>
    public nint Address(string name) => _symbols.TryGetValue(name, out ulong offset) ? _imageBase + (nint)offset : 0;

    /// <summary>The window raylib opened, for the window library's calls.</summary>
    public static nint Window => (nint)GetWindowHandle();

    private static RaylibInternals? Load()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? path = MappedLibraryPath("libraylib");
        if (path is null) return null;
        Dictionary<string, ulong> symbols = ElfSymbols.Read(File.ReadAllBytes(path), Names);
        if (!symbols.ContainsKey("InitWindow") || !symbols.ContainsKey("CloseWindow")) return null;
        nint library = NativeLibrary.Load(path);
        nint imageBase = NativeLibrary.GetExport(library, "InitWindow") - (nint)symbols["InitWindow"];
        if (NativeLibrary.GetExport(library, "CloseWindow") - (nint)symbols["CloseWindow"] != imageBase) return null;
        return new RaylibInternals(imageBase, symbols);
    }

    private static string? MappedLibraryPath(string name)
    {
        foreach (string line in File.ReadLines("/proc/self/maps"))
        {
            int slash = line.IndexOf('/');
            if (slash >= 0 && Path.GetFileName(line.AsSpan(slash)).StartsWith(name, StringComparison.Ordinal)) return line[slash..].Trim();
        }
        return null;
    }
}
