using Frolicorb.Board;
using Frolicorb.Headless;
using Frolicorb.Scenes;

namespace Frolicorb.LevelForge.Reporting;

/// <summary>
/// Whether a level starts with its top row and its babies below the heads-up band, as the game lays it out in the
/// widest and the narrowest game area the window letterboxes to: a board too tall starts with them hidden.
/// </summary>
public static class StartInSight
{
    public static readonly (int width, int height)[] GameAreas = { (540, 900), (900, 2100) };

    public static bool Holds(int level, string? dataFolder, MapData data) => GameAreas.All(area => HoldsIn(level, dataFolder, data, area));

    private static bool HoldsIn(int level, string? dataFolder, MapData data, (int width, int height) area)
    {
        var harness = new HeadlessGame(level, 1, data, screen: area, dataFolder: dataFolder);
        if (!harness.StepUntilPlayStarts()) return false;
        float bandBottom = PlayScreenLayout.For(area.width, area.height).HudBandBottom;
        int topRow = harness.Board.mapData!.mapSizeY;
        return harness.Board.GetBubbleList()
            .Where(b => b._positionY == topRow || b.subID == Const.Baby)
            .All(b => b.Transform.Position.Y + Bubble.BUBBLE_RADIUS / 2f <= bandBottom + 0.001f);
    }
}
