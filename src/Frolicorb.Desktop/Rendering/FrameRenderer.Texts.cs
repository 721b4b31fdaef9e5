using System.Numerics;
using Frolicorb.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Frolicorb.Desktop.Rendering;

public sealed unsafe partial class FrameRenderer
{
    private static readonly Vector2[] OutlineDirections = BuildOutlineDirections(12);

    private readonly Utf8Lines _lines = new();
    private readonly OutlinedTextCache _outlinedTexts = new();

    private void DrawText(in TextCommand command, in TargetView view)
    {
        if (!TryLook(command, view, out TextLook look, out bool premultiplied)) return;
        if (premultiplied) UsePremultipliedAlpha();
        else UseStraightAlpha();
        if (look.OutlinePixels > 0f && premultiplied && DrawKeptOutlinedText(command.Text, look)) return;
        DrawLines(look);
    }

    /// <summary>The window pixels a text can reach; <see cref="_lines"/> then holds its lines.</summary>
    private ScissorBox AreaOf(in TextCommand command, in TargetView view) =>
        TryLook(command, view, out TextLook look, out _) ? WindowArea(look) : default;

    /// <summary>How a text is drawn on the window: its font, pen and colours; its lines are loaded into <see cref="_lines"/>.</summary>
    private bool TryLook(in TextCommand command, in TargetView view, out TextLook look, out bool premultiplied)
    {
        look = default;
        premultiplied = false;
        if (string.IsNullOrEmpty(command.Text) || command.Color.A <= 0f) return false;
        float linePixels = command.LineHeight * view.PixelsPerUnit;
        if (linePixels < 1f) return false;
        Font font = _fonts.Get(command.Bold, linePixels, out premultiplied);

        var pen = new TextPen(font, Vector2.Transform(command.Position, view.ToWindow), linePixels,
            // the window's y runs down, so a counter-clockwise turn in the game is a negative raylib rotation
            -command.Rotation,
            LetterSpacing(premultiplied, linePixels));
        Platform.Rendering.Color outlineColor = command.OutlineColor with { A = command.OutlineColor.A * command.Color.A };
        Raylib_cs.Color color = premultiplied ? Premultiplied(command.Color) : ToRaylib(command.Color);
        Raylib_cs.Color outline = premultiplied ? Premultiplied(outlineColor) : ToRaylib(outlineColor);
        float outlinePixels = command.OutlineWidth * view.PixelsPerUnit;
        if (!(outlinePixels > 0.3f && outline.A > 0)) outlinePixels = 0f;

        _lines.Load(command.Text);
        look = new TextLook(pen, color, outline, outlinePixels, command.Align, command.VerticalAnchor);
        return true;
    }

    /// <summary>
    /// Shows an unchanged outlined text from its texture; one that has just settled is drawn into a texture and,
    /// this frame still, on the window as before (false).
    /// </summary>
    private bool DrawKeptOutlinedText(string text, in TextLook look)
    {
        var key = new OutlinedTextKey(text, look.Pen.Font.Texture.Id, look.Pen.Anchor, look.Pen.Rotation, look.Pen.LinePixels,
            OutlinedTextKey.Pack(look.Color), OutlinedTextKey.Pack(look.Outline), look.OutlinePixels, look.Align, look.VerticalAnchor);
        if (_outlinedTexts.TryGet(key, out CachedText cached, out bool worthKeeping))
        {
            ShowKept(cached);
            return true;
        }
        if (!worthKeeping) return false;
        ScissorBox area = WindowArea(look);
        if (_outlinedTexts.Keep(key, area) is not { } texture) return false;

        EndScissorMode();
        BeginTextureMode(texture);
        ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        DrawLines(look with { Pen = look.Pen with { Anchor = look.Pen.Anchor - new Vector2(area.X, area.Y) } });
        EndTextureMode();
        ApplyScissor();
        return false;
    }

    /// <summary>A texture's pixels land one for one on the window pixels they were drawn for (its rows run up).</summary>
    private static void ShowKept(in CachedText cached)
    {
        var region = new SpriteRegion(cached.Texture.Texture, 0f, 0f, 1f, 1f);
        ScissorBox a = cached.Area;
        Vector2 min = new(a.X, a.Y), max = new(a.X + a.Width, a.Y + a.Height);
        var quad = new QuadMapping(min, max, region, flipX: false, flipY: false);
        EmitQuad(quad, min, max, Matrix3x2.Identity, new Raylib_cs.Color(255, 255, 255, 255));
    }

    private void DrawLines(in TextLook look)
    {
        fixed (byte* bytes = _lines.Buffer)
        {
            for (int i = 0; i < _lines.Count; i++)
            {
                if (_lines.Line(i).IsEmpty) continue;
                var text = (sbyte*)(bytes + _lines.Start(i));
                Vector2 origin = LineOrigin(look, text, i, out _);
                if (look.OutlinePixels > 0f)
                    foreach (Vector2 direction in OutlineDirections)
                        look.Pen.Draw(text, origin - direction * look.OutlinePixels, look.Outline);
                look.Pen.Draw(text, origin, look.Color);
            }
        }
    }

    private Vector2 LineOrigin(in TextLook look, sbyte* text, int index, out float width)
    {
        width = MeasureTextEx(look.Pen.Font, text, look.Pen.LinePixels, look.Pen.Spacing).X;
        return TextBlockLayout.LineOrigin(index, _lines.Count, width, look.Pen.LinePixels, look.Align, look.VerticalAnchor);
    }

    /// <summary>The window pixels the text's glyphs can reach, with room for accents, descenders and the outline.</summary>
    private ScissorBox WindowArea(in TextLook look)
    {
        float margin = look.Pen.LinePixels * 0.5f + look.OutlinePixels + 2f;
        float turn = look.Pen.Rotation * MathF.PI / 180f;
        var rotation = Matrix3x2.CreateRotation(turn);
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        Span<Vector2> corners = stackalloc Vector2[4];
        fixed (byte* bytes = _lines.Buffer)
        {
            for (int i = 0; i < _lines.Count; i++)
            {
                Vector2 origin = LineOrigin(look, (sbyte*)(bytes + _lines.Start(i)), i, out float width);
                float below = look.Pen.LinePixels + margin;
                corners[0] = new Vector2(-margin);
                corners[1] = new Vector2(width + margin, -margin);
                corners[2] = new Vector2(-margin, below);
                corners[3] = new Vector2(width + margin, below);
                foreach (Vector2 corner in corners)
                {
                    Vector2 window = look.Pen.Anchor + Vector2.Transform(corner - origin, rotation);
                    min = Vector2.Min(min, window);
                    max = Vector2.Max(max, window);
                }
            }
        }
        int left = Math.Max(0, (int)MathF.Floor(min.X)), top = Math.Max(0, (int)MathF.Floor(min.Y));
        int right = Math.Min(GetScreenWidth(), (int)MathF.Ceiling(max.X)), bottom = Math.Min(GetScreenHeight(), (int)MathF.Ceiling(max.Y));
        return new ScissorBox(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    /// <summary>
    /// Glyph advances of a system font include their spacing, at every atlas size (the smallest is 16 px, as tall as
    /// raylib's own font); only raylib's small built-in font, the stand-in without one, wants a tenth of the size.
    /// </summary>
    internal static float LetterSpacing(bool systemFont, float linePixels) => systemFont ? 0f : linePixels / 10f;

    private static Vector2[] BuildOutlineDirections(int count) =>
        Enumerable.Range(0, count).Select(i => new Vector2(MathF.Cos(i * MathF.Tau / count), MathF.Sin(i * MathF.Tau / count))).ToArray();

    /// <summary>What every line of one text shares when raylib draws it.</summary>
    private readonly record struct TextPen(Font Font, Vector2 Anchor, float LinePixels, float Rotation, float Spacing)
    {
        public void Draw(sbyte* text, Vector2 origin, Raylib_cs.Color color) =>
            DrawTextPro(Font, text, Anchor, origin, Rotation, LinePixels, Spacing, color);
    }

    /// <summary>A text's pen and colours, with its outline width in window pixels (0 for none).</summary>
    private readonly record struct TextLook(TextPen Pen, Raylib_cs.Color Color, Raylib_cs.Color Outline, float OutlinePixels,
        TextAlign Align, float VerticalAnchor);
}
