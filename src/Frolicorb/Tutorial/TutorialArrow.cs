using System.Numerics;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Tutorial;

/// <summary>The arrow's bob: its picture moves to and from the tip, which stays where the controller put it.</summary>
public sealed class TutorialArrow : Behaviour
{
    public const float BobPixels = 10f;
    public const float BobSeconds = 0.9f;

    public RectTransform? art;

    protected override void Update()
    {
        if (art is null) return;
        float t = (float)(Clock.UnscaledTime % BobSeconds / BobSeconds);
        float away = BobPixels * 0.5f * (1f - MathF.Cos(2f * MathF.PI * t));
        art.AnchoredPosition = new Vector2(0f, -away);
    }
}
