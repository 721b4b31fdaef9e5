using Frolicorb.Platform;

namespace Frolicorb.Frontend;

/// <summary>One row of the settings panel: a label with an on/off switch, or a label with a button.</summary>
public sealed record SettingsRow
{
    public required string Label { get; init; }
    /// <summary>The switch's state as stored; null for a button row.</summary>
    public Func<World, bool>? Get { get; init; }
    public Action<World, bool>? Set { get; init; }
    /// <summary>The button's caption and what a press does; null for a switch row.</summary>
    public string? Caption { get; init; }
    public Action<SettingsPanel>? Press { get; init; }

    public bool IsSwitch => Get is not null;

    public static SettingsRow Switch(string label, Func<World, bool> get, Action<World, bool> set) =>
        new() { Label = label, Get = get, Set = set };

    public static SettingsRow Button(string label, string caption, Action<SettingsPanel> press) =>
        new() { Label = label, Caption = caption, Press = press };
}
