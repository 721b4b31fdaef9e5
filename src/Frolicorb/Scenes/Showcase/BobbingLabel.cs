using System.Numerics;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Scenes.Showcase;

/// <summary>Floats its object up and down around where it started, with a slight sway.</summary>
public sealed class BobbingLabel : Behaviour
{
    private Vector3 _home;

    public float Phase { get; set; }
    public float Amplitude { get; set; } = 0.06f;
    public float SwayDegrees { get; set; } = 4f;

    protected override void Start() => _home = Transform.LocalPosition;

    protected override void Update()
    {
        float t = (float)Clock.Time * 2f + Phase;
        Transform.LocalPosition = _home + new Vector3(0, MathF.Sin(t) * Amplitude, 0);
        Transform.LocalRotation = MathF.Sin(t * 0.5f) * SwayDegrees;
    }
}
