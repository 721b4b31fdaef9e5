using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Board.Rules;
using Frolicorb.Gameplay;
using Frolicorb.Headless;
using Frolicorb.Tests.Board;

namespace Frolicorb.Tests.Gameplay;

/// <summary>
/// The guide line is laid out by its own dots, apart from the flight, so these tie the two over a table of angles
/// and boards: the first thing the line meets (a wall at a height, a bumper, a bubble or the top) is the first thing
/// the shot meets when it flies, and off a bumper the line goes where the shot goes.
/// </summary>
[Collection("Scene")]
public class GuideLineTests
{
    private const string Gap = @"
        B B B B . . . . Y Y Y Y
        . . . . . . . . . . .
        . . . . . . . . . . . .";

    private const string Bumpers = @"
        B R Y G B R Y G B R Y G
        R Y G B R Y G B R Y G
        . . H H . . . . H H . .
        . . . . . . . . . . .";

    private enum FirstMet { Wall, Bumper, BubbleOrTop }

    public static TheoryData<string, float> Aims()
    {
        var aims = new TheoryData<string, float>();
        foreach (string board in new[] { nameof(BoardModelTests.Ragged), nameof(Gap), nameof(Bumpers) })
            foreach (float angle in new[] { 22f, 35f, 50f, 64f, 78f, 90f, 101f, 117f, 133f, 148f, 160f })
                aims.Add(board, angle);
        return aims;
    }

    [Theory]
    [MemberData(nameof(Aims))]
    public void The_line_meets_first_what_the_flying_shot_meets_first(string board, float angle)
    {
        HeadlessGame h = PlayFixtures.Ready(board switch { nameof(BoardModelTests.Ragged) => BoardModelTests.Ragged, nameof(Gap) => Gap, _ => Bumpers });
        h.Controller.TouchBegan(h.AimPoint(angle));
        h.Step();
        ArrowController line = h.Controller._shootArrow!;
        (FirstMet flown, Vector3 at, Vector2 bounced) = FlyToFirstMeeting(h, angle);
        FirstMet drawn = line.needExtend switch { -1 or 1 => FirstMet.Wall, 2 => FirstMet.Bumper, _ => FirstMet.BubbleOrTop };
        Assert.Equal(flown, drawn);
        if (drawn == FirstMet.Bumper)
        {
            // the line after the bumper runs where the shot goes off it, within a degree
            float drawnRadians = line.extender!.Transform.Rotation * MathF.PI / 180f;
            Assert.InRange(Vector2.Dot(new Vector2(MathF.Cos(drawnRadians), MathF.Sin(drawnRadians)), Vector2.Normalize(bounced)), MathF.Cos(MathF.PI / 180f), 1.0001f);
        }
        if (drawn != FirstMet.Wall) return;
        Assert.Equal(at.X < 0f ? -1 : 1, line.needExtend);
        // the line's dots are 0.15 apart and a frame's step is about as long, so the two heights agree within both
        float step = new Vector2(h.Controller.GetVelocity(angle).X, h.Controller.GetVelocity(angle).Y).Length();
        Assert.InRange(line.bounceY, at.Y - step - 0.15f, at.Y + step + 0.15f);
    }

    // the flight's own frame steps, up to its first wall or its first look at the board that lands or meets a
    // bumper, and the velocity off that bumper, the shot's first bounce being measured from the shooter
    private static (FirstMet, Vector3, Vector2) FlyToFirstMeeting(HeadlessGame h, float angle)
    {
        BoardModel model = BoardModel.Of(h.Board);
        BoardGeometry g = model.Geometry;
        Vector3 origin = h.Controller.LoadedPosition!.Position, p = origin;
        Vector3 v3 = h.Controller.GetVelocity(angle);
        var v = new Vector2(v3.X, v3.Y);
        for (int frame = 0; frame < ShotFlight.MaxFlightFrames; frame++)
        {
            if (ShotFlight.Arrives(model, p, out ModelBubble? met))
            {
                if (met is null || !Const.isBumper(met.Id)) return (FirstMet.BubbleOrTop, p, v);
                (int rx, int ry) = ShotFlight.BumperReferenceCell(met.Id, met.X, met.Y);
                Vector2 off = ShotFlight.BumperBounce(v, g.WorldCentre(met.X, met.Y, model.MapSizeY), g.WorldCentre(rx, ry, model.MapSizeY),
                    new Vector2(origin.X, origin.Y));
                return (FirstMet.Bumper, p, off);
            }
            p += new Vector3(v, 0f);
            if (ShotFlight.Motion(g, p, false, v.Y) is ShotFlight.AtLeftWall or ShotFlight.AtRightWall) return (FirstMet.Wall, p, v);
        }
        throw new InvalidOperationException("the shot never met anything");
    }
}
