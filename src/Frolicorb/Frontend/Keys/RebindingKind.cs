/*
 * Sorts the outcomes of a key choice, which decide the message shown and whether the keys are
 * saved.
 */
namespace Frolicorb.Frontend.Keys;

public enum RebindingKind { Bound, Unchanged, TakenFrom, TradedWith, Refused }
