using Frolicorb.Platform.Rendering;

namespace Frolicorb.Desktop.Rendering;

/// <summary>The window pixels a command of a frame's draw list can touch (an empty box for one that draws nothing).</summary>
public interface IDrawnArea
{
    ScissorBox Of(in SpriteCommand sprite, bool overlay);

    ScissorBox Of(in TextCommand text, bool overlay);
}
