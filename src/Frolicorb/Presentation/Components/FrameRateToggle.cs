using Frolicorb.Platform.Input;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Presentation.Components;

/// <summary>F3 shows and hides the frame-rate read-outs of the play screen; they start hidden and cost nothing then.</summary>
public sealed class FrameRateToggle : Behaviour
{
    public GameObject? readOuts;

    protected override void Update()
    {
        if (readOuts is not null && World.Input.KeyPressed(Key.F3)) readOuts.SetActive(!readOuts.ActiveSelf);
    }
}
