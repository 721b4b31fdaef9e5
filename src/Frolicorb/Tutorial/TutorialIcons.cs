using Frolicorb.Platform.Input;
using Frolicorb.Presentation;

namespace Frolicorb.Tutorial;

/// <summary>
/// The picture a help panel shows for an entry's art name: one or more sprites drawn over each other. While the pad is
/// in use, a picture of the mouse is the pad's stick instead, as the text then names the stick.
/// </summary>
public static class TutorialIcons
{
    /// <summary>
    /// Keys match exactly, letter case included: "ice" finds nothing, and its row shows text
    /// without a picture. A covered bubble comes before its cover, as in BubbleBlue then BubbleIce;
    /// reversed, the bubble would hide the ice. A picture with more layers than
    /// TutorialPanelRow.Layers has images loses the extra ones, because the panel stops at that
    /// array's length.
    /// </summary>
    private static readonly Dictionary<string, string[]> Pictures = new()
    {
        ["Aim"] = new[] { SpriteNames.TutorialMouse },
        ["Baby"] = new[] { SpriteNames.BabyFace },
        ["Moves"] = new[] { SpriteNames.MovesPlate },
        ["Swap"] = new[] { SpriteNames.TutorialSwap },
        ["Bounce"] = new[] { SpriteNames.TutorialBounce },
        ["Drop"] = new[] { SpriteNames.TutorialDrop },
        ["LanternBlue"] = new[] { SpriteNames.Lanterns[0] },
        ["LanternRed"] = new[] { SpriteNames.Lanterns[1] },
        ["LanternYellow"] = new[] { SpriteNames.Lanterns[2] },
        ["LanternGreen"] = new[] { SpriteNames.Lanterns[3] },
        ["Rainbow"] = new[] { SpriteNames.BubbleRainbow },
        ["SuperAim"] = new[] { SpriteNames.SuperAimIcon },
        ["SuperSwap"] = new[] { SpriteNames.SuperSwapIcon },
        ["DragonEgg"] = new[] { SpriteNames.BubbleDragonEgg },
        ["ChainLock"] = new[] { SpriteNames.BubbleRed, SpriteNames.Chains[0] },
        ["Ice"] = new[] { SpriteNames.BubbleBlue, SpriteNames.BubbleIce },
        ["Cloud"] = new[] { SpriteNames.BubbleCloud },
        ["Metal"] = new[] { SpriteNames.BubbleMetal },
        ["Spike"] = new[] { SpriteNames.BubbleSpike },
        ["Death"] = new[] { SpriteNames.BubbleDeath },
        ["BadAnimal"] = new[] { SpriteNames.BubbleRed, SpriteNames.BadAnimal },
        ["PlusTwo"] = new[] { SpriteNames.BubbleGreen, SpriteNames.PlusTwo },
        ["Gift"] = new[] { SpriteNames.BubbleGift },
        ["Question"] = new[] { SpriteNames.BubbleQuestion },
        ["Smoke"] = new[] { SpriteNames.BubbleSmoke },
        ["Cannon"] = new[] { SpriteNames.BubbleCannon, SpriteNames.CannonBarrel },
        ["Bumper"] = new[] { SpriteNames.Bumpers[0] },
        ["Fire"] = new[] { SpriteNames.BubbleFire },
        ["Water"] = new[] { SpriteNames.BubbleWater },
        ["Leaf"] = new[] { SpriteNames.BubbleLeaf },
        ["Sun"] = new[] { SpriteNames.BubbleSun },
        ["LanternDrain"] = new[] { SpriteNames.BubbleLanternDrain },
        ["LanternFill"] = new[] { SpriteNames.BubbleYellow, SpriteNames.LanternFill },
    };

    private static readonly Dictionary<string, string[]> OnPad = new()
    {
        ["Aim"] = new[] { SpriteNames.PadGlyph(PadButton.LeftStick) },
    };

    /// <summary>The layers of an art name's picture, bottom first; none for an empty or unknown name.</summary>
    public static IReadOnlyList<string> For(string artName, InputDevice device) =>
        device == InputDevice.Pad && OnPad.TryGetValue(artName, out string[]? pad) ? pad
        : Pictures.TryGetValue(artName, out string[]? layers) ? layers : Array.Empty<string>();

    /// <summary>
    /// Reads straight from the table's keys; a Dictionary promises no order for them.
    /// </summary>
    public static IEnumerable<string> Names => Pictures.Keys;
}
