using System.Numerics;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Platform.Rendering;

/// <summary>One sprite to draw: its four corners come from <see cref="Matrix"/> applied to the sprite's rectangle.</summary>
public struct SpriteCommand
{
    public Sprite Sprite;
    /// <summary>Sprite-local units (pixels / pixels-per-unit, pivot at 0) to target space.</summary>
    public Matrix3x2 Matrix;
    public Color Tint;
    public SortingKey Key;
    public FillMethod Fill;
    public float FillAmount;
    public bool FillFromEnd;
    public bool FlipX;
    public bool FlipY;
    /// <summary>Stretch the sprite to this size instead of its natural size, in the units <see cref="Matrix"/> takes (so it is scaled with the object); zero keeps it.</summary>
    public Vector2 Size;
    /// <summary>Radial fills only: where the sweep starts (0 bottom, 1 right, 2 top, 3 left).</summary>
    public int RadialOrigin;
    /// <summary>Radial fills only: sweep counter-clockwise instead of clockwise.</summary>
    public bool RadialCounterClockwise;
    /// <summary>Overlay only: show only the part inside this rectangle of target space; null shows all.</summary>
    public Rect? Clip;
}
