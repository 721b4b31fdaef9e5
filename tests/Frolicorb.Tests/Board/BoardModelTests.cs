using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Board.Rules;
using Frolicorb.Bots;
using Frolicorb.Headless;
using Frolicorb.Tests.Gameplay;

namespace Frolicorb.Tests.Board;

/// <summary>The bot's plain model of the board runs the board's own rules: what it predicts is what the game does.</summary>
[Collection("Scene")]
public class BoardModelTests
{
    /// <summary>A board with gaps and an overhang, for shots that must find their way in.</summary>
    internal const string Ragged = @"
        B R Y G B R Y G B R Y G
        R Y . B R Y G . R Y G
        Y G B . . G B R . . B R
        . . G . . . . Y . . .";

    /// <summary>
    /// The @ makes the red at (3, 1) carry a baby. Row 0 is empty, so a bubble landing at (4, 0)
    /// touches exactly (3, 1) and (4, 1) above it.
    /// </summary>
    private const string Striped = @"
        B R Y G B R Y G B R Y G
        R Y G B R Y G B R Y G
        Y G B R@ Y G B R Y G B R
        . . . . . . . . . . .";

    private static FlightEnd Predict(HeadlessGame h, float angle)
    {
        // The velocity comes from the game's own controller, so model and game start from the same
        // numbers; only X and Y matter to the flight. Call this while the bubble is still loaded,
        // as the start point is LoadedPosition.
        Vector3 v = h.Controller.GetVelocity(angle);
        return ShotFlight.Fly(BoardModel.Of(h.Board), h.Controller.LoadedPosition!.Position, new Vector2(v.X, v.Y));
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(62.5f)]
    [InlineData(71f)]
    [InlineData(104.25f)]
    [InlineData(118f)]
    [InlineData(33f)]
    [InlineData(22f)]
    [InlineData(150.5f)]
    [InlineData(163f)]
    public void A_flown_prediction_lands_where_the_real_shot_lands(float angle)
    {
        HeadlessGame h = PlayFixtures.Ready(Ragged, first: Const.Normal_Pink, second: Const.Normal_Pink);
        FlightEnd predicted = Predict(h, angle);
        Bubble shot = h.Controller.Shooter._loadedBubble!;
        h.AimAndRelease(angle);
        // the cell is read the frame the shot lands, before its pops could hand it back to the pool
        Assert.True(h.StepUntil(() => shot._positionX >= 0, 300), "the shot never landed");
        Assert.True(predicted.Landed);
        Assert.Equal((predicted.X, predicted.Y), (shot._positionX, shot._positionY));
    }

    [Fact]
    public void A_steep_shot_banks_off_the_wall_and_says_so()
    {
        HeadlessGame h = PlayFixtures.Ready(Ragged);
        // At 15 degrees the path is nearly flat and meets a side wall before the bubbles; at 90
        // degrees there is no sideways movement and so no bounce.
        Assert.True(Predict(h, 15f).WallBounces >= 1);
        Assert.Equal(0, Predict(h, 90f).WallBounces);
    }

    [Fact]
    public void A_flat_bumper_sends_the_prediction_back_down_as_it_sends_the_shot()
    {
        HeadlessGame h = PlayFixtures.Ready(@"
            H H H H H H H H H H H H
            . . . . . . . . . . .
            . . . . . . . . . . . .");
        FlightEnd predicted = Predict(h, 90f);
        // A full row of flat bumpers leaves nothing to stick to: the shot turns round once and
        // comes back down, so the flight ends without a landing. The unchanged bubble count shows
        // the real shot did the same.
        Assert.Equal(1, predicted.BumperBounces);
        Assert.False(predicted.Landed);
        int before = h.Board.GetBubbleList().Count;
        h.Shoot(90f);
        Assert.Equal(before, h.Board.GetBubbleList().Count);
    }

    [Theory]
    [InlineData(Const.Combine_Fire)]
    [InlineData(Const.Combine2_Water_Sun)]
    [InlineData(Const.Combine4_Fire_Water_Sun_Vine)]
    public void An_element_landing_on_the_model_takes_the_cells_the_board_takes_and_leaves_the_board_alone(int code)
    {
        HeadlessGame h = PlayFixtures.Ready(Striped);
        BoardModel model = BoardModel.Of(h.Board);
        // These are the fields an effect could write while it spreads. Taking them as values
        // before the landing lets the later comparison reveal a model that still shares state with
        // live bubbles.
        var before = h.Board.GetBubbleList().Select(b => (b.dieDelayCount, b.isInSpecialList, b.effectID)).ToList();
        // Landing changes the model, so it is done on a clone. The probe is the model's copy of
        // the shot, kept so it can be left out of the comparison below.
        ShotOutcome predicted = model.Clone().Land(4, 0, Const.Normal_Blue, code, out ModelBubble probe);
        Assert.Equal(before, h.Board.GetBubbleList().Select(b => (b.dieDelayCount, b.isInSpecialList, b.effectID)).ToList());

        Bubble shot = PlayFixtures.Flying(h, Const.Normal_Blue, Vector3.Zero, Vector2.Zero);
        shot.effectID = code;
        h.Board.AddFlyingBubble(shot, 4, 0);
        // UpdateProcessList is not called yet, so the taken bubbles are still queued here. The
        // shot itself is dropped on both sides, and sorting makes the order of spreading
        // irrelevant.
        var taken = h.Board._nextProcessList.Where(b => b != shot).Select(b => (b._positionX, b._positionY)).Order();
        Assert.Equal(taken, predicted.Popped.Where(b => b != probe).Select(b => (b.X, b.Y)).Order());
    }

    [Fact]
    public void A_plain_landing_on_the_model_pops_and_drops_what_the_board_pops_and_drops()
    {
        HeadlessGame h = PlayFixtures.Ready(@"
            B B R Y G B R Y G B R Y
            . . R . . . . . . . .
            . . Y . . . . . . . . .
            . . Y@ . . . . . . . . .");
        // Red at (3, 2) joins the reds at (2, 2) and (2, 3), which makes three popped. The yellows
        // at (2, 1) and (2, 0) hung from that group, so two fall, and the lower one carries the
        // baby.
        ShotOutcome predicted = BoardModel.Of(h.Board).Land(3, 2, Const.Normal_Red, 0, out _);
        Assert.Equal(3, predicted.Popped.Count);
        Assert.Equal(2, predicted.Fallen.Count);
        Assert.Equal(1, predicted.Fallen.Count(b => b.SubId == Const.Baby));

        Bubble shot = PlayFixtures.Flying(h, Const.Normal_Red, PlayFixtures.CellCentre(h, 3, 2), Vector2.Zero);
        h.Board.AddFlyingBubble(shot, 3, 2);
        h.Board.UpdateProcessList();
        Assert.Equal(predicted.Popped.Select(b => (b.X, b.Y)).Order(), h.Controller.KillList.Select(b => (b._positionX, b._positionY)).Order());
        Assert.Equal(predicted.Fallen.Select(b => (b.X, b.Y)).Order(), h.Controller.DropList.Select(b => (b._positionX, b._positionY)).Order());
    }

    [Theory]
    [InlineData(Const.Normal_Red, 0, 3, 1)]
    [InlineData(Const.Normal_Blue, Const.Combine4_Fire_Water_Sun_Vine, 4, 0)]
    [InlineData(Const.Normal_Blue, Const.Combine_Fire, 6, -4)]
    public void A_tried_landing_leaves_the_model_as_it_was(int id, int code, int x, int y)
    {
        HeadlessGame h = PlayFixtures.Ready(Striped);
        BoardModel model = BoardModel.Of(h.Board);
        string before = Describe(model);
        // Try hands the outcome to the callback and then undoes the landing, so whatever is needed
        // from the outcome must be taken inside the callback, as the count is here.
        int popped = model.Try(x, y, id, code, (outcome, _) => outcome.Popped.Count);
        // Only the element cases must pop something. The one at (6, -4) lands in the last row the
        // array has: with top row 3 there are 8 rows, 3 down to -4.
        Assert.True(popped > 0 || code == 0);
        Assert.Equal(before, Describe(model));
        // A second check beyond the text snapshot: judging on the used model must give the same
        // result as on a freshly built one, which would expose leftovers that Describe does not
        // print.
        Assert.Equal(ShotValue.Judge(model, x, y, id, code, 1), ShotValue.Judge(BoardModel.Of(h.Board), x, y, id, code, 1));
    }

    /// <summary>
    /// Writes bubbles in list order and then the cells of rows -8 to 7, so a changed order, a
    /// changed mark or a bubble left in a cell all alter the text. A field added to ModelBubble
    /// that a landing changes should be added here too.
    /// </summary>
    private static string Describe(BoardModel model) =>
        string.Join(";", model.Bubbles.Select(b => $"{b.X},{b.Y},{b.Id},{b.EffectId},{b.DieDelay},{b.InSpecialList},{b.MarkedToKill}"))
        + $"|{model.LengthY}|" + string.Join("", Enumerable.Range(-8, 16).SelectMany(y => Enumerable.Range(0, 12).Select(x => model.At(x, y)?.Id.ToString() ?? ".")));

    [Fact]
    public void The_bot_counts_the_baby_an_element_frees_and_a_rainbow_takes_the_groups_it_touches()
    {
        HeadlessGame h = PlayFixtures.Ready(Striped);
        BoardModel model = BoardModel.Of(h.Board);
        ShotValue.Judged fire = ShotValue.Judge(model, 4, 0, Const.Normal_Blue, Const.Combine_Fire, babiesLeft: 1);
        Assert.Equal(1, fire.Babies);
        Assert.True(fire.Popped > 5);

        ShotOutcome rainbow = model.Clone().Land(4, 0, Const.Normal_Blue, Const.RainbowEffect, out _);
        // (3, 1) is red and (4, 1) is yellow while the shot is blue, so the rainbow takes both
        // neighbours without regard to its own colour.
        Assert.Contains(rainbow.Popped, b => (b.X, b.Y) == (3, 1));
        Assert.Contains(rainbow.Popped, b => (b.X, b.Y) == (4, 1));
    }

    [Fact]
    public void A_death_bubble_beside_the_landing_is_avoided_unless_a_colour_covers_it()
    {
        HeadlessGame h = PlayFixtures.Ready(@"
            B R Y G B R Y G B R Y G
            D . . . . . . . . . . .
            . . . . . . . . . . . .");
        BoardModel model = BoardModel.Of(h.Board);
        // The death bubble is at (0, 1). A landing at (0, 0) touches it and nothing else, which
        // counts as losing.
        Assert.Equal(ShotValue.Losing, ShotValue.Judge(model, 0, 0, Const.Normal_Red, 0, 1).Worth);
        // At (1, 1) the death bubble is the left neighbour, but red (1, 2) and yellow (2, 2) are
        // touched as well, so the landing is an ordinary one.
        Assert.True(ShotValue.Judge(model, 1, 1, Const.Normal_Red, 0, 1).Worth > ShotValue.Wasted);
    }
}
