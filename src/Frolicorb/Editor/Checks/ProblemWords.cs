using Frolicorb.Board;

namespace Frolicorb.Editor.Checks;

/// <summary>The sentences the editor says of a level's problems: what is wrong, and where it helps, what to do.</summary>
public static class ProblemWords
{
    public const string EmptyBoard = "The board is empty: paint some bubbles on it";
    public const string NoBaby = "There is no baby to rescue: put a baby on a bubble";
    public const string Unheld = "Nothing holds these bubbles up";
    public const string Ready = "Ready to play";

    public static string BabyNeverFreed(int id)
    {
        string kind = KindWords.Kind(id);
        return $"This baby rides {KindWords.WithArticle(kind)}: {KindWords.WithArticle(kind)} never lets a baby go";
    }

    public static string Of(CellProblem p, MapData data, int id) => p.Kind switch
    {
        CellProblemKind.BabyOnPiece => BabyNeverFreed(id),
        CellProblemKind.PieceWithoutColour => $"This {KindWords.Kind(id)} has no colour inside it",
        CellProblemKind.RandomListMissing or CellProblemKind.RandomListEmpty =>
            $"This random bubble has no colour to become: tick some in random list {Const.RandomListIndex(id) + 1}",
        CellProblemKind.QuestionWithoutColours => "A question bubble needs plain colours on the board to change into",
        CellProblemKind.SecondBubble => "Two bubbles share this cell",
        CellProblemKind.OutsideColumns or CellProblemKind.NoLastColumnInOddRow or CellProblemKind.BelowLowestRow => "This bubble is off the board",
        _ => "The game has no bubble like this one",
    };

    public static string Of(ContentProblem p) => p.Kind switch
    {
        ContentProblemKind.BabyNeverFreed => BabyNeverFreed(p.Value),
        ContentProblemKind.FillWithoutLantern =>
            $"This lantern fill has no {KindWords.Colour(p.Value)} lantern to fill: give the {KindWords.Colour(p.Value)} lantern a fill in the settings",
        ContentProblemKind.DrainWithoutLantern => "A lantern drain needs a lantern to drain: give a lantern a fill in the settings",
        ContentProblemKind.LanternWithoutColour =>
            $"The {KindWords.Colour(p.Value)} lantern can never fill: there is no {KindWords.Colour(p.Value)} bubble on the board",
        _ => $"{KindWords.Booster(p.Value)} is offered, but there is nothing on the board for it to clear",
    };

    /// <summary>A setting outside what the game can play, from the reason the level file check gives.</summary>
    public static string Setting(string reason)
    {
        string what = reason switch
        {
            _ when reason.Contains("is below \"@star") => "The stars must rise: each star needs a score at least as high as the one before",
            _ when reason.Contains("@remainingBubble") => $"The moves must be between 1 and {LevelRanges.MaxMoves}",
            _ when reason.Contains("@star") => "A star's score is out of range",
            _ when reason.Contains("Fill") => "A lantern's fill must be between 0 and 1",
            _ when reason.Contains("@cannon") => "A cannon's settings are out of range",
            _ when reason.Contains("@random") => "A random list's settings are out of range",
            _ when reason.Contains("@giftBubbleDatabase") => "A gift holds a prize the game cannot show",
            _ => "A setting is out of range",
        };
        return what;
    }
}
