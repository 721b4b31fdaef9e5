using System.Collections.Concurrent;
using System.Numerics;

namespace Frolicorb.Presentation.Art;

/// <summary>
/// Pictures the game makes while it runs, such as a level's thumbnail, found by name beside the painted book so that
/// the host paints them like any other. A name is given once, for one picture: a changed picture takes a new name.
/// </summary>
public static class RuntimePictures
{
    private static readonly ConcurrentDictionary<string, ArtEntry> Entries = new();

    public static void Add(string name, int width, int height, Painting paint) =>
        Entries.TryAdd(name, new ArtEntry(name, width, height, new Vector2(0.5f, 0.5f), paint, width, height));

    public static ArtEntry? Find(string name) => Entries.GetValueOrDefault(name);
}
