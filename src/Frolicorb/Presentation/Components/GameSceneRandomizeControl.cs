using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Presentation.Components;

/// <summary>Shows one of the background pictures, drawn at random each time the game scene loads.</summary>
public sealed class GameSceneRandomizeControl : Behaviour
{
    public Sprite?[] Bgs = Array.Empty<Sprite?>();
    public Image? Bg;

    protected override void Awake()
    {
        // an empty list keeps the background the scene already has
        if (Bg is null || Bgs.Length == 0) return;
        Bg.Sprite = Bgs[Random.Range(0, Bgs.Length)];
    }
}
