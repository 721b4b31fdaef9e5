using Frolicorb.Platform.Rendering;
using SkiaSharp;

namespace Frolicorb.Presentation.Art.Scenery;

/// <summary>
/// Where a scenery's pieces go in its picture: the window's size and the game's column in it, with the column's
/// design pixel as the unit. Heights are measured up from the column's foot, where the play screen's shooter stands,
/// so the column shows the same scenery at any window size and only the wings beside it grow.
/// </summary>
public readonly struct SceneryPlan
{
    public const float DesignWidth = 480f, DesignHeight = 800f;

    /// <param name="frame">the window and the column in it</param>
    /// <param name="heightAnchored">heights follow the column's height, as the menus' figures do, not its width</param>
    /// <param name="framed">the column is set off from the wings (the play screen and the map), so what stands in the
    /// wings is kept off it; on the home screen nothing marks the column, and the wings' pieces may reach into it</param>
    public SceneryPlan(SceneryFrame frame, bool heightAnchored = false, bool framed = true)
    {
        Framed = framed;
        Width = frame.Width;
        Height = frame.Height;
        Left = frame.ColumnX;
        Right = frame.ColumnX + frame.ColumnWidth;
        Top = frame.ColumnY;
        Foot = frame.ColumnY + frame.ColumnHeight;
        Unit = Math.Max(0.05f, frame.ColumnWidth / DesignWidth);
        // the menus' camera keeps its height, so their figures stand at a share of it rather than a distance from the foot
        Rise = heightAnchored ? Math.Max(0.05f, frame.ColumnHeight / DesignHeight) : Unit;
    }

    public bool Framed { get; }

    public float Width { get; }
    public float Height { get; }
    public float Left { get; }
    public float Right { get; }
    public float Top { get; }
    public float Foot { get; }

    /// <summary>Picture pixels per design pixel across.</summary>
    public float Unit { get; }

    /// <summary>Picture pixels per design pixel of height above the foot.</summary>
    public float Rise { get; }

    public float Centre => (Left + Right) / 2f;

    /// <summary>Whether the window shows anything beside, above or below the column.</summary>
    public bool HasWings => Left >= 1f || Right <= Width - 1f || Top >= 1f || Foot <= Height - 1f;

    /// <summary>The picture's y of a height above the column's foot, in design pixels.</summary>
    public float Y(float above) => Foot - above * Rise;

    /// <summary>The picture's x of a design-pixel offset from the column's middle.</summary>
    public float X(float fromCentre) => Centre + fromCentre * Unit;

    /// <summary>The design-pixel offset of a picture x from the column's middle.</summary>
    public float DesignX(float x) => (x - Centre) / Unit;

    /// <summary>How far <paramref name="x"/> lies beside the column, in design pixels; 0 inside it.</summary>
    public float Outside(float x) => x < Left ? (Left - x) / Unit : x > Right ? (x - Right) / Unit : 0f;

    /// <summary>
    /// Spots along both wings for pieces that stand beside the column: the first <paramref name="firstGap"/> design
    /// pixels out from its edge, then every <paramref name="spacing"/>, as far as the window reaches. Each spot's index
    /// counts out from the column, so that a wider window adds pieces at its edges and moves none. While the spots are
    /// walked, a framed plan's <paramref name="c"/> paints only beside the column, so the column looks the same in every window.
    /// </summary>
    public IEnumerable<(float x, int index, int side)> WingSpots(SKCanvas c, float firstGap, float spacing)
    {
        if (!HasWings) yield break;
        c.Save();
        try
        {
            if (Framed) c.ClipRect(new SKRect(Left, Top, Right, Foot), SKClipOperation.Difference);
            for (int side = -1; side <= 1; side += 2)
            {
                for (int k = 0; ; k++)
                {
                    float offset = (firstGap + k * spacing) * Unit;
                    float x = side < 0 ? Left - offset : Right + offset;
                    if (x < -spacing * Unit * 0.5f || x > Width + spacing * Unit * 0.5f) break;
                    yield return (x, k, side);
                }
            }
        }
        finally
        {
            c.Restore();
        }
    }

    /// <summary>
    /// Spots every <paramref name="step"/> design pixels across the whole picture, on a grid fixed to the column's
    /// middle, each with its own generator; a spot stays with the chance <paramref name="overColumn"/> over the column
    /// and <paramref name="beside"/> beside it, so small touches can be sparse behind the board and fuller in the wings.
    /// </summary>
    public IEnumerable<(float x, Random r)> Scatter(float step, int seed, double overColumn = 1.0, double beside = 1.0)
    {
        int first = (int)MathF.Floor(DesignX(0f) / step) - 1, last = (int)MathF.Ceiling(DesignX(Width) / step) + 1;
        for (int k = first; k <= last; k++)
        {
            float d = k * step, x = X(d);
            Random r = RandomAt(seed, d);
            if (r.NextDouble() >= (Outside(x) <= 0f ? overColumn : beside)) continue;
            yield return (x, r);
        }
    }

    /// <summary>A generator of its own for one spot, the same for that spot at every window size.</summary>
    public static Random SpotRandom(int seed, int index, int side) => RandomAt(seed, index, side);

    /// <summary>
    /// A generator for one place, told by a few numbers. The numbers are mixed first: generators seeded with
    /// neighbouring numbers start alike, which would line pieces up in bands.
    /// </summary>
    public static Random RandomAt(int a, float b, float c = 0f)
    {
        uint h = 2166136261u;
        foreach (int v in new[] { a, (int)MathF.Round(b * 4f), (int)MathF.Round(c * 4f) })
        {
            h = (h ^ (uint)v) * 16777619u;
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
        }
        return new Random((int)(h & 0x7FFFFFFF));
    }
}
