/*
 * Hands out non-overlapping places on a page of fixed size, trying a closely fitting row first,
 * then a new row, then any row tall enough. Places are never given back.
 */
namespace Frolicorb.Desktop.Rendering;

/// <summary>Places rectangles on one atlas page in rows ("shelves"), each row as tall as the first thing put in it.</summary>
public sealed class ShelfPacker
{
    private readonly List<Shelf> _shelves = new();
    /// <summary>
    /// Where the next row starts; rows stack from 0 without gaps.
    /// </summary>
    private int _nextShelfY;

    public ShelfPacker(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    public bool TryPack(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width <= 0 || height <= 0 || width > Width || height > Height) return false;
        // A height of 20 tolerates 14 spare pixels: a shelf of 34 is shared, one of 40 only when
        // no new shelf fits.
        Shelf? shelf = BestShelf(width, height, wasteLimit: height / 2 + 4) ?? OpenShelf(height) ?? BestShelf(width, height, int.MaxValue);
        if (shelf is null) return false;
        x = shelf.NextX;
        y = shelf.Y;
        shelf.NextX += width;
        return true;
    }

    private Shelf? BestShelf(int width, int height, int wasteLimit)
    {
        Shelf? best = null;
        foreach (Shelf s in _shelves)
        {
            if (s.Height < height || s.Height - height > wasteLimit || s.NextX + width > Width) continue;
            // Strictly lower wins, so equal heights go to the oldest shelf.
            if (best is null || s.Height < best.Height) best = s;
        }
        return best;
    }

    private Shelf? OpenShelf(int height)
    {
        // Width needs no check here: TryPack has already refused anything wider than the page.
        if (_nextShelfY + height > Height) return null;
        var shelf = new Shelf(_nextShelfY, height);
        _nextShelfY += height;
        _shelves.Add(shelf);
        return shelf;
    }

    private sealed class Shelf(int y, int height)
    {
        public int Y { get; } = y;
        public int Height { get; } = height;
        public int NextX { get; set; }
    }
}
