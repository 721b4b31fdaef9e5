using Frolicorb.Board;

namespace Frolicorb.LevelForge.Reporting;

/// <summary>Which special kind a level-file entry is, and the short names the report and the text boards use.</summary>
public static class Kinds
{
    /// <summary>The special kinds of one bubble entry: its own kind and the sub-type it carries (a baby is none).</summary>
    public static IEnumerable<SpecialKind> Of(int id, int subId)
    {
        if (OfId(id) is { } kind) yield return kind;
        switch (subId)
        {
            case Const.Plus: yield return SpecialKind.Plus; break;
            case Const.Badboon: yield return SpecialKind.Badboon; break;
            case Const.LanternFill: yield return SpecialKind.Fill; break;
        }
    }

    public static SpecialKind? OfId(int id) => id switch
    {
        Const.FireBall => SpecialKind.Fire,
        Const.WaterBall => SpecialKind.Water,
        Const.LeafBall => SpecialKind.Leaf,
        Const.SunBall => SpecialKind.Sun,
        Const.Metal => SpecialKind.Metal,
        Const.Spike => SpecialKind.Spike,
        Const.Ice => SpecialKind.Ice,
        Const.Death => SpecialKind.Death,
        Const.Question => SpecialKind.Question,
        Const.Cloud => SpecialKind.Cloud,
        Const.LanternDrain => SpecialKind.Drain,
        Const.Transparent => SpecialKind.Clear,
        _ when Const.isLock(id) || Const.isChain(id) => SpecialKind.Lock,
        _ when Const.isBumper(id) => SpecialKind.Bumper,
        _ when Const.isGift(id) => SpecialKind.Gift,
        _ when Const.isSmoke(id) => SpecialKind.Smoke,
        _ when Const.isCannon(id) => SpecialKind.Cannon,
        _ => null,
    };

    public static string Name(SpecialKind kind) => kind.ToString().ToLowerInvariant();
}
