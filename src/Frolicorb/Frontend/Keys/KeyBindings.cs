using Frolicorb.Platform.App;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Storage;

namespace Frolicorb.Frontend.Keys;

/// <summary>
/// The keys the player chose for the game's controls, read from and kept in the progress file. Each control has one
/// or two keys; a key belongs to at most one control. The back key, full screen and Alt are the game's own and
/// cannot be chosen.
/// </summary>
public sealed class KeyBindings
{
    public const string KeyPrefix = "Key-";
    public const string SecondKeySuffix = "-2";
    public const int KeysPerAction = 2;

    private static readonly ControlAction[] Actions = Enum.GetValues<ControlAction>();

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

    public static KeyBindings Defaults() => new(DefaultKeys.Select(k => k.ToArray()).ToArray());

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
    public ControlAction? ActionOf(Key key)
    {
        foreach (ControlAction action in Actions)
            if (Array.IndexOf(_keys[(int)action], key) >= 0) return action;
        return null;
    }

    /// <summary>Keys the game keeps for itself: the back key (which also cancels a choice), the frame-rate read-outs, full screen, and Alt for Alt+Enter.</summary>
    public static string? WhyReserved(Key key) => key switch
    {
        Key.None => "that key is not one the game can read",
        Key.Escape => "Escape is the back key",
        Key.F3 => "F3 shows the frame-rate read-outs",
        Key.F11 => "F11 switches full screen",
        Key.LeftAlt or Key.RightAlt => "Alt is kept for Alt + Enter",
        _ => null,
    };

    /// <summary>
    /// Gives <paramref name="key"/> to <paramref name="action"/> as its only key. A key another control holds is taken
    /// from it; a control left without any key takes this one's old keys, so the two trade places.
    /// </summary>
    public Rebinding Bind(ControlAction action, Key key)
    {
        if (WhyReserved(key) is { } why) return Rebinding.Refused(why);
        Key[] old = _keys[(int)action];
        if (old.Length == 1 && old[0] == key) return Rebinding.Unchanged;
        ControlAction? holder = ActionOf(key);
        _keys[(int)action] = new[] { key };
        if (holder is not { } other || other == action) return Rebinding.Bound;
        Key[] left = _keys[(int)other].Where(k => k != key).ToArray();
        if (left.Length > 0)
        {
            _keys[(int)other] = left;
            return Rebinding.TakenFrom(other);
        }
        _keys[(int)other] = old.Where(k => k != key).ToArray();
        return Rebinding.TradedWith(other);
    }

    /// <summary>The keys of the progress file, or the defaults when none are kept; a damaged set is logged and read as the defaults.</summary>
    public static KeyBindings Read(ProgressFile progress, Log log)
    {
        var keys = new Key[Actions.Length][];
        bool any = false;
        foreach (ControlAction action in Actions)
        {
            var chosen = new List<Key>(KeysPerAction);
            foreach (string name in StoreKeys(action))
            {
                if (!progress.HasKey(name)) continue;
                any = true;
                int code = progress.GetInt(name);
                if (!Enum.IsDefined((Key)code) || WhyReserved((Key)code) is not null)
                    return Damaged(log, $"\"{name}\" = {code} is not a key that can be chosen");
                chosen.Add((Key)code);
            }
            keys[(int)action] = chosen.Count > 0 ? chosen.ToArray() : DefaultKeys[(int)action].ToArray();
        }
        if (!any) return Defaults();
        var bindings = new KeyBindings(keys);
        return bindings.Clash() is { } clash ? Damaged(log, clash) : bindings;
    }

    /// <summary>Keeps every control's keys in the progress file and flushes it.</summary>
    public void Write(ProgressFile progress)
    {
        foreach (ControlAction action in Actions)
        {
            Key[] keys = _keys[(int)action];
            string[] names = StoreKeys(action);
            for (int i = 0; i < names.Length; i++)
            {
                if (i < keys.Length) progress.SetInt(names[i], (int)keys[i]);
                else progress.DeleteKey(names[i]);
            }
        }
        progress.Flush();
    }

    /// <summary>Forgets the player's choices in the progress file: the defaults apply again.</summary>
    public static KeyBindings Reset(ProgressFile progress)
    {
        foreach (ControlAction action in Actions)
            foreach (string name in StoreKeys(action))
                progress.DeleteKey(name);
        progress.Flush();
        return Defaults();
    }

    public static string StoreKey(ControlAction action) => KeyPrefix + action;

    private static string[] StoreKeys(ControlAction action) => new[] { StoreKey(action), StoreKey(action) + SecondKeySuffix };

    private string? Clash()
    {
        var owner = new Dictionary<Key, ControlAction>();
        foreach (ControlAction action in Actions)
            foreach (Key key in _keys[(int)action])
            {
                if (owner.TryGetValue(key, out ControlAction other))
                    return $"{KeyNames.Of(key)} is kept for both {ControlNames.Of(other)} and {ControlNames.Of(action)}";
                owner[key] = action;
            }
        return null;
    }

    private static KeyBindings Damaged(Log log, string why)
    {
        log.Warning($"The keys kept in the saves are not used ({why}); the default keys apply.");
        return Defaults();
    }
}
