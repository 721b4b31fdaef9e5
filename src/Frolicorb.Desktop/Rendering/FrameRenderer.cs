using System.Numerics;
using Frolicorb.Desktop.Hosting;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Ui;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Frolicorb.Desktop.Rendering;

/// <summary>
/// Draws a frame's draw list on the window: the margins around the letterboxed game, then world sprites
/// (already sorted) and world texts through the camera, then the user interface in its paint order.
/// </summary>
public sealed partial class FrameRenderer : IDisposable
{
    private static readonly Raylib_cs.Color MarginColor = new(14, 12, 26, 255);
    private static readonly Platform.Rendering.Color MarginDimming = new(0.55f, 0.55f, 0.6f);

    private readonly SpriteTextures _textures;
    private readonly TextFonts _fonts;
    private readonly Sprite? _marginSprite;
    private bool _premultiplied;

    public FrameRenderer(SpriteTextures textures, TextFonts fonts, Sprite? marginSprite)
    {
        _textures = textures;
        _fonts = fonts;
        _marginSprite = marginSprite is not null && textures.CanPaint(marginSprite.Name) ? marginSprite : null;
    }

    public void Render(DrawList list, Letterbox box, int windowWidth, int windowHeight)
    {
        Rlgl.DisableBackfaceCulling();
        if (box.Width < windowWidth || box.Height < windowHeight)
        {
            ClearBackground(MarginColor);
            DrawMargins(windowWidth, windowHeight);
        }
        // a clear limited by the scissor costs far less than drawing a rectangle over the game area
        BeginScissorMode(box.X, box.Y, box.Width, box.Height);
        ClearBackground(ToRaylib(list.Background with { A = 1f }));

        TargetView world = TargetView.World(list, box);
        foreach (SpriteCommand sprite in list.WorldSprites) DrawSprite(sprite, world);
        foreach (TextCommand text in list.WorldTexts) DrawText(text, world);

        DrawOverlay(list, box);
        EndScissorMode();
        UseStraightAlpha();
    }

    /// <summary>The user interface in paint order; a run of items under the same clip shares one scissor.</summary>
    private void DrawOverlay(DrawList list, Letterbox box)
    {
        TargetView canvas = TargetView.Canvas(list, box);
        ScissorBox game = ScissorBox.Of(box), current = game;
        foreach ((bool isText, int index) in list.OverlayOrder)
        {
            Rect? clip = isText ? list.OverlayTexts[index].Clip : list.OverlaySprites[index].Clip;
            ScissorBox wanted = clip is { } c ? ScissorBox.FromClip(c, list.CanvasSize, box) : game;
            if (wanted.IsEmpty) continue;
            if (wanted != current) BeginScissorMode(wanted.X, wanted.Y, wanted.Width, wanted.Height);
            current = wanted;
            if (isText) DrawText(list.OverlayTexts[index], canvas);
            else DrawSprite(list.OverlaySprites[index], canvas);
        }
    }

    private void DrawMargins(int windowWidth, int windowHeight)
    {
        if (_marginSprite is null) return;
        float cover = MathF.Max(windowWidth / (float)_marginSprite.Width, windowHeight / (float)_marginSprite.Height);
        if (!_textures.TryGet(_marginSprite, cover, out SpriteRegion region)) return;
        var size = new Vector2(_marginSprite.Width, _marginSprite.Height) * cover;
        Vector2 topLeft = (new Vector2(windowWidth, windowHeight) - size) * 0.5f;
        UsePremultipliedAlpha();
        var quad = new QuadMapping(Vector2.Zero, size, region, flipX: false, flipY: true);
        EmitQuad(quad, Vector2.Zero, size, Matrix3x2.CreateTranslation(topLeft), Premultiplied(MarginDimming));
    }

    private void UsePremultipliedAlpha()
    {
        if (_premultiplied) return;
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        _premultiplied = true;
    }

    private void UseStraightAlpha()
    {
        if (!_premultiplied) return;
        Rlgl.SetBlendMode(BlendMode.Alpha);
        _premultiplied = false;
    }

    private static Raylib_cs.Color ToRaylib(Platform.Rendering.Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static Raylib_cs.Color Premultiplied(Platform.Rendering.Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new Raylib_cs.Color(ToByte(c.R * a), ToByte(c.G * a), ToByte(c.B * a), ToByte(a));
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public void Dispose()
    {
        _textures.Dispose();
        _fonts.Dispose();
    }
}
