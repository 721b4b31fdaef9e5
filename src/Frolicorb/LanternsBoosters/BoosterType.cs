namespace Frolicorb.LanternsBoosters;

/// <summary>Every help the store sells: the seven stocked boosters first, then the four helps applied at once.</summary>
public enum BoosterType
{
    RAINBOW = 0,
    SUPERAIM = 1,
    SUPERSWAP = 2,
    DRAGONEGG = 3,
    ANTI_BADBOON = 4,
    ANTI_DEATH = 5,
    ANTI_LATERNDRAIN = 6,
    _10EXTRA = 7,
    LANDTERNFILL_BLUE = 8,
    LANDTERNFILL_RED = 9,
    LANDTERNFILL_YELLOW = 10,
    LANDTERNFILL_GREEN = 11,
}
