using Frolicorb.Board.Plans;
using Frolicorb.Platform.Texts;

namespace Frolicorb.Editor.Files;

/// <summary>
/// One of a player's own levels as its file holds it: its id (the file's name without ".json"), its title, its author,
/// and its plan; a file the game cannot read has no plan and says why.
/// </summary>
public sealed record OwnLevel(string Id, string Title, string Author, LevelPlan? Plan, Phrase? Problem = null)
{
    public bool IsReadable => Plan is not null;
}
