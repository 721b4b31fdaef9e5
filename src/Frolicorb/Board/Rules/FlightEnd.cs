namespace Frolicorb.Board.Rules;

/// <summary>Where a flown shot came to rest (cell x, y) or that it left the field, with the walls and bumpers it met.</summary>
public readonly record struct FlightEnd(int X, int Y, bool Landed, int WallBounces, int BumperBounces, int Frames)
{
    /// <summary>A bank shot reaches its cell off a wall or a bumper.</summary>
    public bool Banked => WallBounces + BumperBounces > 0;
}
