using Frolicorb.Platform.Scene;

namespace Frolicorb.Presentation.Components;

/// <summary>A visibility switch: on while the object's renderer is in some camera's view, off once it leaves every view.</summary>
public sealed class Render : Behaviour
{
    public void OnBecameVisible() => Enabled = true;

    public void OnBecameInvisible() => Enabled = false;
}
