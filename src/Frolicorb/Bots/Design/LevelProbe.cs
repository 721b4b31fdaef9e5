using Frolicorb.Board;
using Frolicorb.Headless;
using Frolicorb.Tutorial;

namespace Frolicorb.Bots.Design;

/// <summary>
/// Plays a level record with a bot and moves to spare: how many moves the run needed shows what any number of moves
/// would make of the level, since a run with fewer moves plays the same until they run out.
/// </summary>
public static class LevelProbe
{
    public const int SpareMoves = 90;

    /// <summary>
    /// One run of <paramref name="data"/> (its moves as given) in place of level <paramref name="level"/>, with the
    /// tutorials and the other levels' files given, if any.
    /// </summary>
    public static BotRun PlayOnce(int level, BotSkill skill, int seed, MapData data, IReadOnlyList<TutorialItem>? tutorials = null,
        string? dataFolder = null) =>
        new LevelBot(skill).Play(new HeadlessGame(level, seed, data.Copy(), tutorials: tutorials, dataFolder: dataFolder), level, seed);

    /// <summary>The run of <paramref name="data"/> played with <paramref name="moves"/> moves, as a probe sees it.</summary>
    public static ProbeRun Probe(int level, BotSkill skill, int seed, MapData data, int moves = SpareMoves,
        IReadOnlyList<TutorialItem>? tutorials = null, string? dataFolder = null)
    {
        MapData played = data.Copy();
        played.moves = moves;
        BotRun run = PlayOnce(level, skill, seed, played, tutorials, dataFolder);
        return new ProbeRun(seed, run.Won, moves - run.MovesLeft, run.Shots, run.Score);
    }
}
