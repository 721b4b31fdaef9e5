using System.Numerics;
using Frolicorb.Platform;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation.Art;
using Frolicorb.Scenes.Panels;

namespace Frolicorb.Editor.Screen;

/// <summary>A cell's look as a small picture on a panel: the same layers the board shows, at <c>size</c> canvas pixels across.</summary>
public static class CellIcon
{
    public static RectTransform Make(World world, Transform parent, Vector2 centre, float size, DraftCell cell, string name = "Icon")
    {
        RectTransform box = PanelParts.Box(world, name, parent, centre, new Vector2(size));
        // a bubble's look is drawn over its whole box, so the box is a bubble across; layers keep their offsets
        float pixelsPerUnit = size / (ArtCatalog.BubblePixels / ArtCatalog.PixelsPerUnit);
        foreach (CellLayer layer in CellLooks.Of(cell).OrderByDescending(l => l.Depth))
        {
            Image image = PanelParts.Picture(world, layer.Sprite, box.Transform, layer.Offset * pixelsPerUnit, new Vector2(size * layer.Scale), layer.Sprite);
            image.RaycastTarget = false;
            image.Color = Color.White with { A = layer.Alpha };
            image.Transform.LocalRotation = layer.Rotation;
        }
        if (CellLabels.Of(cell) is { } label)
        {
            Text number = PanelParts.Label(world, "Label", box.Transform, new Vector2(size * 0.3f, -size * 0.3f), new Vector2(size * 0.5f), label, size * 0.34f, PanelParts.Light);
            number.OutlineColor = PanelParts.Ink;
            number.OutlineWidth = 2f;
        }
        return box;
    }
}
