namespace Frolicorb.Board;

/// <summary>
/// A level file the catalogue cannot use. Raised inside the reader and caught there: the level is kept in the
/// catalogue marked not playable, and the reason goes to the log.
/// </summary>
public sealed class LevelFileException(string reason) : Exception(reason);
