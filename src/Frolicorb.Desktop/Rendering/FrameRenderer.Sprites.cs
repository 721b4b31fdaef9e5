using System.Numerics;
using Frolicorb.Platform.Rendering;
using Raylib_cs;

namespace Frolicorb.Desktop.Rendering;

public sealed partial class FrameRenderer
{
    private void DrawSprite(in SpriteCommand command, in TargetView view)
    {
        if (!TryPlace(command, view, out Placement placed)) return;
        Vector2 min = placed.Min, max = placed.Max, size = max - min;
        // redrawing part of the frame, a sprite away from that part is left out
        if (_limit is { } limit && WindowArea(placed).Intersect(limit).IsEmpty) return;
        Matrix3x2 toWindow = placed.ToWindow;
        var quad = new QuadMapping(min, max, placed.Region, command.FlipX, command.FlipY);
        Raylib_cs.Color tint = Premultiplied(command.Tint);
        // an opaque picture at full strength looks the same unblended, and the rasteriser skips reading what is under it
        if (placed.Region.Opaque && tint.A == 255) UseNoBlending();
        else UsePremultipliedAlpha();
        float amount = Math.Clamp(command.FillAmount, 0f, 1f);
        switch (command.Fill)
        {
            case FillMethod.Horizontal when amount < 1f:
                if (command.FillFromEnd) EmitQuad(quad, min with { X = max.X - size.X * amount }, max, toWindow, tint);
                else EmitQuad(quad, min, max with { X = min.X + size.X * amount }, toWindow, tint);
                break;
            case FillMethod.Vertical when amount < 1f:
                if (command.FillFromEnd) EmitQuad(quad, min with { Y = max.Y - size.Y * amount }, max, toWindow, tint);
                else EmitQuad(quad, min, max with { Y = min.Y + size.Y * amount }, toWindow, tint);
                break;
            case FillMethod.Radial360 when amount < 1f:
                Span<Vector2> edge = stackalloc Vector2[RadialFill.MaxPoints];
                int count = RadialFill.EdgePoints(min, max, amount, command.RadialOrigin, command.RadialCounterClockwise, edge);
                EmitFan(quad, edge[..count], (min + max) * 0.5f, toWindow, tint);
                break;
            default:
                EmitQuad(quad, min, max, toWindow, tint);
                break;
        }
    }

    /// <summary>Whether the sprite hides every pixel of <paramref name="area"/>, so that nothing drawn before it shows.</summary>
    private bool HidesArea(in SpriteCommand command, in TargetView view, ScissorBox area) =>
        (command.Fill == FillMethod.None || command.FillAmount >= 1f)
        && Premultiplied(command.Tint).A == 255
        && TryPlace(command, view, out Placement placed)
        && placed.Region.Opaque
        && QuadCover.Covers(placed.ToWindow, placed.Min, placed.Max, area);

    private bool TryPlace(in SpriteCommand command, in TargetView view, out Placement placed)
    {
        placed = default;
        Sprite? sprite = command.Sprite;
        if (sprite is null || command.Tint.A <= 0f) return false;
        Matrix3x2 toWindow = command.Matrix * view.ToWindow;
        if (!_textures.TryGet(sprite, PaintedScale(command, toWindow, view), out SpriteRegion region)) return false;
        Vector2 size = SizeOf(command);
        Vector2 min = -sprite.Pivot * size;
        placed = new Placement(region, toWindow, min, min + size);
        return true;
    }

    /// <summary>The window pixels a placed sprite can touch, with a pixel of slack for the filtering at its edge.</summary>
    private static ScissorBox WindowArea(in Placement placed)
    {
        Vector2 a = Vector2.Transform(placed.Min, placed.ToWindow), b = Vector2.Transform(placed.Max, placed.ToWindow);
        Vector2 c = Vector2.Transform(new Vector2(placed.Min.X, placed.Max.Y), placed.ToWindow);
        Vector2 d = Vector2.Transform(new Vector2(placed.Max.X, placed.Min.Y), placed.ToWindow);
        return ScissorBox.Around(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)), 1f);
    }

    /// <summary>Notes the picture the sprite will be drawn from, so that missing ones are painted together first.</summary>
    private void Want(in SpriteCommand command, in TargetView view)
    {
        if (command.Sprite is null || command.Tint.A <= 0f) return;
        _textures.Want(command.Sprite, PaintedScale(command, command.Matrix * view.ToWindow, view));
    }

    /// <summary>Window pixels per sprite pixel to paint at: the scale shown, but never below the natural size.</summary>
    private static float PaintedScale(in SpriteCommand command, in Matrix3x2 toWindow, in TargetView view)
    {
        Sprite sprite = command.Sprite;
        Vector2 size = SizeOf(command);
        float shown = MathF.Max(
            new Vector2(toWindow.M11, toWindow.M12).Length() * MathF.Abs(size.X) / sprite.Width,
            new Vector2(toWindow.M21, toWindow.M22).Length() * MathF.Abs(size.Y) / sprite.Height);
        // shrinking animations reuse the natural-size texture instead of painting every step on the way down
        return MathF.Max(shown, view.NaturalScale(sprite));
    }

    private static Vector2 SizeOf(in SpriteCommand command) => command.Size != Vector2.Zero ? command.Size : command.Sprite.WorldSize;

    /// <summary>A sprite's texture and where its local rectangle lands on the window.</summary>
    private readonly record struct Placement(SpriteRegion Region, Matrix3x2 ToWindow, Vector2 Min, Vector2 Max);

    /// <summary>Draws the part of the sprite between local points <paramref name="from"/> and <paramref name="to"/>.</summary>
    private static void EmitQuad(in QuadMapping quad, Vector2 from, Vector2 to, in Matrix3x2 toWindow, Raylib_cs.Color tint)
    {
        if (to.X <= from.X || to.Y <= from.Y) return;
        Rlgl.CheckRenderBatchLimit(4);
        BeginTextured(DrawMode.Quads, quad.Region.Texture.Id);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Vertex(quad, new Vector2(from.X, to.Y), toWindow);
        Vertex(quad, from, toWindow);
        Vertex(quad, new Vector2(to.X, from.Y), toWindow);
        Vertex(quad, to, toWindow);
        Rlgl.End();
    }

    private static void EmitFan(in QuadMapping quad, ReadOnlySpan<Vector2> edge, Vector2 centre, in Matrix3x2 toWindow, Raylib_cs.Color tint)
    {
        if (edge.Length < 2) return;
        Rlgl.CheckRenderBatchLimit(3 * (edge.Length - 1));
        BeginTextured(DrawMode.Triangles, quad.Region.Texture.Id);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 0; i + 1 < edge.Length; i++)
        {
            Vertex(quad, centre, toWindow);
            Vertex(quad, edge[i], toWindow);
            Vertex(quad, edge[i + 1], toWindow);
        }
        Rlgl.End();
    }

    /// <summary>
    /// rlgl gives a new batch entry the default texture when the primitive changes, and keeps a stale primitive
    /// when the texture changes; setting the texture on both sides of the begin is right in every case.
    /// </summary>
    private static void BeginTextured(DrawMode mode, uint textureId)
    {
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(mode);
        Rlgl.SetTexture(textureId);
    }

    private static void Vertex(in QuadMapping quad, Vector2 local, in Matrix3x2 toWindow)
    {
        Vector2 uv = quad.TextureCoordinate(local);
        Vector2 window = Vector2.Transform(local, toWindow);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(window.X, window.Y);
    }

    /// <summary>Maps points of a sprite's local rectangle (y up) to coordinates on its texture (v down).</summary>
    private readonly struct QuadMapping(Vector2 min, Vector2 max, SpriteRegion region, bool flipX, bool flipY)
    {
        public SpriteRegion Region { get; } = region;

        public Vector2 TextureCoordinate(Vector2 local)
        {
            float tx = (local.X - min.X) / (max.X - min.X), ty = (local.Y - min.Y) / (max.Y - min.Y);
            if (flipX) tx = 1f - tx;
            if (flipY) ty = 1f - ty;
            return new Vector2(Region.U0 + (Region.U1 - Region.U0) * tx, Region.V1 + (Region.V0 - Region.V1) * ty);
        }
    }
}
