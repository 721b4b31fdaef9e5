using System.Runtime.CompilerServices;
using Frolicorb.Platform;
using Frolicorb.Platform.Storage;

namespace Frolicorb.Frontend;

/// <summary>
/// Reads of the two stores that check the stored value's range: a value the game could never have written
/// (a damaged or edited file) is logged once a run and read as the key's default. Writes go to the stores directly.
/// </summary>
public static class SavedValues
{
    public static ProgressFile Progress => World.Current.Progress;

    public static EngineStore EngineStore => World.Current.EngineStore;

    /// <summary>Stars earned on a level, 0 to 3.</summary>
    public static int LevelStar(int level) =>
        Checked(Progress.GetInt(PersistentKeys.LevelStar(level)), PersistentKeys.LevelStar(level), 0, PersistentKeys.MaxStars, 0);

    /// <summary>The stars a map button shows: a stored count outside 0 to 3 (an edited file) is brought inside it.</summary>
    public static int StarsToShow(int level) => Math.Clamp(Progress.GetInt(PersistentKeys.LevelStar(level)), 0, PersistentKeys.MaxStars);

    public static int LevelHighScore(int level) =>
        Checked(Progress.GetInt(PersistentKeys.LevelHighScore(level)), PersistentKeys.LevelHighScore(level), 0, int.MaxValue, 0);

    /// <summary>Level 1 is always open; any other level once its unlock key is true.</summary>
    public static bool IsLevelUnlocked(int level) =>
        level == PersistentKeys.FirstLevel || Progress.GetBool(PersistentKeys.LevelUnlocked(level));

    /// <summary>The largest unlocked level; the scan does not stop at a locked one.</summary>
    public static int HighestUnlockedLevel()
    {
        int highest = PersistentKeys.FirstLevel;
        for (int level = PersistentKeys.FirstLevel; level <= PersistentKeys.LastLevel; level++)
            if (IsLevelUnlocked(level)) highest = level;
        return highest;
    }

    /// <summary>The coin balance or a booster stock: never negative.</summary>
    public static int Stock(string key) => Checked(EngineStore.GetInt(key), key, 0, int.MaxValue, 0);

    public static int Coins() => Stock(PersistentKeys.Coin);

    /// <summary>The level last chosen on the map, or <paramref name="fallback"/> when none (or no real level) is stored.</summary>
    public static int LastVisitedLevel(int fallback) =>
        Progress.HasKey(PersistentKeys.LastVisitedLevel)
            ? Checked(Progress.GetInt(PersistentKeys.LastVisitedLevel), PersistentKeys.LastVisitedLevel,
                PersistentKeys.FirstLevel, PersistentKeys.LastLevel, fallback)
            : fallback;

    public static bool AudioEnabled => Progress.GetBool(PersistentKeys.AudioEnable, true);

    public static bool MusicEnabled => Progress.GetBool(PersistentKeys.MusicEnable, true);

    public static bool TipCardsEnabled => Progress.GetBool(PersistentKeys.TipCardsEnable, true);

    /// <summary>The player asked for less motion: the board glides quickly, nothing shakes or bursts, the tutorial arrow holds still.</summary>
    public static bool ReduceMotion => Progress.GetBool(PersistentKeys.ReduceMotion, false);

    // the keys whose stored value was said to be out of range, per world: once a run is enough
    private static readonly ConditionalWeakTable<World, HashSet<string>> Reported = new();

    private static int Checked(int value, string key, int min, int max, int fallback)
    {
        if (value >= min && value <= max) return value;
        World world = World.Current;
        if (Reported.GetOrCreateValue(world).Add(key)) world.Log.Warning($"Stored \"{key}\" = {value} is outside {min}..{max}; using {fallback}.");
        return fallback;
    }
}
