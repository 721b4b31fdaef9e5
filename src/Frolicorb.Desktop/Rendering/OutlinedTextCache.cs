using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Frolicorb.Desktop.Rendering;

/// <summary>
/// Keeps outlined texts that look the same from one frame to the next in textures of their own. An outline is
/// twelve shifted copies of the glyphs under the text itself, which is a lot of blending for a software
/// rasteriser; a text met a second time in a row is drawn once into a texture the size of its window pixels and
/// shown from there, pixel for pixel, until it changes or is gone for a frame.
/// </summary>
public sealed class OutlinedTextCache : IDisposable
{
    private const int MaxTextures = 16;

    private readonly Dictionary<OutlinedTextKey, Entry> _entries = new();
    private readonly List<OutlinedTextKey> _gone = new();
    private int _frame;
    // each texture drawn is a pass of its own for the software rasteriser, which every one of its threads waits
    // through: one a frame keeps the frame short when several texts settle at once (a shot's score and moves)
    private bool _keptThisFrame;

    /// <summary>"4 outlined texts kept, 0.3 MiB".</summary>
    public string Summary() => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"{_entries.Values.Count(e => e.Texture is not null)} outlined texts kept, {_entries.Values.Sum(e => e.Texture is { } t ? (long)t.Texture.Width * t.Texture.Height * 4 : 0) / 1048576.0:0.0} MiB");

    /// <summary>Forgets what was not drawn in the frame that just ended, and starts a new one.</summary>
    public void NextFrame()
    {
        foreach ((OutlinedTextKey key, Entry entry) in _entries)
            if (entry.LastFrame < _frame) _gone.Add(key);
        foreach (OutlinedTextKey key in _gone)
        {
            if (_entries[key].Texture is { } texture) UnloadRenderTexture(texture);
            _entries.Remove(key);
        }
        _gone.Clear();
        _frame++;
        _keptThisFrame = false;
    }

    /// <summary>
    /// The texture that shows the text, when there is one; <paramref name="worthKeeping"/> tells that the text was
    /// also drawn in the previous frame, so it is worth drawing into a new texture now (one text a frame).
    /// </summary>
    public bool TryGet(in OutlinedTextKey key, out CachedText cached, out bool worthKeeping)
    {
        cached = default;
        worthKeeping = false;
        if (!_entries.TryGetValue(key, out Entry? entry))
        {
            if (_entries.Count < MaxTextures) _entries[key] = new Entry { LastFrame = _frame };
            return false;
        }
        bool seenBefore = entry.LastFrame == _frame - 1;
        entry.LastFrame = _frame;
        if (entry.Texture is null)
        {
            // offered once: a text whose texture could not be made is drawn as it is from then on
            worthKeeping = seenBefore && !_keptThisFrame && !entry.Offered;
            _keptThisFrame |= worthKeeping;
            entry.Offered |= worthKeeping;
            return false;
        }
        // a texture drawn this frame is shown from the next: sampling it now would make the software rasteriser
        // finish drawing it first, and the frame would wait for all its threads in the middle
        if (entry.MadeFrame == _frame) return false;
        RenderTexture2D texture = entry.Texture.Value;
        cached = new CachedText(texture, entry.Area);
        return true;
    }

    /// <summary>How many texts have been drawn into textures of their own so far.</summary>
    public int MadeCount { get; private set; }

    /// <summary>Makes the texture for a text found worth keeping; null when the driver cannot make one.</summary>
    public RenderTexture2D? Keep(in OutlinedTextKey key, ScissorBox area)
    {
        if (!_entries.TryGetValue(key, out Entry? entry) || area.IsEmpty) return null;
        RenderTexture2D texture = LoadRenderTexture(area.Width, area.Height);
        if (!IsRenderTextureValid(texture)) return null;
        entry.Texture = texture;
        entry.Area = area;
        entry.MadeFrame = _frame;
        MadeCount++;
        return texture;
    }

    public void Dispose()
    {
        foreach (Entry entry in _entries.Values)
            if (entry.Texture is { } texture) UnloadRenderTexture(texture);
        _entries.Clear();
    }

    private sealed class Entry
    {
        public int LastFrame;
        public int MadeFrame;
        public bool Offered;
        public RenderTexture2D? Texture;
        public ScissorBox Area;
    }
}
