namespace Frolicorb.Tutorial;

/// <summary>
/// The board cells the tutorial arrows point at, by level: the bubble each of these lessons is about, which the
/// level's board must hold there (the level designer builds its boards around them).
/// </summary>
public static class TutorialArrowCells
{
    public static IReadOnlyDictionary<int, (int x, int y)> ByLevel { get; } = new Dictionary<int, (int x, int y)>
    {
        [1] = (5, 1),
        // the green at (8, 4) pops with the swapped-in green aimed at it; (6, 3) hangs alone under a baby
        [6] = (8, 4),
        [9] = (8, 3),
        [16] = (8, 2),
    };
}
