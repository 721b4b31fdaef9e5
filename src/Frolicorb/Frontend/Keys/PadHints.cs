using Frolicorb.Platform.Input;
using Frolicorb.Platform.Texts;
using Frolicorb.Presentation;

namespace Frolicorb.Frontend.Keys;

/// <summary>
/// What the hint lines say for the pad, kept together: on a panel the d-pad picks a button, A presses it and B goes
/// back; a line names what back does there (<c>Tr.Text("pad hints", …)</c>: "close", "map", "back").
/// </summary>
public static class PadHints
{
    // translators: after the d-pad's glyph on a panel's foot: the d-pad moves to another button
    public static Phrase Pick => Tr.Text("pad hints", "pick");
    // translators: after the A button's glyph on a panel's foot: A presses the button picked
    public static Phrase Choose => Tr.Text("pad hints", "choose");

    private static readonly string Dpad = SpriteNames.PadDpad;
    private static readonly string A = SpriteNames.PadGlyph(PadButton.A);
    private static readonly string B = SpriteNames.PadGlyph(PadButton.B);

    /// <summary>"[d-pad] pick  [A] choose  [B] <paramref name="back"/>".</summary>
    public static PadHint[] Menu(Phrase back) =>
        new[] { new PadHint(new[] { Dpad }, Pick), new PadHint(new[] { A }, Choose), new PadHint(new[] { B }, back) };

    /// <summary>"[A] [B] <paramref name="words"/>": a panel with one button, which back presses too.</summary>
    public static PadHint[] Either(Phrase words) => new[] { new PadHint(new[] { A, B }, words) };

    /// <summary>"[B] <paramref name="words"/>".</summary>
    public static PadHint[] Back(Phrase words) => new[] { new PadHint(new[] { B }, words) };
}
