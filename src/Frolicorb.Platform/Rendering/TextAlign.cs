/*
 * Sets a text command's horizontal alignment, which TextMesh derives from its anchor modulo 3:
 * MiddleRight is 5, leaving 2, so Right.
 */
namespace Frolicorb.Platform.Rendering;

public enum TextAlign { Left, Center, Right }
