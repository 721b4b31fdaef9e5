/*
 * Checks the rules for giving the pad's buttons to controls, and how the choice is stored. Bind
 * changes a PadBindings in memory and reports what happened to the control that had the button;
 * Write and Read carry the set through the progress store. Each button belongs to one control at
 * most, and a stored set that breaks the rules is dropped as a whole in favour of the defaults.
 */
using Frolicorb.Frontend.Keys;
using Frolicorb.Platform.Input;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Frontend;

/// <summary>The pad's buttons the player chooses: taken or traded as keys are, the back and middle buttons refused, kept beside the keys.</summary>
public class PadBindingsTests
{
    /// <summary>
    /// Each row gives the control, the button chosen for it, the expected outcome, the other
    /// control affected, and the buttons the two hold afterwards. A refused or unchanged choice
    /// affects no other control, so its last entry is null.
    /// </summary>
    public static TheoryData<PadControl, PadButton, RebindingKind, PadControl?, string, string?> Choices => new()
    {
        { PadControl.Hint, PadButton.RightStick, RebindingKind.Bound, null, "right stick press", null },
        // Back is pause's second button: pause keeps Start
        { PadControl.Hint, PadButton.Back, RebindingKind.TakenFrom, PadControl.Pause, "Back", "Start" },
        // X is swap's only button: swap takes fire's A
        { PadControl.Fire, PadButton.X, RebindingKind.TradedWith, PadControl.Swap, "X", "A" },
        { PadControl.Fire, PadButton.A, RebindingKind.Unchanged, null, "A", null },
        { PadControl.Swap, PadButton.B, RebindingKind.Refused, null, "X", null },
        { PadControl.Swap, PadButton.Guide, RebindingKind.Refused, null, "X", null },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void A_button_chosen_for_a_control_is_taken_from_or_traded_with_the_control_that_had_it(
        PadControl control, PadButton button, RebindingKind kind, PadControl? other, string buttons, string? otherButtons)
    {
        PadBindings bindings = PadBindings.Defaults();
        PadRebinding result = bindings.Bind(control, button);
        Assert.Equal((kind, other), (result.Kind, result.Other));
        Assert.Equal(buttons, PadNames.InEnglish(PadNames.Of(bindings.ButtonsOf(control))));
        if (other is { } o) Assert.Equal(otherButtons, PadNames.InEnglish(PadNames.Of(bindings.ButtonsOf(o))));
        // The sum of all controls' buttons equals the number of distinct ones only if no button is
        // held twice, whichever outcome the row expects.
        Assert.Equal(PadBindings.All.Sum(c => bindings.ButtonsOf(c).Count), PadBindings.All.SelectMany(bindings.ButtonsOf).Distinct().Count());
    }

    [Fact]
    public void Chosen_buttons_are_kept_in_the_progress_file_beside_the_keys()
    {
        using var folder = new TempFolder();
        TestWorld first = TestWorld.Create(saveFolder: folder.Path);
        KeyBindings keys = KeyBindings.Defaults();
        keys.Bind(ControlAction.Fire, Key.F);
        keys.Write(first.World.Progress);
        PadBindings chosen = PadBindings.Defaults();
        chosen.Bind(PadControl.Fire, PadButton.RightShoulder);
        chosen.Write(first.World.Progress);

        // A second world on the same folder stands for the next start of the game, so the bindings
        // must come from the file and not from memory.
        TestWorld next = TestWorld.Create(saveFolder: folder.Path);
        PadBindings read = PadBindings.Read(next.World.Progress, next.World.Log);
        Assert.All(PadBindings.All, c => Assert.Equal(chosen.ButtonsOf(c), read.ButtonsOf(c)));
        // RightShoulder was BoosterNext's only button, so taking it for Fire was a trade and
        // BoosterNext now holds Fire's A.
        Assert.Equal(new[] { PadButton.A }, read.ButtonsOf(PadControl.BoosterNext));
        Assert.Equal(new[] { Key.F }, KeyBindings.Read(next.World.Progress, next.World.Log).KeysOf(ControlAction.Fire));
        Assert.Empty(next.Log.Messages);
    }

    [Theory]
    [InlineData("Pad-Fire", (int)PadButton.B, "is not a pad button that can be chosen")]
    [InlineData("Pad-Fire", 99, "is not a pad button that can be chosen")]
    [InlineData("Pad-Swap", (int)PadButton.A, "A is kept for both Fire and Swap")]
    public void A_damaged_set_of_buttons_is_logged_and_the_defaults_apply(string storeKey, int code, string why)
    {
        TestWorld t = TestWorld.Create();
        // One bad entry is enough to drop the set. In the last row only Swap is stored, as A, and
        // it clashes with the A that Fire holds by default.
        t.World.Progress.SetInt(storeKey, code);
        PadBindings read = PadBindings.Read(t.World.Progress, t.World.Log);
        Assert.All(PadBindings.All, c => Assert.Equal(PadBindings.Defaults().ButtonsOf(c), read.ButtonsOf(c)));
        Assert.Contains(why, Assert.Single(t.Log.Messages));
    }
}
