using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Presentation.Components;

/// <summary>Called by animation events: stops the object's animation, or removes the object a moment later.</summary>
public sealed class DisableAnimator : Behaviour
{
    public Animator? animator;
    // the engine has one kind of animation component: clip animations run through the animator as well
    public Animator? animationA;

    protected override void Awake() => animator = GetComponent<Animator>();

    public void disableAnimator()
    {
        if (animator is { Enabled: true }) animator.Enabled = false;
        if (animationA is not null) animationA.Enabled = false;
    }

    public void Suicide() => GameObject.Destroy(GameObject, 0.1f);
}
