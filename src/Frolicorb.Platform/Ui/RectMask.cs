using Frolicorb.Platform.Scene;

namespace Frolicorb.Platform.Ui;

/// <summary>
/// Clips everything below this object to its rectangle (axis-aligned on the canvas): the parts outside are
/// neither drawn nor hit by the pointer. A scroll view's viewport clips in the same way without one.
/// </summary>
public sealed class RectMask : Component
{
}
