using Frolicorb.Platform;
using Frolicorb.Platform.Rendering;

namespace Frolicorb.Desktop;

/// <summary>What the host runs: a game that builds its scenes into a world, and the painter of its sprites.</summary>
public interface IGameApp
{
    ISpritePainter Painter { get; }

    /// <summary>Registers the game's scenes in <paramref name="world"/> and opens the first one.</summary>
    void Build(World world);
}
