namespace Frolicorb.Frontend;

/// <summary>Every control of the game, as the settings panel lists it: what it does, and the keys or the mouse that do it.</summary>
public static class ControlsList
{
    public static IReadOnlyList<(string what, string how)> Entries { get; } = new[]
    {
        ("Aim", "hold the mouse button and move"),
        ("Shoot", "release the button, or Space / Enter"),
        ("Turn the aim", "Left / Right arrows"),
        ("Swap bubbles", "click the shooter, or Tab"),
        ("Boosters", "click a slot, or keys 1 to 7"),
        ("Lantern power", "click a full lantern"),
        ("Pause", "Escape, P or F1"),
        ("Scroll the map", "mouse wheel or drag"),
        ("Pick a level", "arrows, Page Up / Down, Home / End"),
        ("Open a level", "click it, or Enter"),
        ("Back", "Escape"),
        ("Fullscreen", "F11 or Alt + Enter"),
    };
}
