/*
 * Puts a shot straight into a chosen cell of a small board drawn as text and checks what goes with
 * it. Both tests build the board, land the shot through LandAt, then step the game so that
 * removals finish before reading the cells that remain.
 */
using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Headless;
using Frolicorb.Tests.Gameplay;

namespace Frolicorb.Tests.Board;

/// <summary>What a landing takes on the real board: the rainbow's neighbours and the kinds that go with any shot.</summary>
[Collection("Scene")]
public class LandingRulesTests
{
    /// <summary>
    /// Skips the flight: the shot is made at the cell's centre with no speed, taken off the
    /// controller's flying list, then handed to the board. The last argument counts rows from the
    /// top, so on a three-row board y = 2 gives 0.
    /// </summary>
    private static Bubble LandAt(HeadlessGame h, int id, int effect, int x, int y)
    {
        Bubble shot = PlayFixtures.Flying(h, id, PlayFixtures.CellCentre(h, x, y), Vector2.Zero);
        shot.effectID = effect;
        h.Controller._flyingBubbles.Remove(shot);
        h.Board.AppendFlyingBubble(shot, x, y, h.Board.mapData!.mapSizeY - y);
        return shot;
    }

    private static string Left(HeadlessGame h) =>
        string.Join(' ', h.Cells().OrderBy(c => c.x).Select(c => $"{c.x},{c.y}={c.id}"));

    /// <summary>
    /// The shot lands in column 2. In the first row the pair at 0 and 1 goes, and so does the
    /// single B at 3, while M at 4 stays.
    /// </summary>
    [Theory]
    [InlineData("R R . B M . . . . . . G", "4,2=10 11,2=3")]
    [InlineData(". R . . M . . . . . . G", "4,2=10 11,2=3")]
    [InlineData("B R . R R . . . . . . G", "0,2=0 11,2=3")]
    public void A_rainbow_shot_pops_each_removable_neighbour_with_its_group_of_two_and_itself(string topRow, string left)
    {
        HeadlessGame h = PlayFixtures.Ready(topRow + "\n. . . . . . . . . . .\n. . . . . . . . . . . .");
        Bubble shot = LandAt(h, Const.Normal_Yellow, Const.RainbowEffect, 2, 2);
        h.Step(90);
        Assert.DoesNotContain(shot, h.Board.GetBubbleList());
        Assert.Equal(left, Left(h));
    }

    [Fact]
    public void A_landing_takes_clouds_transparents_smoke_and_drains_with_it_and_drains_the_lanterns_once()
    {
        HeadlessGame h = PlayFixtures.Ready(@"
            B B . C T . . . . . . G
            . . K . L . . . . . .
            . . . . L . . . . . . .");
        int drains = 0;
        h.Controller.LanternsDrained += () => drains++;
        Bubble shot = LandAt(h, Const.Normal_Yellow, 0, 3, 1);

        Assert.Equal(1, drains);
        // Read before stepping, while the taken bubbles are still queued; both lantern drains are
        // listed, though the event fired once.
        int[] taken = h.Board._nextProcessList.Select(b => b.ID).Order().ToArray();
        Assert.Equal(new[] { Const.Cloud, Const.LanternDrain, Const.LanternDrain, Const.Smoke72, Const.Transparent }, taken);
        h.Step(90);
        Assert.DoesNotContain(h.Cells(), c => c.id is Const.Cloud or Const.Transparent or Const.Smoke72 or Const.LanternDrain);
        Assert.Contains(h.Cells(), c => c is { x: 0, id: Const.Normal_Blue });
        Assert.DoesNotContain(shot, h.Board.GetBubbleList());
    }
}
