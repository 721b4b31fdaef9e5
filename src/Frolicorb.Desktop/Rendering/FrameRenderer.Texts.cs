using System.Numerics;
using Frolicorb.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Frolicorb.Desktop.Rendering;

public sealed unsafe partial class FrameRenderer
{
    private static readonly Vector2[] OutlineDirections = BuildOutlineDirections(12);

    private readonly Utf8Lines _lines = new();

    private void DrawText(in TextCommand command, in TargetView view)
    {
        if (string.IsNullOrEmpty(command.Text) || command.Color.A <= 0f) return;
        float linePixels = command.LineHeight * view.PixelsPerUnit;
        if (linePixels < 1f) return;
        Font font = _fonts.Get(command.Bold, linePixels, out bool premultiplied);
        if (premultiplied) UsePremultipliedAlpha();
        else UseStraightAlpha();

        var pen = new TextPen(font, Vector2.Transform(command.Position, view.ToWindow), linePixels,
            // the window's y runs down, so a counter-clockwise turn in the game is a negative raylib rotation
            -command.Rotation,
            // glyph advances of a real font include their spacing; raylib's small built-in font wants a tenth of the size
            font.BaseSize > 16 ? 0f : linePixels / 10f);
        Platform.Rendering.Color outlineColor = command.OutlineColor with { A = command.OutlineColor.A * command.Color.A };
        Raylib_cs.Color color = premultiplied ? Premultiplied(command.Color) : ToRaylib(command.Color);
        Raylib_cs.Color outline = premultiplied ? Premultiplied(outlineColor) : ToRaylib(outlineColor);
        float outlinePixels = command.OutlineWidth * view.PixelsPerUnit;
        bool outlined = outlinePixels > 0.3f && outline.A > 0;

        _lines.Load(command.Text);
        fixed (byte* bytes = _lines.Buffer)
        {
            for (int i = 0; i < _lines.Count; i++)
            {
                if (_lines.Line(i).IsEmpty) continue;
                var text = (sbyte*)(bytes + _lines.Start(i));
                float width = MeasureTextEx(font, text, linePixels, pen.Spacing).X;
                Vector2 origin = TextBlockLayout.LineOrigin(i, _lines.Count, width, linePixels, command.Align, command.VerticalAnchor);
                if (outlined)
                    foreach (Vector2 direction in OutlineDirections)
                        pen.Draw(text, origin - direction * outlinePixels, outline);
                pen.Draw(text, origin, color);
            }
        }
    }

    private static Vector2[] BuildOutlineDirections(int count) =>
        Enumerable.Range(0, count).Select(i => new Vector2(MathF.Cos(i * MathF.Tau / count), MathF.Sin(i * MathF.Tau / count))).ToArray();

    /// <summary>What every line of one text shares when raylib draws it.</summary>
    private readonly record struct TextPen(Font Font, Vector2 Anchor, float LinePixels, float Rotation, float Spacing)
    {
        public void Draw(sbyte* text, Vector2 origin, Raylib_cs.Color color) =>
            DrawTextPro(Font, text, Anchor, origin, Rotation, LinePixels, Spacing, color);
    }
}
