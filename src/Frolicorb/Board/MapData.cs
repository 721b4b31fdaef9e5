namespace Frolicorb.Board;

/// <summary>
/// One level as read from its file. Filled once and then shared by every play of the level; the board adds the
/// colours it resolves for random bubbles to <see cref="normalList"/>.
/// </summary>
[Serializable]
public sealed class MapData
{
    public int[] targets = new int[3];
    public int moves;
    public int mapSizeY;
    public float bombFill;
    public float horzFill;
    public float snakeFill;
    public float fireFill;
    public int forcedFirstBubble;
    public int forcedSecondBubble;
    public int target;
    public List<IntegerList> bubbleData = new();
    public List<IntegerList> canon = new();
    public List<IntegerList> randomlist = new();
    public List<int> normalList = new();
    public List<int> suiTypes = new();
    public string gift = "";
    public string cannonRange = "";
    public string cannonFreq = "";
    public string cannonPinkChance = "";
    public string cannonPurpleChance = "";
    public string cannonGreenChance = "";
    public string cannonYellowChance = "";
    public string cannonBlueChance = "";
    public string cannonRedChance = "";
    public string randomRedChance = "";
    public string randomBlueChance = "";
    public string randomGreenChance = "";
    public string randomYellowChance = "";
    public string randomPurpleChance = "";
    public string randomPinkChance = "";

    /// <summary>The level number this record was read for (1..300).</summary>
    public int Level { get; init; }

    /// <summary>False when the file could not be read or holds data the board cannot lay out.</summary>
    public bool IsPlayable => Problem is null;

    /// <summary>Why the level is not playable, as logged; null for a good level.</summary>
    public string? Problem { get; internal set; }

    /// <summary>
    /// A copy for another play: what a play changes (the colour list, to which the board adds) and the small lists
    /// are new; the bubble entries, cannon and random lists, which nothing changes once read, are shared.
    /// </summary>
    public MapData Copy()
    {
        var copy = (MapData)MemberwiseClone();
        copy.targets = (int[])targets.Clone();
        copy.normalList = new List<int>(normalList);
        copy.suiTypes = new List<int>(suiTypes);
        return copy;
    }
}
