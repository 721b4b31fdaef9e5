/*
 * Makes the hint button of the play screen and the object that answers it. A press asks the
 * ShotHint for a hint, and the ShotHint's change event rewrites the small number on the button. It
 * needs the gameplay controller to exist and the level to be set, both of which Build does
 * beforehand.
 */
using System.Numerics;
using Frolicorb.Frontend;
using Frolicorb.Gameplay;
using Frolicorb.Platform;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;
using static Frolicorb.Scenes.Panels.PanelParts;

namespace Frolicorb.Scenes;

public static partial class GameScene
{
    // in the band between the baby counter and the pause button
    private static readonly Vector2 HintFromCorner = new(-98f, -46f);
    private static readonly Vector2 HintButtonSize = new(48f, 48f);
    private static readonly HudPlacement.Spot HintSpot = HudPlacement.RightPanel(-34f, 46f);

    /// <summary>The hint (H, or the bulb button in the band) and the button's count of hints left.</summary>
    private static ShotHint MakeHint(World world, Transform hud, GameplayController c, HudPlacement placement)
    {
        ShotHint hint = new GameObject(world, "ShotHint").AddComponent<ShotHint>();
        hint.controller = c;
        // Build stores the options' level in GlobalData before the interface is made, so this is
        // already the level being played.
        hint.level = GlobalData.Level;
        RectTransform box = Box(world, "HintButton", hud, Vector2.Zero, HintButtonSize);
        box.AnchorMin = box.AnchorMax = Vector2.One;
        box.AnchoredPosition = HintFromCorner;
        placement.Add(box, new HudPlacement.Spot(HudPlacement.TopRight, HintFromCorner), HintSpot);
        Image face = box.GameObject.AddComponent<Image>();
        face.Sprite = ArtCatalog.Sprite(SpriteNames.HintButton);
        face.PreserveAspect = true;
        Button button = box.GameObject.AddComponent<Button>();
        button.OnClick += () => hint.Ask();
        Text left = Label(world, "HintsLeft", box.Transform, new Vector2(17f, -15f), new Vector2(24f, 20f), "", 18f, Light);
        left.OutlineColor = new Platform.Rendering.Color(0.2f, 0.12f, 0.35f);
        left.OutlineWidth = HudTextOutline;
        // No count (null) clears the label, while a count of 0 still passes the pattern and is
        // shown as a number.
        void ShowLeft() => left.Phrase = hint.HintsLeft is { } n ? Phrase.Number(n) : null;
        // Shown once by hand, as the event only reports changes made after the subscription.
        ShowLeft();
        hint.Changed += ShowLeft;
        return hint;
    }
}
