using Frolicorb.Bots;
using Frolicorb.Platform.Texts;

namespace Frolicorb.Editor.Measuring;

/// <summary>
/// One "How hard?" of a level: its job in the worker, the runs told so far, and what they say once all are in. It
/// remembers the draft it measured, to say when the level has changed since.
/// </summary>
public sealed class Measurement(IMeasureJob? job, LevelDraft measured)
{
    private readonly List<SkillRun> _runs = new();

    public LevelDraft Measured { get; } = measured;
    public IReadOnlyList<SkillRun> Runs => _runs;
    public int Total { get; } = LevelMeasurer.Total(BotSkill.All.Count);
    public Phrase? Failure { get; private set; } = job is null ? Tr.Text("how hard", "The bots cannot play in this run.") : null;
    public bool Finished { get; private set; } = job is null;
    public bool Cancelled { get; private set; }
    public float Progress => Total == 0 ? 1f : Math.Clamp(_runs.Count / (float)Total, 0f, 1f);

    /// <summary>The result once every run is in: win rates with <paramref name="moves"/> moves, and the rules' moves and stars.</summary>
    public Difficulty? Result(int moves) => Finished && Failure is null && _runs.Count > 0 ? Difficulty.Of(Difficulty.Gather(_runs), moves) : null;

    /// <summary>Takes what the worker told since the last frame; true when anything changed.</summary>
    public bool Poll()
    {
        if (job is null || Finished) return false;
        IReadOnlyList<SkillRun> told = job.TakeNew();
        _runs.AddRange(told);
        if (!job.Finished) return told.Count > 0;
        _runs.AddRange(job.TakeNew());
        Failure = job.Failure;
        Finished = true;
        return true;
    }

    public void Cancel()
    {
        if (Finished) return;
        job?.Cancel();
        Cancelled = Finished = true;
        Failure = Tr.Text("how hard", "The measurement was stopped.");
    }
}
