using Frolicorb.Platform.Texts;

namespace Frolicorb.Frontend.Keys;

/// <summary>The controls as the keys page names them.</summary>
public static class ControlNames
{
    public static Phrase Of(ControlAction action) => action switch
    {
        ControlAction.AimLeft => Tr.Text("keys page", "Aim left"),
        ControlAction.AimRight => Tr.Text("keys page", "Aim right"),
        ControlAction.Fire => Tr.Text("keys page", "Fire"),
        ControlAction.Swap => Tr.Text("keys page", "Swap"),
        ControlAction.Pause => Tr.Text("keys page", "Pause"),
        ControlAction.Hint => Tr.Text("keys page", "Hint"),
        // translators: the key of the booster panel's slot {slot}, 1 to 7
        _ => Tr.Text("keys page", "Booster {slot}").With("slot", (int)(action - ControlAction.Booster1) + 1),
    };

    /// <summary>A control's name in English, for the log.</summary>
    public static string InEnglish(ControlAction action) => TextCatalogue.English.Resolve(Of(action));

    /// <summary>How many booster slots have a key.</summary>
    public const int BoosterKeys = ControlAction.Booster7 - ControlAction.Booster1 + 1;

    /// <summary>The booster control of panel slot <paramref name="slot"/> (0 to 6).</summary>
    public static ControlAction Booster(int slot) => ControlAction.Booster1 + slot;
}
