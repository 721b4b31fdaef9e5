using System.Numerics;
using Frolicorb.Platform.Rendering;

namespace Frolicorb.Platform.Ui;

/// <summary>
/// Shows a sprite in its rectangle. Without a sprite nothing is drawn, but the image can still take the pointer
/// (an invisible blocker).
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>The shown part of a filled image, clamped to [0, 1].</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : GameMath.Clamp01(value);
    }

    /// <summary>
    /// Where the fill starts. Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top.
    /// Radial 360: 0 bottom, 1 right, 2 top, 3 left.
    /// </summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fills sweep clockwise unless this is false.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Fit the sprite inside the rectangle keeping its proportions (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    internal override void Emit(DrawList list, in UiElement element)
    {
        if (Sprite is null) return;
        bool filled = Type == ImageType.Filled && FillMethod != FillMethod.None;
        if (filled && _fillAmount <= 0f) return;
        Color shown = element.ShownColor(Color);
        if (shown.A <= 0f) return;
        Rect area = Type == ImageType.Sliced || !PreserveAspect ? element.LocalRect : FitAspect(element.LocalRect);
        if (area.Width <= 0f || area.Height <= 0f) return;

        // the sprite's own pivot goes to its place in the drawn area
        Vector2 spritePivot = area.PointAt(Sprite.Pivot);
        var command = new SpriteCommand
        {
            Sprite = Sprite,
            Matrix = Matrix3x2.CreateTranslation(spritePivot) * element.ToOverlay,
            Tint = shown,
            Size = area.Size,
            Clip = element.Clip,
        };
        if (filled) SetFill(ref command);
        list.AddOverlay(command);
    }

    private void SetFill(ref SpriteCommand command)
    {
        command.Fill = FillMethod;
        command.FillAmount = _fillAmount;
        if (FillMethod == FillMethod.Radial360)
        {
            command.RadialOrigin = GameMath.Mod(FillOrigin, 4);
            command.RadialCounterClockwise = !FillClockwise;
        }
        else command.FillFromEnd = FillOrigin == 1;
    }

    private Rect FitAspect(Rect rect)
    {
        if (Sprite is null || Sprite.Width <= 0 || Sprite.Height <= 0) return rect;
        float spriteAspect = Sprite.Width / (float)Sprite.Height;
        Vector2 size = rect.Width / Math.Max(rect.Height, 1e-6f) > spriteAspect
            ? new Vector2(rect.Height * spriteAspect, rect.Height)
            : new Vector2(rect.Width, rect.Width / spriteAspect);
        // leftover space is shared as the pivot shares the rectangle
        Vector2 pivot = RectTransform?.Pivot ?? new Vector2(0.5f);
        Vector2 min = rect.Min + (rect.Size - size) * pivot;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }
}
