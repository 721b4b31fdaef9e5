namespace Frolicorb.Editor;

/// <summary>How the game treats a player's own level.</summary>
public static class OwnLevelRules
{
    /// <summary>
    /// The level number an own level plays as: past the lessons, the free boosters and the short guide line of the
    /// first levels, with three hints; the design rules judge its difficulty by the curve at this level.
    /// </summary>
    public const int PlayedAs = 25;
}
