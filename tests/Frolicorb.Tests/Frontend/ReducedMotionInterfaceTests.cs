/*
 * Runs the same action with the "reduce motion" setting off and on, then looks after very few
 * frames. With the setting on, the panel, dialog or map must already be at rest; with it off, it
 * must still be on its way. Comparing the flag itself with the at-rest condition checks both
 * directions in one assertion, so an animation that vanished altogether would fail too.
 */
using System.Numerics;
using Frolicorb.Frontend;
using Frolicorb.Frontend.Panels;
using Frolicorb.Headless;
using Frolicorb.Platform.Ui;
using Frolicorb.Tests.Gameplay;

namespace Frolicorb.Tests.Frontend;

/// <summary>"Reduce motion" in the interface: panels are in their places at once, and the map neither glides nor flies.</summary>
[Collection("Scene")]
public class ReducedMotionInterfaceTests
{
    /// <summary>
    /// xUnit constructs the class anew for each case, so the reset comes before each one.
    /// </summary>
    public ReducedMotionInterfaceTests() => MapFixture.ResetRun();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pause_panel_pops_up_unless_motion_is_reduced_then_it_is_simply_there(bool reduced)
    {
        HeadlessGame h = PlayFixtures.Ready("R R B B . . . . Y Y G G\n. . . . . . . . . . .");
        // The setting is written after the game is already running, so the panel has to respect a
        // change made during play.
        h.World.Progress.SetBool(PersistentKeys.ReduceMotion, reduced);
        GameSceneController scene = GameSceneController.instance!;
        scene.PauseGame();
        h.Step();
        PauseController panel = scene.PauseMenu!.GetComponent<PauseController>()!;
        Assert.Equal(reduced, panel.layout!.Transform.LocalScale == Vector3.One);

        scene.PauseGame();
        h.Step();
        // Closing follows the same rule: one frame later the panel is gone with reduced motion and
        // still active without it.
        Assert.Equal(reduced, !scene.PauseMenu.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_play_dialog_slides_in_unless_motion_is_reduced(bool reduced)
    {
        MapFixture map = MapFixture.Open(highest: 9, w => w.Progress.SetBool(PersistentKeys.ReduceMotion, reduced));
        map.Pages.ShownButton(5)!.Select();
        // Opening may take several frames, so the test waits for the dialog first and measures
        // just one frame after that, when a slide would still be away from the resting place at
        // zero.
        map.Test.StepUntil(() => map.Map.IsPlayDialogOpen, 60);
        map.Test.Step();
        Assert.Equal(reduced, map.Map.ConfirmPlayPopup!.Transform.Position == Vector3.Zero);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_map_glides_on_after_a_turn_of_the_wheel_unless_motion_is_reduced(bool reduced)
    {
        MapFixture map = MapFixture.Open(highest: 120, w => w.Progress.SetBool(PersistentKeys.ReduceMotion, reduced));
        ScrollRect scroll = map.Map.scrollRect!;
        Assert.Equal(!reduced, scroll.Inertia);
        ((IScrollHandler)scroll).OnScroll(new Vector2(0f, 1f));
        map.Test.Step();
        // The first frame takes the wheel's own step. Any change over the next ten frames is
        // therefore gliding, which must be absent when motion is reduced.
        float first = map.Map.rt!.AnchoredPosition.Y;
        map.Test.Step(10);
        Assert.Equal(reduced, map.Map.rt.AnchoredPosition.Y == first);
    }
}
