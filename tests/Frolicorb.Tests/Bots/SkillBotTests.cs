using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Board.Rules;
using Frolicorb.Bots;
using Frolicorb.Headless;
using Frolicorb.Tests.Gameplay;

namespace Frolicorb.Tests.Bots;

/// <summary>The skill bots' aim: a narrow bank shot is there for the perfect bot and mostly out of reach for a casual player.</summary>
[Collection("Scene")]
public class SkillBotTests
{
    // the baby can only be freed from the pocket at (5, 2), which a shot reaches only off the right wall
    private const string Pocket = @"
        M M M M M M M M M M M M
        M M M M . M M M M M M
        M M M M . . R@ R M M M M
        M M M M . M M M M M M
        . . . . . . . . . . . .";

    private const int PocketX = 5, PocketY = 2;

    private static HeadlessGame Ready() => PlayFixtures.Ready(Pocket, first: Const.Normal_Red, second: Const.Normal_Red);

    /// <summary>Every stretch of angles, swept a hundredth of a degree apart, whose shot rests in the pocket.</summary>
    private static List<(float from, float to, bool banked)> WindowsIntoThePocket(HeadlessGame h)
    {
        var model = BoardModel.Of(h.Board);
        var windows = new List<(float, float, bool)>();
        float? opened = null;
        bool banked = false;
        for (int i = 0; i <= 16000; i++)
        {
            float angle = ShotPlanner.MinAngle + i * 0.01f;
            Vector3 v = h.Controller.GetVelocity(angle);
            FlightEnd f = ShotFlight.Fly(model, h.Controller.LoadedPosition!.Position, new Vector2(v.X, v.Y));
            bool inside = f.Landed && (f.X, f.Y) == (PocketX, PocketY);
            if (inside && opened is null) (opened, banked) = (angle, f.Banked);
            if (!inside && opened is { } from)
            {
                windows.Add((from, angle - 0.01f, banked));
                opened = null;
            }
        }
        return windows;
    }

    /// <summary>One shot planned and fired by the skill with world seed <paramref name="seed"/>; true when it freed the baby.</summary>
    private static bool FreesTheBaby(BotSkill skill, int seed)
    {
        var h = new HeadlessGame(1, seed, LevelFixture.Make(Pocket, first: Const.Normal_Red, second: Const.Normal_Red));
        Assert.True(h.StepUntilPlayStarts() && h.StepUntilReady());
        ShotPlan plan = new ShotPlanner().Plan(h.Controller, skill)!.Value;
        Assert.Equal((PocketX, PocketY, true), (plan.CellX, plan.CellY, plan.Banked));
        h.Shoot(new BotAim(skill, seed).Fire(plan));
        return h.Board.GetBubbleAt(6, 2) is null;
    }

    [Fact]
    public void The_pocket_is_reached_only_by_a_bank_shot_at_most_a_degree_wide()
    {
        var window = Assert.Single(WindowsIntoThePocket(Ready()));
        Assert.True(window.banked);
        Assert.InRange(window.to - window.from, 0.2f, 1f);
    }

    [Fact]
    public void The_perfect_bot_never_misses_the_narrow_bank_shot()
    {
        Assert.All(Enumerable.Range(1, 8), seed => Assert.True(FreesTheBaby(BotSkill.Perfect, seed), $"seed {seed} missed"));
    }

    [Fact]
    public void The_casual_bot_misses_the_narrow_bank_shot_most_of_the_time()
    {
        int hits = Enumerable.Range(1, 30).Count(seed => FreesTheBaby(BotSkill.Casual, seed));
        Assert.InRange(hits, 0, 9);
    }

    [Theory]
    [InlineData("perfect", 0f, 0f)]
    [InlineData("expert", 1.5f, 3f)]
    [InlineData("casual", 3f, 6f)]
    public void Each_skill_misses_by_its_own_spread_and_twice_as_much_off_a_wall(string name, float direct, float bank)
    {
        BotSkill skill = BotSkill.Named(name)!;
        var aim = new BotAim(skill, 7);
        var plan = new ShotPlan(90f, false, 0, 0, false, 0, 0, 0, 0f, 0f);
        float[] directErrors = Enumerable.Range(0, 4000).Select(_ => aim.Fire(plan) - 90f).ToArray();
        float[] bankErrors = Enumerable.Range(0, 4000).Select(_ => aim.Fire(plan with { Banked = true }) - 90f).ToArray();
        Assert.InRange(Spread(directErrors), direct * 0.95f, direct * 1.05f);
        Assert.InRange(Spread(bankErrors), bank * 0.95f, bank * 1.05f);
        Assert.InRange(directErrors.Average(), -0.1f, 0.1f);
    }

    [Fact]
    public void A_bot_that_misses_aims_away_from_a_death_bubble_next_to_its_target()
    {
        // the red pair at the left is worth more, but a miss to its right sets off the death bubble
        HeadlessGame h = PlayFixtures.Ready(@"
            R R D D D D B B Y Y G G
            . . . . . . . . . . .
            . . . . . . . . . . . .");
        ShotPlan perfect = new ShotPlanner().Plan(h.Controller, BotSkill.Perfect)!.Value;
        ShotPlan casual = new ShotPlanner().Plan(h.Controller, BotSkill.Casual)!.Value;
        Assert.True(perfect.Popped >= 3);
        Assert.True(casual.Expected > ShotValue.Wasted, "the casual bot chose a shot that loses in expectation");
    }

    private static float Spread(float[] errors)
    {
        double mean = errors.Average();
        return (float)Math.Sqrt(errors.Sum(e => (e - mean) * (e - mean)) / errors.Length);
    }
}
