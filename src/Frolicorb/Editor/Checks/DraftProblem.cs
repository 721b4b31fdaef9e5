using Frolicorb.Platform.Texts;

namespace Frolicorb.Editor.Checks;

/// <summary>One problem of a level being made, in the player's words, and the cells it is about (none for the level as a whole).</summary>
public sealed record DraftProblem(Phrase Sentence, IReadOnlyList<(int x, int y)> Cells)
{
    public bool IsOnBoard => Cells.Count > 0;
}
