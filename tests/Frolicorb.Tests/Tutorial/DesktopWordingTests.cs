/*
 * Gathers the words the player can read, from the tutorial catalogue and from the tooltips of
 * booster slots and lanterns, into one list and searches it for touch-screen wording. The
 * catalogue is loaded in a world of its own, while the tooltips come from a running headless game.
 */
using System.Text.RegularExpressions;
using Frolicorb.Board;
using Frolicorb.Headless;
using Frolicorb.LanternsBoosters;
using Frolicorb.Platform.Scene;
using Frolicorb.Tests.TestSupport;
using static Frolicorb.Tests.LanternsBoosters.LanternBoosterFixtures;

namespace Frolicorb.Tests.Tutorial;

/// <summary>The game is played with a mouse and keys: what it tells the player never speaks of tapping or touching.</summary>
[Collection("Scene")]
public class DesktopWordingTests
{
    /// <summary>
    /// The word boundaries let "tape" through while "Tap" is caught, and "touch" counts only within
    /// "touch the screen".
    /// </summary>
    private static readonly Regex TouchWords = new(@"\b(tap|taps|tapping|touch the screen|swipe|finger)\b", RegexOptions.IgnoreCase);

    [Fact]
    public void Tutorial_texts_and_the_tooltips_of_every_slot_and_lantern_speak_of_clicks_and_keys()
    {
        var catalogue = new GameObject(TestWorld.Create(rethrow: false).World, "MapDataList").AddComponent<MapDataList>();
        catalogue.LoadAll();
        HeadlessGame h = Ready();
        BoosterTooltip tooltip = GameObject.FindObjectOfType<BoosterTooltip>()!;
        var told = catalogue.lstTutorial.Select(i => i.text).ToList();
        foreach (GameObject? slot in Panel(h).Slots)
            if (slot is not null && tooltip.Describe(slot) is var (name, what, count)) told.AddRange(new[] { name, what, count });
        // Each lantern is described part filled and full, so wording that depends on the gauge is
        // collected in both states.
        foreach (Bottle lantern in Lanterns(h).InShowOrder())
            foreach (float gauge in new[] { 0.3f, 1f })
            {
                lantern.itemOn!.FillAmount = gauge;
                if (tooltip.Describe(lantern.GameObject) is var (name, what, count)) told.AddRange(new[] { name, what, count });
            }

        // Without this the check below would also pass on an empty list.
        Assert.Contains(told, t => t.Contains("click", StringComparison.OrdinalIgnoreCase));
        Assert.All(told, t => Assert.DoesNotMatch(TouchWords, t));
    }
}
