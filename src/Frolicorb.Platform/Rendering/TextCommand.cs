using System.Numerics;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Platform.Rendering;

/// <summary>One line or block of text, positioned at its anchor.</summary>
public struct TextCommand
{
    public string Text;
    public Vector2 Position;
    /// <summary>Height of one line in target units.</summary>
    public float LineHeight;
    public float Rotation;
    public Color Color;
    public TextAlign Align;
    /// <summary>0 top, 0.5 middle, 1 bottom of the block at <see cref="Position"/>.</summary>
    public float VerticalAnchor;
    public SortingKey Key;
    public bool Bold;
    public Color OutlineColor;
    public float OutlineWidth;
    /// <summary>Overlay only: show only the part inside this rectangle of target space; null shows all.</summary>
    public Rect? Clip;
}
