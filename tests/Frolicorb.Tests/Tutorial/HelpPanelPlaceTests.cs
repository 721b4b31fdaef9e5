using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Headless;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Tutorial;
using static Frolicorb.Tests.Tutorial.TutorialFixture;

namespace Frolicorb.Tests.Tutorial;

/// <summary>The help panel lies in the free band between the board and the shooter, clear of the arrows.</summary>
[Collection("Scene")]
public class HelpPanelPlaceTests
{
    // nine rows: on screens shorter than the design's the board's foot comes down to the screen's middle and below
    private static readonly string TallBoard = string.Join("\n", Enumerable.Range(0, 9).Select(row =>
        row % 2 == 0 ? "R R B B Y Y G G R R B B" : "B B R R G G Y Y B B R"));

    public static TheoryData<int, int, int, bool> Screens()
    {
        var screens = new TheoryData<int, int, int, bool>();
        // level 20 teaches nothing it can point at; level 12 points down at a slot (beside a landscape column, at a
        // slot in the right panel); level 1 up at a board bubble
        foreach ((int w, int h) in new[] { (480, 800), (675, 900), (900, 1400), (300, 700) })
            foreach (int level in new[] { 20, 12, 1 })
                if ((w, h, level) != NarrowBand) screens.Add(w, h, level, false);
        foreach ((int w, int h) in new[] { (1280, 800), (1920, 1080) })
            foreach (int level in new[] { 20, 12, 1 })
                screens.Add(w, h, level, true);
        return screens;
    }

    // at 3:4 the tall board, the arrow up at it and the shooter leave a band lower than the panel
    private static readonly (int width, int height, int level) NarrowBand = (675, 900, 1);

    /// <summary>The level's help panel on a screen of that size, or in a window of that size when <paramref name="window"/>.</summary>
    private static HeadlessGame Showing(int width, int height, int level, bool window = false)
    {
        MapData data = Gameplay.LevelFixture.Make(TallBoard);
        data.suiTypes.AddRange(new[] { Const.suiType_Rainbow, Const.suiType_SuperAim });
        var entry = Entry(level, TutorialAppear.afterReadyGo, DismissMethod.afterClick, sui: level == 12 ? "RainbowBubble" : "");
        var h = window
            ? new HeadlessGame(level, 1, data, tutorials: new[] { entry }, window: (width, height))
            : new HeadlessGame(level, 1, data, tutorials: new[] { entry }, screen: (width, height));
        Assert.True(h.StepUntilPlayStarts(), "play never started");
        h.Step(20);
        Assert.True(Teacher.tutorial!.frame!.GameObject.ActiveSelf, "no help panel");
        return h;
    }

    [Fact]
    public void A_band_lower_than_the_panel_has_it_reach_as_far_over_the_arrow_as_over_the_shooter()
    {
        HeadlessGame h = Showing(NarrowBand.width, NarrowBand.height, NarrowBand.level);
        (Vector2 min, Vector2 max) panel = Bounds(Teacher.tutorial!.frame!.GetWorldCorners());
        (Vector2 min, Vector2 max) arrow = Bounds(Teacher.arrow!.GetComponent<TutorialArrow>()!.art!.GetWorldCorners());
        float shooterTop = h.Controller.LoadedPosition!.Position.Y + Bubble.BUBBLE_RADIUS / 2f;

        float overArrow = panel.max.Y - arrow.min.Y, overShooter = shooterTop - panel.min.Y;
        Assert.True(overArrow > 0f && overShooter > 0f, $"the band held the panel: {overArrow}, {overShooter}");
        // the arrow bobs: the panel is placed for where it stood then
        float bob = TutorialArrow.BobPixels * Teacher.arrow!.Transform.LossyScale.Y + 1e-3f;
        Assert.InRange(overArrow - overShooter, -bob, bob);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_help_panel_covers_no_bubble_of_the_board_or_the_shooter_and_no_arrow(int width, int height, int level, bool window)
    {
        HeadlessGame h = Showing(width, height, level, window);
        RectTransform frame = Teacher.tutorial!.frame!;
        (Vector2 min, Vector2 max) panel = Bounds(frame.GetWorldCorners());
        float radius = Bubble.BUBBLE_RADIUS / 2f;
        var bubbles = h.Board.GetBubbleList().Where(b => b.GameObject.ActiveInHierarchy).Select(b => b.Transform.Position)
            .Append(h.Controller.LoadedPosition!.Position).Append(h.Controller.WaitingPosition!.Position);
        foreach (Vector3 b in bubbles)
            Assert.True(DistanceToRect(new Vector2(b.X, b.Y), panel) >= radius - 1e-3f, $"the panel {panel} covers the bubble at {b}");
        GameObject arrow = Teacher.arrow!;
        if (arrow.ActiveSelf)
        {
            (Vector2 min, Vector2 max) art = Bounds(arrow.GetComponent<TutorialArrow>()!.art!.GetWorldCorners());
            bool apart = art.max.Y <= panel.min.Y + 1e-3f || art.min.Y >= panel.max.Y - 1e-3f || art.max.X <= panel.min.X || art.min.X >= panel.max.X;
            Assert.True(apart, $"the panel {panel} covers the arrow {art}");
        }
    }

    private static (Vector2 min, Vector2 max) Bounds(Vector3[] corners) =>
        (new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y)), new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y)));

    private static float DistanceToRect(Vector2 p, (Vector2 min, Vector2 max) r)
    {
        float dx = MathF.Max(0f, MathF.Max(r.min.X - p.X, p.X - r.max.X)), dy = MathF.Max(0f, MathF.Max(r.min.Y - p.Y, p.Y - r.max.Y));
        return MathF.Sqrt(dx * dx + dy * dy);
    }
}
