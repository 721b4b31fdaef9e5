/*
 * Covers the keys a player can choose, from the binding rules up to the game that obeys them. Bind
 * changes a KeyBindings object in memory, Write stores it in the progress, and Read gets it back
 * or falls back to the defaults. The later tests go through the settings' keys page, a running
 * headless game, the help texts and a booster tooltip, which all have to follow the same bindings.
 * Texts are compared in English by way of the small helper at the end.
 */
using Frolicorb.Frontend;
using Frolicorb.Frontend.Keys;
using Frolicorb.Headless;
using Frolicorb.Platform.Input;
using Frolicorb.Scenes;
using Frolicorb.Tests.Gameplay;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Frontend;

/// <summary>The keys the player chooses: kept with the settings, clashes taken or traded, the game's own keys refused, and the game following them.</summary>
[Collection("Scene")]
public class KeyBindingsTests
{
    public KeyBindingsTests() => MapFixture.ResetRun();

    /// <summary>
    /// The columns are the control, the key chosen for it, the outcome, the other control involved,
    /// then the key names of the first and of the other control afterwards. A null in the fourth
    /// column means that no other control was touched.
    /// </summary>
    public static TheoryData<ControlAction, Key, RebindingKind, ControlAction?, string, string?> Choices => new()
    {
        // a free key simply becomes the control's
        { ControlAction.Fire, Key.F, RebindingKind.Bound, null, "F", null },
        // Enter is fire's second key: fire keeps Space
        { ControlAction.Swap, Key.Enter, RebindingKind.TakenFrom, ControlAction.Fire, "Enter", "Space" },
        // H is the hint's only key: the hint takes fire's old keys
        { ControlAction.Fire, Key.H, RebindingKind.TradedWith, ControlAction.Hint, "H", "Space / Enter" },
        { ControlAction.Booster1, Key.Digit2, RebindingKind.TradedWith, ControlAction.Booster2, "2", "1" },
        { ControlAction.AimLeft, Key.Left, RebindingKind.Unchanged, null, "Left", null },
        { ControlAction.Pause, Key.Escape, RebindingKind.Refused, null, "P / F1", null },
        { ControlAction.Pause, Key.F11, RebindingKind.Refused, null, "P / F1", null },
        { ControlAction.Swap, Key.LeftAlt, RebindingKind.Refused, null, "Tab", null },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void A_key_chosen_for_a_control_is_taken_from_or_traded_with_the_control_that_had_it(
        ControlAction action, Key key, RebindingKind kind, ControlAction? other, string keys, string? otherKeys)
    {
        KeyBindings bindings = KeyBindings.Defaults();
        Rebinding result = bindings.Bind(action, key);
        Assert.Equal((kind, other), (result.Kind, result.Other));
        Assert.Equal(keys, English(KeyNames.Of(bindings.KeysOf(action))));
        if (other is { } o) Assert.Equal(otherKeys, English(KeyNames.Of(bindings.KeysOf(o))));
        // whatever happened, no key belongs to two controls
        Assert.Equal(KeyBindings.All.Sum(a => bindings.KeysOf(a).Count), KeyBindings.All.SelectMany(bindings.KeysOf).Distinct().Count());
    }

    [Fact]
    public void Chosen_keys_are_kept_in_the_progress_file_and_reset_to_the_defaults()
    {
        using var folder = new TempFolder();
        TestWorld first = TestWorld.Create(saveFolder: folder.Path);
        KeyBindings chosen = KeyBindings.Defaults();
        chosen.Bind(ControlAction.AimLeft, Key.A);
        chosen.Bind(ControlAction.AimRight, Key.D);
        chosen.Bind(ControlAction.Fire, Key.W);
        chosen.Write(first.World.Progress);

        // A second world on the same folder. Nothing closes the first one in between, so writing
        // the bindings must by itself get them onto the disk.
        TestWorld next = TestWorld.Create(saveFolder: folder.Path);
        KeyBindings read = KeyBindings.Read(next.World.Progress, next.World.Log);
        Assert.All(KeyBindings.All, a => Assert.Equal(chosen.KeysOf(a), read.KeysOf(a)));
        Assert.Equal(new[] { Key.W }, read.KeysOf(ControlAction.Fire));

        KeyBindings.Reset(next.World.Progress);
        // Read through yet another world, so that the reset is proved on disk and not just in
        // memory.
        TestWorld third = TestWorld.Create(saveFolder: folder.Path);
        Assert.Equal(new[] { Key.Space, Key.Enter }, KeyBindings.Read(third.World.Progress, third.World.Log).KeysOf(ControlAction.Fire));
        // Having no stored keys is the normal state of a new player and must not be reported as
        // damage.
        Assert.Empty(third.Log.Messages);
    }

    /// <summary>
    /// Escape belongs to the game and 9999 is no key. Left is a valid key, but it is already the
    /// default for aiming left, so giving it to Swap makes a clash.
    /// </summary>
    [Theory]
    [InlineData("Key-Fire", (int)Key.Escape, "is not a key that can be chosen")]
    [InlineData("Key-Fire", 9999, "is not a key that can be chosen")]
    [InlineData("Key-Swap", (int)Key.Left, "Left is kept for both Aim left and Swap")]
    public void A_damaged_set_of_keys_is_logged_and_the_defaults_apply(string storeKey, int code, string why)
    {
        TestWorld t = TestWorld.Create();
        t.World.Progress.SetInt(storeKey, code);
        KeyBindings read = KeyBindings.Read(t.World.Progress, t.World.Log);
        // One bad entry discards the whole stored set: every control is back at its default, and a
        // single log message says why.
        Assert.All(KeyBindings.All, a => Assert.Equal(KeyBindings.Defaults().KeysOf(a), read.KeysOf(a)));
        Assert.Contains(why, Assert.Single(t.Log.Messages));
    }

    [Fact]
    public void On_the_keys_page_a_click_waits_for_a_key_escape_cancels_and_the_next_key_is_kept()
    {
        TestWorld test = TestWorld.Create();
        new GameApp(test.World, FirstScene.Home).Open();
        test.Step();
        HomeScene home = test.World.Scenes.FindObjectsOfType<HomeScene>(includeInactive: false).Single();
        SettingsPanel panel = home.settingsPanel!;
        home.OpenSettings();
        test.Step();
        // The row is found by its label, so the test does not depend on the order of the settings.
        panel.Focus(SettingsRows.All.ToList().FindIndex(r => r.Label.English == "Keys"));
        test.Input.TapKey(Key.Enter);
        test.Step(2);
        KeysPage page = panel.keysPage!;
        Assert.True(panel.ShowsKeys);
        // the Enter that opened the page chose nothing on it
        Assert.Null(page.Picking);

        page.Pick(ControlAction.Fire);
        test.Step();
        // The captions are indexed by the control's enum value. The ellipsis stands there while
        // the page waits for a key.
        Assert.Equal("…", page.captions[(int)ControlAction.Fire]!.Value);
        // Escape ends only the waiting: the page stays open and the old keys stay bound.
        test.Input.TapKey(Key.Escape);
        test.Step();
        Assert.Null(page.Picking);
        Assert.True(panel.ShowsKeys);
        Assert.Equal("Space / Enter", page.captions[(int)ControlAction.Fire]!.Value);

        page.Pick(ControlAction.Fire);
        test.Step();
        test.Input.TapKey(Key.F11);
        test.Step();
        // A refused key does not end the waiting. The status gives the reason, and the next key
        // pressed is tried in turn.
        Assert.Equal(ControlAction.Fire, page.Picking);
        Assert.StartsWith("F11 switches full screen", page.Status);
        test.Input.TapKey(Key.H);
        test.Step();
        Assert.Null(page.Picking);
        // H was the hint's only key, so the two controls trade, and the status line has to tell
        // the player about both changes.
        Assert.Equal("Fire: H. Hint takes Space / Enter.", page.Status);
        Assert.Equal((int)Key.H, test.World.Progress.GetInt(KeyBindings.StoreKey(ControlAction.Fire)));

        panel.ShowControls();
        // The controls page must name the new key too, not a fixed text.
        Assert.Contains(panel.controlTexts, t => t?.Value == "release the button, or H");
        panel.Back();
        SettingsRows.All.Single(r => r.Label.English == "Keys").Press!(panel);
        test.Step();
        test.Input.TapKey(Key.Up);
        test.Step();
        // Up on the first row stays there instead of wrapping round to the last.
        Assert.Equal(0, page.FocusedRow);
        // Control rows are numbered from 0, so the index equal to their count is the row after
        // them, which resets the keys.
        page.Focus(KeyBindings.All.Count);
        test.Input.TapKey(Key.Enter);
        test.Step();
        Assert.Equal("Space / Enter", page.captions[(int)ControlAction.Fire]!.Value);
        // A reset removes the stored entry instead of writing the default into it, so HasKey tells
        // a chosen key from a default one.
        Assert.False(test.World.Progress.HasKey(KeyBindings.StoreKey(ControlAction.Fire)));
    }

    [Fact]
    public void A_chosen_key_drives_the_game_and_the_key_it_replaced_no_longer_does()
    {
        var h = new HeadlessGame(1, 1, LevelFixture.Make(@"
            B B B B B B R R B B B B
            B B B B B B B B B B B"));
        KeyBindings keys = KeyBindings.Defaults();
        keys.Bind(ControlAction.Fire, Key.F);
        keys.Bind(ControlAction.AimLeft, Key.A);
        // Stored before play starts, so the game has to pick the keys up from the progress by
        // itself.
        keys.Write(h.World.Progress);
        Assert.True(h.StepUntilPlayStarts());
        Assert.True(h.StepUntilReady());

        // Both replaced keys are tapped at once: no shot may leave, and the aim must stay at its
        // starting 90 degrees.
        h.Input.TapKey(Key.Left);
        h.Input.TapKey(Key.Space);
        h.Step(30);
        Assert.Equal(0, h.Shots);
        Assert.Equal(90f, h.Controller.KeyAimAngle);

        h.Input.TapKey(Key.A);
        h.Step();
        // One tap turns the aim by exactly one step, and aiming left makes the angle larger.
        Assert.Equal(90f + Frolicorb.Gameplay.GameplayController.KeyAimStepDegrees, h.Controller.KeyAimAngle);
        h.Input.TapKey(Key.F);
        h.Step(30);
        Assert.Equal(1, h.Shots);
    }

    /// <summary>
    /// Written with the default keys: the arrows for both aiming controls, Space for fire, Tab for
    /// swap and 2 for the second booster. Follow replaces these words, so the text has to use them
    /// as they stand here.
    /// </summary>
    private const string HelpText = "aim with the arrow keys and press Space. Click or press Tab to swap, press 2 for a Super Aim";

    /// <summary>
    /// A single changed aiming key breaks up "the arrow keys" into "A and Right". In the Tab row,
    /// replacing one name after the other would turn Space into Tab and then both into Space, so
    /// all names must be replaced in one pass. Fire has two default keys, but the text names only
    /// the first.
    /// </summary>
    [Theory]
    [InlineData(null, Key.None, "aim with the arrow keys and press Space. Click or press Tab to swap, press 2 for a Super Aim")]
    [InlineData(ControlAction.Fire, Key.W, "aim with the arrow keys and press W. Click or press Tab to swap, press 2 for a Super Aim")]
    [InlineData(ControlAction.AimLeft, Key.A, "aim with A and Right and press Space. Click or press Tab to swap, press 2 for a Super Aim")]
    [InlineData(ControlAction.Swap, Key.LeftShift, "aim with the arrow keys and press Space. Click or press Left Shift to swap, press 2 for a Super Aim")]
    [InlineData(ControlAction.Booster2, Key.S, "aim with the arrow keys and press Space. Click or press Tab to swap, press S for a Super Aim")]
    // Tab given to fire: swap takes Space, and each key is named once, not replaced again
    [InlineData(ControlAction.Fire, Key.Tab, "aim with the arrow keys and press Tab. Click or press Space to swap, press 2 for a Super Aim")]
    // 2 given to the first booster: the second takes 1
    [InlineData(ControlAction.Booster1, Key.Digit2, "aim with the arrow keys and press Space. Click or press Tab to swap, press 1 for a Super Aim")]
    public void Help_texts_name_the_keys_the_player_chose(ControlAction? action, Key key, string expected)
    {
        KeyBindings keys = KeyBindings.Defaults();
        if (action is { } a) keys.Bind(a, key);
        Assert.Equal(expected, English(KeyWords.Follow(HelpText, keys)));
    }

    [Fact]
    public void A_booster_slots_tooltip_names_the_key_the_player_chose()
    {
        HeadlessGame h = Frolicorb.Tests.LanternsBoosters.LanternBoosterFixtures.Ready();
        // Bound on the running game's own bindings and not written to the progress: the tooltip
        // has to look at the live keys each time it describes a slot.
        h.Controller.Keys.Bind(ControlAction.Booster1, Key.R);
        var tooltip = Frolicorb.Platform.Scene.GameObject.FindObjectOfType<Frolicorb.LanternsBoosters.BoosterTooltip>()!;
        Frolicorb.Platform.Scene.GameObject rainbow = Frolicorb.Tests.LanternsBoosters.LanternBoosterFixtures.Panel(h).Slots[0]!;

        Assert.Contains("press R", English(tooltip.Describe(rainbow)!.Value.count));
    }

    /// <summary>
    /// Resolves a phrase with the English catalogue, so the expected strings do not depend on the
    /// language in use.
    /// </summary>
    private static string English(Frolicorb.Platform.Texts.Phrase phrase) => Frolicorb.Platform.Texts.TextCatalogue.English.Resolve(phrase);
}
