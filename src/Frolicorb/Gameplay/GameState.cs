namespace Frolicorb.Gameplay;

/// <summary>The states of play; the controller keeps the current one as a plain integer.</summary>
public enum GameState
{
    NOTHING = 0,
    DELAY = 1,
    SHOPPING = 2,
    GETFREECOIN = 3,
    FULLSCREEN = 4,
    MOREAPP = 5,
    WARNING = 6,
    SETTING = 7,
    BUYCOINS = 8,
    PLAYING = 102,
    WIN = 103,
    LOSE = 104,
    USINGBOOSTER = 100,
    USINGLANTERN = 101,
}
