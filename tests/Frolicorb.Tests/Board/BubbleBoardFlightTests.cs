using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Gameplay;
using Frolicorb.Headless;
using Frolicorb.Tests.Gameplay;

namespace Frolicorb.Tests.Board;

[Collection("Scene")]
public class BubbleBoardFlightTests
{
    /// <summary>
    /// The top row is grid row 2, with columns 4 to 7 open for a straight shot to pass into.
    /// </summary>
    private const string GapInTheMiddle = @"
        B B B B . . . . Y Y Y Y
        . . . . . . . . . . .
        . . . . . . . . . . . .";

    [Fact]
    public void A_shot_straight_up_an_empty_column_lands_in_the_top_row()
    {
        HeadlessGame h = PlayFixtures.Ready(GapInTheMiddle);
        Bubble shot = h.Controller.Shooter._loadedBubble!;
        Assert.True(h.Shoot(90f));
        int top = h.Board.mapData!.mapSizeY;
        Bubble landed = Assert.Single(h.Board.GetBubbleList(), b => b == shot);
        Assert.Equal(top, landed._positionY);
        Assert.Same(landed, h.Board.GetBubbleAt(landed._positionX, top));
    }

    [Fact]
    public void A_shot_into_a_taken_cell_steps_back_to_the_nearest_free_one()
    {
        HeadlessGame h = PlayFixtures.Ready(GapInTheMiddle);
        // The centre of the blue at (2, 2), moved slightly, so the nearest cell is certainly taken
        // and the search has to go back along the velocity.
        Vector3 p = PlayFixtures.CellCentre(h, 2, 2) + new Vector3(0.02f, -0.05f, 0f);
        Vector3 start = p;
        (int x, int y, int r) = h.Board.LandingCellFor(ref p, new Vector2(0f, 0.25f));
        // The point is passed by ref and comes back moved, so a caller sees where on the path the
        // free cell was found.
        Assert.True(p.Y < start.Y, "the point should have stepped back down its path");
        Assert.Equal(1, y);
        Assert.Null(h.Board.GetBubbleAt(x, y));
        // r is the array row, counted down from the top: here 2 - 1 = 1.
        Assert.Equal(h.Board.mapData!.mapSizeY - y, r);
    }

    [Theory]
    [InlineData(1, 10)]
    [InlineData(0, 11)]
    public void Odd_rows_never_take_column_eleven(int y, int expectedColumn)
    {
        HeadlessGame h = PlayFixtures.Ready(GapInTheMiddle);
        Vector3 farRight = h.Board.IndexToPosition(11, 0) + new Vector3(0.5f, 0f, 0f);
        int mapSizeY = h.Board.mapData!.mapSizeY;
        // Inverse of the row part of IndexToPosition: the top row is at height 0 and lower rows
        // are negative, so row 1 under top row 2 is one row height down. X is past column 11,
        // which forces the clamp to 10 on the odd row and to 11 on the even one.
        farRight.Y = (Bubble.BUBBLE_RADIUS + h.Board.reduceY) * (y - mapSizeY);
        Assert.Equal((expectedColumn, y), h.Board.NearestCell(farRight));
    }

    [Fact]
    public void The_back_step_is_mirrored_at_the_left_wall()
    {
        HeadlessGame h = PlayFixtures.Ready(@"
            B B B B B B B B B B B B
            B B . . . . . . . . .
            . . . . . . . . . . . .");
        // The leftmost centre a bubble can have: half of BUBBLE_RADIUS away from the wall.
        float left = GameplayController.LeftWall + 0.5f * Bubble.BUBBLE_RADIUS;
        Vector3 p = PlayFixtures.CellCentre(h, 0, 1) with { X = left + 0.01f };
        (int x, int y, _) = h.Board.LandingCellFor(ref p, new Vector2(0.2f, 0.15f));
        Assert.True(p.X >= left, "the back-step must not pass the wall");
        Assert.Null(h.Board.GetBubbleAt(x, y));
    }

    [Fact]
    public void A_flat_bumper_reverses_the_climb_and_a_second_touch_of_it_lands()
    {
        HeadlessGame h = PlayFixtures.Ready(@"
            B B B B B H B B B B B B
            . . . . . . . . . . .
            . . . . . . . . . . . .");
        Bubble bumper = h.Board.GetBubbleAt(5, 2)!;
        // This shot is built by hand and not released from the cannon, so the position that
        // bouncing refers to is supplied here.
        h.Controller.bouncePosition = h.Controller.LoadedPosition!.Position;
        Vector3 below = PlayFixtures.CellCentre(h, 5, 2) - new Vector3(0f, 0.3f, 0f);
        Bubble shot = PlayFixtures.Flying(h, Const.Normal_Red, below, new Vector2(0f, 0.25f));

        h.Board.AddFlyingBubble(shot, bumper);
        Assert.True(shot.velocity.Y < 0f, $"vertical velocity should be reversed, was {shot.velocity}");
        Assert.True(shot.isBounced);
        Assert.Contains(shot, h.Controller._flyingBubbles);
        // The board remembers the bumper it last bounced a shot off. That memory separates the
        // first touch, which reverses, from the second touch of the same bumper, which lands;
        // without it a shot could bounce in place.
        Assert.Same(bumper, h.Board.bounceBubble);

        h.Board.AddFlyingBubble(shot, bumper);
        Assert.Contains(shot, h.Board.GetBubbleList());
        Assert.DoesNotContain(shot, h.Controller._flyingBubbles);
    }

    [Fact]
    public void A_shot_touching_only_a_spike_is_destroyed_and_the_level_goes_on()
    {
        HeadlessGame h = PlayFixtures.Ready(@"
            S S S S S S S S S S S S
            . . . . . . . . . . .
            . . . . . . . . . . . .");
        int before = h.Board.GetBubbleList().Count;
        Assert.True(h.Shoot(90f));
        // The shot is gone and no spike was taken with it. It also counts as a quiet shot, so the
        // scoring streak stays at 0.
        Assert.Equal(before, h.Board.GetBubbleList().Count);
        Assert.All(h.Board.GetBubbleList(), b => Assert.Equal(Const.Spike, b.ID));
        Assert.False(h.Ended);
        Assert.Equal(0, h.Controller.shootScoredCount);
    }

    [Fact]
    public void A_shot_touching_a_spike_and_a_colour_lands_as_usual()
    {
        HeadlessGame h = PlayFixtures.Ready(@"
            S S S S S R S S S S S S
            . . . . . . . . . . .
            . . . . . . . . . . . .");
        Assert.True(h.Shoot(90f));
        // One colour among the touched bubbles is enough for a normal landing. Two reds are fewer
        // than the three needed to pop, so both can be counted afterwards.
        Assert.Equal(2, h.Board.GetBubbleList().Count(b => b.ID == Const.Normal_Red));
    }

    [Fact]
    public void A_shot_touching_only_a_death_bubble_loses_the_level()
    {
        HeadlessGame h = PlayFixtures.Ready(@"
            D D D D D D D D D D D D
            . . . . . . . . . . .
            . . . . . . . . . . . .");
        h.AimAndRelease(90f);
        // The end comes in two stages: the level is marked as ended first, and the controller
        // reaches the full-screen state some steps later, so each stage is waited for separately.
        Assert.True(h.StepUntil(() => h.Ended, 120));
        Assert.True(h.StepUntil(() => h.Controller.State == (int)GameState.FULLSCREEN, 60 * 3));
        Assert.False(h.Won);
    }

    [Fact]
    public void Contact_is_a_square_reaching_just_short_of_the_collide_radius()
    {
        HeadlessGame h = PlayFixtures.Ready(GapInTheMiddle);
        Vector3 centre = PlayFixtures.CellCentre(h, 0, 2);
        float c = Bubble.BUBBLE_COLLIDE_RADIUS;
        // The column 0 bubble is approached from the left, where no other bubble is near enough to
        // answer instead.
        Assert.Null(h.Board.MeetAnyBubble(centre - new Vector3(c + 1e-4f, 0f, 0f), false, null));
        // The offset is 0.95 of the radius sideways and 0.2 down. For any radius below 0.64 that
        // lies outside a circle but inside a square, so this hit tells the two shapes apart.
        Assert.NotNull(h.Board.MeetAnyBubble(centre - new Vector3(c * 0.95f, 0.2f, 0f), false, null));
    }
}
