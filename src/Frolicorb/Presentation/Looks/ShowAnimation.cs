using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Presentation.Looks;

/// <summary>Plays a named animator state from its start every time the object is shown: a reused effect runs again.</summary>
public sealed class ShowAnimation : Component
{
    public string State = "";

    protected override void OnEnable()
    {
        if (GetComponent<Animator>() is { } animator && animator.HasState(State)) animator.Play(State);
    }
}
