using Frolicorb.Board;
using Frolicorb.Headless;
using Frolicorb.Tests.Gameplay;
using Frolicorb.Tutorial;

namespace Frolicorb.Tests.Tutorial;

/// <summary>A small level with the red, blue and green lanterns, played with a tutorial list of the test's own.</summary>
public static class TutorialFixture
{
    // cell (5, 1) holds a green bubble, (6, 3) none: the fixture's rows are 0 to 2
    public const string Board = @"
        R R B B Y Y G G R R B B
        B B R R G G Y Y B B R
        . . . . . . . . . . . .";

    public static TutorialController Teacher => TutorialController.instance!;

    public static TutorialItem Entry(int level, TutorialAppear appear, DismissMethod dismiss, int arrows = 1,
        string fills = "", string sui = "", string art = "", string text = "Read me")
    {
        var arrowList = Enumerable.Repeat(new TutorialArrowItem("Target", "", Direction.up, 0f, 0f), arrows).ToArray();
        return new TutorialItem(TutorialItem.WorldOf(level), TutorialItem.PlaceOf(level), appear, dismiss, 0f, 0f, true, false,
            fills.Contains("snake"), fills.Contains("horz"), fills.Contains("bomb"), fills.Contains("firework"), sui, text, art, arrowList);
    }

    /// <summary>The level started with <paramref name="entries"/> as its tutorial list; the start moment has been raised.</summary>
    public static HeadlessGame Start(int level, params TutorialItem[] entries) => Start(level, null, entries);

    public static HeadlessGame Start(int level, string? saveFolder, params TutorialItem[] entries)
    {
        MapData data = LevelFixture.Make(Board);
        data.bombFill = data.horzFill = data.snakeFill = 0.1f;
        data.suiTypes.AddRange(Frolicorb.LanternsBoosters.BoosterTable.OfferCodes);
        var harness = new HeadlessGame(level, 1, data, saveFolder: saveFolder, tutorials: entries);
        Assert.True(harness.StepUntilPlayStarts(), "play never started");
        return harness;
    }

    public static void StepSeconds(HeadlessGame h, float seconds) => h.Step((int)MathF.Ceiling(seconds * 60f));

    /// <summary>Past the shooter's hold; the dismissal, when the entry has one, is now pending.</summary>
    public static void PastTheHold(HeadlessGame h) => StepSeconds(h, TutorialController.ShooterHoldSeconds + 0.05f);

    /// <summary>A press and release in the aim area, as a player's click: it also fires when aiming is allowed.</summary>
    public static void ClickInPlay(HeadlessGame h) => h.PressAndRelease(h.AimPoint(100f));

    public static bool PauseAllowed(HeadlessGame h) => h.Controller.gameSceneController!.PauseButton!.Interactable && !TutorialController.HoldsPause;
}
