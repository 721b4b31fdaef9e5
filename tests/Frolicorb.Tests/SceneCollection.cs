namespace Frolicorb.Tests;

/// <summary>Tests that touch the game's class-level state (single instances, run-wide fields) run one at a time.</summary>
[CollectionDefinition("Scene", DisableParallelization = true)]
public sealed class SceneCollection;
