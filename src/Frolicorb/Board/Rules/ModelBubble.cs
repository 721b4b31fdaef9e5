namespace Frolicorb.Board.Rules;

/// <summary>A plain copy of a bubble on a <see cref="BoardModel"/>: the values the rules read and the marks they leave.</summary>
public sealed class ModelBubble : IRuleBubble
{
    public int X { get; init; }
    public int Y { get; init; }
    public int Id { get; init; }
    public int Colour { get; init; }
    public int SubId { get; init; }
    public int EffectId { get; set; }
    public float DieDelay { get; set; }
    public bool InSpecialList { get; set; }
    public bool MarkedToKill { get; set; }
    public int PlacedOrder { get; init; }

    public ModelBubble Copy() => (ModelBubble)MemberwiseClone();

    /// <summary>The rules' view of any bubble, copied.</summary>
    public static ModelBubble Of(IRuleBubble b) => new()
    {
        X = b.X, Y = b.Y, Id = b.Id, Colour = b.Colour, SubId = b.SubId, EffectId = b.EffectId, DieDelay = b.DieDelay,
        InSpecialList = b.InSpecialList, MarkedToKill = b.MarkedToKill, PlacedOrder = b.PlacedOrder,
    };
}
