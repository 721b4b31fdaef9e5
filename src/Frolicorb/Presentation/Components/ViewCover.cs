/*
 * Sizes and centres the backdrop when the camera's aspect changes; between changes it does not
 * follow the camera.
 */
using System.Numerics;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Presentation.Components;

/// <summary>Keeps a backdrop sprite over the camera's whole view, keeping its shape, whatever the window's size.</summary>
public sealed class ViewCover : Behaviour
{
    /// <summary>
    /// No real aspect is negative, so the first update with a camera and sprite always fits the
    /// backdrop.
    /// </summary>
    private float _coveredAspect = -1f;

    protected override void LateUpdate()
    {
        if (World.MainCamera is not { IsAlive: true } camera || GetComponent<SpriteRenderer>() is not { Sprite: { } sprite } renderer) return;
        if (camera.Aspect == _coveredAspect) return;
        _coveredAspect = camera.Aspect;
        Vector2 design = sprite.WorldSize;
        // The larger ratio fills both directions: a 10 by 12 sprite in a 16 by 12 view grows 1.6
        // times.
        float cover = MathF.Max(2f * camera.HalfWidth / design.X, 2f * camera.OrthographicSize / design.Y);
        renderer.Size = design * MathF.Max(1f, cover);
        Transform.Position = new Vector3(camera.Transform.Position.X, camera.Transform.Position.Y, Transform.Position.Z);
    }
}
