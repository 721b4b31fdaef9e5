/*
 * Runs the showcase scene in a 540 by 900 test world with seven moving sprites and checks what it
 * draws and how its button counts clicks. The constructor registers, loads and steps the scene,
 * and xUnit builds the class anew for each test, so no test sees another's clicks or drift.
 * Scripted input and the world are shared fields: a test queues a click on the input, then steps
 * the world to let the scene react.
 */
using System.Numerics;
using Frolicorb.Platform;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Scenes.Showcase;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Scenes.Showcase;

public class ShowcaseSceneTests
{
    private readonly ScriptedInput _input = new();
    private readonly World _world;

    public ShowcaseSceneTests()
    {
        _world = TestWorld.Create(input: _input, screenWidth: 540, screenHeight: 900).World;
        ShowcaseScene.Register(_world, movingSprites: 7);
        _world.Scenes.LoadScene(ShowcaseScene.Name);
        _world.Step();
    }

    [Fact]
    public void Shows_the_asked_number_of_moving_sprites_and_twenty_texts()
    {
        var list = new DrawList();
        _world.BuildDrawList(list);
        Assert.Equal(ShowcaseScene.TextCount, list.WorldTexts.Count + list.OverlayTexts.Count);
        Assert.Single(list.OverlayOrder);
        Assert.Equal(7, GameObject.FindObjectsOfType<DriftingOrb>().Count);
        Assert.Contains(list.WorldSprites, s => s.Sprite == ShowcaseSprites.MarkerOrb && s.Matrix.Translation == new Vector2(ShowcaseScene.MarkerPosition.X, ShowcaseScene.MarkerPosition.Y));
    }

    [Fact]
    public void The_marker_is_drawn_over_every_drifting_orb()
    {
        var list = new DrawList();
        _world.BuildDrawList(list);
        int marker = list.WorldSprites.FindIndex(s => s.Sprite == ShowcaseSprites.MarkerOrb);
        // The marker is left out of the search, since it would otherwise count as the last orb if
        // its name had the same prefix. A missing marker gives index -1, which can't exceed
        // lastOrb, so that fails too.
        int lastOrb = list.WorldSprites.FindLastIndex(s => s.Sprite.Name.StartsWith("showcase/orb-", StringComparison.Ordinal) && s.Sprite != ShowcaseSprites.MarkerOrb);
        Assert.True(marker > lastOrb);
    }

    [Fact]
    public void A_click_on_the_button_counts_and_one_beside_it_does_not()
    {
        var counter = GameObject.Find("Clicks")!.GetComponent<TextMesh>()!;
        Vector2 button = ScreenPointOf("Button");

        _input.Click(button + new Vector2(0, 200));
        _world.Step(3);
        Assert.Equal("no clicks yet", counter.Text);

        _input.Click(button);
        _world.Step(3);
        Assert.Equal("1 click", counter.Text);

        // A press on the button that is released 300 pixels away must not count, so the text stays
        // at the one click made before.
        _input.Press(button);
        _world.Step();
        _input.Release(button + new Vector2(0, 300));
        _world.Step(2);
        Assert.Equal("1 click", counter.Text);
    }

    [Fact]
    public void Drifting_orbs_stay_inside_the_view()
    {
        _world.Step(600);
        Camera camera = _world.MainCamera!;
        foreach (DriftingOrb orb in GameObject.FindObjectsOfType<DriftingOrb>())
        {
            // The ranges are symmetric about zero, so this check relies on a camera centred on the
            // origin.
            Vector3 p = orb.Transform.Position;
            Assert.InRange(p.X, -camera.HalfWidth, camera.HalfWidth);
            Assert.InRange(p.Y, -camera.OrthographicSize, camera.OrthographicSize);
        }
    }

    private Vector2 ScreenPointOf(string name)
    {
        Vector3 screen = _world.MainCamera!.WorldToScreenPoint(GameObject.Find(name)!.Transform.Position);
        return new Vector2(screen.X, screen.Y);
    }
}
