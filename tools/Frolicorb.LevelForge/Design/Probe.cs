using Frolicorb.Board;
using Frolicorb.Board.Plans;
using Frolicorb.Bots;
using Frolicorb.Bots.Design;
using Frolicorb.LevelForge.Reporting;
using Frolicorb.LevelForge.TextBoards;
using Frolicorb.Platform;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Scene;
using Frolicorb.Tutorial;

namespace Frolicorb.LevelForge.Design;

/// <summary>
/// Plays a planned level with every skill and moves to spare: how many moves each run needed shows what any number
/// of moves would make of the level, since a run with fewer moves plays the same until they run out.
/// </summary>
public sealed class Probe(string scratchFolder)
{
    /// <summary>The runs of each skill on <paramref name="plan"/>, as the game reads its file, on the design's <paramref name="seeds"/>.</summary>
    public Dictionary<string, List<ProbeRun>> Play(LevelPlan plan, SeedRange seeds, IEnumerable<BotSkill> skills, int moves = LevelProbe.SpareMoves)
    {
        MapData data = Read(plan, moves);
        var result = new Dictionary<string, List<ProbeRun>>();
        foreach (BotSkill skill in skills)
        {
            var played = new List<ProbeRun>();
            foreach (int seed in seeds.Seeds)
            {
                BotRun run = PlayOnce(plan.Level, skill, seed, data);
                played.Add(new ProbeRun(seed, run.Won, moves - run.MovesLeft, run.Shots, run.Score));
            }
            result[skill.Name] = played;
        }
        return result;
    }

    /// <summary>
    /// One run of <paramref name="data"/> in place of level <paramref name="level"/>, the other levels read from the
    /// scratch folder, whose forced bubbles draw nothing from the game's random generator, as the shipped files.
    /// </summary>
    public BotRun PlayOnce(int level, BotSkill skill, int seed, MapData data) =>
        LevelProbe.PlayOnce(level, skill, seed, data, Tutorials, scratchFolder);

    private IReadOnlyList<TutorialItem>? _tutorials;

    /// <summary>
    /// The tutorial list as the catalogue of the scratch folder places it: a level played in place of its file gets
    /// no tutorials of its own, and the shipped game shows them.
    /// </summary>
    private IReadOnlyList<TutorialItem> Tutorials => _tutorials ??= ReadTutorials();

    private IReadOnlyList<TutorialItem> ReadTutorials()
    {
        var world = new World(new WorldOptions { LogSink = new MemoryLogSink() });
        var catalogue = new GameObject(world, "MapDataList").AddComponent<MapDataList>();
        catalogue.DataFolder = scratchFolder;
        catalogue.LoadAll();
        return catalogue.lstTutorial.ToList();
    }

    /// <summary>The level record the game makes of the plan's file, with the moves given.</summary>
    public MapData Read(LevelPlan plan, int moves)
    {
        int kept = plan.Moves;
        plan.Moves = moves;
        try
        {
            LevelFiles.Write(scratchFolder, plan);
        }
        finally
        {
            plan.Moves = kept;
        }
        return LevelFiles.Read(scratchFolder, plan.Level, out List<string> problems)
            ?? throw new InvalidOperationException($"level {plan.Level} as planned cannot be read: {string.Join("; ", problems)}");
    }
}
