using System.Numerics;
using Frolicorb.Gameplay;
using Frolicorb.Platform.Input;
using Frolicorb.Presentation;
using Frolicorb.Scenes;
using Frolicorb.Tests.TestSupport;
using Frolicorb.Tutorial;

namespace Frolicorb.Tests.Tutorial;

/// <summary>Level 1's aiming panel pictures the mouse, or the pad's left stick while the pad is the last device used.</summary>
[Collection("Scene")]
public class HelpPanelPictureTests
{
    public static TheoryData<string[], string> Uses => new()
    {
        { Array.Empty<string>(), SpriteNames.TutorialMouse },
        { new[] { "pad" }, SpriteNames.PadGlyph(PadButton.LeftStick) },
        { new[] { "pad", "mouse" }, SpriteNames.TutorialMouse },
    };

    [Theory]
    [MemberData(nameof(Uses))]
    public void The_aiming_panel_pictures_the_device_last_used(string[] uses, string picture)
    {
        TestWorld test = TestWorld.Create(rethrow: false);
        new GameApp(test.World, FirstScene.Level, level: 1).Open();
        GameplayController c = GameplayController.Instance!;
        for (int i = 0; i < 600 && !c.Phase.gameStarted; i++) test.World.Step();
        test.World.Step(120);
        foreach (string use in uses)
        {
            // the right stick does nothing in the game: leaning it only brings the pad into use
            if (use == "pad") test.Input.PadAxis(PadAxis.RightX, 0.9f);
            else test.Input.MoveTo(new Vector2(20f, 20f));
            test.World.Step();
            test.Input.PadAxis(PadAxis.RightX, 0f);
            test.World.Step(5);
        }

        TutorialPanel panel = test.World.Scenes.FindObjectsOfType<TutorialPanel>(false).Single();
        Assert.True(panel.Showing);
        Assert.Equal(picture, panel.rows[0].Layers[0].Sprite?.Name);
    }
}
