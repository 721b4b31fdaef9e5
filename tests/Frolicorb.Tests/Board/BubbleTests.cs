/*
 * Checks how a single bubble builds its looks, scores, flies, pops, falls and returns to the pool,
 * and what it shares with its neighbours on a board. Tests either take a loose bubble from the
 * scene, with no board around it, or lay out a small level and fetch bubbles by cell. Timed
 * behaviour runs as coroutines: a test starts one, steps the world a number of frames, and reads
 * the counters, sounds and pool afterwards. Bubbles that score or bounce need the scene's
 * controller assigned first, and tests that count sounds call UseSounds before acting.
 */
using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Platform.Scene;
using Frolicorb.Presentation.SoundPlayback;
using Frolicorb.Presentation.SoundSynthesis;

namespace Frolicorb.Tests.Board;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel, which matters because the game
/// keeps static state such as GameplayController.DROP_DELAY_TIME.
/// </summary>
[Collection("Scene")]
public sealed class BubbleTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so pool, counters and recorded
    /// sounds start fresh in each theory row.
    /// </summary>
    private readonly BoardLayoutScene _scene = new();

    /// <summary>
    /// The colour follows the value unless that is -1, and then the id: 12 with value 2 has colour
    /// 2, while 69 with value -1 has colour 69.
    /// </summary>
    [Theory]
    [InlineData(12, 0, 2, 2, "Ice", "Normal 2")]
    [InlineData(2, 51, -1, 2, "Normal 2", "Kid")]
    [InlineData(69, 14, -1, 69, "Normal 4", "BadAnimal")]
    [InlineData(19, 0, 3, 3, "Lock 0", "Normal 3")]
    [InlineData(999, 0, -1, 999, "Transparent", null)]
    public void A_kind_takes_its_look_and_its_sub_type_or_inner_colour_over_it(
        int id, int sub, int value, int colour, string look, string? accessory)
    {
        Bubble b = _scene.Loose(id, sub, value);
        Assert.Equal((id, sub, value, colour), (b.ID, b.subID, b.dataValue, b.color));
        Assert.Equal(look, b.ShowingPart!.Name);
        Assert.Same(b.Transform, b.ShowingPart.Transform.Parent);
        Assert.Equal(accessory, b.AccessoryPart?.Name);
        // The row for 999 ends here, because that kind has no accessory whose parent or offset
        // could be checked.
        if (b.AccessoryPart is null) return;
        Assert.Same(b.s_transform, b.AccessoryPart.Transform.Parent);
        // The depth sign tells the two accessories apart: an inner colour sits at z 0.2 and a
        // sub-type at -0.2. Sub-type 51 is also lowered by 0.24.
        Vector3 expected = value != -1 ? new Vector3(0f, 0f, 0.2f) : sub == 51 ? new Vector3(0f, -0.24f, -0.2f) : new Vector3(0f, 0f, -0.2f);
        Assert.Equal(expected, b.AccessoryPart.Transform.LocalPosition);
    }

    [Fact]
    public void A_leaf_look_sits_a_little_left_of_and_below_the_centre()
    {
        Bubble b = _scene.Loose(Const.LeafBall);
        Assert.Equal(new Vector3(-0.02f, -0.2f, 0f), b.s_transform!.LocalPosition);
    }

    [Fact]
    public void A_new_kind_replaces_the_old_looks_instead_of_stacking_them()
    {
        Bubble b = _scene.Loose(12, 51, 1);
        GameObject oldInner = b.AccessoryPart!;
        // Changing the kind must first hand the old looks back to the pool. Otherwise the bubble
        // would keep two children, and the inner look would stay active under the new one.
        b.SetBubbleColor(0, 0, -1);
        Assert.Single(b.Transform.Children);
        Assert.Empty(b.s_transform!.Children);
        Assert.False(oldInner.ActiveSelf);
        Assert.Same(_scene.Pool.p_transform, oldInner.Transform.Parent);
    }

    /// <summary>
    /// Effect 16 is tested before the kind, so ice (12) with effect 16 gives 4, not 2. Effect 1
    /// does not alter the choice, as 5 with effect 1 still gives 0.
    /// </summary>
    [Theory]
    [InlineData(12, 16, 4)]
    [InlineData(12, 0, 2)]
    [InlineData(0, 16, 4)]
    [InlineData(5, 1, 0)]
    [InlineData(3, 0, 0)]
    public void The_explosion_is_the_rainbow_pop_then_the_ice_break_then_the_plain_pop(int id, int effect, int anim)
    {
        Bubble b = _scene.Loose(id);
        b.effectID = effect;
        Assert.Equal(anim, b.GetAnimID());
    }

    /// <summary>
    /// Points do not simply grow with the streak: the same plain bubble is worth 30 at one scored,
    /// 150 at seven and 90 at eight. When falling, the drop count decides, so five scored and one
    /// dropped gives 160.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 1, 0, 30)]
    [InlineData(0, 0, false, 7, 0, 150)]
    [InlineData(0, 0, false, 8, 0, 90)]
    [InlineData(1, 51, false, 1, 0, 510)]
    [InlineData(10, 0, false, 2, 0, 100)]
    [InlineData(0, 0, true, 5, 1, 160)]
    [InlineData(12, 0, true, 1, 0, 100)]
    [InlineData(2, 51, true, 1, 2, 710)]
    public void Points_follow_the_scoring_streak_when_popping_and_the_drops_when_falling(
        int id, int sub, bool falling, int scored, int dropped, int points)
    {
        Bubble b = _scene.Loose(id, sub);
        b.gameplayController = _scene.Controller;
        _scene.Controller.shootScoredCount = scored;
        _scene.Controller.shootDropedCount = dropped;
        Assert.Equal(points, b.CalculatePoint(falling, 99));
    }

    /// <summary>
    /// Ids are summed, not merged as flags: 5 twice gives 2, and 5 to 8 together give 15. Ids
    /// outside that range, such as 0, 9 and 999, add nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5 }, 1)]
    [InlineData(new[] { 5, 5 }, 2)]
    [InlineData(new[] { 5, 6, 7, 8 }, 15)]
    [InlineData(new[] { 8, 0, 9, 999 }, 8)]
    public void Element_ids_add_their_bits_up(int[] ids, int effect)
    {
        Bubble b = _scene.Loose(0);
        foreach (int id in ids) b.UpdateEffectID(id);
        Assert.Equal(effect, b.effectID);
    }

    [Fact]
    public void A_flying_bubble_moves_its_velocity_each_frame_whatever_the_frame_time()
    {
        Bubble b = _scene.Loose(0);
        b.Transform.Position = Vector3.Zero;
        b.velocity = new Vector2(0.1f, 0.2f);
        b.isMoving = true;
        // A quarter of normal time must not shorten the path, since the velocity is a distance per
        // frame and not per second.
        _scene.World.Clock.TimeScale = 0.25f;
        b.StartCoroutine(b.Move());
        _scene.World.Step(3);
        // Four moves in three steps: the coroutine makes its first move as it starts, so x is 4 ×
        // 0.1 = 0.4 and y is 4 × 0.2 = 0.8.
        Assert.Equal(0.4f, b.Transform.Position.X, 4);
        Assert.Equal(0.8f, b.Transform.Position.Y, 4);
        // Clearing the flag is enough to end the flight; the position must not change in the two
        // frames that follow.
        b.isMoving = false;
        _scene.World.Step(2);
        Assert.Equal(0.4f, b.Transform.Position.X, 4);
    }

    [Theory]
    [InlineData(1, -2.15f + 0.215f)]
    [InlineData(2, 2.2f - 0.215f)]
    public void A_wall_reached_turns_the_flight_back_from_half_a_cell_inside_the_wall(int code, float x)
    {
        UseSounds();
        Bubble b = _scene.Loose(0);
        b.gameplayController = _scene.Controller;
        b.velocity = new Vector2(0.3f, 0.1f);
        // The delegate's return code stands in for a real wall hit. Code 1 puts the bubble at
        // -2.15 + 0.215 = -1.935 and code 2 at 2.2 - 0.215 = 1.985, both with the horizontal speed
        // negated.
        b.motionDelegate = (_, _) => code;
        b.FlightStep();
        Assert.Equal(-0.3f, b.velocity.X);
        Assert.Equal(x, b.Transform.Position.X, 4);
        Assert.Equal(b.Transform.Position, _scene.Controller.bouncePosition);
        Assert.Equal(1, _scene.Audio.CountOf(SoundNames.Bounce));
    }

    [Fact]
    public void A_popped_bubble_scores_plays_its_sound_shows_its_explosion_and_goes_back_to_the_pool()
    {
        UseSounds();
        Bubble b = _scene.Loose(3, Const.Plus);
        b.gameplayController = _scene.Controller;
        _scene.Controller.shootScoredCount = 1;
        // The half second has to pass between the two step calls below: after 20 frames the bubble
        // is marked but has not scored, and after 35 it has.
        b.dieDelayCount = 0.5f;
        int moves = _scene.Counters.RemainBubbleShoot;
        b.StartCoroutine(b.Kill(1));
        _scene.World.Step(20);
        Assert.True(b.markedToKill);
        Assert.Equal(0, _scene.Counters.CurrentScore);
        _scene.World.Step(15);
        Assert.Equal(30, _scene.Counters.CurrentScore);
        // The Plus sub-type adds two shots to the remaining count when the bubble pops.
        Assert.Equal(moves + 2, _scene.Counters.RemainBubbleShoot);
        Assert.Equal(1, _scene.Audio.CountOf(SoundNames.Pop));
        Assert.False(b.GameObject.ActiveSelf);
        GameObject explosion = Assert.Single(_scene.Pool.animPooling);
        Assert.True(explosion.ActiveSelf);
        // The explosion outlives the bubble, which is already inactive, and switches itself off
        // later while staying in the pool's list.
        _scene.World.Step(75);
        Assert.False(explosion.ActiveSelf);
    }

    [Fact]
    public void A_popping_lock_breaks_its_joined_pieces_into_plain_bubbles_then_pops()
    {
        // Each tuple is column, row, id, sub-type and value. The value is the colour that a joined
        // piece keeps once it turns plain, so 38 with value 1 becomes id 1.
        BubbleBoard board = _scene.LayOut(BoardLayoutScene.Level((0, 2, 38, 0, 1), (1, 2, 19, 0, 2), (2, 2, 35, 0, 3)));
        Bubble left = board.GetBubbleAt(0, 2)!, theLock = board.GetBubbleAt(1, 2)!, right = board.GetBubbleAt(2, 2)!;
        theLock.StartCoroutine(theLock.Kill(1));
        // One step is enough to convert the pieces, but the lock itself is still active then,
        // shown as its own inner colour 2 until its pop ends.
        _scene.World.Step();
        Assert.Equal((1, 3), (left.ID, right.ID));
        Assert.Equal("Normal 1", left.ShowingPart!.Name);
        Assert.Equal("Normal 3", right.ShowingPart!.Name);
        Assert.Equal(2, theLock.ID);
        Assert.True(theLock.GameObject.ActiveSelf);
        _scene.World.Step(40);
        Assert.False(theLock.GameObject.ActiveSelf);
        Assert.True(left.GameObject.ActiveSelf && right.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_falling_bubble_drops_under_gravity_scores_and_is_given_back_with_its_body_at_rest()
    {
        Bubble b = _scene.Loose(1);
        b.gameplayController = _scene.Controller;
        _scene.Controller.shootDropedCount = 1;
        b.Transform.Position = new Vector3(0f, 3f, 0f);
        b.StartCoroutine(b.Drop(1));
        _scene.World.Step(30);
        Assert.True(b.Transform.Position.Y < 2.5f);
        Assert.Equal(160, _scene.Counters.CurrentScore);
        _scene.World.Step(40);
        Assert.False(b.GameObject.ActiveSelf);
        // The body must be made kinematic and stopped before pooling, or the next user of this
        // bubble would inherit the fall.
        Assert.True(b.rigid!.IsKinematic);
        Assert.Equal(Vector2.Zero, b.rigid.Velocity);
    }

    [Fact]
    public void A_pooled_cannon_bubble_comes_back_unturned_and_as_new()
    {
        BubbleBoard board = _scene.LayOut(BoardLayoutScene.Level((0, 1, 0, 0, -1), (1, 1, Const.Cannon78, 0, -1)));
        Bubble cannon = board.GetBubbleAt(1, 1)!;
        cannon.effectID = 3;
        cannon.isBounced = cannon.isMoving = cannon.falling = true;
        cannon.velocity = new Vector2(1f, 1f);
        Assert.Equal(180f, cannon.Transform.LocalRotation);
        cannon.DeactiveBubble();
        // A second call must do no harm: the pool still hands out this same bubble, fully reset.
        cannon.DeactiveBubble();
        Bubble again = _scene.Pool.GetABubble().GetComponent<Bubble>()!;
        Assert.Same(cannon, again);
        Assert.Equal(0f, again.Transform.LocalRotation);
        Assert.Empty(again.Transform.Children);
        Assert.Null(again.ShowingPart);
        // Colour and both cell coordinates reset to -1, meaning none, while id and effect reset to
        // 0. A leftover cell or effect would carry over into the next use.
        Assert.Equal((0, 0, -1, -1, -1), (again.ID, again.effectID, again.color, again._positionX, again._positionY));
        Assert.False(again.isBounced || again.isMoving || again.falling || again.markedToKill);
        Assert.Empty(again.linkedBubbles);
        Assert.Equal(Vector2.Zero, again.velocity);
        Assert.True(again.rigid!.IsKinematic);
        // Dressing the reused bubble must leave one child, which shows that the cannon look did
        // not stay attached.
        again.SetBubbleColor(2, 0, -1);
        Assert.Single(again.Transform.Children);
    }

    [Theory]
    [InlineData(Const.FireBall)]
    [InlineData(Const.LeafBall)]
    public void An_element_look_on_a_shooter_bubble_comes_back_clean(int element)
    {
        Bubble shooter = _scene.Loose(1);
        // The element look is not the accessory itself but the single child of a holder object,
        // and the two have different fates when the bubble is pooled.
        shooter.AttachFire2(element, 0);
        GameObject holder = shooter.AccessoryPart!;
        GameObject look = Assert.Single(holder.Transform.Children).GameObject;
        shooter.DeactiveBubble();
        _scene.World.Step();
        // The holder is destroyed, so the look has to be moved out of it beforehand. Getting the
        // same look back from the pool proves that it was.
        Assert.False(holder.IsAlive);
        GameObject reused = _scene.Pool.GetBubbleSpriteByID(element);
        Assert.Same(look, reused);
        Assert.Same(_scene.Pool.p_transform, reused.Transform.Parent);
        Assert.Equal(Vector3.Zero, reused.Transform.LocalPosition);
        Assert.Equal(Vector3.One, reused.Transform.LocalScale);
        Assert.Empty(reused.Transform.Children);
    }

    [Fact]
    public void An_inner_colour_look_goes_back_to_the_pool_and_not_with_the_ice_look()
    {
        Bubble ice = _scene.Loose(Const.Ice, 0, 2);
        GameObject inner = ice.AccessoryPart!;
        GameObject shell = ice.ShowingPart!;
        ice.DeactiveBubble();
        // The inner look hangs inside the ice look, so it must be detached first. Otherwise the
        // next ice bubble would receive a shell that already contains a colour.
        Assert.Empty(shell.Transform.Children);
        Assert.Same(inner, _scene.Pool.GetBubbleSpriteByID(2));
        Assert.True(inner.IsAlive);
    }

    [Fact]
    public void Leaving_the_board_takes_the_bubble_out_of_its_neighbours_links_but_keeps_its_own()
    {
        BubbleBoard board = _scene.LayOut(BoardLayoutScene.Level((0, 2, 0, 0, -1), (1, 2, 1, 0, -1), (0, 1, 2, 0, -1)));
        Bubble middle = board.GetBubbleAt(0, 2)!;
        middle.DisconnectBubble(false);
        // The count is checked first because the check over all links would also pass on an empty
        // list.
        Assert.Equal(2, middle.linkedBubbles.Count);
        Assert.All(middle.linkedBubbles, n => Assert.DoesNotContain(middle, n.linkedBubbles));
    }

    [Fact]
    public void The_hit_ripple_shakes_at_most_fifty_bubbles_and_puts_each_back_in_place()
    {
        var cells = new List<(int, int, int, int, int)>();
        // Even rows hold 12 bubbles and odd rows 11, so ten rows give 5 × 12 + 5 × 11 = 115, well
        // above the limit of 50.
        for (int y = 9; y >= 0; y--)
            for (int x = 0; x < (y % 2 == 0 ? 12 : 11); x++)
                cells.Add((x, y, 0, 0, -1));
        BubbleBoard board = _scene.LayOut(BoardLayoutScene.Level(cells.ToArray()));
        var before = board.GetBubbleList().ToDictionary(b => b, b => b.Transform.LocalPosition);
        Bubble landed = board.GetBubbleAt(5, 0)!;
        landed.PlayHitAnim(landed.Transform.Position);
        Assert.Equal(50, board.GetBubbleList().Count(b => b.animStarted));
        Assert.False(landed.animStarted);
        _scene.World.Step(4);
        Assert.Contains(board.GetBubbleList(), b => b.Transform.LocalPosition != before[b]);
        _scene.World.Step(120);
        Assert.DoesNotContain(board.GetBubbleList(), b => b.animStarted);
        // The comparison is exact, so the ripple has to restore the stored position and not merely
        // end close to it.
        Assert.All(board.GetBubbleList(), b => Assert.Equal(before[b], b.Transform.LocalPosition));
    }

    [Fact]
    public void A_popping_element_plays_its_stages_in_order_then_goes_back_to_the_pool()
    {
        UseSounds();
        Bubble fireWater = _scene.Loose(Const.FireBall);
        fireWater.effectID = Const.Combine2_Fire_Water;
        fireWater.StartCoroutine(fireWater.Kill(1));
        _scene.World.Step(2);
        Assert.Equal(1, _scene.Audio.CountOf(SoundNames.Fire));
        Assert.Equal(0, _scene.Audio.CountOf(SoundNames.Water));
        // The look is hidden at once although the bubble stays active, because its coroutine still
        // has the water stage to run.
        Assert.False(fireWater.ShowingPart!.ActiveSelf);
        _scene.World.Step(50);
        Assert.Equal(1, _scene.Audio.CountOf(SoundNames.Water));
        Assert.False(fireWater.GameObject.ActiveSelf);
        Assert.Equal(0, _scene.Audio.CountOf(SoundNames.Pop));
    }

    [Fact]
    public void A_look_hidden_during_an_element_effect_and_handed_to_another_bubble_stays_with_it()
    {
        Bubble first = _scene.Loose(Const.FireBall);
        first.effectID = Const.Combine2_Fire_Water;
        first.StartCoroutine(first.Kill(1));
        _scene.World.Step(2);
        Bubble second = _scene.Loose(Const.FireBall);
        // The hidden look already counts as free in the pool, so both bubbles now refer to the
        // same object, though it is parented to the second.
        Assert.Same(first.ShowingPart, second.ShowingPart);
        // When the first bubble finishes and is pooled, it must leave this look alone. Switching
        // it off or reparenting it would blank the second bubble.
        _scene.World.Step(60);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.True(second.ShowingPart!.ActiveSelf);
        Assert.Same(second.Transform, second.ShowingPart.Transform.Parent);
    }

    [Fact]
    public void A_bubble_thrown_off_at_victory_leaves_the_board_rises_and_bursts_a_second_later()
    {
        UseSounds();
        BubbleBoard board = _scene.LayOut(BoardLayoutScene.Level((3, 0, 2, 0, -1)));
        Bubble b = board.GetBubbleAt(3, 0)!;
        float startY = b.Transform.Position.Y;
        b.StartCoroutine(b.ShootUp(40));
        // No frame has been stepped yet: a coroutine runs up to its first wait as it starts, so
        // the bubble leaves the board immediately.
        Assert.Null(b.Transform.Parent);
        _scene.World.Step(20);
        Assert.True(b.Transform.Position.Y > startY);
        Assert.Equal(40, _scene.Counters.CurrentScore);
        _scene.World.Step(45);
        Assert.False(b.GameObject.ActiveSelf);
        Assert.Equal(1, _scene.Audio.CountOf(SoundNames.Burst));
    }

    private static void UseSounds() => AudioClipManager.Create();
}
