using Frolicorb.Editor.Files;
using Frolicorb.Editor.Measuring;
using Frolicorb.Platform;

namespace Frolicorb.Editor.Screen;

/// <summary>What the editor and My levels need from the program around the game: the bots' workers and the pictures folder.</summary>
public sealed class EditorServices
{
    /// <summary>The services of this run; the program sets them when it builds the game.</summary>
    public static EditorServices Current { get; set; } = new();

    /// <summary>Where "How hard?" plays the bots; without workers the editor says it cannot measure.</summary>
    public IMeasureWorkers? Workers { get; init; }

    /// <summary>The folder an export goes to unless the player picks another.</summary>
    public string? PicturesFolder { get; init; }

    /// <summary>My levels of the world's save folder.</summary>
    public static OwnLevelStore StoreOf(World world) => OwnLevelStore.For(world.Saves.Folder, world.Saves.Writable);
}
