namespace Frolicorb.Board;

/// <summary>One level-file bubble entry [x, y, id, sub-type, inner colour], or one derived list of ids.</summary>
[Serializable]
public sealed class IntegerList
{
    public List<int> arrays;

    public IntegerList() => arrays = new List<int>();

    public IntegerList(IEnumerable<int> values) => arrays = new List<int>(values);

    /// <summary>Takes <paramref name="values"/> as it is, without a copy.</summary>
    public IntegerList(List<int> values) => arrays = values;

    public int this[int index] => arrays[index];

    public int Count => arrays.Count;

    public override string ToString() => "[" + string.Join(", ", arrays) + "]";
}
