/*
 * Compares the game with the "Reduce motion" setting off and on: how it is saved, how long glides
 * take, and whether shakes, bursts and the tutorial arrow still move. The setting is written to
 * the world's Progress before the motion under test starts. Timing is measured by counting stepped
 * frames, not by a clock, so the results do not depend on the speed of the machine.
 */
using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Frontend;
using Frolicorb.Headless;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Tests.Board;
using Frolicorb.Tests.TestSupport;
using Frolicorb.Tutorial;

namespace Frolicorb.Tests.Gameplay;

/// <summary>"Reduce motion": the board glides quickly, nothing shakes or bursts, the tutorial arrow holds still.</summary>
[Collection("Scene")]
public class ReduceMotionTests
{
    private const string Board = @"
        B B B B B B R R B B B B
        B B B B B B B B B B B";

    [Fact]
    public void The_switch_is_stored_with_the_settings_and_read_back_by_the_next_run()
    {
        using var folder = new TempFolder();
        TestWorld first = TestWorld.Create(saveFolder: folder.Path);
        SettingsRow row = SettingsRows.All.Single(r => r.Label.English == "Reduce motion");
        Assert.False(row.Get!(first.World));
        row.Set!(first.World, true);

        // A second world on the same folder has only the saved data in common with the first, so a
        // true value here must have been stored and loaded.
        TestWorld next = TestWorld.Create(saveFolder: folder.Path);
        Assert.True(row.Get!(next.World));
        Assert.True(SavedValues.ReduceMotion);
    }

    [Fact]
    public void The_opening_glide_takes_a_quarter_of_its_time()
    {
        int normal = FramesOfOpening(reduced: false), reduced = FramesOfOpening(reduced: true);
        // 0.6 s of glide against 0.15 s; the rest of the opening (banner, "Ready...Go") is the same
        Assert.InRange(normal - reduced, 25, 29);
    }

    private static int FramesOfOpening(bool reduced)
    {
        var h = new HeadlessGame(1, 1, LevelFixture.Make(Board));
        // This has to come before the first step, or the opening glide could start at the normal
        // speed.
        h.World.Progress.SetBool(PersistentKeys.ReduceMotion, reduced);
        Assert.True(h.StepUntilPlayStarts());
        return h.Frames;
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, BubbleBoard.ReducedMotionGlideSpeedUp)]
    public void A_scroll_glides_three_times_as_fast(bool reduced, float speedUp)
    {
        var scene = new BoardLayoutScene();
        scene.World.Progress.SetBool(PersistentKeys.ReduceMotion, reduced);
        BubbleBoard board = scene.LayOut(BoardLayoutScene.Level((0, 2, 0, 0, -1)));
        float start = board.Transform.Position.Y, distance = 1.2f;
        board.StartCoroutine(board.UpdateMoving(distance));
        int frames = 0;
        // The board moves down by the distance. The small margin allows for float rounding, and
        // the cap of 1000 frames turns a board that never arrives into a failed assert instead of
        // an endless loop.
        while (board.Transform.Position.Y > start - distance + 1e-4f && frames < 1000)
        {
            scene.World.Step();
            frames++;
        }
        // movingspeed is a distance per frame, so this quotient is a number of frames.
        float expected = distance / (board.movingspeed * speedUp);
        Assert.InRange(frames, expected - 1f, expected + 3f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_landing_shakes_its_neighbours_and_a_pop_bursts_only_when_motion_is_not_reduced(bool reduced)
    {
        var scene = new BoardLayoutScene();
        scene.World.Progress.SetBool(PersistentKeys.ReduceMotion, reduced);
        // The bubble at (0, 1) lies under the two at (0, 2) and (1, 2), so an unreduced landing
        // shakes exactly two neighbours, and the one explosion takes one animation from the pool.
        BubbleBoard board = scene.LayOut(BoardLayoutScene.Level((0, 2, 0, 0, -1), (1, 2, 0, 0, -1), (0, 1, 0, 0, -1)));
        Bubble landed = board.GetBubbleAt(0, 1)!;

        landed.PlayHitAnim(landed.Transform.Position);
        scene.Effects.CreateBubbleExplosion(landed.Transform.Position, Const.Anim_chain_Explosion);

        Assert.Equal(reduced ? 0 : 2, board.GetBubbleList().Count(b => b.animStarted));
        Assert.Equal(reduced ? 0 : 1, scene.Pool.animPooling.Count(o => o.ActiveSelf));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_tutorial_arrow_bobs_unless_motion_is_reduced(bool reduced)
    {
        TestWorld t = TestWorld.Create();
        t.World.Progress.SetBool(PersistentKeys.ReduceMotion, reduced);
        new GameObject(t.World, "Canvas").AddComponent<Canvas>();
        var holder = new GameObject(t.World, "Arrow");
        TutorialArrow arrow = holder.AddComponent<TutorialArrow>();
        var art = new GameObject(t.World, "Art");
        art.Transform.SetParent(holder.Transform, false);
        arrow.art = art.AddComponent<RectTransform>();

        // A set keeps only distinct positions, so an arrow that holds still for 60 frames leaves
        // one entry and a bobbing one leaves more.
        var seen = new HashSet<Vector2>();
        for (int i = 0; i < 60; i++)
        {
            t.Step();
            seen.Add(arrow.art.AnchoredPosition);
        }
        Assert.Equal(reduced, seen.Count == 1);
    }
}
