using System.Numerics;

namespace Frolicorb.Presentation.Art;

/// <summary>The book of every picture the painter knows, filled once by the painter families.</summary>
public sealed class ArtBook
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private readonly Dictionary<string, ArtEntry> _entries = new();
    private readonly Dictionary<string, string[]> _frames = new();
    private float _shown = 1f;

    public IReadOnlyDictionary<string, ArtEntry> Entries => _entries;

    /// <summary>Frame names of each effect, by effect key.</summary>
    public IReadOnlyDictionary<string, string[]> Frames => _frames;

    /// <summary>
    /// Within the returned scope, pictures are declared at <paramref name="shown"/> times their painting box: a bubble
    /// drawn in an 80-pixel box is declared 56 pixels wide, the size the board shows it at.
    /// </summary>
    public IDisposable ShownAt(float shown)
    {
        float before = _shown;
        _shown = shown;
        return new Scope(() => _shown = before);
    }

    /// <summary>Adds a picture painted in a <paramref name="width"/> × <paramref name="height"/> box.</summary>
    public void Add(string name, int width, int height, Painting paint, Vector2? pivot = null)
    {
        int w = Math.Max(1, (int)MathF.Round(width * _shown)), h = Math.Max(1, (int)MathF.Round(height * _shown));
        if (!_entries.TryAdd(name, new ArtEntry(name, w, h, pivot ?? Centre, paint, width, height)))
            throw new InvalidOperationException($"Two painters for sprite '{name}'.");
    }

    /// <summary>Adds <paramref name="count"/> frames named "fx/KEY/0" and on, each painted at its own moment.</summary>
    public void AddFrames(string key, int count, int width, int height, FramePainting paint)
    {
        var names = new string[count];
        for (int i = 0; i < count; i++)
        {
            float t = (i + 0.5f) / count;
            names[i] = $"fx/{key}/{i}";
            Add(names[i], width, height, (c, w, h) => paint(c, w, h, t));
        }
        _frames.Add(key, names);
    }

    private sealed class Scope(Action end) : IDisposable
    {
        public void Dispose() => end();
    }
}
