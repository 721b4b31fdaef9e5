/*
 * Plays lanterns in a headless game and checks how they gain charge, are spent on the loaded
 * bubble, drain and slide into view. Apart from the step-count theory, each test takes a prepared
 * game from Ready, reaches a Bottle through Lanterns(h), triggers an action and steps the game
 * before reading the result. Tests that need a given charge write itemOn.FillAmount directly
 * instead of playing up to it. Fills, flights and drains advance only while the game is stepped,
 * so the step lengths are part of what is asserted.
 */
using Frolicorb.Board;
using Frolicorb.Gameplay;
using Frolicorb.Headless;
using Frolicorb.LanternsBoosters;
using Frolicorb.Platform.Audio;
using Frolicorb.Presentation.SoundSynthesis;
using Frolicorb.Store;
using static Frolicorb.Tests.LanternsBoosters.LanternBoosterFixtures;

namespace Frolicorb.Tests.LanternsBoosters;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, which matters because
/// the tests reach static scene state such as CartController.cartcontroller.
/// </summary>
[Collection("Scene")]
public class LanternTests
{
    // a lantern use lasts 2.65 s from the tap: 0.3 + 1.3 + 1.05
    private const float UseSeconds = 2.65f;

    /// <summary>
    /// Plain division by 0.02 would give 5, 15, 25 and 50 steps. The expected 6, 16, 25 and 51 show
    /// that rounding decides whether an extra step is taken, so moving the count to double or to a
    /// division would change the results.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 6)]
    [InlineData(0.3f, 16)]
    [InlineData(0.5f, 25)]
    [InlineData(1.0f, 51)] // fifty additions of 0.02 stay just below 1: one more step
    public void A_normal_fill_counts_its_steps_in_single_precision(float fill, int steps)
    {
        Assert.Equal(steps, Bottle.FillStepCount(fill));
    }

    [Fact]
    public void A_normal_fill_raises_the_gauge_one_step_a_frame_and_only_visible_lanterns_fill()
    {
        // A fill of 0.1 takes 6 steps, so it is still running after 3 frames and finished after
        // 13, leaving the gauge at 6 steps rather than at exactly 0.1. Yellow is hidden here, so
        // the same call leaves it at 0.
        HeadlessGame h = Ready(fill: 0.1f);
        BottleController lanterns = Lanterns(h);
        lanterns.UpdateBottleStatus(Const.Normal_Red, false);
        lanterns.UpdateBottleStatus(Const.Normal_Yellow, false);
        h.Step(3);
        Assert.True(lanterns.bottleRed!.isFilling);
        h.Step(10);
        Assert.False(lanterns.bottleRed.isFilling);
        Assert.Equal(6 * Bottle.GaugeStep, lanterns.bottleRed.Gauge, 4);
        Assert.False(lanterns.bottleYellow!.GameObject.ActiveSelf);
        Assert.Equal(0f, lanterns.bottleYellow.Gauge);
    }

    [Theory]
    [InlineData(0.955f, false)]
    [InlineData(0.975f, true)]
    public void A_lantern_is_full_from_a_gauge_of_099_and_a_later_fill_tops_it_up(float start, bool full)
    {
        // a fill of 0.01 is a single step of 0.02
        HeadlessGame h = Ready(fill: 0.01f);
        // From 0.955 one step gives 0.975, below the 0.99 limit, and the second gives 0.995, which
        // is full but not 1. From 0.975 the first step gives 0.995, already full, and only the
        // next fill brings the gauge to exactly 1.
        Bottle red = Lanterns(h).bottleRed!;
        red.itemOn!.FillAmount = start;
        Lanterns(h).UpdateBottleStatus(Const.Normal_Red, false);
        h.Step(3);
        Assert.Equal(full, red.IsFull);
        Assert.Equal(full, red.shine!.ActiveSelf);
        Assert.True(red.Gauge < 1f);
        Lanterns(h).UpdateBottleStatus(Const.Normal_Red, false);
        h.Step(3);
        Assert.Equal(full, red.Gauge == 1f);
    }

    [Fact]
    public void A_tap_on_a_lantern_not_full_offers_the_fill_and_changes_nothing_else()
    {
        HeadlessGame h = Ready();
        Bottle red = Lanterns(h).bottleRed!;
        red.itemOn!.FillAmount = 0.5f;
        // At half charge the tap opens the purchase popup for the red fill instead of starting a
        // use, so the gauge and the game state must stay as they were.
        red.UseBottle();
        CartController store = CartController.cartcontroller!;
        Assert.True(store.BuyBoosterPopup!.ActiveSelf);
        Assert.Equal(BoosterType.LANDTERNFILL_RED, store.item);
        Assert.Equal("15", store.price!.Value);
        Assert.False(red.isUsing);
        Assert.NotEqual((int)GameState.USINGLANTERN, h.Controller.State);
        Assert.Equal(0.5f, red.Gauge);
    }

    [Fact]
    public void A_full_lantern_flies_its_element_onto_the_loaded_bubble_once_per_shot()
    {
        HeadlessGame h = Ready();
        Bottle red = Lanterns(h).bottleRed!;
        red.itemOn!.FillAmount = 1f;
        red.UseBottle();
        Assert.Equal((int)GameState.USINGLANTERN, h.Controller.State);
        // Just after the flight the particle sits on the loaded bubble, yet effectID is still 0:
        // arrival alone does not give the element. The second wait brings the total to UseSeconds
        // plus 0.05, when the effect is set, the particle hidden and the gauge emptied.
        StepSeconds(h, 0.3f + Bottle.UseFlightSeconds + 0.05f);
        Assert.True(System.Numerics.Vector3.Distance(h.Controller.LoadedPosition!.Position, red.particle!.Transform.Position) < 0.01f);
        Assert.Equal(0, h.Controller.Shooter._loadedBubble!.effectID);
        StepSeconds(h, UseSeconds - 0.3f - Bottle.UseFlightSeconds);
        Assert.Equal(Const.Combine_Fire, h.Controller.Shooter._loadedBubble!.effectID);
        Assert.False(red.particle.ActiveSelf);
        Assert.Equal(0f, red.Gauge);

        // The bubble already carries fire, so a second use before the shot must neither add the
        // element again nor spend the refilled gauge.
        red.itemOn.FillAmount = 1f;
        red.UseBottle();
        StepSeconds(h, UseSeconds + 0.1f);
        Assert.Equal(Const.Combine_Fire, h.Controller.Shooter._loadedBubble!.effectID);
        Assert.Equal(1f, red.Gauge);
    }

    [Fact]
    public void A_full_lantern_tapped_with_nothing_loaded_is_refused_without_a_sound()
    {
        var audio = new RecordingAudioDevice();
        HeadlessGame h = Ready(audio: audio);
        Bottle red = Lanterns(h).bottleRed!;
        red.itemOn!.FillAmount = 1f;
        // The bubble is kept aside and put back later, so the second tap differs from the refused
        // one only in having something loaded. The sound count going from 0 to 1 shows that the
        // refusal comes before the tap sound.
        Bubble loaded = h.Controller.Shooter._loadedBubble!;
        h.Controller.Shooter._loadedBubble = null;
        red.UseBottle();
        Assert.False(red.isUsing);
        Assert.Equal(0, audio.CountOf(SoundNames.LanternTap));

        h.Controller.Shooter._loadedBubble = loaded;
        red.UseBottle();
        Assert.True(red.isUsing);
        Assert.Equal(1, audio.CountOf(SoundNames.LanternTap));
    }

    [Fact]
    public void Two_lanterns_used_before_one_shot_add_their_element_bits()
    {
        // The second tap comes while the first use is still running and must be accepted.
        // Different elements combine by adding their values in effectID, so neither overwrites the
        // other.
        HeadlessGame h = Ready();
        Bottle red = Lanterns(h).bottleRed!, blue = Lanterns(h).bottleBlue!;
        red.itemOn!.FillAmount = blue.itemOn!.FillAmount = 1f;
        red.UseBottle();
        blue.UseBottle();
        StepSeconds(h, UseSeconds + 0.1f);
        Assert.Equal(Const.Combine_Fire + Const.Combine_Water, h.Controller.Shooter._loadedBubble!.effectID);
    }

    [Fact]
    public void Overlapping_uses_keep_the_shooter_locked_until_the_last_element_has_arrived()
    {
        HeadlessGame h = Ready();
        Bottle red = Lanterns(h).bottleRed!, green = Lanterns(h).bottleGreen!;
        red.itemOn!.FillAmount = green.itemOn!.FillAmount = 1f;
        red.UseBottle();
        StepSeconds(h, 1f);
        green.UseBottle();
        // The clock now stands at 2.75 s: red, tapped at 0, ended at 2.65 s, while green, tapped
        // at 1 s, runs until 3.65 s. One use is therefore left and the shooter stays locked; the
        // next second passes green's end and frees it.
        StepSeconds(h, UseSeconds - 1f + 0.1f);
        Assert.Equal(1, h.Controller.LanternUsesRunning);
        Assert.True(h.Controller.Shooter.bubbleSwapping);
        Assert.False(h.ReadyToShoot);
        StepSeconds(h, 1f);
        Assert.Equal(0, h.Controller.LanternUsesRunning);
        Assert.False(h.Controller.Shooter.bubbleSwapping);
        Assert.Equal(Const.Combine_Fire + Const.Combine_Vine, h.Controller.Shooter._loadedBubble!.effectID);
    }

    [Fact]
    public void A_lantern_the_level_never_showed_is_never_filled_nor_drained()
    {
        HeadlessGame h = Ready();
        Bottle yellow = Lanterns(h).bottleYellow!;
        // Even a forced fill, a popped fill bubble and a drain must leave a hidden lantern alone.
        // Red having a DrainExplosion proves that the drain really ran and skipped only yellow.
        Lanterns(h).UpdateBottleStatus(Const.Normal_Yellow, true);
        Lanterns(h).PopLanternFill(Const.Normal_Yellow, yellow.Transform.Position);
        Lanterns(h).DrainLanterns();
        StepSeconds(h, 1f);
        Assert.False(yellow.GameObject.ActiveSelf);
        Assert.Equal(0f, yellow.Gauge);
        Assert.Null(yellow.DrainExplosion);
        Assert.NotNull(Lanterns(h).bottleRed!.DrainExplosion);
    }

    [Fact]
    public void A_fill_forced_while_the_lantern_drains_stops_the_drain_and_stays_full()
    {
        HeadlessGame h = Ready();
        Bottle blue = Lanterns(h).bottleBlue!;
        blue.itemOn!.FillAmount = 1f;
        blue.DrainLantern();
        h.Step(10);
        Assert.True(blue.IsEmptying);
        // The forced fill arrives in mid-drain. The wait after it gives a drain that was not
        // stopped time to lower the gauge again, which the final checks would catch.
        h.Controller.UpdateBottleStatus(Const.Normal_Blue, true);
        StepSeconds(h, 1.5f);
        Assert.False(blue.IsEmptying);
        Assert.Equal(1f, blue.Gauge);
        Assert.True(blue.shine!.ActiveSelf);
    }

    [Fact]
    public void Draining_an_empty_lantern_still_bursts_and_the_gauge_stays_empty()
    {
        HeadlessGame h = Ready();
        Bottle green = Lanterns(h).bottleGreen!;
        // An empty gauge does not skip the drain: the burst shows and the animator enters its
        // deactive state, then the burst is hidden again within the following 1.6 s.
        Lanterns(h).DrainLanterns();
        h.Step(5);
        Assert.True(green.DrainExplosion!.ActiveSelf);
        Assert.Equal(green.deactive, green.anim!.CurrentState);
        StepSeconds(h, 1.6f);
        Assert.False(green.DrainExplosion.ActiveSelf);
        Assert.Equal(0f, green.Gauge);
    }

    [Fact]
    public void A_popped_lantern_fill_bubble_fills_its_lantern_at_once_after_its_flight()
    {
        HeadlessGame h = Ready();
        Bottle red = Lanterns(h).bottleRed!;
        // The bubble pops away from the lantern so that there is a flight to wait for. At 0.4 s
        // the gauge is still 0 and by 0.8 s it is 1, so the charge comes with the landing and not
        // with the pop.
        Lanterns(h).PopLanternFill(Const.Normal_Red, red.Transform.Position + new System.Numerics.Vector3(-2f, 2f, 0f));
        StepSeconds(h, 0.4f);
        Assert.Equal(0f, red.Gauge);
        StepSeconds(h, 0.4f);
        Assert.Equal(1f, red.Gauge);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(Const.RainbowEffect, true)]
    [InlineData(Const.Combine_Fire, false)]
    [InlineData(Const.Combine4_Fire_Water_Sun_Vine, false)]
    public void Only_plain_and_rainbow_shots_fill_lanterns(int shooterEffect, bool fills)
    {
        HeadlessGame h = Ready();
        // The effect of the shot decides whether the fill counts: 0 and the rainbow effect let it
        // through, while a single element or a four-element combination blocks it.
        h.Controller.Shooter.shooterEffectID = shooterEffect;
        h.Controller.UpdateBottleStatus(Const.Normal_Green, false);
        h.Step(10);
        Assert.Equal(fills, Lanterns(h).bottleGreen!.Gauge > 0f);
    }

    [Theory]
    [InlineData(Bottle.Type.Red, 1f)]
    [InlineData(Bottle.Type.Blue, 1f)]
    [InlineData(Bottle.Type.Green, -1f)]
    public void A_lantern_appears_sliding_in_from_one_unit_outside(Bottle.Type type, float side)
    {
        HeadlessGame h = Ready();
        Bottle lantern = Lanterns(h).Of((int)type)!;
        // The resting place is read before hiding, as Appear shifts the lantern at once by one
        // unit, to +X for red and blue and to -X for green. After the appear time it must be back
        // there, with showPosition unchanged by the slide.
        System.Numerics.Vector3 rest = lantern.Transform.Position;
        lantern.GameObject.SetActive(false);
        lantern.Appear();
        Assert.Equal(rest.X + side, lantern.Transform.Position.X, 3);
        StepSeconds(h, Const.Bottle_Appear_Time + 0.05f);
        Assert.Equal(rest.X, lantern.Transform.Position.X, 3);
        Assert.Equal(rest, lantern.showPosition);
    }
}
