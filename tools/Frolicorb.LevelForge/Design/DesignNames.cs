using Frolicorb.LevelForge.TextBoards;

namespace Frolicorb.LevelForge.Design;

/// <summary>
/// The name of each level's design, for the report: the picture, pattern or composition the design book lays it
/// out in, or "hand-made" for a level imported from a text board and pinned.
/// </summary>
public static class DesignNames
{
    public const string HandMade = "hand-made";

    public static IReadOnlyDictionary<int, string> All()
    {
        PinnedLevels pins = PinnedLevels.Load();
        return Enumerable.Range(1, GameInfo.LevelCount).ToDictionary(level => level, level => pins.Contains(level) ? HandMade : LevelBriefs.For(level).Picture.Name);
    }
}
