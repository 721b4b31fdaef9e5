using Frolicorb.Platform.Texts;

namespace Frolicorb.Editor;

/// <summary>
/// One kind the palette offers: what a player calls it, its pieces (the bubble ids it comes as: a lock's nine line
/// pieces, a gift's four slots, a cannon's six), whether it holds a colour inside, or the passenger it is.
/// </summary>
public sealed record PaletteKind(string Key, Phrase Name, int[] Pieces, InnerRule Inner = InnerRule.None, int Passenger = 0)
{
    public bool IsPassenger => Passenger != 0;

    /// <summary>The brush of piece <paramref name="piece"/> with <paramref name="inner"/> inside (-1 for none).</summary>
    public Brush BrushFor(int piece, int inner) =>
        IsPassenger ? Brush.Rider(Passenger) : Brush.Bubble(Pieces[Math.Clamp(piece, 0, Pieces.Length - 1)], Inner == InnerRule.None ? -1 : inner);
}
