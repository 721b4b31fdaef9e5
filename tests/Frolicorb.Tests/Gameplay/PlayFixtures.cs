using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Headless;
using Frolicorb.Presentation.Looks;

namespace Frolicorb.Tests.Gameplay;

/// <summary>Starts the real game scene on a fixture level and hands out loose bubbles for board-level checks.</summary>
public static class PlayFixtures
{
    public static HeadlessGame Ready(string rows, int moves = 20, int first = Const.Normal_Red, int second = Const.Normal_Red)
    {
        var harness = new HeadlessGame(1, 1, LevelFixture.Make(rows, moves, first, second));
        Assert.True(harness.StepUntilPlayStarts(), "play never started");
        Assert.True(harness.StepUntilReady(), "the shooter never got ready");
        return harness;
    }

    /// <summary>A bubble of <paramref name="id"/> in flight at a world point, as a shot would be.</summary>
    public static Bubble Flying(HeadlessGame harness, int id, Vector3 at, Vector2 velocity)
    {
        Bubble b = PoolingManager.pool!.GetABubble().GetComponent<Bubble>()!;
        b.SetBubbleColor(id, 0, -1);
        b.gameplayController = harness.Controller;
        b.Transform.Position = at;
        b.velocity = velocity;
        b.isMoving = true;
        harness.Controller._flyingBubbles.Add(b);
        return b;
    }

    /// <summary>The world centre of cell (x, y) of the board.</summary>
    public static Vector3 CellCentre(HeadlessGame harness, int x, int y) =>
        harness.Board.Transform.Position + harness.Board.IndexToPosition(x, y) with { Z = 0f };
}
