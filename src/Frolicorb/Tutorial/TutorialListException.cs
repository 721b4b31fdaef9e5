namespace Frolicorb.Tutorial;

/// <summary>A tutorial entry the list reader cannot use; the reader logs it and goes on with the next entry.</summary>
public sealed class TutorialListException(string reason) : Exception(reason);
