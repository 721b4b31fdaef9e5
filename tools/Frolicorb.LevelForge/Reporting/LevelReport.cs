using Frolicorb.Board;
using Frolicorb.Platform;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Scene;
using SkiaSharp;

namespace Frolicorb.LevelForge.Reporting;

/// <summary>The measured levels with their flags, built from the level files' facts and the runs played on them, and written out.</summary>
public sealed class LevelReport
{
    private LevelReport(List<LevelMeasure> levels, Dictionary<int, List<string>> flags)
    {
        Levels = levels;
        Flags = flags;
    }

    public IReadOnlyList<LevelMeasure> Levels { get; }
    public IReadOnlyDictionary<int, List<string>> Flags { get; }
    public int Flagged => Levels.Count(m => Flags[m.Level].Count > 0);

    /// <summary>
    /// The report of levels <paramref name="first"/> to <paramref name="last"/>; the rules that look at other levels
    /// (a kind's first level, the shape before) see every level of <paramref name="facts"/>.
    /// </summary>
    public static LevelReport Build(IReadOnlyDictionary<int, LevelFacts> facts, IEnumerable<RunRecord> runs, int first, int last)
    {
        var byLevel = runs.GroupBy(r => r.Level).ToDictionary(g => g.Key, g => g.ToList());
        var levels = new List<LevelMeasure>();
        for (int level = first; level <= last; level++)
        {
            if (!facts.TryGetValue(level, out LevelFacts? f)) continue;
            List<RunRecord> played = byLevel.GetValueOrDefault(level) ?? new List<RunRecord>();
            var skills = played.GroupBy(r => r.Skill).ToDictionary(g => g.Key, g => new SkillStats(g.OrderBy(r => r.Seed).ToList()));
            levels.Add(new LevelMeasure(f, skills));
        }
        var flags = levels.ToDictionary(m => m.Level, m => LevelRules.Flags(m, facts));
        return new LevelReport(levels, flags);
    }

    /// <summary>Every level record of a folder of level files, read by the game's own catalogue; null when none could be read.</summary>
    public static Dictionary<int, LevelFacts> ReadFacts(string? dataFolder, out List<string> problems)
    {
        var log = new MemoryLogSink();
        var world = new World(new WorldOptions { LogSink = log });
        var catalogue = new GameObject(world, "MapDataList").AddComponent<MapDataList>();
        if (dataFolder is not null) catalogue.DataFolder = dataFolder;
        catalogue.LoadAll();
        problems = log.Lines.Where(l => l.level != LogLevel.Info).Select(l => l.message).ToList();
        Dictionary<int, LevelFacts> facts = catalogue.mapDataList.Where(d => d.IsPlayable).ToDictionary(d => d.Level, LevelFacts.Of);
        int first = TeachingTable.FirstShotLevel;
        if (facts.TryGetValue(first, out LevelFacts? opening))
            facts[first] = opening with { BabyInStraightReach = StraightReach.ToABaby(first, dataFolder) };
        return facts;
    }

    /// <summary>Writes levels.md, levels.png and the contact sheet boards.png into <paramref name="folder"/>.</summary>
    public void WriteTo(string folder, SeedRange seeds, TimeSpan took, IReadOnlyDictionary<int, string> designs, string? dataFolder)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "levels.md"), ReportTable.Write(Levels, Flags, seeds, took, designs));
        using (SKBitmap chart = ReportChart.Paint(Levels)) Save(chart, Path.Combine(folder, "levels.png"));
        using (SKBitmap sheet = ContactSheet.Paint(Levels.Select(m => m.Level).ToList(), dataFolder)) Save(sheet, Path.Combine(folder, ContactSheet.FileName));
    }

    private static void Save(SKBitmap picture, string path)
    {
        using SKData png = picture.Encode(SKEncodedImageFormat.Png, 100);
        using FileStream file = File.Create(path);
        png.SaveTo(file);
    }
}
