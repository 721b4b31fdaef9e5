/*
 * Adds two frame-rate lines to the play screen's interface. Both lines live in one group, and each
 * carries its own component that works out and writes the text. The group starts switched off, and
 * a toggle on the hud holds it to show or hide both lines together.
 */
using System.Numerics;
using Frolicorb.Platform;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation.Components;
using Frolicorb.Scenes.Panels;

namespace Frolicorb.Scenes;

public static partial class GameScene
{
    private static readonly Vector2 FrameRateFromCorner = new(110f, -114f);
    private static readonly Vector2 FrameRateLineSize = new(200f, 22f);
    private const float FrameRateLineGap = 24f;

    /// <summary>The two frame-rate read-outs under the band's left end (under the left panel beside a landscape column), hidden until F3.</summary>
    private static void MakeFrameRateReadOuts(World world, Transform hud, HudPlacement placement)
    {
        RectTransform group = PanelParts.Box(world, "FrameRate", hud, Vector2.Zero, FrameRateLineSize);
        group.AnchorMin = group.AnchorMax = new Vector2(0f, 1f);
        group.AnchoredPosition = FrameRateFromCorner;
        placement.Add(group, new HudPlacement.Spot(HudPlacement.TopLeft, FrameRateFromCorner), HudPlacement.LeftPanel(290f));
        Text averaged = ReadOutLine(world, "Fps", group.Transform, 0f);
        averaged.GameObject.AddComponent<FPSDisplay>();
        Text smoothed = ReadOutLine(world, "FrameTime", group.Transform, -FrameRateLineGap);
        smoothed.GameObject.AddComponent<fpsdisplay1>().textui = smoothed;
        group.GameObject.SetActive(false);
        // The toggle sits on the hud, outside the group it switches, so hiding the group leaves
        // the toggle's own object active.
        hud.GameObject.AddComponent<FrameRateToggle>().readOuts = group.GameObject;
    }

    private static Text ReadOutLine(World world, string name, Transform parent, float y)
    {
        Text text = PanelParts.Label(world, name, parent, new Vector2(0f, y), FrameRateLineSize, "", 16f, PanelParts.Light);
        text.Alignment = TextAnchor.MiddleLeft;
        text.OutlineColor = new Color(0.2f, 0.12f, 0.35f);
        text.OutlineWidth = HudTextOutline;
        return text;
    }
}
