using System.Numerics;
using System.Runtime.InteropServices;
using Frolicorb.Desktop.Hosting;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Ui;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Frolicorb.Desktop.Rendering;

/// <summary>
/// Draws a frame's draw list on the window: the scenery to every edge of the window (or plain margins around the
/// letterboxed game when the list has none), then world sprites (already sorted) and world texts through the
/// camera, then the user interface in its paint order.
/// </summary>
public sealed partial class FrameRenderer : IDrawnArea, IDisposable
{
    private static readonly Raylib_cs.Color MarginColor = new(14, 12, 26, 255);

    private readonly SpriteTextures _textures;
    private readonly TextFonts _fonts;
    private readonly SceneryLayer _scenery;
    private readonly IReadOnlyList<Sprite> _paintAhead;
    private int _paintedAheadFor;
    private Blending _blending = Blending.Straight;
    private ScissorBox _scissor;
    // the area of the window a partial frame is being redrawn in
    private ScissorBox? _limit;
    // how the lists being compared land on the window
    private TargetView _areaWorld, _areaCanvas;
    private DrawList? _areaList;
    private Letterbox _areaBox;

    public FrameRenderer(SpriteTextures textures, TextFonts fonts, SceneryLayer scenery, IReadOnlyList<Sprite> paintAhead)
    {
        _textures = textures;
        _fonts = fonts;
        _scenery = scenery;
        _paintAhead = paintAhead;
    }

    /// <summary>What the renderer holds in textures: sprites, font atlases, outlined texts.</summary>
    public string TextureSummary() => $"textures: {_textures.Summary()}; {_fonts.Summary()}; {_outlinedTexts.Summary()}.";

    /// <summary>How many outlined texts have been drawn into textures of their own so far.</summary>
    public int TextsKeptCount => _outlinedTexts.MadeCount;

    /// <summary>While set, nothing is painted ahead: the painters' time goes to the first screen's own pictures.</summary>
    public bool HoldsPaintingAhead { get; set; }

    /// <summary>Some sprite or the scenery was last drawn from a picture of another size, and its own is ready now.</summary>
    public bool HasBetterPictures => _textures.HasBetterPictures || _scenery.HasNewPicture;

    /// <summary>
    /// Between frames: asks for the game's pictures at the window's size when that changed, and uploads some of
    /// those painted since.
    /// </summary>
    public void TakePictures(DrawList list, Letterbox box)
    {
        if (box.Height != _paintedAheadFor && _paintAhead.Count > 0 && !HoldsPaintingAhead)
        {
            _paintedAheadFor = box.Height;
            TargetView world = TargetView.World(list, box);
            _textures.PaintAhead(_paintAhead, world.NaturalScale);
        }
        _textures.BeginFrame();
    }

    /// <summary>
    /// Draws the frame on the window; with <paramref name="areas"/>, only inside those areas, over the frame the
    /// window holds already (each area is a pass over the whole list, limited to it).
    /// </summary>
    public void Render(DrawList list, Letterbox box, int windowWidth, int windowHeight, IReadOnlyList<ScissorBox>? areas = null)
    {
        Rlgl.DisableBackfaceCulling();
        PaintMissing(list, box);
        _outlinedTexts.NextFrame();
        if (areas is null) DrawFrame(list, box, windowWidth, windowHeight);
        else
            foreach (ScissorBox area in areas)
            {
                _limit = area;
                DrawFrame(list, box, windowWidth, windowHeight);
            }
        _limit = null;
        UseStraightAlpha();
    }

    private void DrawFrame(DrawList list, Letterbox box, int windowWidth, int windowHeight)
    {
        if (_limit is { } limit) BeginScissorMode(limit.X, limit.Y, limit.Width, limit.Height);
        bool scenery = DrawScenery(list, box, windowWidth, windowHeight);
        if (scenery && list.SceneryVeil.A > 0f) VeilScenery(list.SceneryVeil, box, windowWidth, windowHeight);
        if (!scenery && (box.Width < windowWidth || box.Height < windowHeight)) ClearBackground(MarginColor);
        // a clear limited by the scissor costs far less than drawing a rectangle over the game area
        SetScissor(ScissorBox.Reach(box, windowWidth, windowHeight));
        TargetView world = TargetView.World(list, box);
        if (!scenery && (list.WorldSprites.Count == 0 || !HidesArea(list.WorldSprites[0], world, ScissorBox.Of(box))))
            ClearBackground(ToRaylib(list.Background with { A = 1f }));

        foreach (SpriteCommand sprite in list.WorldSprites) DrawSprite(sprite, world);
        foreach (TextCommand text in list.WorldTexts) DrawText(text, world);

        DrawOverlay(list, box, ScissorBox.Reach(box, windowWidth, windowHeight));
        EndScissorMode();
    }

    /// <summary>
    /// Fills <paramref name="areas"/> with the window pixels that differ between the frame shown and the next one;
    /// false when the next must be drawn whole.
    /// </summary>
    public bool FindChangedAreas(DrawList shown, DrawList next, Letterbox box, int windowWidth, int windowHeight, List<ScissorBox> areas)
    {
        _areaWorld = TargetView.World(next, box);
        _areaCanvas = TargetView.Canvas(next, box);
        _areaList = next;
        _areaBox = box;
        return FrameDamage.TryFind(shown, next, this, new ScissorBox(0, 0, windowWidth, windowHeight), areas);
    }

    ScissorBox IDrawnArea.Of(in SpriteCommand sprite, bool overlay)
    {
        if (sprite.Sprite is null || sprite.Tint.A <= 0f) return default;
        Vector2 size = SizeOf(sprite), min = -sprite.Sprite.Pivot * size;
        var placed = new Placement(default, sprite.Matrix * (overlay ? _areaCanvas : _areaWorld).ToWindow, min, min + size);
        ScissorBox area = WindowArea(placed);
        return overlay && sprite.Clip is { } clip ? area.Intersect(ScissorBox.FromClip(clip, _areaList!.CanvasSize, _areaBox)) : area;
    }

    ScissorBox IDrawnArea.Of(in TextCommand text, bool overlay)
    {
        ScissorBox area = AreaOf(text, overlay ? _areaCanvas : _areaWorld);
        return overlay && text.Clip is { } clip ? area.Intersect(ScissorBox.FromClip(clip, _areaList!.CanvasSize, _areaBox)) : area;
    }

    /// <summary>The sprites of the frame that have no picture yet are painted side by side before any is drawn.</summary>
    private void PaintMissing(DrawList list, Letterbox box)
    {
        TargetView world = TargetView.World(list, box), canvas = TargetView.Canvas(list, box);
        foreach (ref readonly SpriteCommand sprite in CollectionsMarshal.AsSpan(list.WorldSprites)) Want(sprite, world);
        foreach (ref readonly SpriteCommand sprite in CollectionsMarshal.AsSpan(list.OverlaySprites)) Want(sprite, canvas);
        _textures.PaintMissing();
    }

    /// <summary>The user interface in paint order; a run of items under the same clip shares one scissor.</summary>
    private void DrawOverlay(DrawList list, Letterbox box, ScissorBox game)
    {
        TargetView canvas = TargetView.Canvas(list, box);
        foreach ((bool isText, int index) in list.OverlayOrder)
        {
            Rect? clip = isText ? list.OverlayTexts[index].Clip : list.OverlaySprites[index].Clip;
            ScissorBox wanted = clip is { } c ? ScissorBox.FromClip(c, list.CanvasSize, box) : game;
            if (wanted.IsEmpty) continue;
            if (wanted != _scissor) SetScissor(wanted);
            if (isText) DrawText(list.OverlayTexts[index], canvas);
            else DrawSprite(list.OverlaySprites[index], canvas);
        }
    }

    /// <summary>The list's scenery over the whole window, opaque and unblended; false when there is none to draw.</summary>
    private bool DrawScenery(DrawList list, Letterbox box, int windowWidth, int windowHeight)
    {
        if (!_scenery.TryGet(list.Scenery, windowWidth, windowHeight, box, out SpriteRegion region)) return false;
        UseNoBlending();
        // the quad's own coordinates are window pixels, y down
        var window = new Vector2(windowWidth, windowHeight);
        EmitQuad(new QuadMapping(Vector2.Zero, window, region, flipX: false, flipY: true), Vector2.Zero, window, Matrix3x2.Identity, Raylib_cs.Color.White);
        return true;
    }

    /// <summary>A panel's backdrop dims the scenery beside the screen (the margins around the box) as it dims the screen.</summary>
    private void VeilScenery(Platform.Rendering.Color veil, Letterbox box, int windowWidth, int windowHeight)
    {
        UseStraightAlpha();
        Raylib_cs.Color colour = ToRaylib(veil);
        int right = box.X + box.Width, bottom = box.Y + box.Height;
        DrawRectangle(0, 0, box.X, windowHeight, colour);
        DrawRectangle(right, 0, windowWidth - right, windowHeight, colour);
        DrawRectangle(box.X, 0, box.Width, box.Y, colour);
        DrawRectangle(box.X, bottom, box.Width, windowHeight - bottom, colour);
    }

    private void SetScissor(ScissorBox scissor)
    {
        _scissor = scissor;
        ApplyScissor();
    }

    /// <summary>The scissor asked for, within the area being redrawn when only part of the frame is.</summary>
    private void ApplyScissor()
    {
        ScissorBox applied = _limit is { } limit ? _scissor.Intersect(limit) : _scissor;
        BeginScissorMode(applied.X, applied.Y, applied.Width, applied.Height);
    }

    private void UsePremultipliedAlpha() => Use(Blending.Premultiplied);

    private void UseStraightAlpha() => Use(Blending.Straight);

    private void UseNoBlending() => Use(Blending.Off);

    /// <summary>Each change ends the batch drawn so far, so runs of sprites that blend alike share one draw call.</summary>
    private void Use(Blending blending)
    {
        if (blending == _blending) return;
        Rlgl.DrawRenderBatchActive();
        if (blending == Blending.Off) Rlgl.DisableColorBlend();
        else
        {
            if (_blending == Blending.Off) Rlgl.EnableColorBlend();
            Rlgl.SetBlendMode(blending == Blending.Premultiplied ? BlendMode.AlphaPremultiply : BlendMode.Alpha);
        }
        _blending = blending;
    }

    private enum Blending { Straight, Premultiplied, Off }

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
        _scenery.Dispose();
        _fonts.Dispose();
        _outlinedTexts.Dispose();
    }
}
