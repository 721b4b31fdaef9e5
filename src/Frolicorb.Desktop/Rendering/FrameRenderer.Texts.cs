using System.Numerics;
using Frolicorb.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Frolicorb.Desktop.Rendering;

public sealed partial class FrameRenderer
{
    private static readonly Vector2[] OutlineDirections = BuildOutlineDirections(12);

    private void DrawText(in TextCommand command, in TargetView view)
    {
        if (string.IsNullOrEmpty(command.Text) || command.Color.A <= 0f) return;
        float linePixels = command.LineHeight * view.PixelsPerUnit;
        if (linePixels < 1f) return;
        Font font = _fonts.Get(command.Bold, linePixels, out bool premultiplied);
        if (premultiplied) UsePremultipliedAlpha();
        else UseStraightAlpha();

        Vector2 anchor = Vector2.Transform(command.Position, view.ToWindow);
        // the window's y runs down, so a counter-clockwise turn in the game is a negative raylib rotation
        float rotation = -command.Rotation;
        // glyph advances of a real font include their spacing; raylib's small built-in font wants a tenth of the size
        float spacing = font.BaseSize > 16 ? 0f : linePixels / 10f;
        string[] lines = command.Text.Split('\n');
        float blockHeight = lines.Length * linePixels;
        Platform.Rendering.Color outlineColor = command.OutlineColor with { A = command.OutlineColor.A * command.Color.A };
        Raylib_cs.Color color = premultiplied ? Premultiplied(command.Color) : ToRaylib(command.Color);
        Raylib_cs.Color outline = premultiplied ? Premultiplied(outlineColor) : ToRaylib(outlineColor);
        float outlinePixels = command.OutlineWidth * view.PixelsPerUnit;

        for (int i = 0; i < lines.Length; i++)
        {
            if (lines[i].Length == 0) continue;
            float width = MeasureTextEx(font, lines[i], linePixels, spacing).X;
            float alignX = command.Align switch { TextAlign.Center => width * 0.5f, TextAlign.Right => width, _ => 0f };
            var origin = new Vector2(alignX, command.VerticalAnchor * blockHeight - i * linePixels);
            if (outlinePixels > 0.3f && outline.A > 0)
                foreach (Vector2 direction in OutlineDirections)
                    DrawTextPro(font, lines[i], anchor, origin - direction * outlinePixels, rotation, linePixels, spacing, outline);
            DrawTextPro(font, lines[i], anchor, origin, rotation, linePixels, spacing, color);
        }
    }

    private static Vector2[] BuildOutlineDirections(int count) =>
        Enumerable.Range(0, count).Select(i => new Vector2(MathF.Cos(i * MathF.Tau / count), MathF.Sin(i * MathF.Tau / count))).ToArray();
}
