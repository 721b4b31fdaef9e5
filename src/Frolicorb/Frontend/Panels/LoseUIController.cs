using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Frontend.Panels;

/// <summary>The lose panel: the level, the coin balance, restart or back to the map.</summary>
public sealed class LoseUIController : Behaviour
{
    public Text? txtLevel;
    public Text? coinNumber;

    public void ShowLoseMenu()
    {
        if (coinNumber is not null) coinNumber.Value = SavedValues.Coins().ToString();
        if (txtLevel is not null) txtLevel.Value = "Level: " + GlobalData.Level;
        Transform.Position = Const.back;
        GameObject.SetActive(true);
        World.Tweens.Cancel(GameObject);
        World.Tweens.Move(GameObject, Vector3.Zero, WinMenuController.SlideSeconds);
    }

    public void Map() => GameSceneController.instance?.DoAction(2);

    public void Restart() => GameSceneController.instance?.DoAction(1);
}
