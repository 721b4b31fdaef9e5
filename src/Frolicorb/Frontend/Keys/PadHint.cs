using Frolicorb.Platform.Texts;

namespace Frolicorb.Frontend.Keys;

/// <summary>One part of a hint line for the pad: the glyphs of the buttons (sprite names) and the words after them.</summary>
public readonly record struct PadHint(IReadOnlyList<string> Glyphs, Phrase Words);
