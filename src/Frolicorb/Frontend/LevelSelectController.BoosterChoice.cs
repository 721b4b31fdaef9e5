namespace Frolicorb.Frontend;

/// <summary>The boosters chosen in the map's play dialog; the level spends them right after its start signal.</summary>
public sealed partial class LevelSelectController
{
    public static bool UseSuperAimBooster;
    public static bool UseSuperSwapBooster;
}
