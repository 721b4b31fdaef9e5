namespace Frolicorb.Frontend;

/// <summary>What the run remembers while it lasts and never saves: the level the game scene plays and the mode.</summary>
public static class GlobalData
{
    public static int Level = 9;
    public static GameMode gameMode = GameMode.PUZZLE_MODE;
    public static bool DataLoaded;
    public static bool nativeLoaded;
}
