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
    /// The moment a win is announced: the next level's unlock, the stars and the best score of the score the win will
    /// end on are flushed at once, so closing the window during the celebration loses nothing of the win.
    /// </summary>
    public static void SaveWinAtOnce(int level, int finalScore, IReadOnlyList<int> targets)
    {
        if (OwnLevelPlay.Current is not null)
        {
            // an own level unlocks nothing and counts no win of the game's
            if (OwnLevelPlay.KeepBest(World.Current, finalScore, targets)) World.Current.Progress.Flush();
            return;
        }
        KeepBest(level, finalScore, targets);
        Unlock(level);
        World.Current.Progress.Flush();
        WinCounter.CountWin(World.Current);
    }

    /// <summary>Later in the celebration, when more of the score is certain: saved when it betters what is kept.</summary>
    public static void SaveWinSoFar(int level, int finalScore, IReadOnlyList<int> targets)
    {
        if (KeepBest(level, finalScore, targets)) World.Current.Progress.Flush();
    }

    // stars and best score never go down; true when either went up
    private static bool KeepBest(int level, int score, IReadOnlyList<int> targets)
    {
        if (OwnLevelPlay.Current is not null) return OwnLevelPlay.KeepBest(World.Current, score, targets);
        var progress = World.Current.Progress;
        string starKey = PersistentKeys.LevelStar(level), bestKey = PersistentKeys.LevelHighScore(level);
        int stars = StarsFor(score, targets), oldStars = progress.GetInt(starKey, 0), oldBest = progress.GetInt(bestKey, 0);
        if (stars > oldStars) progress.SetInt(starKey, stars);
        if (score > oldBest) progress.SetInt(bestKey, score);
        return stars > oldStars || score > oldBest;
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
