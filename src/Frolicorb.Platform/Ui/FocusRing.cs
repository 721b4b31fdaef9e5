using Frolicorb.Platform.Rendering;

namespace Frolicorb.Platform.Ui;

/// <summary>
/// How the pad's focus is drawn around the focused control: a rounded ring of four corner pieces (the corner sprite
/// is the upper-left quarter, turned for the others) and four edges (a horizontal strip, stretched along each side),
/// <see cref="Margin"/> overlay pixels outside the control's rectangle.
/// </summary>
public sealed record FocusRing(Sprite Corner, Sprite Edge, float CornerSize, float Thickness, float Margin);
