/*
 * Plays a shipped level up to the moment its tutorial arrow shows, works out which bubble the
 * arrow means and shoots at it. The swap has to be done first where the lesson asks for one,
 * because the loaded colour must match the bubble before the shot can prove anything.
 */
using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Headless;
using Frolicorb.Tests.TestSupport;
using Frolicorb.Tutorial;

namespace Frolicorb.Tests.Tutorial;

/// <summary>The arrow of a shipped lesson that points at a board bubble: a player who shoots where it points is rewarded.</summary>
[Collection("Scene")]
public class BoardArrowTests
{
    [Theory]
    [InlineData(6, true)] // the swap lesson: the waiting bubble's colour fits where the arrow points
    public void The_shot_a_lesson_asks_for_aimed_at_the_pointed_bubble_pops_it(int level, bool swapFirst)
    {
        using var saves = new TempFolder();
        var h = new HeadlessGame(level, 1, saveFolder: saves.Path);
        Assert.True(h.StepUntilPlayStarts(), "play never started");
        Assert.True(h.StepUntil(() => TutorialController.instance!.ShownArrowPositions().Any(), 600), "no arrow");
        Vector3 tip = Assert.Single(TutorialController.instance!.ShownArrowPositions());
        // The arrow's target is taken as the nearest bubble whose centre lies above the tip.
        Bubble pointed = h.Board.GetBubbleList().Where(b => b.Transform.Position.Y > tip.Y)
            .MinBy(b => Vector3.Distance(b.Transform.Position, tip))!;
        (int x, int y, int colour) = (pointed._positionX, pointed._positionY, pointed.color);
        if (swapFirst)
        {
            h.FollowsTutorials = true;
            Assert.True(h.StepUntil(() => h.ReadyToShoot && !TutorialController.instance.isWaitingSwap, 600), "the swap never came");
        }
        Assert.True(h.StepUntilReady(), "the shooter never got ready");
        Assert.Equal(colour, h.Controller.Shooter._loadedBubble!.color);

        Vector3 from = h.Controller.LoadedPosition!.Position, at = pointed.Transform.Position;
        // Atan2 gives radians and Shoot is passed degrees; a bubble straight above the shooter
        // gives 90.
        h.Shoot(MathF.Atan2(at.Y - from.Y, at.X - from.X) * 180f / MathF.PI);

        Assert.True(h.Board.GetBubbleAt(x, y) is not { GameObject.ActiveInHierarchy: true },
            $"level {level}: the shot aimed at the pointed bubble ({x}, {y}) left it on the board");
    }
}
