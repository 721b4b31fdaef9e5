using Frolicorb.Desktop.Rendering;
using Frolicorb.Platform;
using Frolicorb.Platform.Rendering;
using Frolicorb.Scenes.Showcase;

namespace Frolicorb.Desktop;

/// <summary>The showcase scene as a program: what opens until the game's own scenes exist, and what measures the host.</summary>
public sealed class ShowcaseApp(int movingSprites) : IGameApp
{
    public const int DefaultMovingSprites = 12;

    public ISpritePainter Painter { get; } = new CompositeSpritePainter(new ShowcasePainter());

    public void Build(World world, Func<float> preparation, bool prepared)
    {
        ShowcaseScene.Register(world, movingSprites);
        world.Scenes.LoadScene(ShowcaseScene.Name);
    }
}
