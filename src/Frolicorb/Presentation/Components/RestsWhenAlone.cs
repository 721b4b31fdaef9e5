using System.Numerics;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Skeleton;

namespace Frolicorb.Presentation.Components;

/// <summary>
/// A figure's idle loop that goes on while someone is there: after <see cref="AloneSeconds"/> with no key, click,
/// wheel or pointer move, it finishes its loop and holds its resting pose, which leaves the screen still (and the
/// program idle); any input starts it again.
/// </summary>
public sealed class RestsWhenAlone : Behaviour
{
    public const float AloneSeconds = 10f;

    private SkeletonAnimation? _figure;
    private Vector2 _pointer;
    private float _alone;

    public bool Resting => _figure is { TimeScale: 0f };

    protected override void Start()
    {
        _figure = GetComponent<SkeletonAnimation>();
        _pointer = World.Input.PointerPosition;
        if (_figure is not null) _figure.Complete += OnLoopEnd;
    }

    protected override void Update()
    {
        InputState input = World.Input;
        bool someone = input.AnyKeyPressed || input.RawPointerPressed || input.RawPointerHeld || input.WheelDelta != Vector2.Zero
                       || input.PointerPosition != _pointer;
        _pointer = input.PointerPosition;
        if (!someone)
        {
            _alone += Clock.UnscaledDeltaTime;
            return;
        }
        _alone = 0f;
        if (_figure is { TimeScale: 0f }) _figure.TimeScale = 1f;
    }

    // a loop that has just come round is back at its resting pose
    private void OnLoopEnd(int track, string animation)
    {
        if (_alone >= AloneSeconds && _figure is not null) _figure.TimeScale = 0f;
    }

    protected override void OnDestroy()
    {
        if (_figure is not null) _figure.Complete -= OnLoopEnd;
    }
}
