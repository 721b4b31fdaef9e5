/*
 * Checks how points are worked out and how the score drives the star bar, the stars, their marks
 * and the two text counters. Most tests use a ScoreFixture, whose thresholds default to 1000, 2000
 * and 3000. GiveBubblePoint sets the bar's target, scale, at once, and stepping then moves the
 * fill towards it until Settle sees the routine stop. The stars follow the score and not the fill,
 * so the two are checked separately.
 */
using Frolicorb.Board;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Tests.Gameplay;

/// <summary>Points into the score, the star bar and its stars, the moves and rescued counters.</summary>
[Collection("Scene")]
public class ScoreTests
{
    /// <summary>
    /// The red rows for a streak of 1, 3 and 7 fit 10 + 20 per bubble (30, 70, 150), but at 8 the
    /// value drops to 90. The falling red rows fit 60 + 100 per bubble dropped before, so 3 gives
    /// 360. Metal and a baby raise the points.
    /// </summary>
    [Theory]
    [InlineData(Const.Normal_Red, 0, false, 1, 0, 30)]
    [InlineData(Const.Normal_Red, 0, false, 3, 0, 70)]
    [InlineData(Const.Normal_Red, 0, false, 7, 0, 150)]
    [InlineData(Const.Normal_Red, 0, false, 8, 0, 90)]
    [InlineData(Const.Metal, 0, false, 2, 0, 100)]
    [InlineData(Const.Normal_Blue, Const.Baby, false, 1, 0, 510)]
    [InlineData(Const.Normal_Red, 0, true, 0, 0, 60)]
    [InlineData(Const.Normal_Red, 0, true, 0, 3, 360)]
    [InlineData(Const.Metal, 0, true, 0, 1, 200)]
    [InlineData(Const.Normal_Green, Const.Baby, true, 0, 2, 710)]
    public void Points_follow_the_kind_and_the_streak(int id, int sub, bool falling, int scored, int dropped, int points) =>
        Assert.Equal(points, Bubble.PointsFor(id, sub, falling, scored, dropped));

    [Fact]
    public void A_score_of_1608_heads_the_bar_just_past_half_and_lights_only_the_first_star()
    {
        var f = new ScoreFixture();
        f.Controller.GiveBubblePoint(1608);
        // A full bar stands for 1.072 times the third threshold, here 3216, and 0.055 is added to
        // the share: 1608 / 3216 + 0.055 = 0.555.
        Assert.Equal(1608f / 3216f + 0.055f, f.Controller.scale, 4);
        Assert.Equal(new[] { true, false, false }, f.Lit);
        f.Settle();
        Assert.False(f.Controller.isRunningStarBar);
        // The fill moves in steps of a hundredth, so it may stop up to one step past its target.
        Assert.InRange(f.Fill, f.Controller.scale, f.Controller.scale + 0.011f);
        Assert.Equal(new[] { true, false, false }, f.Lit);
    }

    [Fact]
    public void A_score_of_the_third_threshold_stops_just_short_of_a_full_bar()
    {
        var f = new ScoreFixture();
        f.Controller.GiveBubblePoint(3000);
        // At 3000 the target is 0.933 + 0.055, about 0.988. The 40 points added below make it 3040
        // / 3216 + 0.055, just over 1, which fills the bar.
        Assert.Equal(1f / 1.072f + 0.055f, f.Controller.scale, 4);
        f.Settle();
        Assert.InRange(f.Fill, 0.98f, 0.999f);
        Assert.All(f.Lit, Assert.True);
        f.Controller.GiveBubblePoint(40);
        f.Settle();
        Assert.Equal(1f, f.Fill, 3);
    }

    [Fact]
    public void One_gain_past_every_threshold_lights_the_stars_in_three_consecutive_frames()
    {
        var f = new ScoreFixture();
        f.Controller.GiveBubblePoint(5000);
        // The first star is lit within the GiveBubblePoint call itself, and each later frame
        // lights one more, even when the score has passed all the thresholds at once.
        var seen = new List<bool[]> { f.Lit };
        for (int i = 0; i < 2; i++)
        {
            f.Step();
            seen.Add(f.Lit);
        }
        Assert.Equal(new[] { true, false, false }, seen[0]);
        Assert.Equal(new[] { true, true, false }, seen[1]);
        Assert.Equal(new[] { true, true, true }, seen[2]);
    }

    [Fact]
    public void A_small_gain_over_a_threshold_lights_its_star_though_the_bar_is_already_past_its_target()
    {
        var f = new ScoreFixture();
        f.Controller.GiveBubblePoint(990);
        f.Settle();
        // The score of 1010 gives a target of about 0.369, so a fill forced to 0.5 has no way left
        // to go. The star must light all the same.
        f.Controller.Starbar!.FillAmount = 0.5f;
        f.Controller.GiveBubblePoint(20);
        Assert.True(f.Fill > f.Controller.scale, "the bar is ahead of its target in this case");
        f.Settle();
        Assert.Equal(new[] { true, false, false }, f.Lit);
    }

    [Fact]
    public void The_stars_wait_for_the_score_and_the_burst_follows_a_quarter_second_later()
    {
        var f = new ScoreFixture();
        f.Controller.Particle = new Template("Burst", w => new GameObject(w, "Burst"));
        f.Controller.GiveBubblePoint(999);
        f.Settle();
        Assert.All(f.Lit, Assert.False);
        // This brings the score to exactly 1000, and reaching a threshold is enough to light its
        // star.
        f.Controller.GiveBubblePoint(1);
        f.Step();
        Assert.Null(GameObject.Find("Burst"));
        // With the frame above this makes 17, just past the 15 frames of a quarter second. Fifty
        // frames later the burst must have removed itself.
        f.Step(16);
        Assert.NotNull(GameObject.Find("Burst"));
        f.Step(50);
        Assert.Null(GameObject.Find("Burst"));
    }

    /// <summary>
    /// A mark sits at -60 + 120 * threshold / third, so 600 of 2400 gives -30. Marks keep at least
    /// 26 apart, working back from the last at 60: 12120 of 12200 would sit at about 59.2 and moves
    /// to 34, which in turn pushes 9090 from about 29.4 to 8.
    /// </summary>
    [Theory]
    [InlineData(600, 1500, 2400, -30f, 15f, 60f)]
    // thresholds closer than a star's width: the earlier marks stand aside to the left
    [InlineData(9090, 12120, 12200, 8f, 34f, 60f)]
    [InlineData(4930, 17300, 18770, -28.482f, 34f, 60f)]
    [InlineData(2000, 2000, 2000, 8f, 34f, 60f)]
    public void Marks_sit_at_their_thresholds_along_the_bar_unless_their_stars_would_overlap(int s1, int s2, int s3, float x1, float x2, float x3)
    {
        var f = new ScoreFixture(s1, s2, s3);
        var marks = Enumerable.Range(0, 3).Select(i => f.Test.Add<RectTransform>("Mark" + i)).ToArray();
        f.Controller.StarTargetFlags = marks;
        f.Controller.PlaceStarMarks();
        Assert.Equal(new[] { x1, x2, x3 }, marks.Select(m => MathF.Round(m.AnchoredPosition.X, 3)));
    }

    [Fact]
    public void The_moves_text_counts_the_bubbles_in_the_shooter()
    {
        var h = PlayFixtures.Ready(@"
            R R B B . . . . Y Y G G
            . . . . . . . . . . .", moves: 20);
        // Eight bubbles remain to be drawn and two are already in the shooter, so the text must
        // read 10.
        h.Manager.RemainBubbleShoot = 8;
        h.Controller.Requests.needUpdateRemainBubble = true;
        h.Controller.UpdateHUD();
        Assert.Equal("10", h.Controller.Hud.txtRemain!.Text);
    }

    [Fact]
    public void The_rescued_counter_counts_faces_that_reached_it()
    {
        var f = new ScoreFixture();
        f.Controller.Hud.txtTarget = f.Test.Add<Text>("Target");
        f.Manager.targetPanda = 3;
        // The result is already 2 while one UpdateTarget call shows 1, so the text is not a plain
        // copy of result.
        f.Manager.result = 2;
        f.Controller.UpdateTarget();
        Assert.Equal("1/3", f.Controller.Hud.txtTarget.Value);
    }
}
