namespace Frolicorb.Board;

/// <summary>The two forced-bubble settings of a level file as found, resolved later on the game's thread.</summary>
internal readonly record struct ForcedBubbleTexts(LevelFileScan.Member First, LevelFileScan.Member Second);
