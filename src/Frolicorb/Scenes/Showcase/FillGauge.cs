using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Scenes.Showcase;

/// <summary>A sprite shown partly filled, its fill running from empty to full and over again.</summary>
public sealed class FillGauge : Behaviour, IWorldDrawable
{
    public Sprite? Sprite { get; set; }
    public FillMethod Method { get; set; } = FillMethod.Radial360;
    public float SecondsPerFill { get; set; } = 2f;
    public int SortingOrder { get; set; } = 30;
    public float Amount { get; private set; }

    protected override void Update() => Amount = (Amount + Clock.DeltaTime / SecondsPerFill) % 1f;

    public void Draw(DrawList list)
    {
        if (Sprite is null) return;
        list.WorldSprites.Add(new SpriteCommand
        {
            Sprite = Sprite,
            Matrix = Transform.LocalToWorld2D,
            Tint = Color.White,
            Key = new SortingKey(0, SortingOrder, Transform.Position.Z),
            Fill = Method,
            FillAmount = Amount,
            RadialOrigin = 2, // a clock face: the sweep starts at the top
        });
    }
}
