using System.Numerics;
using Frolicorb.Platform;

namespace Frolicorb.Board.Rules;

/// <summary>
/// A shot in flight: the step of each frame and its mirror at the side walls, the board's look at it each frame
/// (past the top row's line, or touching a bubble), the landing cell, and the bounce off a bumper. The game runs
/// these one frame at a time; <see cref="Fly"/> runs them in a row to say where a shot would come to rest.
/// </summary>
public static class ShotFlight
{
    /// <summary>What a flight step reports: nothing, a wall on either side, above the top, out at the bottom.</summary>
    public const int InField = 0, AtLeftWall = 1, AtRightWall = 2, AboveTop = 3, OutBelow = 4;

    // the back-step search ends long before this; the bound only guards against a broken board
    private const int MaxBackSteps = 10000;

    /// <summary>A flight outlasts no board: a shot crosses the field in well under this many frames.</summary>
    public const int MaxFlightFrames = 2000;

    /// <summary>Where a step left the bubble: a wall it passed, above the top limit, or out below once it turned down or bounced.</summary>
    public static int Motion(in BoardGeometry g, Vector3 p, bool bounced, float velocityY)
    {
        float half = g.Radius / 2f;
        if (p.X < g.LeftWall + half) return AtLeftWall;
        if (p.X > g.RightWall - half) return AtRightWall;
        if (p.Y > g.TopLimit - half) return AboveTop;
        if (p.Y < g.BotLimit - half && (bounced || velocityY < 0f)) return OutBelow;
        return InField;
    }

    /// <summary>A step past a wall: the sideways speed turns round and the bubble is put back on the wall's line.</summary>
    public static Vector3 Reflect(in BoardGeometry g, Vector3 p, ref Vector2 velocity, int wall)
    {
        velocity.X = -velocity.X;
        float x = wall == AtLeftWall ? g.LeftWall + g.WallInset : g.RightWall - g.WallInset;
        return p with { X = x };
    }

    /// <summary>
    /// The board's look at a flying bubble: true when it lands this frame, having passed above the top row's line
    /// (<paramref name="met"/> none) or touched a bubble. Below the lowest bubble it cannot touch anything yet.
    /// </summary>
    public static bool Arrives<T>(IRuleBoard<T> board, Vector3 p, out T? met) where T : class, IRuleBubble
    {
        BoardGeometry g = board.Geometry;
        met = null;
        if (p.Y < g.LowestBubblePos - g.Radius) return false;
        if (p.Y > g.Origin.Y) return true;
        met = Contact(board, p);
        return met is not null;
    }

    /// <summary>The bubble a point touches: a square a little smaller than a cell around each centre; the later-placed wins.</summary>
    public static T? Contact<T>(IRuleBoard<T> board, Vector3 p) where T : class, IRuleBubble
    {
        BoardGeometry g = board.Geometry;
        float c = g.CollideRadius;
        if (p.Y < g.LowestBubblePos - (c + g.ReduceY)) return null;
        int mapSizeY = board.MapSizeY;
        float localX = p.X - g.Origin.X, localY = p.Y - g.Origin.Y;
        // the square is smaller than a cell, so only the cells around the nearest one can touch the point
        int nearestRow = mapSizeY + GameMath.RoundToInt(localY / g.RowHeight);
        T? found = null;
        for (int y = nearestRow - 1; y <= nearestRow + 1; y++)
        {
            int column = GameMath.RoundToInt((localX - g.RowShift(y)) / g.Radius);
            for (int x = column - 1; x <= column + 1; x++)
            {
                if (board.At(x, y) is not { } b) continue;
                Vector2 centre = g.WorldCentre(x, y, mapSizeY);
                if (MathF.Abs(centre.Y - p.Y) >= c || MathF.Abs(centre.X - p.X) >= c) continue;
                if (found is null || b.PlacedOrder > found.PlacedOrder) found = b;
            }
        }
        return found;
    }

    /// <summary>
    /// The landing cell for a bubble at <paramref name="p"/> moving with <paramref name="velocity"/>: while the
    /// nearest cell is taken the point steps back by a tenth of the velocity, mirrored at the walls. Rows below the
    /// array count as free; r is the cell's array row.
    /// </summary>
    public static (int x, int y, int r) LandingCell<T>(IRuleBoard<T> board, ref Vector3 p, Vector2 velocity)
        where T : class, IRuleBubble
    {
        BoardGeometry g = board.Geometry;
        Vector2 back = velocity / 10f;
        float left = g.LeftWall + g.WallInset;
        float right = g.RightWall - g.WallInset;
        for (int step = 0; ; step++)
        {
            (int x, int y) = g.NearestCell(new Vector2(p.X - g.Origin.X, p.Y - g.Origin.Y), board.MapSizeY);
            int r = board.MapSizeY - y;
            if (r >= board.LengthY || board.At(x, y) is null || step >= MaxBackSteps) return (x, y, r);
            p -= new Vector3(back, 0f);
            if (p.X <= left) { p.X = left; back.X = -back.X; }
            else if (p.X >= right) { p.X = right; back.X = -back.X; }
        }
    }

    /// <summary>The cell a bumper's line runs through besides its own: upper right of a left bumper, upper left of a right one, right of a flat one.</summary>
    public static (int x, int y) BumperReferenceCell(int id, int x, int y)
    {
        if (Const.isLeftBumper(id)) return HexGrid.Neighbour(x, y, HexGrid.UpperRight);
        if (Const.isRightBumper(id)) return HexGrid.Neighbour(x, y, HexGrid.UpperLeft);
        return HexGrid.Neighbour(x, y, HexGrid.Right);
    }

    /// <summary>
    /// The velocity after a bumper: mirrored about the normal found from the bumper's line and the point of the
    /// last bounce (<paramref name="bouncePosition"/>, the shooter for a shot that has not bounced yet).
    /// </summary>
    public static Vector2 BumperBounce(Vector2 velocity, Vector2 bumper, Vector2 reference, Vector2 bouncePosition)
    {
        Vector2 axis = bumper - reference;
        Vector2 p = bouncePosition;
        Vector2 q = axis == Vector2.Zero ? Vector2.Zero : Vector2.Dot(p, axis) / axis.LengthSquared() * axis;
        Vector2 n = BounceNormal(p, q, bumper);
        if (n == Vector2.Zero) return velocity;
        Vector2 unit = Vector2.Normalize(n);
        return velocity - 2f * Vector2.Dot(velocity, unit) * unit;
    }

    private static Vector2 BounceNormal(Vector2 p, Vector2 q, Vector2 bumper)
    {
        if (q.Y == 0f) return new Vector2(p.X - q.X, p.Y - (bumper.Y == 0f ? 2f * p.Y : bumper.Y));
        if (q.X != 0f) return p - q;
        return new Vector2(p.X - (bumper.X == 0f ? 2f * p.X : bumper.X), p.Y - q.Y);
    }

    /// <summary>
    /// Flies a shot from <paramref name="origin"/> frame by frame as the game does (the board looks, then the
    /// bubble steps) and tells where it comes to rest, how often it met a wall or a bumper on the way, or that it
    /// left the field at the bottom.
    /// </summary>
    public static FlightEnd Fly<T>(IRuleBoard<T> board, Vector3 origin, Vector2 velocity) where T : class, IRuleBubble
    {
        BoardGeometry g = board.Geometry;
        Vector3 p = origin;
        Vector2 v = velocity;
        var bouncePosition = new Vector2(origin.X, origin.Y);
        T? lastBumper = null;
        int walls = 0, bumpers = 0;
        for (int frame = 0; frame < MaxFlightFrames; frame++)
        {
            if (Arrives(board, p, out T? met))
            {
                (int x, int y, _) = LandingCell(board, ref p, v);
                if (met is null || !Const.isBumper(met.Id) || ReferenceEquals(met, lastBumper))
                    return new FlightEnd(x, y, true, walls, bumpers, frame);
                // off a bumper the shot flies on from the centre of the cell it would have taken
                Vector2 at = g.WorldCentre(x, y, board.MapSizeY);
                p = new Vector3(at, p.Z);
                (int rx, int ry) = BumperReferenceCell(met.Id, met.X, met.Y);
                v = BumperBounce(v, g.WorldCentre(met.X, met.Y, board.MapSizeY), g.WorldCentre(rx, ry, board.MapSizeY), bouncePosition);
                bouncePosition = at;
                lastBumper = met;
                bumpers++;
            }
            p += new Vector3(v, 0f);
            int motion = Motion(g, p, bumpers > 0, v.Y);
            if (motion is AtLeftWall or AtRightWall)
            {
                p = Reflect(g, p, ref v, motion);
                bouncePosition = new Vector2(p.X, p.Y);
                walls++;
            }
            else if (motion == OutBelow)
            {
                return new FlightEnd(-1, -1, false, walls, bumpers, frame);
            }
        }
        return new FlightEnd(-1, -1, false, walls, bumpers, MaxFlightFrames);
    }
}
