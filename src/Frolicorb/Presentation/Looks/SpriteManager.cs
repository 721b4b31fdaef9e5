using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;

namespace Frolicorb.Presentation.Looks;

/// <summary>A few pictures and texts: the plain bubbles' pictures and the boosters' help pictures and descriptions.</summary>
public sealed class SpriteManager : Behaviour
{
    public static SpriteManager? _instance;

    public Sprite?[] BubbleSprites = new Sprite?[5];
    public Sprite? TransparentBubble;
    public Sprite?[] LeafActiveSprites = Array.Empty<Sprite?>();
    public Sprite?[] helps = new Sprite?[12];
    public Phrase?[] descs = new Phrase?[12];

    protected override void OnEnable() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>The picture of bubble id 0 to 4; none for any other id. <paramref name="variant"/> has no effect.</summary>
    public Sprite? GetSpriteWithID(int id, int variant = 0) =>
        id >= 0 && id <= 4 && id < BubbleSprites.Length ? BubbleSprites[id] : null;

    public static Sprite? GetSprite(int id, int variant = 0) => _instance?.GetSpriteWithID(id, variant);
}
