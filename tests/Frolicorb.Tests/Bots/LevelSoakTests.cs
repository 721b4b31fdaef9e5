/*
 * Checks LevelSoak, which plays a level by itself and sorts the outcome into ended, stuck, refused
 * or failed. Each test builds a soak, spoils it in one way or leaves it alone, calls Run and reads
 * the flags and the failure list. Anything to be injected has to go into the soak's world between
 * the constructor and Run.
 */
using Frolicorb.Board;
using Frolicorb.Bots;
using Frolicorb.LevelForge.Commands;
using Frolicorb.Platform.Scene;
using Frolicorb.Tests.Gameplay;

namespace Frolicorb.Tests.Bots;

[Collection("Scene")]
public class LevelSoakTests
{
    private const string Easy = @"
        R R B B Y Y R R B B Y Y
        R@ . . . . . . . . . .";

    /// <summary>
    /// Injects a fault into the frame loop from an ordinary scene component.
    /// </summary>
    private sealed class Thrower : Behaviour
    {
        public int AfterFrames;
        private int _frames;

        protected internal override void Update()
        {
            // Equality rather than a threshold makes it throw in a single frame, so a soak that
            // goes on stepping afterwards still records one failure.
            if (++_frames == AfterFrames) throw new InvalidOperationException("a fault in the middle of play");
        }
    }

    [Fact]
    public void A_level_that_plays_cleanly_ends_with_no_failures()
    {
        LevelSoak soak = new LevelSoak(1, 1, LevelFixture.Make(Easy)).Run();
        Assert.True(soak.Ended);
        Assert.False(soak.Stuck);
        Assert.Empty(soak.Failures);
    }

    [Fact]
    public void An_exception_in_the_frame_loop_is_kept_with_its_level_seed_shot_and_stack()
    {
        var soak = new LevelSoak(7, 3, LevelFixture.Make(Easy));
        // The world exists as soon as the soak is constructed, so the component can be added
        // before Run starts stepping it.
        new GameObject(soak.World, "Thrower").AddComponent<Thrower>().AfterFrames = 200;
        soak.Run();
        SoakFailure failure = Assert.Single(soak.Failures);
        Assert.Equal(("error", 7, 3), (failure.Kind, failure.Level, failure.Seed));
        Assert.Contains("a fault in the middle of play", failure.Detail);
        // The component's name is not in the exception's message, so finding it shows that the
        // stack was kept too.
        Assert.Contains(nameof(Thrower), failure.Detail);
        Assert.StartsWith($"level 7 seed 3 shot {failure.Shot} error: ", failure.ToString());
    }

    [Fact]
    public void A_level_that_stops_changing_with_nothing_pending_is_stuck()
    {
        var soak = new LevelSoak(2, 1, LevelFixture.Make(Easy));
        soak.World.Step(1);
        // Pausing halts play without anything left to wait for, which the soak must tell apart
        // from a slow level.
        soak.Controller.Phase.gamePaused = true;
        soak.Run();
        Assert.True(soak.Stuck);
        Assert.Contains(soak.Failures, f => f.Kind == "stuck");
        // Stuck may be declared only after a full quiet stretch, and must come before the overall
        // frame budget runs out.
        Assert.InRange(soak.Frames, LevelSoak.QuietFrameLimit, LevelSoak.FrameBudget);
    }

    [Fact]
    public void A_refused_level_is_counted_as_refused_with_its_file_and_reason_not_as_lost_or_stuck()
    {
        MapData refused = LevelFixture.Make(Easy);
        // A problem noted on the map data is enough for refusal; the bubbles themselves are still
        // the playable ones of Easy.
        refused.Problem = "bubble 0 at (3, 1): a second bubble for this cell";
        var tally = new SoakTally();

        LevelSoak soak = new LevelSoak(13, 2, refused).Run();
        tally.Add(soak);

        Assert.True(soak.Refused);
        SoakFailure failure = Assert.Single(soak.Failures);
        // Level 13 is reported under the file name Level_2_3.json, and the shot is 0 because
        // nothing was fired.
        Assert.Equal("level 13 seed 2 shot 0 refused: Level_2_3.json: bubble 0 at (3, 1): a second bubble for this cell", failure.ToString());
        // A refused level counts among those played but in no other column, and it still keeps the
        // tally from being clean.
        Assert.Equal("1 levels played, 0 won, 0 lost, 0 errors, 0 stuck, 1 refused", tally.ToString());
        Assert.False(tally.Clean);
        Assert.True(soak.Frames < 10, "a refused level is not played");
    }
}
