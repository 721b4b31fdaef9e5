using Frolicorb.Platform.Storage;

namespace Frolicorb.Frontend.Keys;

/// <summary>
/// The rules the player chooses keys and pad buttons by, on a table of each control's buttons (by the control's
/// number): a button belongs to at most one control; one taken from a control that keeps others is simply taken,
/// and a control left with none takes the old buttons of the one that took it. The table is kept in the progress
/// file under two names a control (its first and its second button).
/// </summary>
internal static class ButtonChoices<TButton> where TButton : struct, Enum
{
    public const string SecondSuffix = "-2";

    /// <summary>The control holding <paramref name="button"/>, or -1.</summary>
    public static int HolderOf(TButton[][] table, TButton button)
    {
        for (int control = 0; control < table.Length; control++)
            if (Array.IndexOf(table[control], button) >= 0) return control;
        return -1;
    }

    /// <summary>Gives <paramref name="button"/> to <paramref name="control"/> as its only one; the caller has refused the reserved ones.</summary>
    public static (RebindingKind kind, int other) Give(TButton[][] table, int control, TButton button)
    {
        TButton[] old = table[control];
        if (old.Length == 1 && old[0].Equals(button)) return (RebindingKind.Unchanged, -1);
        int holder = HolderOf(table, button);
        table[control] = new[] { button };
        if (holder < 0 || holder == control) return (RebindingKind.Bound, -1);
        TButton[] left = table[holder].Where(b => !b.Equals(button)).ToArray();
        if (left.Length > 0)
        {
            table[holder] = left;
            return (RebindingKind.TakenFrom, holder);
        }
        table[holder] = old.Where(b => !b.Equals(button)).ToArray();
        return (RebindingKind.TradedWith, holder);
    }

    /// <summary>The first button two controls both hold, with the two; null when none does.</summary>
    public static (TButton button, int first, int second)? FirstClash(TButton[][] table)
    {
        var owner = new Dictionary<TButton, int>();
        for (int control = 0; control < table.Length; control++)
            foreach (TButton button in table[control])
            {
                if (owner.TryGetValue(button, out int other)) return (button, other, control);
                owner[button] = control;
            }
        return null;
    }

    /// <summary>
    /// The table kept under <paramref name="prefix"/>, a control with none kept taking its defaults; null when nothing
    /// is kept. A kept number that is no button or one that cannot be chosen is named in <paramref name="damage"/>
    /// ("… is not <paramref name="noun"/> that can be chosen").
    /// </summary>
    public static TButton[][]? Read(ProgressFile progress, string prefix, IReadOnlyList<string> controls, TButton[][] defaults,
        Func<TButton, bool> choosable, string noun, out string? damage)
    {
        damage = null;
        var table = new TButton[controls.Count][];
        bool any = false;
        for (int control = 0; control < controls.Count; control++)
        {
            var chosen = new List<TButton>(2);
            foreach (string name in StoreNames(prefix, controls[control]))
            {
                if (!progress.HasKey(name)) continue;
                any = true;
                int code = progress.GetInt(name);
                TButton button = (TButton)Enum.ToObject(typeof(TButton), code);
                if (!Enum.IsDefined(button) || !choosable(button))
                {
                    damage = $"\"{name}\" = {code} is not {noun} that can be chosen";
                    return null;
                }
                chosen.Add(button);
            }
            table[control] = chosen.Count > 0 ? chosen.ToArray() : defaults[control].ToArray();
        }
        return any ? table : null;
    }

    public static void Write(ProgressFile progress, string prefix, IReadOnlyList<string> controls, TButton[][] table)
    {
        for (int control = 0; control < controls.Count; control++)
        {
            string[] names = StoreNames(prefix, controls[control]);
            for (int i = 0; i < names.Length; i++)
            {
                if (i < table[control].Length) progress.SetInt(names[i], Convert.ToInt32(table[control][i], System.Globalization.CultureInfo.InvariantCulture));
                else progress.DeleteKey(names[i]);
            }
        }
        progress.Flush();
    }

    public static void Forget(ProgressFile progress, string prefix, IReadOnlyList<string> controls)
    {
        foreach (string control in controls)
            foreach (string name in StoreNames(prefix, control))
                progress.DeleteKey(name);
        progress.Flush();
    }

    public static TButton[][] Copy(TButton[][] table) => table.Select(b => b.ToArray()).ToArray();

    private static string[] StoreNames(string prefix, string control) => new[] { prefix + control, prefix + control + SecondSuffix };
}
