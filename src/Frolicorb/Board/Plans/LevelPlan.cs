namespace Frolicorb.Board.Plans;

/// <summary>Everything a generated level file holds, before it is written out as text.</summary>
public sealed class LevelPlan
{
    public required int Level { get; init; }
    public List<BubbleEntry> Bubbles { get; } = new();
    public int[] Colours { get; set; } = Array.Empty<int>();
    public int[] StarScores { get; set; } = new int[3];
    public int Moves { get; set; }
    public float BlueFill { get; set; }
    public float RedFill { get; set; }
    public float YellowFill { get; set; }
    public float GreenFill { get; set; }
    public List<int> Boosters { get; } = new();
    public int ForcedFirst { get; set; } = -1;
    public int ForcedSecond { get; set; } = -1;
    /// <summary>The six cannon entries, by cannon id 78 + k; an unused one is null.</summary>
    public CannonPlan?[] Cannons { get; } = new CannonPlan?[6];
    /// <summary>The gift table text: four slots of "first|second|switch" choices.</summary>
    public string Gift { get; set; } = LevelFileWriter.DefaultGiftTable;
    /// <summary>The colours each random list may become; null gives the two lists made from <see cref="Colours"/>.</summary>
    public List<int[]>? RandomLists { get; set; }
    /// <summary>A player's own level carries its title and its author's name; the 300 levels carry neither.</summary>
    public string? Title { get; set; }
    public string? Author { get; set; }
}
