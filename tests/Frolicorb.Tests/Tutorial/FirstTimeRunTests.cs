/*
 * Lets a perfect bot play levels 1 to 10 and watches, after each frame, whether a tutorial holds
 * the shooter or the pause button. The levels share one save folder, so progress carries over as
 * it would for a new player. The AfterStep hook gathers the figures and must be set before the bot
 * starts.
 */
using Frolicorb.Bots;
using Frolicorb.Gameplay;
using Frolicorb.Headless;
using Frolicorb.Tests.TestSupport;
using Frolicorb.Tutorial;

namespace Frolicorb.Tests.Tutorial;

/// <summary>A new player's first ten levels, played in order with the shipped levels and tutorials.</summary>
[Collection("Scene")]
public class FirstTimeRunTests
{
    // a player who does what a tutorial asks is never held longer than a lantern use and a little reading
    private const int LongestHoldFrames = 60 * 8;

    [Fact]
    public void The_first_ten_levels_play_through_their_tutorials_and_always_give_the_shooter_and_the_pause_back()
    {
        using var saves = new TempFolder();
        var shown = new List<int>();
        for (int level = 1; level <= 10; level++)
        {
            var h = new HeadlessGame(level, 1, saveFolder: saves.Path);
            int held = 0, longest = 0;
            bool sawTutorial = false, pauseLost = false;
            h.AfterStep = () =>
            {
                GameplayController c = h.Controller;
                // Frames outside live play are skipped, and they leave the running count of held
                // frames as it is.
                if (!c.Phase.gameStarted || c.Phase.gameEnded || c.Phase.gamePaused) return;
                bool holding = TutorialController.HoldsShooter || TutorialController.HoldsPause || TutorialController.instance!.DismissalPending;
                sawTutorial |= holding;
                // Counts held frames in a row: holds of 3 and then 5 frames with a free one
                // between give a longest of 5.
                held = holding ? held + 1 : 0;
                longest = Math.Max(longest, held);
                pauseLost |= !holding && !c.gameSceneController!.PauseButton!.Interactable;
            };

            BotRun run = new LevelBot(BotSkill.Perfect).Play(h, level, 1);

            Assert.False(run.GaveUp, $"level {level}: the shooter never came back");
            Assert.True(h.Ended, $"level {level} never ended");
            Assert.True(longest < LongestHoldFrames, $"level {level}: a tutorial held play for {longest} frames");
            Assert.False(pauseLost, $"level {level}: the pause button stayed off with no tutorial waiting");
            if (sawTutorial) shown.Add(level);
        }
        // These four levels must show a tutorial; others may too.
        Assert.Superset(new HashSet<int> { 1, 3, 6, 9 }, shown.ToHashSet());
    }
}
