using System.Numerics;

namespace Frolicorb.Desktop.Native;

/// <summary>
/// One press or release as the window system reported it, with the pointer's window position at that moment and
/// whether an Alt key was held.
/// </summary>
public readonly record struct RawInput(bool IsMouse, int Code, bool Down, Vector2 WindowPosition, bool Alt = false);
