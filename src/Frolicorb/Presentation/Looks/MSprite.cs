using Frolicorb.Platform.Scene;

namespace Frolicorb.Presentation.Looks;

/// <summary>The tag on every pooled look and effect animation: the id the pool handed it out under.</summary>
public sealed class MSprite : Component
{
    public int id = -1;
    public bool isInUsed;
}
