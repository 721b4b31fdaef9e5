/*
 * Checks that the language follows the player's choice, both live in the settings panel and when
 * the game starts. Both tests build a TestWorld and open a real GameApp on the home scene.
 * OpenSettings goes on from there to the settings panel, and Drawn reads back the overlay texts
 * the world would draw at that moment. Input is only queued by a tap, so a Step stands between
 * each tap and what is asserted about it.
 */
using Frolicorb.Frontend;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Rendering;
using Frolicorb.Scenes;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Frontend;

[Collection("Scene")]
public class LanguageChoiceTests
{
    [Fact]
    public void A_language_chosen_in_the_settings_redraws_the_open_panel_in_it_at_once_and_is_kept()
    {
        (TestWorld test, SettingsPanel panel) = OpenSettings();
        // The language row is the last of SettingsRows.All, so Count - 1 focuses it whatever rows
        // come before, and Enter opens the language page.
        panel.Focus(SettingsRows.All.Count - 1);
        test.Input.TapKey(Key.Enter);
        test.Step(2);
        Assert.True(panel.ShowsLanguages);
        Assert.Contains("Language", Drawn(test));

        // The page opens with the focus on the language in force, so a single Down reaches German.
        test.Input.TapKey(Key.Down);
        test.Step();
        test.Input.TapKey(Key.Enter);
        test.Step();

        List<string> shown = Drawn(test);
        Assert.Contains("Sprache", shown);
        Assert.Contains("Zurück", shown);
        Assert.DoesNotContain("Language", shown);
        Assert.Equal("de", test.World.Progress.GetText(PersistentKeys.Language));
        test.Input.TapKey(Key.Escape);
        test.Step();
        Assert.False(panel.ShowsLanguages);
        Assert.Contains("Einstellungen", Drawn(test));
        Assert.Contains("Vollbild", Drawn(test));
        Assert.Contains("Deutsch", Drawn(test));

        // Choice 0 follows the system instead of naming a language. It is kept by removing the
        // stored key, not by writing a code.
        panel.ShowLanguages();
        panel.languagePage!.Choose(0);
        test.Step();
        Assert.Contains("Language", Drawn(test));
        Assert.False(test.World.Progress.HasKey(PersistentKeys.Language));
    }

    [Theory]
    [InlineData("", null, "de", "de")] // the desktop's language
    [InlineData("ru", null, "de", "ru")] // the settings' choice wins over the desktop
    [InlineData("ru", "qps", "de", "qps")] // the command line wins for its run
    [InlineData("xx", null, "fr", "fr")] // a stored language the game no longer has: the desktop's
    public void The_game_starts_in_the_run_s_the_settings_or_the_desktops_language(string stored, string? forRun, string desktop, string spoken)
    {
        TestWorld test = TestWorld.Create();
        if (stored != "") test.World.Progress.SetText(PersistentKeys.Language, stored);

        // The language is settled by the time Open returns, so it is read without a step.
        new GameApp(test.World, FirstScene.Home) { SystemLanguages = new[] { desktop }, LanguageForRun = forRun }.Open();

        Assert.Equal(spoken, test.World.Texts.Current.Code);
    }

    private static (TestWorld test, SettingsPanel panel) OpenSettings()
    {
        TestWorld test = TestWorld.Create();
        new GameApp(test.World, FirstScene.Home).Open();
        test.Step();
        HomeScene home = test.World.Scenes.FindObjectsOfType<HomeScene>(includeInactive: false).Single();
        home.OpenSettings();
        test.Step();
        return (test, home.settingsPanel!);
    }

    /// <summary>
    /// Builds a new draw list without stepping. The texts are whole labels, so Contains on the list
    /// matches a full label and not a part of one.
    /// </summary>
    private static List<string> Drawn(TestWorld test)
    {
        var list = new DrawList();
        test.World.BuildDrawList(list);
        return list.OverlayTexts.Select(t => t.Text).ToList();
    }
}
