/*
 * Turns a draw list into a bitmap in layers: background colour, scenery, world sprites, world
 * texts, then the overlay in its listed order. Paint builds one matrix for the world and one for
 * the overlay, both turning y-up units into y-down pixels, and passes them to DrawSprite and
 * DrawText. DrawSprite asks the painter for a picture at the needed resolution and clips it for
 * partial fills, while DrawText transforms only the anchor and lays out letters in pixels.
 * Matrix3x2 products apply left to right, whereas the last Concat on a canvas applies to points
 * first.
 */
using System.Numerics;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation.Art.Scenery;
using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>
/// Paints what one frame shows (a draw list) into a picture without a window: the scenery, the world through the
/// camera, then the user interface in its paint order, each sprite painted by the game's own art at the size it is
/// shown. The picture is all game screen, so the scenery is painted as a window of the game's own shape shows it.
/// </summary>
public sealed class FramePainter(ArtPainter painter)
{
    /// <summary>
    /// The caller owns the returned bitmap and must dispose it.
    /// </summary>
    public SKBitmap Paint(DrawList list, int width, int height)
    {
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(ToByte(list.Background.R), ToByte(list.Background.G), ToByte(list.Background.B)));
        if (list.Scenery is { } scenery && SceneryArt.Knows(scenery)) SceneryArt.Paint(canvas, scenery, SceneryFrame.Whole(width, height));
        // Pixels per world unit: the orthographic size is half the visible height, so 860 pixels
        // at size 4.3 give 100. A size of zero or less falls back to 4.3, avoiding a division by
        // zero.
        float k = height / (2f * (list.CameraOrthographicSize > 0 ? list.CameraOrthographicSize : 4.3f));
        // Moves the camera to the origin, scales while flipping y, then puts the origin at the
        // picture's centre. Another order would scale the offsets wrongly.
        Matrix3x2 world = Matrix3x2.CreateTranslation(-list.CameraPosition) * Matrix3x2.CreateScale(k, -k)
                          * Matrix3x2.CreateTranslation(width * 0.5f, height * 0.5f);
        foreach (SpriteCommand sprite in list.WorldSprites) DrawSprite(canvas, sprite, world);
        foreach (TextCommand text in list.WorldTexts) DrawText(canvas, text, world, k);
        // Each side is at least 1, so an empty canvas size cannot cause a division by zero below.
        Vector2 size = Vector2.Max(list.CanvasSize, Vector2.One);
        // Overlay units start at the bottom left: y = 0 lands on the bottom row and y = size.Y on
        // pixel 0.
        Matrix3x2 overlay = Matrix3x2.CreateScale(width / size.X, -height / size.Y) * Matrix3x2.CreateTranslation(0f, height);
        foreach ((bool isText, int index) in list.OverlayOrder)
        {
            Rect? clip = isText ? list.OverlayTexts[index].Clip : list.OverlaySprites[index].Clip;
            // Saved and restored per item so one item's clip does not carry over to the next.
            canvas.Save();
            if (clip is { } c) canvas.ClipRect(Box(c, overlay));
            if (isText) DrawText(canvas, list.OverlayTexts[index], overlay, height / size.Y);
            else DrawSprite(canvas, list.OverlaySprites[index], overlay);
            canvas.Restore();
        }
        return bitmap;
    }

    /// <summary>Draws one sprite: its local rectangle (pivot at the origin, y up) through its matrix and the view's.</summary>
    public void DrawSprite(SKCanvas canvas, in SpriteCommand command, Matrix3x2 view)
    {
        Sprite? sprite = command.Sprite;
        if (sprite is null || command.Tint.A <= 0f || !painter.CanPaint(sprite.Name)) return;
        Vector2 size = command.Size != Vector2.Zero ? command.Size : sprite.WorldSize;
        Matrix3x2 toPixels = command.Matrix * view;
        // Screen pixels per sprite pixel, from the lengths of the matrix axes, so rotation does
        // not alter it. A sprite 80 pixels and 0.8 units wide at 100 pixels per unit gives 1. The
        // larger axis wins, so neither is painted too coarsely.
        float shown = MathF.Max(new Vector2(toPixels.M11, toPixels.M12).Length() * MathF.Abs(size.X) / sprite.Width,
            new Vector2(toPixels.M21, toPixels.M22).Length() * MathF.Abs(size.Y) / sprite.Height);
        PaintedImage image = painter.Paint(sprite, Math.Max(shown, ArtPainter.ScaleStep));
        using SKBitmap bitmap = PaintedBitmap.Of(image);
        Vector2 min = -sprite.Pivot * size, max = min + size;
        // Local units per picture pixel, taken from the painted image rather than the sprite, so
        // the rectangle is filled at whatever resolution came back. A flip swaps the starting edge
        // as well as the sign, mirroring within the same rectangle even when the pivot is off
        // centre.
        float sx = size.X / image.Width, sy = size.Y / image.Height;
        // picture pixels (y down) to the sprite's local units (y up), flipped where the command says so
        var toLocal = new SKMatrix(command.FlipX ? -sx : sx, 0, command.FlipX ? max.X : min.X, 0, command.FlipY ? sy : -sy, command.FlipY ? min.Y : max.Y, 0, 0, 1);
        canvas.Save();
        canvas.Concat(ToSkia(toPixels));
        // Clipped before toLocal is added, while the canvas is still in y-up local units, so
        // flipping the picture does not move the filled side.
        ClipToFill(canvas, command, min, max);
        canvas.Concat(toLocal);
        using var paint = new SKPaint { IsAntialias = true, ColorFilter = Tint(command.Tint) };
        using SKImage picture = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(picture, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), paint);
        canvas.Restore();
    }

    /// <summary>
    /// Limits drawing to the filled share of the rectangle. With min.X = -1, max.X = 1 and amount
    /// 0.25, a horizontal fill keeps -1 to -0.5, or 0.5 to 1 from the end. Vertical fills grow from
    /// min.Y, the bottom, because y points up here.
    /// </summary>
    private static void ClipToFill(SKCanvas canvas, in SpriteCommand command, Vector2 min, Vector2 max)
    {
        float amount = Math.Clamp(command.FillAmount, 0f, 1f);
        if (command.Fill == FillMethod.None || amount >= 1f) return;
        Vector2 size = max - min;
        switch (command.Fill)
        {
            case FillMethod.Horizontal:
                canvas.ClipRect(command.FillFromEnd ? new SKRect(max.X - size.X * amount, min.Y, max.X, max.Y) : new SKRect(min.X, min.Y, min.X + size.X * amount, max.Y));
                break;
            case FillMethod.Vertical:
                canvas.ClipRect(command.FillFromEnd ? new SKRect(min.X, max.Y - size.Y * amount, max.X, max.Y) : new SKRect(min.X, min.Y, max.X, min.Y + size.Y * amount));
                break;
            default:
                using (var pie = new SKPath())
                {
                    Vector2 c = (min + max) * 0.5f;
                    // The full diagonal is twice the distance to a corner, so the pie's arc always
                    // lies outside the rectangle and only its straight sides cut the picture.
                    float r = size.Length();
                    // the sweep starts at the origin side (bottom, right, top, left) and turns clockwise unless told otherwise
                    float start = -90f - 90f * command.RadialOrigin;
                    // With y up, a positive sweep looks counter-clockwise on screen, hence the
                    // minus for clockwise: amount 0.25 gives -90 degrees.
                    float sweep = 360f * amount * (command.RadialCounterClockwise ? 1f : -1f);
                    pie.MoveTo(c.X, c.Y);
                    pie.ArcTo(new SKRect(c.X - r, c.Y - r, c.X + r, c.Y + r), start, sweep, false);
                    pie.Close();
                    canvas.ClipPath(pie, antialias: true);
                }
                break;
        }
    }

    /// <summary>Draws a text block at its anchor: lines aligned on their own, the block placed by its vertical anchor, outline first.</summary>
    public static void DrawText(SKCanvas canvas, in TextCommand command, Matrix3x2 view, float pixelsPerUnit)
    {
        if (string.IsNullOrEmpty(command.Text) || command.Color.A <= 0f) return;
        float line = command.LineHeight * pixelsPerUnit;
        if (line < 1f) return;
        using var font = new SKFont(Lettering.Typeface, line * 0.8f);
        // Only the anchor goes through the view; its y flip would turn the letters upside down.
        Vector2 anchor = Vector2.Transform(command.Position, view);
        string[] lines = command.Text.Split('\n');
        using var fill = new SKPaint { IsAntialias = true, Color = ToSkia(command.Color) };
        float outline = command.OutlineWidth * pixelsPerUnit;
        // Twice the outline width, since the fill covers the inner half. The outline's alpha is
        // multiplied by the text's, so both fade together.
        using var stroke = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f * outline, StrokeJoin = SKStrokeJoin.Round,
            Color = ToSkia(command.OutlineColor with { A = command.OutlineColor.A * command.Color.A }),
        };
        canvas.Save();
        canvas.Translate(anchor.X, anchor.Y);
        // Negated because canvas angles grow clockwise.
        canvas.RotateDegrees(-command.Rotation);
        // An anchor of 0 hangs the block below the point, 1 stands it above. Two 20-pixel lines at
        // 0.5 start at -20, with baselines at -4 and 16.
        float blockTop = -command.VerticalAnchor * lines.Length * line;
        for (int i = 0; i < lines.Length; i++)
        {
            float width = font.MeasureText(lines[i]);
            float x = command.Align switch { TextAlign.Center => -width / 2f, TextAlign.Right => -width, _ => 0f };
            float baseline = blockTop + (i + 0.8f) * line;
            if (outline > 0.3f) canvas.DrawText(lines[i], x, baseline, SKTextAlign.Left, font, stroke);
            canvas.DrawText(lines[i], x, baseline, SKTextAlign.Left, font, fill);
        }
        canvas.Restore();
    }

    /// <summary>
    /// The y flip swaps top and bottom, so the corners are sorted again; this fits views without
    /// rotation.
    /// </summary>
    private static SKRect Box(Rect clip, Matrix3x2 view)
    {
        Vector2 a = Vector2.Transform(new Vector2(clip.X, clip.Y), view), b = Vector2.Transform(new Vector2(clip.X + clip.Width, clip.Y + clip.Height), view);
        return new SKRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    /// <summary>
    /// Matrix3x2 multiplies row vectors and Skia column vectors, so M21 and M12 trade places.
    /// </summary>
    private static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>
    /// Multiplies each channel by its tint; only alpha is clamped beforehand, so colour factors
    /// above 1 brighten.
    /// </summary>
    private static SKColorFilter Tint(Platform.Rendering.Color tint) => SKColorFilter.CreateColorMatrix(new[]
    {
        tint.R, 0, 0, 0, 0,
        0, tint.G, 0, 0, 0,
        0, 0, tint.B, 0, 0,
        0, 0, 0, Math.Clamp(tint.A, 0f, 1f), 0,
    });

    private static SKColor ToSkia(Platform.Rendering.Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>
    /// Clamped after rounding, so 1.2 gives 255 instead of wrapping round in the byte cast.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
