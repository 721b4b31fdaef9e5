using Frolicorb.Platform;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;
using Frolicorb.Presentation.Looks;

namespace Frolicorb.Scenes.Templates;

/// <summary>
/// The game scene's look catalogues: the template catalogue with every template filled, the pool that makes
/// objects from it, and the small picture catalogue.
/// </summary>
public static class GameSceneTemplates
{
    public static BubblePrefabManager CreateCatalogue(World world)
    {
        var holder = new GameObject(world, "BubblePrefabManager");
        var catalogue = new BubblePrefabManager();
        BubbleLookTemplates.Fill(catalogue);
        EffectTemplates.Fill(catalogue);
        holder.AddComponent(catalogue);
        return catalogue;
    }

    /// <summary>The pool; its object is also where given-back objects are parked, hidden.</summary>
    public static PoolingManager CreatePool(World world) =>
        new GameObject(world, "PoolingManager").AddComponent<PoolingManager>();

    public static SpriteManager CreateSpriteManager(World world)
    {
        var pictures = new SpriteManager();
        for (int id = 0; id <= 4; id++) pictures.BubbleSprites[id] = ArtCatalog.Sprite(SpriteNames.NormalBubbles[id]);
        pictures.TransparentBubble = ArtCatalog.Sprite(SpriteNames.BubbleTransparent);
        pictures.LeafActiveSprites = new Sprite?[] { ArtCatalog.Sprite(SpriteNames.BubbleLeaf) };
        for (int item = 0; item < pictures.helps.Length; item++)
        {
            pictures.helps[item] = ArtCatalog.Sprite(SpriteNames.Helps[item]);
            pictures.descs[item] = LanternsBoosters.BoosterTable.Descriptions[item];
        }
        new GameObject(world, "SpriteManager").AddComponent(pictures);
        return pictures;
    }

    /// <summary>All three, in the order the scene makes them.</summary>
    public static (BubblePrefabManager catalogue, PoolingManager pool, SpriteManager pictures) CreateAll(World world) =>
        (CreateCatalogue(world), CreatePool(world), CreateSpriteManager(world));
}
