using System.Numerics;
using System.Runtime.InteropServices;

namespace Frolicorb.Platform.Rendering;

/// <summary>
/// What one frame shows: world sprites and texts in world units, seen through the camera, then the overlay
/// (user interface) in design-canvas pixels with the origin at the bottom left.
/// </summary>
public sealed class DrawList
{
    public readonly List<SpriteCommand> WorldSprites = new();
    public readonly List<TextCommand> WorldTexts = new();
    public readonly List<SpriteCommand> OverlaySprites = new();
    public readonly List<TextCommand> OverlayTexts = new();
    /// <summary>Overlay items in their paint order (sprites and texts interleaved), as indices into the lists.</summary>
    public readonly List<(bool isText, int index)> OverlayOrder = new();

    public Vector2 CameraPosition;
    public float CameraOrthographicSize = 4.3f;
    public Color Background = new(0.1f, 0.12f, 0.2f);
    public Vector2 CanvasSize = new(480, 800);
    /// <summary>The camera's scenery: painted for the whole window behind everything else.</summary>
    public string? Scenery;
    /// <summary>What is laid over the scenery beside the game's screen, under the game: clear when nothing is.</summary>
    public Color SceneryVeil;

    public void Clear()
    {
        WorldSprites.Clear();
        WorldTexts.Clear();
        OverlaySprites.Clear();
        OverlayTexts.Clear();
        OverlayOrder.Clear();
    }

    public void AddOverlay(in SpriteCommand command)
    {
        OverlayOrder.Add((false, OverlaySprites.Count));
        OverlaySprites.Add(command);
    }

    public void AddOverlay(in TextCommand command)
    {
        OverlayOrder.Add((true, OverlayTexts.Count));
        OverlayTexts.Add(command);
    }

    /// <summary>Whether <paramref name="other"/> shows exactly the same frame: the same commands in the same order.</summary>
    public bool SameAs(DrawList other) =>
        SameLayoutAs(other)
        && SameSprites(WorldSprites, other.WorldSprites) && SameTexts(WorldTexts, other.WorldTexts)
        && SameSprites(OverlaySprites, other.OverlaySprites) && SameTexts(OverlayTexts, other.OverlayTexts);

    /// <summary>
    /// Whether <paramref name="other"/> is seen the same way and holds as many commands of each kind in the same
    /// paint order, so that the two frames differ only where their commands at the same places differ.
    /// </summary>
    public bool SameLayoutAs(DrawList other) =>
        CameraPosition == other.CameraPosition && CameraOrthographicSize == other.CameraOrthographicSize
        && Background == other.Background && CanvasSize == other.CanvasSize
        && string.Equals(Scenery, other.Scenery, StringComparison.Ordinal) && SceneryVeil == other.SceneryVeil
        && WorldSprites.Count == other.WorldSprites.Count && WorldTexts.Count == other.WorldTexts.Count
        && OverlaySprites.Count == other.OverlaySprites.Count && OverlayTexts.Count == other.OverlayTexts.Count
        && CollectionsMarshal.AsSpan(OverlayOrder).SequenceEqual(CollectionsMarshal.AsSpan(other.OverlayOrder));

    private static bool SameSprites(List<SpriteCommand> a, List<SpriteCommand> b)
    {
        if (a.Count != b.Count) return false;
        ReadOnlySpan<SpriteCommand> x = CollectionsMarshal.AsSpan(a), y = CollectionsMarshal.AsSpan(b);
        for (int i = 0; i < x.Length; i++)
            if (!Same(x[i], y[i])) return false;
        return true;
    }

    private static bool SameTexts(List<TextCommand> a, List<TextCommand> b)
    {
        if (a.Count != b.Count) return false;
        ReadOnlySpan<TextCommand> x = CollectionsMarshal.AsSpan(a), y = CollectionsMarshal.AsSpan(b);
        for (int i = 0; i < x.Length; i++)
            if (!Same(x[i], y[i])) return false;
        return true;
    }

    /// <summary>Whether two sprite commands draw the same pixels.</summary>
    public static bool Same(in SpriteCommand a, in SpriteCommand b) =>
        a.Matrix == b.Matrix && a.Tint == b.Tint && a.Size == b.Size && a.Key == b.Key
        && a.Fill == b.Fill && a.FillAmount == b.FillAmount && a.FillFromEnd == b.FillFromEnd
        && a.FlipX == b.FlipX && a.FlipY == b.FlipY
        && a.RadialOrigin == b.RadialOrigin && a.RadialCounterClockwise == b.RadialCounterClockwise
        && a.Clip == b.Clip && (ReferenceEquals(a.Sprite, b.Sprite) || Equals(a.Sprite, b.Sprite));

    /// <summary>Whether two text commands draw the same pixels.</summary>
    public static bool Same(in TextCommand a, in TextCommand b) =>
        a.Position == b.Position && a.LineHeight == b.LineHeight && a.Rotation == b.Rotation && a.Color == b.Color
        && a.Align == b.Align && a.VerticalAnchor == b.VerticalAnchor && a.Key == b.Key && a.Bold == b.Bold
        && a.OutlineColor == b.OutlineColor && a.OutlineWidth == b.OutlineWidth && a.Clip == b.Clip
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal);
}
