using Frolicorb.Platform;
using Frolicorb.Platform.Texts;

namespace Frolicorb.Frontend;

/// <summary>One row of the settings panel: a label with an on/off switch, or a label with a button.</summary>
public sealed record SettingsRow
{
    public required Phrase Label { get; init; }
    /// <summary>The switch's state as stored; null for a button row.</summary>
    public Func<World, bool>? Get { get; init; }
    public Action<World, bool>? Set { get; init; }
    /// <summary>The button's caption, read each time the list is shown, and what a press does; null for a switch row.</summary>
    public Func<World, Phrase>? Caption { get; init; }
    public Action<SettingsPanel>? Press { get; init; }

    public bool IsSwitch => Get is not null;

    public static SettingsRow Switch(Phrase label, Func<World, bool> get, Action<World, bool> set) =>
        new() { Label = label, Get = get, Set = set };

    public static SettingsRow Button(Phrase label, Phrase caption, Action<SettingsPanel> press) =>
        new() { Label = label, Caption = _ => caption, Press = press };

    /// <summary>A button whose caption tells the current choice.</summary>
    public static SettingsRow Button(Phrase label, Func<World, Phrase> caption, Action<SettingsPanel> press) =>
        new() { Label = label, Caption = caption, Press = press };
}
