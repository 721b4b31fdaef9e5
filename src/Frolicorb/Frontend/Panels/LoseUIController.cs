using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Gameplay;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Frontend.Panels;

/// <summary>The lose panel: why the level ended, the level, the babies saved, the coin balance, restart or back to the map.</summary>
public sealed class LoseUIController : Behaviour
{
    public static Phrase OutOfMoves => Tr.Text("lose", "Out of moves");
    /// <summary>The title when the level ended with moves still in hand (a death bubble went off).</summary>
    public static Phrase LevelLost => Tr.Text("lose", "Level lost");

    public Text? txtTitle;
    public Text? txtLevel;
    public Text? txtBabies;
    public Text? coinNumber;

    public void ShowLoseMenu()
    {
        GameManager? manager = GameManager.instance;
        if (txtTitle is not null) txtTitle.Phrase = manager is { RemainBubbleShoot: > 0 } ? LevelLost : OutOfMoves;
        if (coinNumber is not null) coinNumber.Phrase = Phrase.Number(SavedValues.Coins());
        if (txtLevel is not null) txtLevel.Phrase = WinMenuController.LevelLine();
        if (txtBabies is not null) txtBabies.Phrase = BabiesLine(manager?.result ?? 0, manager?.targetPanda ?? 0);
        Transform.Position = Const.back;
        GameObject.SetActive(true);
        World.Tweens.Cancel(GameObject);
        World.Tweens.Move(GameObject, Vector3.Zero, ReducedMotion.Seconds(WinMenuController.SlideSeconds));
    }

    public static Phrase BabiesLine(int saved, int target) =>
        Tr.Text("lose", "Babies saved: {saved} of {target}").With("saved", saved).With("target", target);

    public void Map() => GameSceneController.instance?.DoAction(2);

    public void Restart() => GameSceneController.instance?.DoAction(1);
}
