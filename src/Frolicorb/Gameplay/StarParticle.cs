using System.Numerics;
using Frolicorb.Platform.Physics2D;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Gameplay;

/// <summary>A falling star of the interface: it starts high with a random size, weight and sideways push, and starts again once it has fallen out.</summary>
public sealed class StarParticle : Behaviour
{
    public const float FallenOutY = -800f;
    public const float MaxSize = 50f;

    public RectTransform? rtransform;

    protected override void Start()
    {
        rtransform = GetComponent<RectTransform>();
        ResetStar();
    }

    protected override void Update()
    {
        if (rtransform is not null && rtransform.AnchoredPosition.Y < FallenOutY) ResetStar();
    }

    /// <summary>The draw is from [0, 1): the heaviest star is never weightless.</summary>
    public void ResetStar()
    {
        if (rtransform is null) return;
        float r = Random.NextFloat();
        Rigidbody2D? body = GetComponent<Rigidbody2D>();
        if (body is not null)
        {
            body.Mass = (1f - r) * 0.5f;
            body.Velocity = Vector2.Zero;
        }
        rtransform.AnchoredPosition = new Vector2(0f, Random.Range(200, 300));
        body?.AddForce(new Vector2(Random.Range(-80, 80), 0f));
        float n = MathF.Truncate(r * MaxSize);
        rtransform.SizeDelta = new Vector2(n, n);
    }
}
