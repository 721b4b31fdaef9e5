namespace Frolicorb.LevelForge.Reporting;

/// <summary>The special kinds a level can hold besides plain colour bubbles and babies: bubble kinds and the sub-types that ride them.</summary>
public enum SpecialKind
{
    Fire, Water, Leaf, Sun, Metal, Spike, Ice, Death, Lock, Bumper, Question, Cloud, Drain, Gift, Smoke, Cannon, Plus, Badboon, Fill,
    Clear,
}
