using System.Numerics;
using Frolicorb.Platform;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Scenes.Panels;

/// <summary>A list that scrolls up and down inside its view: a clear face over the view that takes the drags, and the content hung from its top.</summary>
public static class VerticalList
{
    /// <summary>Makes <paramref name="view"/> a scroll view and gives its content, as wide as the view, <paramref name="height"/> pixels to start with.</summary>
    public static RectTransform In(World world, RectTransform view, float height)
    {
        view.GameObject.AddComponent<Image>().Color = Color.Clear;
        ScrollRect scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovement.Clamped;
        RectTransform content = PanelParts.Box(world, "Content", view.Transform, Vector2.Zero, Vector2.Zero);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        content.SizeDelta = new Vector2(0f, height);
        scroll.Content = content;
        return content;
    }
}
