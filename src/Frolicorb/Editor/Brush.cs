namespace Frolicorb.Editor;

/// <summary>
/// What painting puts on a cell: a bubble (with the colour inside it, for a lock, a chain or ice), or a passenger
/// (a baby, a bad animal, a "+2" or a lantern fill) that climbs onto the bubble already there.
/// </summary>
public sealed record Brush(int Id, int Inner = -1, int Passenger = 0)
{
    public bool IsPassenger => Passenger != 0;

    public static Brush Bubble(int id, int inner = -1) => new(id, inner);

    public static Brush Rider(int passenger) => new(-1, -1, passenger);

    /// <summary>
    /// The cell after painting over <paramref name="old"/>: a bubble keeps what rode the old one; a passenger needs a
    /// bubble to ride and leaves an empty cell empty.
    /// </summary>
    public DraftCell? Over(DraftCell? old)
    {
        if (IsPassenger) return old is { } bubble ? bubble with { Sub = Passenger } : null;
        return new DraftCell(Id, old?.Sub ?? 0, Inner);
    }
}
