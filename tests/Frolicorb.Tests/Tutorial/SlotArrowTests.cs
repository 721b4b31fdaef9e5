/*
 * Starts a teaching level on a fixture board with a chosen set of boosters offered, then follows
 * the tutorial arrow for 60 frames as it bobs. On each frame the tip and the middle line are
 * rebuilt from the arrow's transform, and two helpers measure how far the tip is from the slot and
 * the line from the two shooter bubbles.
 */
using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Headless;
using Frolicorb.LanternsBoosters;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Tutorial;
using static Frolicorb.Tests.Tutorial.TutorialFixture;

namespace Frolicorb.Tests.Tutorial;

/// <summary>The arrow of a free booster's lesson: at its slot, and never lying over the bubbles in the shooter.</summary>
[Collection("Scene")]
public class SlotArrowTests
{
    private static readonly int[] FewOffered = { Const.suiType_Rainbow, Const.suiType_SuperAim };
    private static readonly int[] WithSuperSwap = { Const.suiType_Rainbow, Const.suiType_SuperAim, Const.suiType_SuperSwap };
    private static readonly int[] WithDragonEgg = { Const.suiType_Rainbow, Const.suiType_SuperAim, Const.suiType_SuperSwap, Const.suiType_Dragon };

    /// <summary>
    /// Level 12 comes twice, with two and with four boosters offered, so one lesson is checked
    /// against different rows of slots.
    /// </summary>
    public static TheoryData<int, string, BoosterType, int[]> Lessons() => new()
    {
        // each teaching level offers its booster with the ones taught before it
        { 12, "RainbowBubble", BoosterType.RAINBOW, FewOffered },
        { 13, "PrecisionReticle", BoosterType.SUPERAIM, FewOffered },
        { 12, "RainbowBubble", BoosterType.RAINBOW, WithDragonEgg },
        { 14, "BubbleQueue", BoosterType.SUPERSWAP, WithSuperSwap },
        { 22, "DragonBubble", BoosterType.DRAGONEGG, WithDragonEgg },
    };

    [Theory]
    [MemberData(nameof(Lessons))]
    public void A_slots_arrow_ends_at_the_slot_and_keeps_off_the_shooters_bubbles_as_it_bobs(int level, string promotion, BoosterType item, int[] offered)
    {
        MapData data = Gameplay.LevelFixture.Make(TutorialFixture.Board);
        data.suiTypes.AddRange(offered);
        var h = new HeadlessGame(level, 1, data, tutorials: new[] { Entry(level, TutorialAppear.afterReadyGo, DismissMethod.afterClick, sui: promotion) });
        Assert.True(h.StepUntilPlayStarts(), "play never started");
        GameObject arrow = Teacher.arrow!;
        Assert.True(arrow.ActiveSelf, "no arrow");
        RectTransform slot = Teacher.booster!.SlotOf(item)!.GetComponent<RectTransform>()!;
        RectTransform art = arrow.GetComponent<TutorialArrow>()!.art!;
        Vector3[] shooter = { h.Controller.LoadedPosition!.Position, h.Controller.WaitingPosition!.Position };
        // Sizes of the art are local, so they are scaled to world units before being compared with
        // positions.
        float length = art.SizeDelta.Y * arrow.Transform.LossyScale.Y;
        float bob = TutorialArrow.BobPixels * arrow.Transform.LossyScale.Y;
        // the arrow's middle line keeps half its width and a bubble's radius off every bubble's centre
        float clear = art.SizeDelta.X * arrow.Transform.LossyScale.Y / 2f + Bubble.BUBBLE_RADIUS / 2f;

        for (int frame = 0; frame < 60; frame++)
        {
            h.Step();
            float turn = arrow.Transform.LocalRotation * MathF.PI / 180f;
            // A turn of 0 points up, 90 gives (-1, 0), which is left, and 180 points down.
            var pointing = new Vector3(-MathF.Sin(turn), MathF.Cos(turn), 0f);
            Vector3 tip = arrow.Transform.Position + pointing * art.AnchoredPosition.Y * arrow.Transform.LossyScale.Y;
            float toSlot = DistanceToRect(tip, slot);
            // The tip may stand off the slot by the edge gap plus one bob, with 0.02 to spare; a
            // tip inside the slot measures 0.
            Assert.InRange(toSlot, 0f, TutorialArrow.EdgeGap + bob + 0.02f);
            foreach (Vector3 bubble in shooter)
                Assert.True(DistanceToSegment(bubble, tip, tip - pointing * length) >= clear - 1e-3f,
                    $"level {level}: the arrow at {tip} turned {arrow.Transform.LocalRotation} for the slot at {slot.Transform.Position} lies over the shooter's bubble at {bubble}");
        }
    }

    private static float DistanceToRect(Vector3 p, RectTransform rect)
    {
        // Treats the rectangle as unrotated and centred on its position.
        Vector2 half = rect.RectSize * new Vector2(rect.Transform.LossyScale.X, rect.Transform.LossyScale.Y) / 2f;
        Vector3 c = rect.Transform.Position;
        // Inside the half extent an axis adds nothing: with a half width of 2, a point 5 from the
        // centre gives 3.
        float dx = MathF.Max(0f, MathF.Abs(p.X - c.X) - half.X), dy = MathF.Max(0f, MathF.Abs(p.Y - c.Y) - half.Y);
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    private static float DistanceToSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        Vector2 p = new(point.X, point.Y), s = new(a.X, a.Y), along = new(b.X - a.X, b.Y - a.Y);
        // Clamping keeps the nearest point between the two ends. For a = (0, 0), b = (0, -2) and
        // the point (1, -1), t is 2 / 4 = 0.5, the nearest point is (0, -1) and the distance 1.
        // The ends must differ, as their squared length is the divisor.
        float t = Math.Clamp(Vector2.Dot(p - s, along) / along.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, s + along * t);
    }
}
