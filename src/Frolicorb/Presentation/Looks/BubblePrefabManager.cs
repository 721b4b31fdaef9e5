using Frolicorb.Board;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Presentation.Looks;

/// <summary>
/// The templates of every bubble look, accessory, effect animation and panel of the game scene, and the lookups
/// from a bubble id, a sub-type or an animation id to one of them. The scene fills the fields.
/// </summary>
public sealed class BubblePrefabManager : Behaviour
{
    public const string IdWarning = "WARNING !!!!!!!!!!!!!!!!!!! ID NOT EXIST  -> ";
    public const string SubIdWarning = "WARNING !!!!!!!!!!!!!!!!!!! SUB ID NOT EXIST  -> ";

    /// <summary>Chain ids in the order of <see cref="ChainsPrefab"/>.</summary>
    public static readonly int[] ChainIds = { 16, 17, 18, 35, 36, 37, 38, 39, 40 };
    /// <summary>Lock ids in the order of <see cref="LocksPrefab"/>.</summary>
    public static readonly int[] LockIds = { 19, 20, 21, 44, 45, 46, 47, 48, 49 };
    /// <summary>Bumper ids in the order of <see cref="BumperPrefabs"/>.</summary>
    public static readonly int[] BumperIds = { 22, 23, 29, 30, 33, 34, 41, 42, 43 };

    public static BubblePrefabManager? _instance;

    public Template? BubblePrefab;
    public Template?[] NormalBubblePrefabs = new Template?[6];
    public Template? firePrefab, waterPrefab, leafPrefab, sunPrefab;
    public Template? rainbowPrefab;
    public Template? dragonEgg;
    public Template? metalPrefab, spikePrefab, icePrefab, DeathPrefab, CloudPrefab, Question, giftPrefab, smokePrefab,
        cannonPrefab, LanternDrain, TransparentPrefab;
    public Template?[] BumperPrefabs = new Template?[9];
    public Template?[] LocksPrefab = new Template?[9];
    public Template?[] ChainsPrefab = new Template?[9];
    public Template? DogPrefab, PlusPrefab, KidPrefab, LanternFill;
    public Template?[] explosionPrefabs = new Template?[14];
    public Template?[] firstEffectBottle = new Template?[4];
    public Template?[] particles = new Template?[4];
    public Template? LanternDrainExplosion;
    public Template? ComboEffect, lighthit;
    public Template? giftExplosion, deathExplosion, face, Particle;
    public Template? starEff;
    public Template? UIPausePrefab, UIRatePrefab;
    public Template? UIWinPrefab, UILosePrefab;
    /// <summary>The panel shown instead of a board whose level could not be read.</summary>
    public Template? UIRefusedPrefab;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public static Template? GetPrefab(int id) => _instance?.GetBubbleWithID(id);
    public static Template? GetPrefabWithSubID(int subid) => _instance?.GetBubbleWithSubID(subid);
    public static Template? GetPrefabWithAnimID(int subid) => _instance?.GetAnimID(subid);

    /// <summary>The look template of a bubble id; an id without a look is logged and yields none.</summary>
    public Template? GetBubbleWithID(int id)
    {
        Template? found = LookOf(id, out bool known);
        if (!known) World.Log.Warning(IdWarning + id);
        return found;
    }

    /// <summary>The accessory template of a sub-type; a sub-type without one is logged and yields none.</summary>
    public Template? GetBubbleWithSubID(int subid)
    {
        switch (subid)
        {
            case Const.Badboon: return DogPrefab;
            case Const.Plus: return PlusPrefab;
            case Const.Baby: return KidPrefab;
            case Const.LanternFill: return LanternFill;
            default:
                World.Log.Warning(SubIdWarning + subid);
                return null;
        }
    }

    /// <summary>The effect animation template of an animation id; a slot that does not exist yields none.</summary>
    public Template? GetAnimID(int subid)
    {
        if (subid >= 0 && subid < explosionPrefabs.Length) return explosionPrefabs[subid];
        World.Log.Warning($"No effect animation in slot {subid}.");
        return null;
    }

    /// <summary>The look to show when a lookup found nothing: the empty transparent look.</summary>
    public Template? FallbackLook => TransparentPrefab;

    private Template? LookOf(int id, out bool known)
    {
        known = true;
        switch (id)
        {
            // 4, 9 and 15 are looks of the shooter's own (a fifth plain slot, the rainbow, the dragon egg), not board kinds
            case >= Const.Normal_Blue and <= 4: return NormalBubblePrefabs[id] ?? NormalBubblePrefabs[0];
            case Const.FireBall: return firePrefab;
            case Const.WaterBall: return waterPrefab;
            case Const.LeafBall: return leafPrefab;
            case Const.SunBall: return sunPrefab;
            case 9: return rainbowPrefab;
            case Const.Metal: return metalPrefab;
            case Const.Spike: return spikePrefab;
            case Const.Ice: return icePrefab;
            case Const.Death: return DeathPrefab;
            case 15: return dragonEgg;
            case Const.Question: return Question;
            case Const.Cloud: return CloudPrefab;
            case Const.LanternDrain: return LanternDrain;
            case >= Const.Gift65 and <= Const.Gift68: return giftPrefab;
            case Const.Normal_Pink: return NormalBubblePrefabs[4];
            case Const.Normal_Gray: return NormalBubblePrefabs[5];
            case Const.Smoke72 or Const.Smoke73 or Const.Smoke76 or Const.Smoke77: return smokePrefab;
            case >= Const.Cannon78 and <= Const.Cannon83: return cannonPrefab;
            case Const.Transparent: return TransparentPrefab;
        }
        int slot = Array.IndexOf(ChainIds, id);
        if (slot >= 0) return ChainsPrefab[slot];
        slot = Array.IndexOf(LockIds, id);
        if (slot >= 0) return LocksPrefab[slot];
        slot = Array.IndexOf(BumperIds, id);
        if (slot >= 0) return BumperPrefabs[slot];
        known = false;
        return null;
    }
}
