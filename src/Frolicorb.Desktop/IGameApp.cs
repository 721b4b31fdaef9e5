using Frolicorb.Platform;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Rendering;

namespace Frolicorb.Desktop;

/// <summary>What the host runs: a game that builds its scenes into a world, and the painter of its sprites.</summary>
public interface IGameApp
{
    ISpritePainter Painter { get; }

    /// <summary>The painter of the sceneries the scenes stand on, drawn to every edge of the window; none without one.</summary>
    ISceneryPainter? SceneryPainter => null;

    /// <summary>The scenery the first screen stands on, painted while the window opens.</summary>
    string? FirstScenery => null;

    /// <summary>The sprites worth painting in the background from the start, before any frame shows them.</summary>
    IReadOnlyList<Sprite> SpritesToPaintAhead => Array.Empty<Sprite>();

    /// <summary>Whether this run opens on the screen a player's launch opens on, whose pictures are kept for the next launch.</summary>
    bool OpensAsLaunched => false;

    /// <summary>The game's sprite of that name, for pictures named in a file; null for a name it does not know.</summary>
    Sprite? SpriteNamed(string name) => null;

    /// <summary>What the game prepares in the background after it is built (its sounds, say); done once it completes.</summary>
    Task StartUpWork => Task.CompletedTask;

    /// <summary>
    /// Registers the game's scenes in <paramref name="world"/> and opens the first one. <paramref name="preparation"/>
    /// tells how far the host has come making the first screens' pictures and fonts (0 to 1);
    /// <paramref name="prepared"/> says they were all made while the window opened.
    /// </summary>
    void Build(World world, Func<float> preparation, bool prepared);

    /// <summary>Whether the game shows its first real screen (past any loading screen): what the start-up time measures.</summary>
    bool HasArrived(World world) => true;

    /// <summary>
    /// Brings the game, a step at a time, to the screen that the idle measurement looks at; true once it is there
    /// (the host then starts measuring, at once or when that screen has settled).
    /// </summary>
    bool SettleForIdle(World world) => true;

    /// <summary>A testing run's pad, read once a frame in place of a real one; null reads the real pad.</summary>
    Func<PadState>? ScriptedPad => null;

    /// <summary>A picture of the window the game wants of the next frame drawn (a testing run's), given once; null when none.</summary>
    string? TakeScreenshotWish() => null;

    /// <summary>The program's exit status once the game has ended.</summary>
    int ExitStatus => 0;
}
