using Frolicorb.Platform.Texts;

namespace Frolicorb.Editor.Measuring;

/// <summary>A measurement under way away from the game's thread; the game asks after it once a frame.</summary>
public interface IMeasureJob
{
    /// <summary>The runs that have ended since the last call, in the order they ended.</summary>
    IReadOnlyList<SkillRun> TakeNew();

    /// <summary>Every run has ended, or the worker has stopped.</summary>
    bool Finished { get; }

    /// <summary>Why the worker stopped before its last run; null while it works or when it finished well.</summary>
    Phrase? Failure { get; }

    /// <summary>Stops the worker at once; nothing it would still have told arrives.</summary>
    void Cancel();
}
