namespace Frolicorb.Bots;

/// <summary>One thing that went wrong while a level was soaked: an error with its stack, or a hang.</summary>
public readonly record struct SoakFailure(int Level, int Seed, int Shot, string Kind, string Detail)
{
    public override string ToString() => $"level {Level} seed {Seed} shot {Shot} {Kind}: {Detail}";
}
