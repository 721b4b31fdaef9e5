using Frolicorb.Frontend;
using Frolicorb.Platform;

namespace Frolicorb.Gameplay;

/// <summary>Writes a won level into the progress file: stars and best score never go down, the next level opens.</summary>
public static class LevelResultSaver
{
    /// <summary>Stars a winning score earns: a win earns at least one.</summary>
    public static int StarsFor(int score, IReadOnlyList<int> targets)
    {
        if (score >= targets[2]) return 3;
        return score >= targets[1] ? 2 : 1;
    }

    /// <summary>
    /// The moment a win is announced: the next level's unlock and one star are flushed at once, so closing the window
    /// during the celebration never loses the win.
    /// </summary>
    public static void SaveWinAtOnce(int level)
    {
        if (OwnLevelPlay.Current is not null)
        {
            OwnLevelPlay.SaveWinAtOnce(World.Current);
            return;
        }
        var progress = World.Current.Progress;
        string starKey = PersistentKeys.LevelStar(level);
        if (progress.GetInt(starKey, 0) < 1) progress.SetInt(starKey, 1);
        Unlock(level);
        progress.Flush();
        WinCounter.CountWin(World.Current);
    }

    /// <summary>The result at the end of the celebration, with one flush; returns the stars this win earned.</summary>
    public static int SaveWin(int level, int score, int highScore, IReadOnlyList<int> targets)
    {
        if (OwnLevelPlay.Current is not null) return OwnLevelPlay.SaveWin(World.Current, score, targets);
        var progress = World.Current.Progress;
        int star = StarsFor(score, targets);
        string starKey = PersistentKeys.LevelStar(level);
        int old = progress.GetInt(starKey, 0);
        progress.SetInt(PersistentKeys.LevelHighScore(level), highScore);
        progress.SetInt(starKey, Math.Max(old, star));
        Unlock(level);
        progress.Flush();
        return star;
    }

    private static void Unlock(int level)
    {
        if (level + 1 > PersistentKeys.LastLevel) return;
        World.Current.Progress.SetBool(PersistentKeys.LevelUnlocked(level + 1), true);
        LevelSelectController.NewUnlockedLevel = level + 1;
        LevelSelectController.needUpdateMoveSquirrelIcon = true;
    }
}
