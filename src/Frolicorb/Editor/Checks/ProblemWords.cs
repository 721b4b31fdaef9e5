using Frolicorb.Board;
using Frolicorb.Platform.Texts;

namespace Frolicorb.Editor.Checks;

/// <summary>The sentences the editor says of a level's problems: what is wrong, and where it helps, what to do.</summary>
public static class ProblemWords
{
    /// <summary>
    /// Asks Tr.Text again at each read, as the three below do, so no phrase is kept in a static.
    /// </summary>
    public static Phrase EmptyBoard => Tr.Text("editor problems", "The board is empty: paint some bubbles on it");
    public static Phrase NoBaby => Tr.Text("editor problems", "There is no baby to rescue: put a baby on a bubble");
    public static Phrase Unheld => Tr.Text("editor problems", "Nothing holds these bubbles up");
    public static Phrase Ready => Tr.Text("editor problems", "Ready to play");

    // translators: {kind} is one of a kind of bubble, such as "a lock"
    public static Phrase BabyNeverFreed(int id) => Tr.Text("editor problems", "This baby rides {kind}: {kind} never lets a baby go").With("kind", KindWords.OneOf(id));

    /// <summary>
    /// The id is the bubble's kind, needed where the sentence names the piece or its random list;
    /// the other arms ignore it. List numbers are shown from one, so index 0 reads "random list 1".
    /// Kinds that come to the same thing for a player share a sentence, and a kind without an arm
    /// reads as an unknown bubble.
    /// </summary>
    public static Phrase Of(CellProblem p, int id) => p.Kind switch
    {
        CellProblemKind.BabyOnPiece => BabyNeverFreed(id),
        CellProblemKind.PieceWithoutColour => Tr.Text("editor problems", "There is no colour inside {kind}").With("kind", KindWords.OneOf(id)),
        CellProblemKind.RandomListMissing or CellProblemKind.RandomListEmpty =>
            Tr.Text("editor problems", "This random bubble has no colour to become: tick some in random list {list}").With("list", Const.RandomListIndex(id) + 1),
        CellProblemKind.QuestionWithoutColours => Tr.Text("editor problems", "A question bubble needs plain colours on the board to change into"),
        CellProblemKind.SecondBubble => Tr.Text("editor problems", "Two bubbles share this cell"),
        CellProblemKind.OutsideColumns or CellProblemKind.NoLastColumnInOddRow or CellProblemKind.BelowLowestRow => Tr.Text("editor problems", "This bubble is off the board"),
        _ => Tr.Text("editor problems", "The game has no bubble like this one"),
    };

    /// <summary>
    /// What p.Value means depends on the kind: a bubble id for BabyNeverFreed, a colour id for the
    /// two lantern sentences that name one, nothing for DrainWithoutLantern, and a booster code in
    /// the last arm. LanternWithoutColour with Normal_Red, for example, says that the red lantern
    /// can never fill. A new kind needs its own arm, or its value would be read as a booster code.
    /// </summary>
    public static Phrase Of(ContentProblem p) => p.Kind switch
    {
        ContentProblemKind.BabyNeverFreed => BabyNeverFreed(p.Value),
        // translators: {colour} is a colour word, such as "yellow"
        ContentProblemKind.FillWithoutLantern => Tr.Text("editor problems", "This lantern fill has no {colour} lantern to fill: give the {colour} lantern a fill in the settings").With("colour", KindWords.Colour(p.Value)),
        ContentProblemKind.DrainWithoutLantern => Tr.Text("editor problems", "A lantern drain needs a lantern to drain: give a lantern a fill in the settings"),
        ContentProblemKind.LanternWithoutColour => Tr.Text("editor problems", "The {colour} lantern can never fill: there is no {colour} bubble on the board").With("colour", KindWords.Colour(p.Value)),
        // translators: {booster} is a booster's name, such as "Anti-death"
        _ => Tr.Text("editor problems", "{booster} is offered, but there is nothing on the board for it to clear").With("booster", KindWords.Booster(p.Value)),
    };

    /// <summary>A setting outside what the game can play, from the reason the level file check gives.</summary>
    public static Phrase Setting(string reason) => reason switch
    {
        _ when reason.Contains("is below \"@star") => Tr.Text("editor problems", "The stars must rise: each star needs a score at least as high as the one before"),
        _ when reason.Contains("@remainingBubble") => Tr.Text("editor problems", "The moves must be between 1 and {most}").With("most", LevelRanges.MaxMoves),
        _ when reason.Contains("@star") => Tr.Text("editor problems", "A star's score is out of range"),
        _ when reason.Contains("Fill") => Tr.Text("editor problems", "A lantern's fill must be between 0 and 1"),
        _ when reason.Contains("@cannon") => Tr.Text("editor problems", "A cannon's settings are out of range"),
        _ when reason.Contains("@random") => Tr.Text("editor problems", "A random list's settings are out of range"),
        _ when reason.Contains("@giftBubbleDatabase") => Tr.Text("editor problems", "A gift holds a prize the game cannot show"),
        _ => Tr.Text("editor problems", "A setting is out of range"),
    };
}
