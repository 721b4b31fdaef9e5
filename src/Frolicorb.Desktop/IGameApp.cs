using Frolicorb.Platform;
using Frolicorb.Platform.Rendering;

namespace Frolicorb.Desktop;

/// <summary>What the host runs: a game that builds its scenes into a world, and the painter of its sprites.</summary>
public interface IGameApp
{
    ISpritePainter Painter { get; }

    /// <summary>Registers the game's scenes in <paramref name="world"/> and opens the first one.</summary>
    void Build(World world);

    /// <summary>
    /// Brings the game, a step at a time, to the still screen that the idle measurement looks at; true once it is
    /// there (the host then waits for the screen to stop changing).
    /// </summary>
    bool SettleForIdle(World world) => true;
}
