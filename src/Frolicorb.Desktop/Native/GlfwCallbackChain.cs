using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Frolicorb.Platform.App;
using static Raylib_cs.Raylib;

namespace Frolicorb.Desktop.Native;

/// <summary>
/// Puts our own mouse-button and key handlers in front of raylib's, so every press and release is seen in order
/// even when both happen between two frames (raylib itself only keeps the button state of the frame).
/// The handlers we replace are checked to be raylib's own before anything is kept.
/// </summary>
public static unsafe class GlfwCallbackChain
{
    // the left, right and middle buttons; the others (side buttons) the game has no use for
    private const int LastButton = 2;
    private const int Release = 0, Press = 1;
    private const int AltModifier = 0x0004;

    private static readonly List<RawInput> Queue = new();
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> s_raylibMouse;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> s_raylibKey;
    private static delegate* unmanaged[Cdecl]<nint, double, double, void> s_raylibScroll;
    private static delegate* unmanaged[Cdecl]<nint, uint, void> s_raylibChar;
    private static Vector2 s_wheel;
    private static readonly System.Text.StringBuilder Typed = new();

    public static bool Installed { get; private set; }

    /// <summary>Whether the wheel is read from our own handler too (raylib forgets a turn made while the loop slept).</summary>
    public static bool ScrollInstalled { get; private set; }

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

    /// <summary>Whether typed characters are read from our own handler (raylib forgets those typed while the loop slept).</summary>
    public static bool CharInstalled { get; private set; }

    /// <summary>Whether a press or release has come in since the last <see cref="Drain"/>.</summary>
    public static bool HasPending => Queue.Count > 0 || s_wheel != Vector2.Zero || Typed.Length > 0;

    /// <summary>The characters typed since the last call.</summary>
    public static string TakeTyped()
    {
        if (Typed.Length == 0) return "";
        string text = Typed.ToString();
        Typed.Clear();
        return text;
    }

    /// <summary>The wheel's turn since the last call, in notches.</summary>
    public static Vector2 TakeWheel()
    {
        Vector2 turned = s_wheel;
        s_wheel = Vector2.Zero;
        return turned;
    }

    public static void Drain(List<RawInput> into)
    {
        into.AddRange(Queue);
        Queue.Clear();
    }

    private static bool Install()
    {
        if (RaylibInternals.Instance is not { } raylib) return false;
        nint setMouseAt = raylib.Address("glfwSetMouseButtonCallback"), setKeyAt = raylib.Address("glfwSetKeyCallback");
        nint raylibMouse = raylib.Address("MouseButtonCallback"), raylibKey = raylib.Address("KeyCallback");
        if (setMouseAt == 0 || setKeyAt == 0 || raylibMouse == 0 || raylibKey == 0) return false;

        nint window = RaylibInternals.Window;
        var setMouse = (delegate* unmanaged[Cdecl]<nint, nint, nint>)setMouseAt;
        var setKey = (delegate* unmanaged[Cdecl]<nint, nint, nint>)setKeyAt;

        nint previousMouse = setMouse(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnMouseButton);
        if (previousMouse != raylibMouse)
        {
            setMouse(window, previousMouse);
            return false;
        }
        nint previousKey = setKey(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)&OnKey);
        if (previousKey != raylibKey)
        {
            setKey(window, previousKey);
            setMouse(window, previousMouse);
            return false;
        }
        s_raylibMouse = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)previousMouse;
        s_raylibKey = (delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)previousKey;
        Installed = true;
        InstallScroll(raylib, window);
        InstallChar(raylib, window);
        return true;
    }

    /// <summary>The typed characters' handler, when raylib's own can be found and is the one in place.</summary>
    private static void InstallChar(RaylibInternals raylib, nint window)
    {
        nint setCharAt = raylib.Address("glfwSetCharCallback"), raylibChar = raylib.Address("CharCallback");
        if (setCharAt == 0 || raylibChar == 0) return;
        var setChar = (delegate* unmanaged[Cdecl]<nint, nint, nint>)setCharAt;
        nint previous = setChar(window, (nint)(delegate* unmanaged[Cdecl]<nint, uint, void>)&OnChar);
        if (previous != raylibChar)
        {
            setChar(window, previous);
            return;
        }
        s_raylibChar = (delegate* unmanaged[Cdecl]<nint, uint, void>)previous;
        CharInstalled = true;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnChar(nint window, uint codepoint)
    {
        s_raylibChar(window, codepoint);
        try
        {
            if (codepoint <= 0x10FFFF && codepoint is not (>= 0xD800 and <= 0xDFFF)) Typed.Append(char.ConvertFromUtf32((int)codepoint));
        }
        catch (Exception) { /* nothing may escape into native code */ }
    }

    /// <summary>The wheel's handler, when raylib's own can be found and is the one in place; the wheel works without it.</summary>
    private static void InstallScroll(RaylibInternals raylib, nint window)
    {
        nint setScrollAt = raylib.Address("glfwSetScrollCallback"), raylibScroll = raylib.Address("MouseScrollCallback");
        if (setScrollAt == 0 || raylibScroll == 0) return;
        var setScroll = (delegate* unmanaged[Cdecl]<nint, nint, nint>)setScrollAt;
        nint previous = setScroll(window, (nint)(delegate* unmanaged[Cdecl]<nint, double, double, void>)&OnScroll);
        if (previous != raylibScroll)
        {
            setScroll(window, previous);
            return;
        }
        s_raylibScroll = (delegate* unmanaged[Cdecl]<nint, double, double, void>)previous;
        ScrollInstalled = true;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnScroll(nint window, double x, double y)
    {
        s_raylibScroll(window, x, y);
        s_wheel += new Vector2((float)x, (float)y);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        s_raylibMouse(window, button, action, mods);
        if (button < 0 || button > LastButton || (action != Press && action != Release)) return;
        try { Queue.Add(new RawInput(IsMouse: true, button, action == Press, GetMousePosition())); }
        catch (Exception) { /* nothing may escape into native code */ }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        s_raylibKey(window, key, scancode, action, mods);
        if (action != Press && action != Release) return;
        try { Queue.Add(new RawInput(IsMouse: false, key, action == Press, GetMousePosition(), (mods & AltModifier) != 0)); }
        catch (Exception) { /* nothing may escape into native code */ }
    }
}
