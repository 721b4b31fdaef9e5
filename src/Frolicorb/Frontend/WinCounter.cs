using Frolicorb.Platform;

namespace Frolicorb.Frontend;

/// <summary>How many levels the player has won so far, kept in the engine store: the rating prompt's count starts from it.</summary>
public static class WinCounter
{
    public static int LevelsWon(World world) => Math.Max(0, world.EngineStore.GetInt(PersistentKeys.LevelsWon));

    public static void CountWin(World world)
    {
        int won = LevelsWon(world);
        if (won < int.MaxValue) world.EngineStore.SetInt(PersistentKeys.LevelsWon, won + 1);
    }
}
