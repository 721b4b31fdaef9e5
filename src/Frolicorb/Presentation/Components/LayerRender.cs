/*
 * Sets the drawing order once, at Start, on the first renderer found: sprite, then 3D text, then
 * skeleton figure. An object with several kinds has just that one changed.
 */
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Skeleton;

namespace Frolicorb.Presentation.Components;

/// <summary>Gives the object's renderer, whatever its kind, a drawing order.</summary>
public sealed class LayerRender : Behaviour
{
    public int sortingOrder = 20;

    protected override void Start()
    {
        if (GetComponent<SpriteRenderer>() is { } sprite) sprite.SortingOrder = sortingOrder;
        else if (GetComponent<TextMesh>() is { } text) text.SortingOrder = sortingOrder;
        else if (GetComponent<SkeletonAnimation>() is { } figure) figure.SortingOrder = sortingOrder;
    }
}
