/*
 * Opens the win panel in a bare test world, without playing a level, and checks what it writes,
 * shows and pays. The constructor prepares what the panel reads: 100 coins in the store, level 12
 * and a score of 4,321. Tests then call ShowWinMenu with stars and a bonus and advance time
 * through Step. The stored balance is compared separately from the number on the panel, because
 * the coins are credited at once while the number counts up to them.
 */
using Frolicorb.Frontend;
using Frolicorb.Frontend.Panels;
using Frolicorb.Gameplay;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Scenes.Panels;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Frontend.Panels;

/// <summary>The win panel: its lines, its stars one by one, and the bonus coins credited once.</summary>
[Collection("Scene")]
public class WinMenuTests
{
    private readonly TestWorld _t;
    private readonly WinMenuController _panel;

    public WinMenuTests()
    {
        _t = TestWorld.Create();
        _t.World.EngineStore.SetInt(PersistentKeys.Coin, 100);
        GlobalData.Level = 12;
        _t.Add<GameManager>("GameManager").CurrentScore = 4321;
        Canvas canvas = _t.Add<Canvas>("HUD");
        GameObject obj = GameObject.Instantiate(PanelTemplates.Win(), canvas.Transform);
        // The panel starts hidden, so ShowWinMenu is what opens it in each test.
        obj.SetActive(false);
        _panel = obj.GetComponent<WinMenuController>()!;
    }

    private int Balance => _t.World.EngineStore.GetInt(PersistentKeys.Coin);

    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++) _t.World.Step();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_star_earns_four_coins_counted_one_a_frame_from_the_old_balance(int stars)
    {
        int bonus = GameplayController.CoinsPerStar * stars;
        _panel.ShowWinMenu(stars, bonus);
        // The store already holds the full sum before a single frame has run, while the label
        // still shows the old 100.
        Assert.Equal(100 + bonus, Balance);
        Assert.Equal("100", _panel.coinNumber!.Value);
        Assert.Equal("Your score: 4,321", _panel.txtScore!.Value);
        Assert.Equal("Level: 12", _panel.txtLevel!.Value);

        Step(25);
        int shown = _panel.ShownCoins;
        Step(1);
        // One frame adds one coin until the sum is reached. If one star brings 4 coins and the
        // count has already arrived at 104, Math.Min keeps the expected number at 104.
        Assert.Equal(Math.Min(shown + 1, 100 + bonus), _panel.ShownCoins);
        Step(bonus + 30);
        Assert.Equal((100 + bonus).ToString(), _panel.coinNumber.Value);
        Assert.Equal(stars, _panel.StarDisplay.Count(s => s!.ActiveSelf));
    }

    /// <summary>
    /// Levels 299 and 300 stand on either side of the boundary: only the last one changes the
    /// title, the button's caption and the key hints.
    /// </summary>
    [Theory]
    [InlineData(12, "Well done!", "Next", "Enter: next   Esc: map")]
    [InlineData(299, "Well done!", "Next", "Enter: next   Esc: map")]
    [InlineData(300, "All levels done!", "Map", "Enter or Esc: map")]
    public void After_the_last_level_the_panel_says_the_journey_is_done_and_its_green_button_leads_to_the_map(
        int level, string title, string caption, string keys)
    {
        GlobalData.Level = level;
        _panel.ShowWinMenu(3, 12);
        Assert.Equal(title, _panel.txtTitle!.Value);
        Assert.Equal(caption, _panel.nextCaption!.Value);
        Assert.Equal(keys, _panel.keyHints!.Value);
        Assert.Equal("Level: " + level, _panel.txtLevel!.Value);
    }

    [Fact]
    public void The_stars_show_a_fifth_of_a_second_apart_after_the_slide()
    {
        _panel.ShowWinMenu(3, 12);
        // Zero means not seen yet, which works because frames are counted from 1. A star that
        // never appears keeps its 0 and falls outside the ranges below.
        var firstSeen = new int[3];
        for (int frame = 1; frame <= 90; frame++)
        {
            Step(1);
            for (int i = 0; i < 3; i++)
                if (firstSeen[i] == 0 && _panel.StarDisplay[i]!.ActiveSelf) firstSeen[i] = frame;
        }
        Assert.InRange(firstSeen[0], 23, 26);
        // A fifth of a second is 12 frames at 60 a second, with one frame of leeway either way.
        Assert.InRange(firstSeen[1] - firstSeen[0], 11, 13);
        Assert.InRange(firstSeen[2] - firstSeen[1], 11, 13);
    }

    [Fact]
    public void Leaving_during_the_slide_keeps_the_bonus_and_a_second_opening_pays_nothing_more()
    {
        _panel.ShowWinMenu(2, 8);
        Step(5);
        // Hiding the panel after 5 frames cuts its animation short. The 8 coins must be there all
        // the same, and the second ShowWinMenu must leave the balance at 108 and not raise it to
        // 116.
        _panel.GameObject.SetActive(false);
        Assert.Equal(108, Balance);

        _panel.ShowWinMenu(2, 8);
        Step(60);
        Assert.Equal(108, Balance);
        Assert.Equal("108", _panel.coinNumber!.Value);
    }
}
