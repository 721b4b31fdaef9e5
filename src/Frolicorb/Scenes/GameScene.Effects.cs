/*
 * Builds the object that carries the vine effects and hands its component the game controller.
 * MakeEffects fills LeafPrefabs with two templates from VineTemplate, each tying a name to a
 * builder that makes a sprite object with its animator.
 */
using Frolicorb.Gameplay;
using Frolicorb.Platform;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Presentation.Art;
using Frolicorb.Presentation.Effects;
using Frolicorb.Scenes.Templates;

namespace Frolicorb.Scenes;

public static partial class GameScene
{
    /// <summary>The effect component with its two vine templates, green and red.</summary>
    private static Effect MakeEffects(World world, GameplayController controller)
    {
        Effect effect = new GameObject(world, "Effect").AddComponent<Effect>();
        effect.gameplayController = controller;
        // The order is the index: green at 0, red at 1.
        effect.LeafPrefabs = new Template?[]
        {
            VineTemplate("VineGreen", AnimatorNames.VineGreen, ElementEffectArt.VineGreen),
            VineTemplate("VineRed", AnimatorNames.VineRed, ElementEffectArt.VineRed),
        };
        return effect;
    }

    private static Template VineTemplate(string name, string animator, string frames) => new(name, w =>
    {
        var vine = new GameObject(w, name);
        IReadOnlyList<string> names = ArtRecipes.FramesOf(frames);
        var renderer = vine.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = LookTemplate.EffectOrder;
        // The first frame gives the vine a picture even when the catalogue has no animator for it;
        // with no frames the sprite stays unset.
        if (names.Count > 0) renderer.Sprite = ArtCatalog.Sprite(names[0]);
        if (ArtCatalog.Animator(animator) is { } controller) vine.AddComponent(new Animator { Controller = controller });
        return vine;
    });
}
