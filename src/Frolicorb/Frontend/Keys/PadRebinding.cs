using Frolicorb.Platform.Texts;

namespace Frolicorb.Frontend.Keys;

/// <summary>What choosing a pad button for a control did, as <see cref="Rebinding"/> says it for a key.</summary>
public readonly record struct PadRebinding(RebindingKind Kind, PadControl? Other, Phrase? Reason)
{
    public bool Changed => Kind is RebindingKind.Bound or RebindingKind.TakenFrom or RebindingKind.TradedWith;
}
