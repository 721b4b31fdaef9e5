using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Gameplay;

namespace Frolicorb.Autoplay;

/// <summary>
/// Follows a shot the way the game flies it (a quarter unit per frame, mirrored at the walls) and asks the board's own
/// contact and landing rules where it would come to rest.
/// </summary>
public static class FlightPrediction
{
    private const int MaxFrames = 2000;

    /// <summary>The landing cell of a shot from <paramref name="origin"/> at <paramref name="angle"/>; null when it never lands or meets a bumper.</summary>
    public static (int x, int y)? LandingCell(BubbleBoard board, GameplayController controller, Vector3 origin, float angle)
    {
        Vector3 v3 = controller.GetVelocity(angle);
        var velocity = new Vector2(v3.X, v3.Y);
        Vector3 p = origin;
        float r = Bubble.BUBBLE_RADIUS;
        float left = GameplayController.LeftWall + 0.5f * r, right = GameplayController.RightWall - 0.5f * r;
        for (int frame = 0; frame < MaxFrames; frame++)
        {
            p += new Vector3(velocity, 0f);
            if (p.X < GameplayController.LeftWall + r / 2f) { velocity.X = -velocity.X; p.X = left; }
            else if (p.X > GameplayController.RightWall - r / 2f) { velocity.X = -velocity.X; p.X = right; }
            if (p.Y < board.lowestBubblePos - r) continue;
            Bubble? met = null;
            if (p.Y <= board.Transform.Position.Y)
            {
                met = board.MeetAnyBubble(p, true, null);
                if (met is null) continue;
                if (Const.isBumper(met.ID)) return null;
            }
            (int x, int y, int row) = board.LandingCellFor(ref p, velocity);
            return row >= board.lengthY ? null : (x, y);
        }
        return null;
    }
}
