using Frolicorb.Board;

namespace Frolicorb.Tutorial;

/// <summary>
/// The special kinds a help panel explains the first time a level holds them. A list entry written for world 0,
/// level 0 with one of these art names is moved, once the levels are read, to the first level that holds its kind.
/// </summary>
public static class SpecialKinds
{
    /// <summary>The world (and level) of an entry that waits for its kind's first level.</summary>
    public const int FirstAppearance = 0;

    public static readonly IReadOnlyList<SpecialKind> All = new SpecialKind[]
    {
        new("ChainLock", (id, _) => Const.isChain(id) || Const.isLock(id)),
        new("Ice", (id, _) => id == Const.Ice),
        new("Cloud", (id, _) => id == Const.Cloud),
        new("Metal", (id, _) => id == Const.Metal),
        new("Spike", (id, _) => id == Const.Spike),
        new("Death", (id, _) => id == Const.Death),
        new("BadAnimal", (_, sub) => sub == Const.Badboon),
        new("PlusTwo", (_, sub) => sub == Const.Plus),
        new("Gift", (id, _) => Const.isGift(id)),
        new("Question", (id, _) => id == Const.Question),
        new("Smoke", (id, _) => Const.isSmoke(id)),
        new("Cannon", (id, _) => Const.isCannon(id)),
        new("Bumper", (id, _) => Const.isBumper(id)),
        new("Fire", (id, _) => id == Const.FireBall),
        new("Water", (id, _) => id == Const.WaterBall),
        new("Leaf", (id, _) => id == Const.LeafBall),
        new("Sun", (id, _) => id == Const.SunBall),
        new("LanternDrain", (id, _) => id == Const.LanternDrain),
        new("LanternFill", (_, sub) => sub == Const.LanternFill),
    };

    public static SpecialKind? Named(string artName) => All.FirstOrDefault(k => k.ArtName == artName);

    /// <summary>The first playable level holding <paramref name="kind"/>, or null when none does.</summary>
    public static int? FirstLevelOf(SpecialKind kind, IReadOnlyList<MapData> levels)
    {
        foreach (MapData data in levels)
            if (data.IsPlayable && data.bubbleData.Any(entry => kind.Holds(entry.arrays))) return data.Level;
        return null;
    }

    /// <summary>A bit of its own for each kind, in the order of <see cref="All"/>.</summary>
    public static int Bit(SpecialKind kind) => 1 << IndexOf(kind);

    /// <summary>The bits of the kinds <paramref name="data"/>'s bubbles hold.</summary>
    public static int HeldIn(MapData data)
    {
        int held = 0;
        for (int k = 0; k < All.Count; k++)
            if (data.bubbleData.Any(entry => All[k].Holds(entry.arrays))) held |= 1 << k;
        return held;
    }

    private static int IndexOf(SpecialKind kind)
    {
        for (int k = 0; k < All.Count; k++)
            if (ReferenceEquals(All[k], kind)) return k;
        throw new ArgumentException($"'{kind.ArtName}' is not one of the special kinds", nameof(kind));
    }

    /// <summary>
    /// Moves every entry waiting for its kind's first level onto the level <paramref name="firstLevelOf"/> gives;
    /// an entry whose kind has none stays unshown.
    /// </summary>
    public static void PlaceAtFirstLevels(List<TutorialItem> items, Func<SpecialKind, int?> firstLevelOf)
    {
        for (int i = 0; i < items.Count; i++)
        {
            TutorialItem item = items[i];
            if (item.world != FirstAppearance || item.level != FirstAppearance || Named(item.useArtPrefab) is not { } kind) continue;
            if (firstLevelOf(kind) is int first) items[i] = item.At(TutorialItem.WorldOf(first), TutorialItem.PlaceOf(first));
        }
    }
}
