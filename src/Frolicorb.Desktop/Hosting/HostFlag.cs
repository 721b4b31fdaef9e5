namespace Frolicorb.Desktop.Hosting;

/// <summary>
/// One flag of the command line: its name, what its value is called (null for a switch that takes none), one line
/// of help, how it changes the options (null when the value is wrong) and the sentence that says what it needs.
/// </summary>
public sealed record HostFlag(
    string Name,
    string? Value,
    string Help,
    Func<HostOptions, string?, HostOptions?> Apply,
    string Needs = "")
{
    public bool TakesValue => Value is not null;

    /// <summary>The flag as the usage shows it: "--level N".</summary>
    public string Shown => Value is null ? Name : $"{Name} {Value}";

    /// <summary>The one sentence a wrong or missing value gets.</summary>
    public string Problem(string? value) =>
        value is null ? $"{Name} {Needs}." : $"{Name} {Needs}, not '{value}'.";
}
