using Frolicorb.Tutorial;

namespace Frolicorb.Board;

/// <summary>
/// Reading on demand: a play holds the record of its own level (and of one a tip card looks ahead to), not all 300.
/// </summary>
public sealed partial class MapDataList
{
    private readonly Dictionary<int, MapData> _onDemand = new();
    // a bit per special kind for each level before the played one, as far as placing the help entries has looked
    private readonly List<int> _kindsHeld = new();
    private int? _playedKinds;

    /// <summary>
    /// The level the scene plays. When set, the catalogue reads no file when it starts but the tutorial list, and
    /// each record when it is first asked for; the help entries waiting for a kind's first level are placed as far
    /// as this level needs.
    /// </summary>
    public int? PlayedLevel { get; set; }

    /// <summary>The record of level <paramref name="level"/>, playable or not; null for a level outside the catalogue.</summary>
    public MapData? Record(int level)
    {
        if (level >= 1 && level <= mapDataList.Count) return mapDataList[level - 1];
        if (PlayedLevel is null || level < 1 || level > GameInfo.LevelCount) return null;
        if (!_onDemand.TryGetValue(level, out MapData? data))
            _onDemand[level] = data = Finished(Prepare(level, DataFolder, _workspace));
        return data;
    }

    /// <summary>Plays <paramref name="fixture"/> as level <paramref name="level"/> instead of its file.</summary>
    public void PutInPlace(int level, MapData fixture)
    {
        if (PlayedLevel is not null)
        {
            _onDemand[level] = fixture;
            return;
        }
        while (mapDataList.Count < level) mapDataList.Add(new MapData { Level = mapDataList.Count + 1 });
        mapDataList[level - 1] = fixture;
    }

    /// <summary>
    /// The first playable level holding <paramref name="kind"/>, as far as the played level needs to know: the
    /// played level itself or one before it when it holds the kind, null when it does not.
    /// </summary>
    private int? FirstLevelForPlay(SpecialKind kind, int played)
    {
        int bit = SpecialKinds.Bit(kind);
        _playedKinds ??= Record(played) is { IsPlayable: true } data ? SpecialKinds.HeldIn(data) : 0;
        if ((_playedKinds & bit) == 0) return null;
        for (int level = 1; level < played; level++)
            if ((KindsHeldBefore(level) & bit) != 0) return level;
        return played;
    }

    private int KindsHeldBefore(int level)
    {
        while (_kindsHeld.Count < level) _kindsHeld.Add(QuietlyRead(_kindsHeld.Count + 1) is { } data ? SpecialKinds.HeldIn(data) : 0);
        return _kindsHeld[level - 1];
    }

    /// <summary>
    /// A level's record when it can be played, else null; read only to see which kinds it holds, it is not kept,
    /// logs nothing and draws nothing from the game's random generator.
    /// </summary>
    private MapData? QuietlyRead(int level)
    {
        PreparedLevel prepared = Prepare(level, DataFolder, _workspace);
        if (prepared.ReadProblem is not null || prepared.CheckProblem is not null) return null;
        try
        {
            LevelFileReader.ResolveForcedBubbles(prepared.Forced, prepared.Data, colours => colours[0]);
            return prepared.Data;
        }
        catch (Exception)
        {
            return null;
        }
    }
}
