using Frolicorb.Platform.Scene;

namespace Frolicorb.Platform.Ui;

/// <summary>
/// Makes its toggles exclusive: switching one on switches the others off. Members are the toggles whose
/// <see cref="Toggle.Group"/> is this group; they are found when needed, so copies need no registration.
/// </summary>
public sealed class ToggleGroup : Component
{
    /// <summary>When false, the toggle that is on cannot be switched off except by switching another on.</summary>
    public bool AllowSwitchOff { get; set; }

    public List<Toggle> Toggles() =>
        World.Scenes.FindObjectsOfType<Toggle>(includeInactive: true).Where(t => t.Group == this && t.IsAlive).ToList();

    public bool AnyTogglesOn() => Toggles().Any(t => t.IsOn);

    public void SetAllTogglesOff()
    {
        bool allowed = AllowSwitchOff;
        AllowSwitchOff = true;
        foreach (Toggle t in Toggles()) t.IsOn = false;
        AllowSwitchOff = allowed;
    }

    internal void NotifyToggleOn(Toggle on, bool notify)
    {
        foreach (Toggle t in Toggles())
        {
            if (t == on || !t.IsOn) continue;
            if (notify) t.IsOn = false;
            else t.SetIsOnWithoutNotify(false);
        }
    }
}
