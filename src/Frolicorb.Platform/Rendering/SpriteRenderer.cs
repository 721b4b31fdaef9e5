/*
 * Turns the component's sprite, tint and transform into one world sprite command per Draw call,
 * and exposes its opacity through IAlphaTarget so that an animator's alpha track can fade it.
 */
using System.Numerics;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Tweening;

namespace Frolicorb.Platform.Rendering;

/// <summary>Shows a sprite at its object's transform.</summary>
public sealed class SpriteRenderer : Component, IWorldDrawable, IAlphaTarget
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public int SortingOrder { get; set; }
    public int SortingLayer { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    /// <summary>When not zero, the sprite is stretched to this size in world units.</summary>
    public Vector2 Size { get; set; }

    /// <summary>
    /// Stored only as the A of Color, so assigning Color also replaces the alpha.
    /// </summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>World-space size of the shown sprite.</summary>
    public Vector2 Bounds
    {
        get
        {
            if (Sprite is null) return Vector2.Zero;
            // Size replaces the natural size as a whole: (3, 0) gives zero height, not the
            // sprite's own.
            Vector2 s = Size != Vector2.Zero ? Size : Sprite.WorldSize;
            Vector3 scale = Transform.LossyScale;
            // Mirroring scales must not give negative sizes: 200 by 100 pixels at 100 per unit,
            // scaled by (-3, 1), measures 6 by 1.
            return new Vector2(MathF.Abs(s.X * scale.X), MathF.Abs(s.Y * scale.Y));
        }
    }

    public void Draw(DrawList list)
    {
        if (Sprite is null || Color.A <= 0f) return;
        list.WorldSprites.Add(new SpriteCommand
        {
            Sprite = Sprite,
            Matrix = Transform.LocalToWorld2D,
            Tint = Color,
            Key = new SortingKey(SortingLayer, SortingOrder, Transform.WorldDepth),
            FlipX = FlipX,
            FlipY = FlipY,
            Size = Size,
        });
    }
}
