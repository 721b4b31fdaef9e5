namespace Frolicorb.LevelForge.Reporting;

/// <summary>A level's facts with each skill's runs of it.</summary>
public sealed record LevelMeasure(LevelFacts Facts, IReadOnlyDictionary<string, SkillStats> Skills)
{
    public int Level => Facts.Level;

    public SkillStats this[string skill] => Skills.TryGetValue(skill, out SkillStats? s) ? s : new SkillStats(Array.Empty<RunRecord>());

    /// <summary>Every skill's wins of the level.</summary>
    public List<RunRecord> AllWins => Skills.Values.SelectMany(s => s.Wins).ToList();
}
