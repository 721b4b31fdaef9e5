using Frolicorb.Platform.Texts;

namespace Frolicorb.Frontend.Keys;

/// <summary>What choosing a key for a control did: bound, unchanged, taken from another control, traded with one, or refused.</summary>
public readonly record struct Rebinding(RebindingKind Kind, ControlAction? Other = null, Phrase? Reason = null)
{
    public static Rebinding Bound => new(RebindingKind.Bound);
    public static Rebinding Unchanged => new(RebindingKind.Unchanged);
    public static Rebinding TakenFrom(ControlAction other) => new(RebindingKind.TakenFrom, other);
    public static Rebinding TradedWith(ControlAction other) => new(RebindingKind.TradedWith, other);
    public static Rebinding Refused(Phrase reason) => new(RebindingKind.Refused, Reason: reason);

    public bool Changed => Kind is RebindingKind.Bound or RebindingKind.TakenFrom or RebindingKind.TradedWith;
}
