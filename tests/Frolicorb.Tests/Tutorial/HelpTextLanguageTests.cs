/*
 * Checks the path from an English help text to the words a player reads: KeyWords.Follow fits the
 * text to the bindings and the device and yields a phrase, which the German catalogue then looks
 * up by context and English wording. One test compares finished German sentences for a few
 * bindings; the other runs the game's whole tutorial list through the same path to find phrases
 * the catalogue lacks.
 */
using Frolicorb.Board;
using Frolicorb.Frontend.Keys;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Tutorial;

/// <summary>The help panels speak the player's language and, in it, name the player's own keys or the pad's buttons.</summary>
[Collection("Scene")]
public class HelpTextLanguageTests
{
    private const string Aiming =
        "Hold the mouse button to aim and let go to shoot, or aim with the arrow keys and press Space. Match three of a colour to pop them!";

    /// <summary>
    /// Loaded at first use and then shared by the cases, which only read from it.
    /// </summary>
    private static readonly Lazy<TextCatalogue> German = new(() => TextLibrary.Load(TextLibrary.DefaultFolder, new Log(new MemoryLogSink())).Find("de")!);

    /// <summary>
    /// A null action keeps the default bindings, and its Key.None is ignored. Moving AimLeft alone
    /// breaks up the joint name for the arrow keys, so both keys are named: "A und Rechts". The
    /// last row binds Fire to Enter yet expects the pad's A, because the device decides whose
    /// controls are named.
    /// </summary>
    public static TheoryData<ControlAction?, Key, InputDevice, string> Namings => new()
    {
        { null, Key.None, InputDevice.KeysAndMouse, "oder ziele mit den Pfeiltasten und drücke Leertaste." },
        { ControlAction.Fire, Key.W, InputDevice.KeysAndMouse, "oder ziele mit den Pfeiltasten und drücke W." },
        { ControlAction.AimLeft, Key.A, InputDevice.KeysAndMouse, "oder ziele mit A und Rechts und drücke Leertaste." },
        { ControlAction.Fire, Key.Enter, InputDevice.Pad, "Ziele mit dem linken Stick und drücke A." },
    };

    [Theory]
    [MemberData(nameof(Namings))]
    public void A_help_text_in_another_language_names_the_keys_the_player_chose_in_that_language(ControlAction? action, Key key, InputDevice device, string shown)
    {
        KeyBindings keys = KeyBindings.Defaults();
        if (action is { } a) keys.Bind(a, key);

        string words = German.Value.Resolve(KeyWords.Follow(Aiming, new PlayControls(keys, PadBindings.Defaults()), device));

        Assert.Contains(shown, words);
    }

    [Fact]
    public void Every_help_text_of_the_tutorial_list_is_in_the_catalogue_for_the_keys_and_for_the_pad()
    {
        var list = new GameObject(TestWorld.Create(rethrow: false).World, "MapDataList").AddComponent<MapDataList>();
        list.LoadAll();
        var controls = new PlayControls(KeyBindings.Defaults(), PadBindings.Defaults());
        // Entries may have blank text, which shows no words to translate, and repeated texts need
        // one check.
        string[] texts = list.lstTutorial.Select(i => i.text).Where(t => !string.IsNullOrWhiteSpace(t)).Distinct().ToArray();

        // An empty list would let the loop below pass without checking anything.
        Assert.NotEmpty(texts);
        foreach (string text in texts)
            foreach (InputDevice device in new[] { InputDevice.KeysAndMouse, InputDevice.Pad })
            {
                Phrase phrase = KeyWords.Follow(text, controls, device);
                Assert.True(German.Value.Has(phrase.Context, phrase.English), $"not in the catalogue ({device}): {phrase.English}");
            }
    }
}
