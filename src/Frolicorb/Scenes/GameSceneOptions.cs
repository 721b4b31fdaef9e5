using Frolicorb.Board;
using Frolicorb.Tutorial;

namespace Frolicorb.Scenes;

/// <summary>What a game scene is opened with: the level, and for tests a level record to play instead of the shipped one.</summary>
public sealed class GameSceneOptions
{
    public int Level { get; init; } = 1;
    public MapData? Fixture { get; init; }
    /// <summary>Folder of the level files; null uses the files beside the program.</summary>
    public string? DataFolder { get; init; }
    /// <summary>The tutorial list to play with instead of the shipped one; a fixture level has none unless it gives its own.</summary>
    public IReadOnlyList<TutorialItem>? Tutorials { get; init; }
}
