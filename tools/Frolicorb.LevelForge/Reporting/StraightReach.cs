using Frolicorb.Board;
using Frolicorb.Board.Rules;
using Frolicorb.Bots;
using Frolicorb.Headless;

namespace Frolicorb.LevelForge.Reporting;

/// <summary>Whether the first shot of a level can reach a baby straight: some angle, off no wall, lands beside a baby's bubble.</summary>
public static class StraightReach
{
    /// <summary>Lays level <paramref name="level"/> out as play starts and flies the whole sweep of the aim on the game's own rules.</summary>
    public static bool ToABaby(int level, string? dataFolder, MapData? data = null)
    {
        // the first level opens on its tutorial's panel, which a player clicks away as the bots do
        var harness = new HeadlessGame(level, 1, data, dataFolder: dataFolder) { FollowsTutorials = true };
        if (!harness.StepUntilPlayStarts() || !harness.StepUntilReady()) return false;
        BoardModel model = BoardModel.Of(harness.Board);
        var babies = model.Bubbles.Where(b => b.SubId == Const.Baby).Select(b => (b.X, b.Y)).ToHashSet();
        return ShotPlanner.Sweep(harness.Controller, model)
            .Any(f => f.Landed && !f.Banked && HexGrid.NeighbourCells(f.X, f.Y).Any(babies.Contains));
    }
}
