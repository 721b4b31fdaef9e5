using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Frontend.Panels;

/// <summary>
/// Shown instead of a board when the level's file could not be read or cannot be played: it says so and offers the
/// way back, rather than leaving a screen that waits for a board that never comes.
/// </summary>
public sealed class LevelRefusedController : Behaviour
{
    public Text? txtTitle;

    public static Phrase TitleFor(int level) => Tr.Text("refused level", "Level {level} could not be read").With("level", level);

    public void ShowRefused(int level)
    {
        if (txtTitle is not null) txtTitle.Phrase = TitleFor(level);
        Transform.Position = Const.back;
        GameObject.SetActive(true);
        World.Tweens.Cancel(GameObject);
        World.Tweens.Move(GameObject, Vector3.Zero, ReducedMotion.Seconds(WinMenuController.SlideSeconds));
    }

    public void Back() => GameSceneController.instance?.DoAction(2);
}
