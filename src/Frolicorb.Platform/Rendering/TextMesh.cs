/*
 * Turns a string and its style into one world text command per Draw call. The transform supplies
 * position, rotation and depth, while its vertical scale goes into the line height. Opacity lives
 * in the text colour's alpha, which IAlphaTarget exposes for fading.
 */
using System.Numerics;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Tweening;

namespace Frolicorb.Platform.Rendering;

/// <summary>
/// The order matters: Draw reads value % 3 as the column and value / 3 as the row.
/// </summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// Text placed in the world. One line is <c>FontSize × CharacterSize / 10</c> world units high at scale 1,
/// scaled by the object's transform.
/// </summary>
public sealed class TextMesh : Component, IWorldDrawable, IAlphaTarget
{
    public string Text { get; set; } = "";
    public int FontSize { get; set; } = 30;
    public float CharacterSize { get; set; } = 0.1f;
    public Color Color { get; set; } = Color.White;
    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;
    public bool Bold { get; set; } = true;
    public Color OutlineColor { get; set; } = Color.Clear;
    public float OutlineWidth { get; set; }
    public int SortingOrder { get; set; } = 100;
    public int SortingLayer { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>
    /// The defaults give 30 × 0.1 / 10 = 0.3 units at scale 1; the absolute value keeps a flipped
    /// object's height positive.
    /// </summary>
    public float LineHeight => FontSize * CharacterSize / 10f * MathF.Abs(Transform.LossyScale.Y);

    public void Draw(DrawList list)
    {
        if (string.IsNullOrEmpty(Text) || Color.A <= 0f) return;
        Vector3 p = Transform.Position;
        // LowerCenter is 7: 7 % 3 = 1 centres the text, and integer division gives 7 / 3 = 2,
        // times 0.5 is 1, the bottom.
        list.WorldTexts.Add(new TextCommand
        {
            Text = Text,
            Position = new Vector2(p.X, p.Y),
            LineHeight = LineHeight,
            Rotation = Transform.Rotation,
            Color = Color,
            Align = ((int)Anchor % 3) switch { 0 => TextAlign.Left, 1 => TextAlign.Center, _ => TextAlign.Right },
            VerticalAnchor = (int)Anchor / 3 * 0.5f,
            Key = new SortingKey(SortingLayer, SortingOrder, p.Z),
            Bold = Bold,
            OutlineColor = OutlineColor,
            OutlineWidth = OutlineWidth,
        });
    }
}
