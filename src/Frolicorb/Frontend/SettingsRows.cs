namespace Frolicorb.Frontend;

/// <summary>The settings panel's rows, top to bottom: a row added here is shown, stored and read back by the panel.</summary>
public static class SettingsRows
{
    public static IReadOnlyList<SettingsRow> All { get; } = new[]
    {
        SettingsRow.Switch("Fullscreen", w => w.App.IsFullscreen, (w, on) => w.App.SetFullscreen(on)),
        SettingsRow.Button("Controls", "Show", panel => panel.ShowControls()),
    };
}
