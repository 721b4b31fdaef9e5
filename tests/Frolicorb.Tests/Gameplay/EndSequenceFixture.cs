using Frolicorb.Board;
using Frolicorb.Headless;

namespace Frolicorb.Tests.Gameplay;

/// <summary>Levels that end quickly: a top row of reds, one of them carrying a baby, and a red in the shooter.</summary>
internal static class EndSequenceFixture
{
    public const string OneBaby = @"
        R R R R R R@ R R R R R R
        . . . . . . . . . . .
        . . . . . . . . . . . .";

    public static HeadlessGame Ready(string rows = OneBaby, int moves = 6, int? target = null, string? saveFolder = null)
    {
        MapData data = LevelFixture.Make(rows, moves);
        if (target is int t) data.target = t;
        var harness = new HeadlessGame(1, 1, data, saveFolder: saveFolder);
        Assert.True(harness.StepUntilPlayStarts(), "play never started");
        Assert.True(harness.StepUntilReady(), "the shooter never got ready");
        return harness;
    }

    /// <summary>Fires straight up into the red row and waits for the level to be decided.</summary>
    public static void ShootAndWaitForTheEnd(HeadlessGame h)
    {
        Assert.True(h.Shoot(90f), "the shot was refused");
        Assert.True(h.StepUntil(() => h.Ended, HeadlessGame.SettleFrameLimit), "the level never ended");
    }

    public static bool StepUntilStarsSaved(HeadlessGame h) =>
        h.StepUntil(() => h.Controller.StarsEarned > 0, HeadlessGame.SettleFrameLimit);
}
