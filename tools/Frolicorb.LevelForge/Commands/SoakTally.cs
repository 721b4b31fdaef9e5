using Frolicorb.Bots;

namespace Frolicorb.LevelForge.Commands;

/// <summary>The counts a soak ends with: levels played, won, lost, errors, stuck levels and levels whose file was refused.</summary>
public sealed class SoakTally
{
    public int Played { get; private set; }
    public int Won { get; private set; }
    public int Lost { get; private set; }
    public int Errors { get; private set; }
    public int Stuck { get; private set; }
    public int Refused { get; private set; }

    public bool Clean => Errors == 0 && Stuck == 0 && Refused == 0;

    public void Add(LevelSoak soak)
    {
        Played++;
        Errors += soak.Failures.Count(f => f.Kind == "error");
        if (soak.Refused) Refused++;
        else if (soak.Stuck) Stuck++;
        else if (soak.Won) Won++;
        else if (soak.Ended) Lost++;
    }

    public override string ToString() => $"{Played} levels played, {Won} won, {Lost} lost, {Errors} errors, {Stuck} stuck, {Refused} refused";
}
