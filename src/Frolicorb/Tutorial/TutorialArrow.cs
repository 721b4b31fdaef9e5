using System.Numerics;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Tutorial;

/// <summary>
/// The arrow's picture: its tip reaches from where the controller put the arrow to just short of the target's edge,
/// and bobs back and forth from there (it holds still when the player asked for less motion).
/// </summary>
public sealed class TutorialArrow : Behaviour
{
    public const float BobPixels = 10f;
    public const float BobSeconds = 0.9f;
    /// <summary>The gap left between the tip and the edge of what it points at, in world units.</summary>
    public const float EdgeGap = 0.05f;

    public RectTransform? art;

    private float _reachPixels;

    /// <summary>How far the tip reaches towards the target, in world units from the arrow's place.</summary>
    public void Reach(float worldUnits)
    {
        float unitsPerPixel = Transform.LossyScale.Y;
        _reachPixels = unitsPerPixel > 0f ? MathF.Max(0f, worldUnits) / unitsPerPixel : 0f;
    }

    protected override void Update()
    {
        if (art is null) return;
        float t = (float)(Clock.UnscaledTime % BobSeconds / BobSeconds);
        // for a player who asked for less motion the arrow holds still at its tip
        float away = Frontend.SavedValues.ReduceMotion ? 0f : BobPixels * 0.5f * (1f - MathF.Cos(2f * MathF.PI * t));
        art.AnchoredPosition = new Vector2(0f, _reachPixels - away);
    }
}
