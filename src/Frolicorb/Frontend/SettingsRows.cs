using Frolicorb.Platform;
using Frolicorb.Platform.Texts;

namespace Frolicorb.Frontend;

/// <summary>The settings panel's rows, top to bottom: a row added here is shown, stored and read back by the panel.</summary>
public static class SettingsRows
{
    public static IReadOnlyList<SettingsRow> All { get; } = new[]
    {
        SettingsRow.Switch(Tr.Text("settings", "Fullscreen"), w => w.App.IsFullscreen, (w, on) => w.App.SetFullscreen(on)),
        SettingsRow.Switch(Tr.Text("settings", "Tip cards between levels"), _ => SavedValues.TipCardsEnabled, SetTipCards),
        SettingsRow.Switch(Tr.Text("settings", "Reduce motion"), _ => SavedValues.ReduceMotion, (w, on) => Store(w, PersistentKeys.ReduceMotion, on)),
        SettingsRow.Button(Tr.Text("settings", "Controls"), Tr.Text("settings", "Show"), panel => panel.ShowControls()),
        SettingsRow.Button(Tr.Text("settings", "Keys"), Tr.Text("settings", "Change"), panel => panel.ShowKeys()),
        SettingsRow.Button(Tr.Text("settings", "Pad buttons"), Tr.Text("settings", "Change"), panel => panel.ShowPad()),
        SettingsRow.Button(Tr.Text("settings", "Language"), LanguageChoice.Shown, panel => panel.ShowLanguages()),
    };

    /// <summary>Off, no tip card comes between levels: the end-of-level buttons act at once.</summary>
    private static void SetTipCards(World world, bool on) => Store(world, PersistentKeys.TipCardsEnable, on);

    private static void Store(World world, string key, bool on)
    {
        world.Progress.SetBool(key, on);
        world.Progress.Flush();
    }
}
