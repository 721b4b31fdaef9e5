using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Frontend;
using Frolicorb.Frontend.Panels;
using Frolicorb.Headless;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Scenes;

namespace Frolicorb.Tests.Frontend.Panels;

/// <summary>A level whose file was refused: a message and the way back, never a board that waits for ever.</summary>
[Collection("Scene")]
public class RefusedLevelTests
{
    [Fact]
    public void A_refused_level_says_so_and_its_back_button_leaves_it()
    {
        var refused = new MapData { Level = 7, Problem = "not valid JSON" };
        var h = new HeadlessGame(7, fixture: refused);
        LevelMap.Register(h.World);
        h.Step(40);
        GameObject panel = GameSceneController.instance!.RefusedMenu!;
        Assert.True(panel.ActiveSelf);
        Assert.Equal("Level 7 could not be read", panel.GetComponent<LevelRefusedController>()!.txtTitle!.Value);
        Assert.Empty(h.Board.GetBubbleList());
        Assert.True(h.Controller.Phase.gameEnded);
        Assert.False(GameSceneController.instance.PauseButton!.Interactable);

        // no tip card comes between: the way back is taken at once
        h.Controller.isRated = true;
        Vector3 back = panel.Transform.Find("Back")!.GameObject.GetComponent<RectTransform>()!.WorldCenter;
        h.Input.Click(h.ToScreen(back));
        h.Step(3);
        Assert.Equal(SceneNames.LevelSelect, h.World.Scenes.ActiveSceneName);
    }
}
