namespace Frolicorb.Platform.Rendering;

/// <summary>World drawing order: by layer, then order, then depth (nearer the viewer, smaller z, drawn last).</summary>
public readonly record struct SortingKey(int Layer, int Order, float Depth) : IComparable<SortingKey>
{
    public int CompareTo(SortingKey other)
    {
        int c = Layer.CompareTo(other.Layer);
        if (c != 0) return c;
        c = Order.CompareTo(other.Order);
        if (c != 0) return c;
        return other.Depth.CompareTo(Depth);
    }
}
