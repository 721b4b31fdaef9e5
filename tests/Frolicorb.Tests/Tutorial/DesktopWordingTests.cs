using System.Text.RegularExpressions;
using Frolicorb.Board;
using Frolicorb.Headless;
using Frolicorb.LanternsBoosters;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Store.Ads;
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

    // the bad animal is an imp wherever the player reads of it, and what the moves counter counts is a move
    private static readonly Regex OtherNames = new(@"badboon|bad animal|\bshots? (left|more)\b|\b(two|ten|more) shots\b", RegexOptions.IgnoreCase);

    /// <summary>The help panels' texts, the tooltips of every slot and lantern, the tip cards and the store's items.</summary>
    private static List<string> TextsAPlayerReads()
    {
        var catalogue = new GameObject(TestWorld.Create(rethrow: false).World, "MapDataList").AddComponent<MapDataList>();
        catalogue.LoadAll();
        HeadlessGame h = Ready();
        BoosterTooltip tooltip = GameObject.FindObjectOfType<BoosterTooltip>()!;
        var told = catalogue.lstTutorial.Select(i => i.text).ToList();
        foreach (GameObject? slot in Panel(h).Slots)
            if (slot is not null && tooltip.Describe(slot) is var (name, what, count)) told.AddRange(new[] { name, what, count }.Select(English));
        foreach (Bottle lantern in Lanterns(h).InShowOrder())
            foreach (float gauge in new[] { 0.3f, 1f })
            {
                lantern.itemOn!.FillAmount = gauge;
                if (tooltip.Describe(lantern.GameObject) is var (name, what, count)) told.AddRange(new[] { name, what, count }.Select(English));
            }
        told.AddRange(TipCards.All.SelectMany(t => new[] { t.Title, t.Text }).Select(English));
        told.AddRange(BoosterTable.Titles.Concat(BoosterTable.Descriptions).Select(English));
        return told;
    }

    private static string English(Phrase phrase) => TextCatalogue.English.Resolve(phrase);

    [Fact]
    public void What_the_game_tells_the_player_speaks_of_clicks_and_keys()
    {
        List<string> told = TextsAPlayerReads();

        Assert.Contains(told, t => t.Contains("click", StringComparison.OrdinalIgnoreCase));
        Assert.All(told, t => Assert.DoesNotMatch(TouchWords, t));
    }

    [Fact]
    public void What_the_game_tells_the_player_names_each_thing_one_way()
    {
        List<string> told = TextsAPlayerReads();

        Assert.All(told, t => Assert.DoesNotMatch(OtherNames, t));
        Assert.Contains(told, t => t.Contains("imp", StringComparison.Ordinal));
    }
}
