using System.Runtime.InteropServices;

namespace Frolicorb.Platform.Rendering;

/// <summary>
/// Sorts draw commands by their sorting key, keeping the order of equal keys, in place and without
/// allocating once its buffers have grown to the scene's size.
/// </summary>
internal sealed class StableSorter<T>
{
    private UInt128[] _keys = Array.Empty<UInt128>();
    private T[] _sorted = Array.Empty<T>();

    public void Sort(List<T> items, Func<T, SortingKey> key)
    {
        int count = items.Count;
        if (count < 2) return;
        if (_keys.Length < count)
        {
            _keys = new UInt128[Math.Max(count, _keys.Length * 2)];
            _sorted = new T[_keys.Length];
        }
        Span<T> span = CollectionsMarshal.AsSpan(items);
        Span<UInt128> keys = _keys.AsSpan(0, count);
        for (int i = 0; i < count; i++) keys[i] = Pack(key(span[i]), i);
        // the commands are large: sort small packed keys, then move each command once
        keys.Sort();
        for (int i = 0; i < count; i++) _sorted[i] = span[(int)(uint)keys[i]];
        _sorted.AsSpan(0, count).CopyTo(span);
    }

    /// <summary>
    /// Layer, order, depth and position packed so that plain number order is <see cref="SortingKey"/>'s order
    /// (depth descending) with ties kept in their original order.
    /// </summary>
    internal static UInt128 Pack(SortingKey key, int index)
    {
        ulong high = ((ulong)Ascending(key.Layer) << 32) | Ascending(key.Order);
        ulong low = ((ulong)~Ascending(key.Depth) << 32) | (uint)index;
        return new UInt128(high, low);
    }

    private static uint Ascending(int value) => (uint)value ^ 0x8000_0000u;

    private static uint Ascending(float value)
    {
        if (float.IsNaN(value)) return 0u; // below every number, as float comparison has it
        if (value == 0f) value = 0f; // -0 and +0 are the same depth
        uint bits = BitConverter.SingleToUInt32Bits(value);
        return (bits & 0x8000_0000u) != 0 ? ~bits : bits | 0x8000_0000u;
    }
}
