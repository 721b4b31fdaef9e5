using Frolicorb.Platform.Texts;

namespace Frolicorb.Frontend;

/// <summary>Work a scene's load waits for, with what the loading screen says of it and how far along it is (0 to 1).</summary>
public sealed class LoadingStep(Phrase label, Func<float> progress)
{
    public Phrase Label { get; } = label;

    public float Progress
    {
        get
        {
            float p = progress();
            return float.IsNaN(p) ? 1f : Math.Clamp(p, 0f, 1f);
        }
    }

    public bool IsDone => Progress >= 1f;
}
