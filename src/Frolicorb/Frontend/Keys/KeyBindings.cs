using Frolicorb.Platform.App;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Storage;
using Frolicorb.Platform.Texts;

namespace Frolicorb.Frontend.Keys;

/// <summary>
/// The keys the player chose for the game's controls, read from and kept in the progress file. Each control has one
/// or two keys; a key belongs to at most one control. The back key, full screen and Alt are the game's own and
/// cannot be chosen.
/// </summary>
public sealed class KeyBindings
{
    public const string KeyPrefix = "Key-";
    public const string SecondKeySuffix = ButtonChoices<Key>.SecondSuffix;
    public const int KeysPerAction = 2;

    private static readonly ControlAction[] Actions = Enum.GetValues<ControlAction>();
    private static readonly string[] ControlNamesKept = Actions.Select(a => a.ToString()).ToArray();

    /// <summary>The keys before any choice: arrows, Space or Enter, Tab, P or F1, H, and 1 to 7.</summary>
    private static readonly Key[][] DefaultKeys =
    {
        new[] { Key.Left }, new[] { Key.Right }, new[] { Key.Space, Key.Enter }, new[] { Key.Tab },
        new[] { Key.P, Key.F1 }, new[] { Key.H },
        new[] { Key.Digit1 }, new[] { Key.Digit2 }, new[] { Key.Digit3 }, new[] { Key.Digit4 },
        new[] { Key.Digit5 }, new[] { Key.Digit6 }, new[] { Key.Digit7 },
    };

    private readonly Key[][] _keys;

    private KeyBindings(Key[][] keys) => _keys = keys;

    public static KeyBindings Defaults() => new(ButtonChoices<Key>.Copy(DefaultKeys));

    public static IReadOnlyList<ControlAction> All => Actions;

    public IReadOnlyList<Key> KeysOf(ControlAction action) => _keys[(int)action];

    public bool Pressed(InputState input, ControlAction action)
    {
        foreach (Key key in _keys[(int)action])
            if (input.KeyPressed(key)) return true;
        return false;
    }

    public bool Held(InputState input, ControlAction action)
    {
        foreach (Key key in _keys[(int)action])
            if (input.KeyHeld(key)) return true;
        return false;
    }

    /// <summary>The control <paramref name="key"/> belongs to, if any.</summary>
    public ControlAction? ActionOf(Key key) => ButtonChoices<Key>.HolderOf(_keys, key) is int holder and >= 0 ? (ControlAction)holder : null;

    /// <summary>Keys the game keeps for itself: the back key (which also cancels a choice), the frame-rate read-outs, full screen, and Alt for Alt+Enter.</summary>
    public static Phrase? WhyReserved(Key key) => key switch
    {
        Key.None => Tr.Text("keys page", "That key is not one the game can read"),
        Key.Escape => Tr.Text("keys page", "Escape is the back key"),
        Key.F3 => Tr.Text("keys page", "F3 shows the frame-rate read-outs"),
        Key.F11 => Tr.Text("keys page", "F11 switches full screen"),
        Key.LeftAlt or Key.RightAlt => Tr.Text("keys page", "Alt is kept for Alt + Enter"),
        _ => null,
    };

    /// <summary>
    /// Gives <paramref name="key"/> to <paramref name="action"/> as its only key. A key another control holds is taken
    /// from it; a control left without any key takes this one's old keys, so the two trade places.
    /// </summary>
    public Rebinding Bind(ControlAction action, Key key)
    {
        if (WhyReserved(key) is { } why) return Rebinding.Refused(why);
        (RebindingKind kind, int other) = ButtonChoices<Key>.Give(_keys, (int)action, key);
        return new Rebinding(kind, other >= 0 ? (ControlAction)other : null);
    }

    /// <summary>The keys of the progress file, or the defaults when none are kept; a damaged set is logged and read as the defaults.</summary>
    public static KeyBindings Read(ProgressFile progress, Log log)
    {
        Key[][]? keys = ButtonChoices<Key>.Read(progress, KeyPrefix, ControlNamesKept, DefaultKeys, k => WhyReserved(k) is null, "a key", out string? damage);
        if (damage is not null) return Damaged(log, damage);
        if (keys is null) return Defaults();
        var bindings = new KeyBindings(keys);
        return bindings.Clash() is { } clash ? Damaged(log, clash) : bindings;
    }

    /// <summary>Keeps every control's keys in the progress file and flushes it.</summary>
    public void Write(ProgressFile progress) => ButtonChoices<Key>.Write(progress, KeyPrefix, ControlNamesKept, _keys);

    /// <summary>Forgets the player's choices in the progress file: the defaults apply again.</summary>
    public static KeyBindings Reset(ProgressFile progress)
    {
        ButtonChoices<Key>.Forget(progress, KeyPrefix, ControlNamesKept);
        return Defaults();
    }

    public static string StoreKey(ControlAction action) => KeyPrefix + action;

    private string? Clash() =>
        ButtonChoices<Key>.FirstClash(_keys) is var (key, first, second)
            ? $"{KeyNames.InEnglish(key)} is kept for both {ControlNames.InEnglish((ControlAction)first)} and {ControlNames.InEnglish((ControlAction)second)}"
            : null;

    private static KeyBindings Damaged(Log log, string why)
    {
        log.Warning($"The keys kept in the saves are not used ({why}); the default keys apply.");
        return Defaults();
    }
}
