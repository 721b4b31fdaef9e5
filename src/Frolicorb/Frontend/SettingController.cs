using Frolicorb.Platform.Scene;

namespace Frolicorb.Frontend;

/// <summary>The rating panel's two buttons, which act through the game scene's controller.</summary>
public sealed class SettingController : Behaviour
{
    public void RateIt() => GameSceneController.instance?.ShowRate();

    public void CloseRate() => GameSceneController.instance?.HideRateMenu();
}
