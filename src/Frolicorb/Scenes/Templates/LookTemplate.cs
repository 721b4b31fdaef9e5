using Frolicorb.Platform;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Presentation.Art;
using Frolicorb.Presentation.Looks;

namespace Frolicorb.Scenes.Templates;

/// <summary>The common shape of every look: a tagged object that shows one named sprite.</summary>
public static class LookTemplate
{
    /// <summary>Bubble looks draw at order 0; the accessories over them sort by depth.</summary>
    public const int BubbleOrder = 0;

    /// <summary>Effect animations draw over the board.</summary>
    public const int EffectOrder = 5;

    public static Template Sprite(string templateName, string spriteName, int order = BubbleOrder,
        Action<World, GameObject>? extra = null) =>
        new(templateName, w =>
        {
            GameObject look = Build(w, templateName, spriteName, order);
            extra?.Invoke(w, look);
            return look;
        });

    public static GameObject Build(World world, string name, string spriteName, int order = BubbleOrder)
    {
        var look = new GameObject(world, name);
        look.AddComponent<MSprite>();
        look.AddComponent(new SpriteRenderer { Sprite = ArtCatalog.Sprite(spriteName), SortingOrder = order });
        return look;
    }

    /// <summary>A look whose animator holds the named states, each a short clip of the look's own sprite.</summary>
    public static void AddAnimator(GameObject look, IEnumerable<AnimationClip> states, string? playOnShow = null)
    {
        look.AddComponent(new Animator { Controller = new AnimatorController(look.Name, states, playOnShow) });
    }

    public static AnimationClip Clip(string state, string spriteName, float seconds, bool loop, params AnimationTrack[] tracks) =>
        new(state, new[] { ArtCatalog.Sprite(spriteName) }, 12f, loop, seconds, tracks);
}
