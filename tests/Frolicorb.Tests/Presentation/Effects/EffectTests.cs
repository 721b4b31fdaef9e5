/*
 * Runs the elemental effects, bursts and combo effect on a headless game and checks how many
 * pooled objects are visible or animating after a given number of frames. Tests that need a board
 * first call PlayFixtures.Ready, then trigger an effect through the shared Effect.instance and
 * advance with h.Step at 60 frames a second. Most results are read from PoolingManager's animation
 * pool, while vines have pools of their own on Effect. Frame counts sit near the moments when
 * elements start or hide, so changing a delay or an animation length will move them.
 */
using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Headless;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Presentation.Effects;
using Frolicorb.Presentation.Looks;
using Frolicorb.Tests.Gameplay;

namespace Frolicorb.Tests.Presentation.Effects;

/// <summary>
/// Effect.instance and PoolingManager.pool are static, and xUnit does not run tests of one
/// collection in parallel, so scenes in this collection cannot replace each other's instances
/// mid-test.
/// </summary>
[Collection("Scene")]
public class EffectTests
{
    private const string Board = @"
        B R Y G B R Y G B R Y G
        R Y G B R Y G B R Y G";

    /// <summary>
    /// Read this after PlayFixtures.Ready; the null-forgiving mark relies on a game having been set
    /// up. The ring test does without, since RingCells is static.
    /// </summary>
    private static Effect Fx => Effect.instance!;

    /// <summary>
    /// The same pool also holds bubble bursts under other ids, so the id filter is needed to count
    /// elemental pieces alone.
    /// </summary>
    private static List<GameObject> ShownElements() =>
        PoolingManager.pool!.animPooling
            .Where(o => o.ActiveSelf && o.GetComponent<MSprite>()!.id == Const.Special_Effect_Explosion).ToList();

    /// <summary>
    /// An element may be placed and active while its Animator is still disabled, waiting for its
    /// turn. Comparing this count with ShownElements tells waiting pieces from running ones.
    /// </summary>
    private static List<GameObject> Playing(string state) =>
        ShownElements().Where(o => o.GetComponent<Animator>() is { Enabled: true } a && a.CurrentState == state).ToList();

    /// <summary>
    /// Rings start at the left neighbour and go round by way of row y + 1. Odd rows sit half a cell
    /// to the right: from (5,4) the neighbours in row 5 are x 4 and 5, from (5,3) those in row 4
    /// are x 5 and 6. Row -1 must count as odd too, although -1 % 2 is -1 in C#, and cells outside
    /// the board are listed, not clipped.
    /// </summary>
    [Theory]
    [InlineData(5, 4, "4,4 4,5 5,5 6,4 5,3 4,3", "3,4 3,5 4,6 5,6 6,6 6,5 7,4 6,3 6,2 5,2 4,2 3,3")]
    [InlineData(5, 3, "4,3 5,4 6,4 6,3 6,2 5,2", "3,3 4,4 4,5 5,5 6,5 7,4 7,3 7,2 6,1 5,1 4,1 4,2")]
    [InlineData(0, -1, "-1,-1 0,0 1,0 1,-1 1,-2 0,-2", "-2,-1 -1,0 -1,1 0,1 1,1 2,0 2,-1 2,-2 1,-3 0,-3 -1,-3 -1,-2")]
    public void The_rings_list_their_cells_in_order_with_the_odd_row_shift(int x, int y, string ring1, string ring2)
    {
        static string Cells(int ring, int x, int y) => string.Join(' ', Effect.RingCells(ring, x, y).Select(c => $"{c.x},{c.y}"));
        Assert.Equal(ring1, Cells(1, x, y));
        Assert.Equal(ring2, Cells(2, x, y));
    }

    [Fact]
    public void Fire_shows_nineteen_balls_ring_by_ring_beside_the_board_too_and_hides_each_after_its_time()
    {
        HeadlessGame h = PlayFixtures.Ready(Board);
        Fx.ActiveFire(0, 1, h.Board.Transform);
        // All 19 balls (1 centre, 6 in ring one, 12 in ring two) are placed at once and start
        // later in turn: 1 at first, 7 after 12 frames, 19 after 24. They hide in the same order,
        // so after 54 frames the centre is gone and 18 remain.
        Assert.Equal(19, ShownElements().Count);
        Assert.Single(Playing(Effect.FireActive));
        // Around column 0 the rings reach past the left edge, and fire keeps those balls, unlike
        // the sun run, which leaves such cells out.
        Assert.Contains(ShownElements(), o => o.Transform.LocalPosition.X < 0f);
        h.Step(12);
        Assert.Equal(7, Playing(Effect.FireActive).Count);
        h.Step(12);
        Assert.Equal(19, Playing(Effect.FireActive).Count);
        h.Step(30);
        Assert.Equal(18, ShownElements().Count);
        h.Step(30);
        Assert.Empty(ShownElements());
    }

    [Fact]
    public void A_fire_sweep_starts_a_column_every_fifth_of_a_second_pointing_the_way_it_runs()
    {
        HeadlessGame h = PlayFixtures.Ready(Board);
        Bubble b = h.Board.GetBubbleAt(5, 1)!;
        Fx.ActiveFireCombineEffect(b.m_transform, 5, 0, 0, 1);
        Assert.Equal(12, ShownElements().Count);
        Assert.All(ShownElements(), o => Assert.Equal(90f, o.Transform.LocalRotation));
        // Two pieces start together for a column. A fifth of a second is 12 frames, so after 13
        // the next pair has joined; twelve pieces make six columns.
        Assert.Equal(2, Playing(Effect.FireActive).Count);
        h.Step(13);
        Assert.Equal(4, Playing(Effect.FireActive).Count);
    }

    [Fact]
    public void Water_waves_run_to_column_twelve_at_bubble_scale()
    {
        HeadlessGame h = PlayFixtures.Ready(Board);
        // From 10 to 12 inclusive makes three drops, the last one a column beyond the twelve
        // letters of a board row.
        Fx.ActiveWaterCombineEffect(h.Board.Transform, 10, 12, 0, 0, 1);
        List<GameObject> shown = ShownElements();
        Assert.Equal(3, shown.Count);
        // the scale is set when the drop is placed; once its animation runs, the animation owns it
        Assert.All(shown.Where(o => !o.GetComponent<Animator>()!.Enabled), o => Assert.Equal(Bubble.BUBBLE_SCALE, o.Transform.LocalScale.X, 4));
        Assert.Single(Playing(Effect.WaterExplore));
        h.Step(19);
        Assert.Equal(3, Playing(Effect.WaterExplore).Count);
        h.Step(90);
        Assert.Empty(ShownElements());
    }

    /// <summary>
    /// Type 0 draws on the green pool and type 1 on the red one, with max giving the number of
    /// vines.
    /// </summary>
    [Theory]
    [InlineData(11, 0, 5, 11, 0)]
    [InlineData(1, 1, 3, 0, 1)]
    [InlineData(3, 1, 3, 0, 3)]
    public void Vines_come_from_their_own_pools(int max, int type, int x, int green, int red)
    {
        HeadlessGame h = PlayFixtures.Ready(Board);
        Fx.KillLeafBubble(max, type, x, 1);
        Assert.Equal(green, Fx.GreenTrees.Count(v => v.ActiveSelf));
        Assert.Equal(red, Fx.RedTrees.Count(v => v.ActiveSelf));
        if (max == 11)
        {
            // Eleven vines must span columns 0 to 10 of the row; sorting by x makes the check
            // independent of their order in the pool.
            float[] xs = Fx.GreenTrees.Select(v => v.Transform.LocalPosition.X).OrderBy(v => v).ToArray();
            Assert.Equal(h.Board.IndexToPosition(0, 1).X, xs[0], 4);
            Assert.Equal(h.Board.IndexToPosition(10, 1).X, xs[^1], 4);
        }
        h.Step(84);
        Assert.DoesNotContain(Fx.GreenTrees.Concat(Fx.RedTrees), v => v.ActiveSelf);
        // All vines are hidden by now, so a second identical call has to reuse them and neither
        // pool may grow.
        int made = Fx.GreenTrees.Count + Fx.RedTrees.Count;
        Fx.KillLeafBubble(max, type, x, 1);
        Assert.Equal(made, Fx.GreenTrees.Count + Fx.RedTrees.Count);
    }

    [Fact]
    public void A_sun_run_in_column_zero_skips_cells_left_of_the_board_and_runs_to_its_end()
    {
        HeadlessGame h = PlayFixtures.Ready(Board);
        Bubble b = h.Board.GetBubbleAt(0, 1)!;
        // The bubble hosts the coroutine, and its handle later shows that the run came to its end
        // and was not left waiting.
        var run = b.StartCoroutine(Fx.ActiveEarthRun(0, 1, h.Board.Transform));
        h.Step();
        Assert.True(Fx.CombineFirstEffect!.ActiveSelf);
        int most = 0;
        for (int frame = 0; frame < 170; frame++)
        {
            h.Step();
            most = Math.Max(most, ShownElements().Count);
            Assert.All(ShownElements(), o => Assert.True(o.Transform.LocalPosition.X >= 0f, "a sun piece left of the board"));
        }
        Assert.False(Fx.CombineFirstEffect.ActiveSelf);
        // A full two-ring area holds 19 pieces, so a higher peak shows that the run has more than
        // that visible at once, even with the cells left of the board skipped.
        Assert.True(most > 19);
        Assert.False(run.IsRunning);
    }

    [Fact]
    public void Two_sun_runs_share_the_flash_and_the_first_hides_it_even_when_its_bubble_is_gone()
    {
        HeadlessGame h = PlayFixtures.Ready(Board);
        Bubble first = h.Board.GetBubbleAt(3, 1)!, second = h.Board.GetBubbleAt(8, 1)!;
        first.StartCoroutine(Fx.ActiveEarthRun(3, 1, h.Board.Transform));
        h.Step();
        GameObject flash = Fx.CombineFirstEffect!;
        // The second run starts 30 frames after the first and moves the shared flash to column 8.
        h.Step(29);
        second.StartCoroutine(Fx.ActiveEarthRun(8, 1, h.Board.Transform));
        h.Step();
        Assert.Same(flash, Fx.CombineFirstEffect);
        Assert.Equal(h.Board.IndexToPosition(8, 1).X, flash.Transform.LocalPosition.X, 4);
        // Deactivating the first bubble must not cancel the hiding its run owes. The flash is off
        // 53 frames after the first run began, when the second has had only 23.
        first.DeactiveBubble();
        h.Step(22);
        Assert.False(flash.ActiveSelf);
    }

    /// <summary>
    /// The frame counts are animation lengths at 60 a second: 72 is 1.2 s, 30 is 0.5 s and 60 is 1
    /// s. The burst must still show two frames before that time and be hidden one frame after it.
    /// </summary>
    [Theory]
    [InlineData(7, 72)]
    [InlineData(2, 30)]
    [InlineData(6, 60)]
    public void A_burst_hides_after_its_animation_time(int animID, int frames)
    {
        HeadlessGame h = PlayFixtures.Ready(Board);
        Fx.CreateBubbleExplosion(new Vector3(1f, 1f, 0f), animID);
        GameObject burst = PoolingManager.pool!.animPooling.Single(o => o.ActiveSelf && o.GetComponent<MSprite>()!.id == animID);
        h.Step(frames - 2);
        Assert.True(burst.ActiveSelf);
        h.Step(3);
        Assert.False(burst.ActiveSelf);
    }

    [Fact]
    public void The_combo_effect_is_one_object_that_a_second_call_moves()
    {
        HeadlessGame h = PlayFixtures.Ready(Board);
        Fx.CreateComboEffect(new Vector3(0f, 1f, 0f));
        GameObject combo = Fx.comboEffect!;
        h.Step(30);
        // Called while the first effect is still visible, so the existing object is moved, not
        // joined by a second; 45 frames later it must be hidden.
        Fx.CreateComboEffect(new Vector3(1f, 2f, 0f));
        Assert.Same(combo, Fx.comboEffect);
        Assert.Equal(new Vector3(1f, 2f, 0f), combo.Transform.Position);
        h.Step(45);
        Assert.False(combo.ActiveSelf);
    }
}
