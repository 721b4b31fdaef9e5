namespace Frolicorb.Bots;

/// <summary>
/// The outcome of one level played by a bot: won or lost, shots fired out of the level's moves, the score as the
/// game counts it (a win's is counted once its moves are cashed in), the stars of a win, and whether the moves
/// ran out, with the moves still shown when the level ended (before a win cashes them in). <see cref="GaveUp"/> marks
/// a run the bot stopped because the game never got ready again; <see cref="Refused"/> gives the file and the reason
/// of a level the game refused to lay out, which is never played.
/// </summary>
public readonly record struct BotRun(
    int Level, int Seed, bool Won, int Shots, int Score, int Frames, int Stars = 0, int Moves = 0, bool RanOutOfMoves = false,
    bool GaveUp = false, string? Refused = null, int MovesLeft = 0);
