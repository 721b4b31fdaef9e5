using Frolicorb.Platform.Texts;

namespace Frolicorb.Editor.Files;

/// <summary>Joins what did not happen and why into what a player reads.</summary>
public static class Sentences
{
    /// <summary>"The level was not saved" and "the disk is full" (a reason, in lower case) in one sentence.</summary>
    public static Phrase Because(Phrase head, Phrase reason) => Tr.Text("sentences", "{head}: {reason}").With("head", head).With("reason", reason);

    /// <summary>A head and a sentence of its own after it: "“heart.txt” was not imported. This baby rides a lock: …".</summary>
    public static Phrase Then(Phrase head, Phrase sentence) => Tr.Text("sentences", "{head}. {sentence}").With("head", head).With("sentence", sentence);
}
