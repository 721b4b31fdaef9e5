using System.Numerics;
using System.Runtime.InteropServices;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Platform.Rendering;

public enum TextAlign { Left, Center, Right }
public enum FillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>One sprite to draw: its four corners come from <see cref="Matrix"/> applied to the sprite's rectangle.</summary>
public struct SpriteCommand
{
    public Sprite Sprite;
    /// <summary>Sprite-local units (pixels / pixels-per-unit, pivot at 0) to target space.</summary>
    public Matrix3x2 Matrix;
    public Color Tint;
    public SortingKey Key;
    public FillMethod Fill;
    public float FillAmount;
    public bool FillFromEnd;
    public bool FlipX;
    public bool FlipY;
    /// <summary>Stretch the sprite to this size instead of its natural size, in the units <see cref="Matrix"/> takes (so it is scaled with the object); zero keeps it.</summary>
    public Vector2 Size;
    /// <summary>Radial fills only: where the sweep starts (0 bottom, 1 right, 2 top, 3 left).</summary>
    public int RadialOrigin;
    /// <summary>Radial fills only: sweep counter-clockwise instead of clockwise.</summary>
    public bool RadialCounterClockwise;
    /// <summary>Overlay only: show only the part inside this rectangle of target space; null shows all.</summary>
    public Rect? Clip;
}

/// <summary>One line or block of text, positioned at its anchor.</summary>
public struct TextCommand
{
    public string Text;
    public Vector2 Position;
    /// <summary>Height of one line in target units.</summary>
    public float LineHeight;
    public float Rotation;
    public Color Color;
    public TextAlign Align;
    /// <summary>0 top, 0.5 middle, 1 bottom of the block at <see cref="Position"/>.</summary>
    public float VerticalAnchor;
    public SortingKey Key;
    public bool Bold;
    public Color OutlineColor;
    public float OutlineWidth;
    /// <summary>Overlay only: show only the part inside this rectangle of target space; null shows all.</summary>
    public Rect? Clip;
}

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
