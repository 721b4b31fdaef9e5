namespace Frolicorb.Board;

/// <summary>
/// One piece of a level that can never work: its kind, the cell it is at (null for a setting of the level), and for
/// a lantern or a booster the colour or booster code it concerns.
/// </summary>
public sealed record ContentProblem(ContentProblemKind Kind, (int x, int y)? Cell, int Value = -1)
{
    /// <summary>The problem as the level report lists it: "baby at (3, 7) on a bubble that cannot let it go".</summary>
    public string Describe() => Kind switch
    {
        ContentProblemKind.FillWithoutLantern => $"lantern fill at {At} without its lantern",
        ContentProblemKind.BabyNeverFreed => $"baby at {At} on a bubble that cannot let it go",
        ContentProblemKind.DrainWithoutLantern => $"lantern drain at {At} with no lantern shown",
        ContentProblemKind.LanternWithoutColour => $"lantern {Value} shown but no bubble of its colour",
        _ => $"{LevelContentCheck.AntiBoosterName(Value)} offered with nothing to clear",
    };

    private string At => Cell is { } c ? $"({c.x}, {c.y})" : "";
}
