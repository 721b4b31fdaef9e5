using System.Text;

namespace Frolicorb.Desktop.Rendering;

/// <summary>
/// A text cut at its '\n' into lines, each kept as zero-terminated UTF-8 in one reused buffer, so that drawing
/// a frame's texts hands raylib its bytes without making strings or arrays.
/// </summary>
public sealed class Utf8Lines
{
    private byte[] _bytes = new byte[256];
    private readonly List<(int start, int length)> _lines = new();

    public int Count => _lines.Count;

    /// <summary>The bytes of line <paramref name="index"/>, without its terminating zero (which follows them in the buffer).</summary>
    public ReadOnlySpan<byte> Line(int index) => _bytes.AsSpan(_lines[index].start, _lines[index].length);

    /// <summary>Where line <paramref name="index"/> starts in <see cref="Buffer"/>.</summary>
    public int Start(int index) => _lines[index].start;

    /// <summary>All lines, each followed by a zero; pin it while raylib reads it.</summary>
    public byte[] Buffer => _bytes;

    public void Load(string text)
    {
        _lines.Clear();
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_bytes.Length < needed) _bytes = new byte[Math.Max(needed, _bytes.Length * 2)];
        int written = Encoding.UTF8.GetBytes(text, _bytes);
        int start = 0;
        for (int i = 0; i <= written; i++)
        {
            if (i < written && _bytes[i] != (byte)'\n') continue;
            _bytes[i] = 0;
            _lines.Add((start, i - start));
            start = i + 1;
        }
    }
}
