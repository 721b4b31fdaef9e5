using Frolicorb.Frontend;
using Frolicorb.Gameplay;
using Frolicorb.Platform.Storage;

namespace Frolicorb.Editor.Files;

/// <summary>
/// The stars and best score of each of a player's own levels, in the progress file under keys of their own: a win
/// there never touches the 300 levels' stars, scores or unlocks. Stars and best score never go down.
/// </summary>
public sealed class OwnLevelProgress(ProgressFile progress)
{
    public static string StarKey(string id) => PersistentKeys.OwnLevelStarPrefix + id;

    public static string HighScoreKey(string id) => PersistentKeys.OwnLevelHighScorePrefix + id;

    public int Stars(string id) => Math.Clamp(progress.GetInt(StarKey(id)), 0, PersistentKeys.MaxStars);

    public int HighScore(string id) => Math.Max(0, progress.GetInt(HighScoreKey(id)));

    /// <summary>Keeps a win of <paramref name="id"/> with one flush; returns the stars this win earned.</summary>
    public int SaveWin(string id, int score, IReadOnlyList<int> targets)
    {
        KeepBest(id, score, targets);
        progress.Flush();
        return LevelResultSaver.StarsFor(score, targets);
    }

    /// <summary>The stars and best score of a win, where they better what is kept, without a flush; true when either went up.</summary>
    public bool KeepBest(string id, int score, IReadOnlyList<int> targets)
    {
        int stars = LevelResultSaver.StarsFor(score, targets);
        bool better = stars > Stars(id) || score > HighScore(id);
        if (stars > Stars(id)) progress.SetInt(StarKey(id), stars);
        if (score > HighScore(id)) progress.SetInt(HighScoreKey(id), score);
        return better;
    }

    /// <summary>A deleted level's stars go with it, so that a new level given the same id starts afresh.</summary>
    public void Forget(string id)
    {
        progress.DeleteKey(StarKey(id));
        progress.DeleteKey(HighScoreKey(id));
        progress.Flush();
    }
}
