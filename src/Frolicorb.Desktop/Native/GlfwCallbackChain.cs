using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Frolicorb.Platform.App;
using static Raylib_cs.Raylib;

namespace Frolicorb.Desktop.Native;

/// <summary>
/// Puts our own mouse-button and key handlers in front of raylib's, so every press and release is seen in order
/// even when both happen between two frames (raylib itself only keeps the button state of the frame).
/// raylib keeps its window library private; its functions are found through the library's symbol table,
/// and the handlers we replace are checked to be raylib's own before anything is kept.
/// </summary>
public static unsafe class GlfwCallbackChain
{
    private const int LeftButton = 0;
    private const int Release = 0, Press = 1;

    private static readonly List<RawInput> Queue = new();
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> s_raylibMouse;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> s_raylibKey;

    public static bool Installed { get; private set; }

    /// <summary>Installs the handlers on raylib's window; false (and nothing changed) where that is not possible.</summary>
    public static bool TryInstall(Log log)
    {
        if (Installed) return true;
        if (!OperatingSystem.IsLinux()) return false;
        try { return Install(); }
        catch (Exception e)
        {
            log.Info($"input: reading presses from frame states ({e.Message}).");
            return false;
        }
    }

    public static void Drain(List<RawInput> into)
    {
        into.AddRange(Queue);
        Queue.Clear();
    }

    private static bool Install()
    {
        string? path = MappedLibraryPath("libraylib");
        if (path is null) return false;
        string[] names = { "InitWindow", "CloseWindow", "glfwSetMouseButtonCallback", "glfwSetKeyCallback", "MouseButtonCallback", "KeyCallback" };
        Dictionary<string, ulong> symbols = ElfSymbols.Read(File.ReadAllBytes(path), names);
        if (symbols.Count != names.Length) return false;

        nint library = NativeLibrary.Load(path);
        nint imageBase = NativeLibrary.GetExport(library, "InitWindow") - (nint)symbols["InitWindow"];
        // two exports must agree on where the image starts, or the file is not the library that is loaded
        if (NativeLibrary.GetExport(library, "CloseWindow") - (nint)symbols["CloseWindow"] != imageBase) return false;

        nint window = (nint)GetWindowHandle();
        var setMouse = (delegate* unmanaged[Cdecl]<nint, nint, nint>)(imageBase + (nint)symbols["glfwSetMouseButtonCallback"]);
        var setKey = (delegate* unmanaged[Cdecl]<nint, nint, nint>)(imageBase + (nint)symbols["glfwSetKeyCallback"]);

        nint previousMouse = setMouse(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnMouseButton);
        if (previousMouse != imageBase + (nint)symbols["MouseButtonCallback"])
        {
            setMouse(window, previousMouse);
            return false;
        }
        nint previousKey = setKey(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)&OnKey);
        if (previousKey != imageBase + (nint)symbols["KeyCallback"])
        {
            setKey(window, previousKey);
            setMouse(window, previousMouse);
            return false;
        }
        s_raylibMouse = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)previousMouse;
        s_raylibKey = (delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)previousKey;
        Installed = true;
        return true;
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

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        s_raylibMouse(window, button, action, mods);
        if (button != LeftButton || (action != Press && action != Release)) return;
        try { Queue.Add(new RawInput(IsMouse: true, button, action == Press, GetMousePosition())); }
        catch (Exception) { /* nothing may escape into native code */ }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        s_raylibKey(window, key, scancode, action, mods);
        if (action != Press && action != Release) return;
        try { Queue.Add(new RawInput(IsMouse: false, key, action == Press, GetMousePosition())); }
        catch (Exception) { /* nothing may escape into native code */ }
    }
}
