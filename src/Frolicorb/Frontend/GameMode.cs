/*
 * Picks the scene that GoToHomeScene loads after ordinary play.
 */
namespace Frolicorb.Frontend;

public enum GameMode
{
    PUZZLE_MODE = 0,
    /// <summary>
    /// NextLevel does nothing in this mode.
    /// </summary>
    ENDLESS_MODE = 1,
}
