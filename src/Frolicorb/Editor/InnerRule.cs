namespace Frolicorb.Editor;

/// <summary>Whether a kind holds a colour inside it: never, by choice (ice), or always (a lock or a chain).</summary>
public enum InnerRule { None, Optional, Required }
