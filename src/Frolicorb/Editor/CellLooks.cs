using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Looks;

namespace Frolicorb.Editor;

/// <summary>
/// What a cell shows: the pictures a bubble of its kind wears on the board in play (its look, the colour inside it
/// behind, what rides it in front, a cannon turned to fire down, a small smoke puff), placed and layered as the
/// board places them. A random bubble and a clear one, which play never shows as such, get the editor's own looks.
/// </summary>
public static class CellLooks
{
    // as the bubble hangs its parts: an inner colour behind its look, a passenger in front, a baby a little lower
    private const float InnerDepth = 0.2f, PassengerDepth = -0.2f;
    private static readonly Vector2 BabyOffset = new(0f, -0.24f);
    private static readonly Vector2 LeafOffset = new(-0.02f, -0.2f);
    // a hidden smoke bubble's puff is away until a shot brings it: the editor shows it faint
    private const float HiddenSmokeAlpha = 0.4f;

    public static List<CellLayer> Of(DraftCell cell)
    {
        var layers = new List<CellLayer>();
        if (cell.Inner != -1) layers.Add(new CellLayer(MainSprite(cell.Inner), Vector2.Zero, InnerDepth));
        AddMain(layers, cell.Id);
        if (PassengerSprite(cell.Sub) is { } rider)
            layers.Add(new CellLayer(rider, cell.Sub == Const.Baby ? BabyOffset : Vector2.Zero, PassengerDepth));
        return layers;
    }

    private static void AddMain(List<CellLayer> layers, int id)
    {
        if (Const.isCannon(id))
        {
            // the board turns a cannon to fire down at the player
            layers.Add(new CellLayer(SpriteNames.BubbleCannon, Vector2.Zero, 0f, Rotation: 180f));
            layers.Add(new CellLayer(SpriteNames.CannonBarrel, Vector2.Zero, -0.05f, Rotation: 180f));
            return;
        }
        if (Const.isSmoke(id))
        {
            bool small = id is Const.Smoke76 or Const.Smoke77, hidden = id is Const.Smoke73 or Const.Smoke77;
            layers.Add(new CellLayer(SpriteNames.BubbleSmoke, Vector2.Zero, -0.1f, small ? BubbleBoard.SmallSmokeScale : 1f, Alpha: hidden ? HiddenSmokeAlpha : 1f));
            return;
        }
        layers.Add(new CellLayer(MainSprite(id), id == Const.LeafBall ? LeafOffset : Vector2.Zero, 0f));
    }

    /// <summary>The picture of a bubble kind's own look.</summary>
    public static string MainSprite(int id) => id switch
    {
        >= Const.Normal_Blue and <= Const.Normal_Green => SpriteNames.NormalBubbles[id],
        Const.Normal_Pink => SpriteNames.NormalBubbles[4],
        Const.Normal_Gray => SpriteNames.NormalBubbles[5],
        Const.FireBall => SpriteNames.BubbleFire,
        Const.WaterBall => SpriteNames.BubbleWater,
        Const.LeafBall => SpriteNames.BubbleLeaf,
        Const.SunBall => SpriteNames.BubbleSun,
        Const.Metal => SpriteNames.BubbleMetal,
        Const.Spike => SpriteNames.BubbleSpike,
        Const.Ice => SpriteNames.BubbleIce,
        Const.Death => SpriteNames.BubbleDeath,
        Const.Question => SpriteNames.BubbleQuestion,
        Const.Cloud => SpriteNames.BubbleCloud,
        Const.LanternDrain => SpriteNames.BubbleLanternDrain,
        Const.Transparent => SpriteNames.EditorClear,
        _ when Const.isGift(id) => SpriteNames.BubbleGift,
        _ when Const.isCannon(id) => SpriteNames.BubbleCannon,
        _ when Const.isSmoke(id) => SpriteNames.BubbleTransparent,
        _ when Const.isRandomID(id) => SpriteNames.EditorRandom,
        _ when Array.IndexOf(BubblePrefabManager.LockIds, id) is >= 0 and var i => SpriteNames.Locks[i],
        _ when Array.IndexOf(BubblePrefabManager.ChainIds, id) is >= 0 and var i => SpriteNames.Chains[i],
        _ when Array.IndexOf(BubblePrefabManager.BumperIds, id) is >= 0 and var i => SpriteNames.Bumpers[i],
        _ => SpriteNames.EditorClear,
    };

    public static string? PassengerSprite(int sub) => sub switch
    {
        Const.Baby => SpriteNames.BabyFace,
        Const.Badboon => SpriteNames.BadAnimal,
        Const.Plus => SpriteNames.PlusTwo,
        Const.LanternFill => SpriteNames.LanternFill,
        _ => null,
    };
}
