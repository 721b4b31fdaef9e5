using System.Collections;
using Frolicorb.Board;
using Frolicorb.Platform.Routines;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Gameplay;

/// <summary>
/// A press or release that the shooter refuses (a shot still in flight, the board still moving, the next bubble not
/// yet in its slot) is not dropped silently: the bubble in the shooter gives a short shake of the head.
/// </summary>
public sealed partial class GameplayController
{
    public const float NotReadySeconds = 0.3f;
    /// <summary>How far the shaking bubble swings to each side, in world units.</summary>
    public const float NotReadySwing = 0.06f;
    private const float NotReadyShakesPerSecond = 12f;

    private Routine? _notReady;
    private Transform? _shaking;

    /// <summary>The bubble that shakes: the loaded one, or the waiting one while the loaded slot is empty.</summary>
    private Bubble? ShooterFront => Shooter._loadedBubble ?? Shooter._waitingBubble;

    /// <summary>The "not ready" cue: the bubble in front of the shooter shakes; a new refusal starts the shake again.</summary>
    public void ShowNotReady()
    {
        if (ShooterFront?.ShowingPart is not { } look) return;
        EndShake();
        _shaking = look.Transform;
        _notReady = StartCoroutine(Shake(look.Transform));
    }

    public bool IsShowingNotReady => _notReady is { IsRunning: true };

    private IEnumerator Shake(Transform look)
    {
        float scale = MathF.Max(look.Parent?.LossyScale.X ?? 1f, 0.01f);
        for (float t = 0f; t < NotReadySeconds; t += Clock.DeltaTime)
        {
            float swing = NotReadySwing / scale * MathF.Sin(t * NotReadyShakesPerSecond * MathF.Tau) * (1f - t / NotReadySeconds);
            look.LocalPosition = look.LocalPosition with { X = swing };
            yield return null;
        }
        look.LocalPosition = look.LocalPosition with { X = 0f };
        _shaking = null;
    }

    private void EndShake()
    {
        if (_notReady is { IsRunning: true }) StopCoroutine(_notReady);
        if (_shaking is not null) _shaking.LocalPosition = _shaking.LocalPosition with { X = 0f };
        _notReady = null;
        _shaking = null;
    }
}
