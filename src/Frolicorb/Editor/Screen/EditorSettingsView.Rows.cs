/*
 * Builds the rows of the settings panel from top to bottom. Most rows are described by a pair of
 * functions, one reading a value from whatever draft it is given and one writing it back, so a row
 * keeps no copy of the setting. Yes-or-no and one-of-many choices go through Switches, amounts
 * through Number. The author's name and the list buttons write through Change themselves.
 */
using Frolicorb.Board;
using Frolicorb.Board.Plans;
using Frolicorb.Editor.Files;
using Frolicorb.LanternsBoosters;
using Frolicorb.Platform.Texts;
using Frolicorb.Presentation;

namespace Frolicorb.Editor.Screen;

public sealed partial class EditorSettingsView
{
    /// <summary>Every setting a level file holds, in groups: the level, its lanterns and boosters, the shooter's first bubbles, the random lists, the cannons and the gifts.</summary>
    private void AddRows(LevelDraft draft)
    {
        Heading(Tr.Text("editor settings", "The level"));
        AuthorRow();
        Number(Tr.Text("editor settings", "Rows"), d => d.Rows, (d, n) => d.Rows = n, LevelDraft.FewestRows, LevelDraft.MostRows);
        Number(Tr.Text("editor settings", "Moves"), d => d.Settings.Moves, (d, n) => d.Settings.Moves = n, 1, 999);
        for (int i = 0; i < 3; i++)
        {
            // The functions below run after the loop has ended and would all see i as 3; a copy
            // made in each pass keeps each row on its own star.
            int star = i;
            // Only the third star has a lowest value of 1; the first two may be 0.
            Number(Tr.Text("editor settings", "Star {star} at").With("star", star + 1), d => d.Settings.Stars[star], (d, n) => d.Settings.Stars[star] = n, star == 2 ? 1 : 0, 10_000_000, 100);
        }
        Heading(Tr.Text("editor settings", "Lanterns and boosters"));
        for (int i = 0; i < 4; i++)
        {
            int lantern = i;
            Share(LanternName(i), SpriteNames.Lanterns[i],
                d => d.Settings.LanternFills[lantern], (d, f) => d.Settings.LanternFills[lantern] = f);
        }
        // Pictures are matched to codes by position, so SpriteNames.Helps must follow the order of
        // BoosterTable.OfferCodes and be at least as long.
        Switches(Row(Tr.Text("editor settings", "Boosters")), ControlsLeft, BoosterTable.OfferCodes.Select((code, i) =>
            ((DraftCell?)null, (string?)SpriteNames.Helps[i], (Func<LevelDraft, bool>)(d => d.Settings.Boosters.Contains(code)),
             (Action<LevelDraft, bool>)((d, on) => Offer(d.Settings.Boosters, code, on)))).ToList());
        Heading(Tr.Text("editor settings", "The shooter's first bubbles"));
        Forced(Tr.Text("editor settings", "First bubble"), d => d.Settings.ForcedFirst, (d, c) => d.Settings.ForcedFirst = c);
        Forced(Tr.Text("editor settings", "Second bubble"), d => d.Settings.ForcedSecond, (d, c) => d.Settings.ForcedSecond = c);
        Heading(Tr.Text("editor settings", "Random bubbles"));
        // One row for each list the draft has at this moment; a list added later has no row until
        // the rows are built again.
        for (int k = 0; k < draft.Settings.RandomLists.Count; k++) RandomList(k);
        ListButtons();
        Heading(Tr.Text("editor settings", "Cannons: every how many shots, and what"));
        for (int k = 0; k < 6; k++) Cannon(k);
        Heading(Tr.Text("editor settings", "Gifts: what each may become"));
        for (int k = 0; k < GiftTable.Slots; k++) Gift(k);
    }

    private void AuthorRow()
    {
        var row = Row(Tr.Text("editor settings", "Made by"));
        TextEntry author = Entry(row, new(ControlsLeft + 120f, 0f), new(240f, 28f), OwnLevelNames.LongestName, OwnLevelNames.MayType);
        // The result is the author the draft ends up with: the trimmed new name, or the old one
        // after a refusal. Unlike the level's title, the name may be empty.
        author.Committed = typed =>
        {
            string name = typed.Trim();
            if (OwnLevelNames.Problem(name, mayBeEmpty: true) is { } problem) _editor?.Say(Sentences.Because(Tr.Text("editor settings", "The name was not changed"), problem));
            else Change(d => d.Author = name);
            return _editor!.Session.Draft.Author;
        };
        _refreshers.Add(d =>
        {
            // Text being typed is left alone; otherwise a refresh would overwrite it.
            if (!author.HasFocus) author.Show(d.Author);
        });
    }

    /// <summary>The level's own colour (left to the game) or one of the six.</summary>
    private void Forced(Phrase label, Func<LevelDraft, int> get, Action<LevelDraft, int> set)
    {
        // The setters ignore the on or off they are passed and store their own value, so pressing
        // the chosen switch again keeps it and one choice replaces another. Here -1 stands for no
        // forced colour.
        var choices = new List<(DraftCell?, string?, Func<LevelDraft, bool>, Action<LevelDraft, bool>)>
        {
            (new DraftCell(KindPalette.RandomIds[0]), null, d => get(d) == -1, (d, _) => set(d, -1)),
        };
        foreach (int colour in KindPalette.Colours) choices.Add((new DraftCell(colour), null, d => get(d) == colour, (d, _) => set(d, colour)));
        Switches(Row(label), ControlsLeft, choices);
    }

    /// <summary>
    /// The reader checks k against the count first, so a row whose list has been dropped reads as
    /// off instead of failing.
    /// </summary>
    private void RandomList(int k) =>
        Switches(Row(Tr.Text("editor settings", "Random list {list}").With("list", k + 1)), ControlsLeft, KindPalette.Colours.Select(colour =>
            ((DraftCell?)new DraftCell(colour), (string?)null, (Func<LevelDraft, bool>)(d => k < d.Settings.RandomLists.Count && d.Settings.RandomLists[k].Contains(colour)),
             (Action<LevelDraft, bool>)((d, on) => d.Settings.RandomLists[k] = Toggled(d.Settings.RandomLists[k], colour, on)))).ToList());

    private void ListButtons()
    {
        var row = Row(Tr.Text("editor settings", "Lists"));
        Scenes.Panels.PanelParts.Action(World, "AddList", row.Transform, new(ControlsLeft + 52f, 0f), SpriteNames.ButtonGreen, Tr.Text("editor settings", "Add a list"), () => Change(d =>
        {
            // At the limit nothing is added. A new list starts with two colours, in an array of
            // its own.
            if (d.Settings.RandomLists.Count < DraftSettings.MostRandomLists) d.Settings.RandomLists.Add(new[] { Const.Normal_Blue, Const.Normal_Red });
        }), new(104f, 28f));
        Scenes.Panels.PanelParts.Action(World, "DropList", row.Transform, new(ControlsLeft + 174f, 0f), SpriteNames.ButtonRed, Tr.Text("editor settings", "Drop the last"), () => Change(d =>
        {
            // The last remaining list stays. Dropping from the end leaves the numbers of the other
            // lists as they were.
            if (d.Settings.RandomLists.Count > 1) d.Settings.RandomLists.RemoveAt(d.Settings.RandomLists.Count - 1);
        }), new(132f, 28f));
    }

    /// <summary>Cannon k: every how many shots it fires, and the colours it may fire.</summary>
    private void Cannon(int k)
    {
        var row = Row(Tr.Text("editor settings", "Cannon {cannon}").With("cannon", k + 1));
        // A cannon that is null shows 0. Setting it to 5 stores a plan with period 5 and no
        // colours; setting it back to 0 keeps the plan and its colours.
        Number(Phrase.Verbatim(""), d => d.Settings.Cannons[k]?.Period ?? 0, (d, n) => d.Settings.Cannons[k] = CannonOf(d, k) with { Period = n }, 0, 99, 1, ShortLeft, row);
        // Switching red on for a null cannon stores a plan with period 3 and red alone, since
        // CannonOf supplies the rest.
        Switches(row, ShortLeft + 140f, KindPalette.Colours.Select(colour =>
            ((DraftCell?)new DraftCell(colour), (string?)null, (Func<LevelDraft, bool>)(d => d.Settings.Cannons[k]?.Colours.Contains(colour) == true),
             (Action<LevelDraft, bool>)((d, on) => d.Settings.Cannons[k] = CannonOf(d, k) with { Colours = Toggled(CannonOf(d, k).Colours, colour, on) }))).ToList());
    }

    /// <summary>Where the controls of a row with a short label start, to leave room for many switches.</summary>
    private const float ShortLeft = -Width / 2f + 94f;

    /// <summary>
    /// The plan made for a null slot is only a starting point for a setter's "with"; it enters the
    /// draft when the setter assigns the result.
    /// </summary>
    private static CannonPlan CannonOf(LevelDraft d, int k) => d.Settings.Cannons[k] ?? new CannonPlan(3, Array.Empty<int>());

    /// <summary>
    /// All gifts share the one Settings.Gift value, so a switch replaces it with the result for
    /// gift k and this prize.
    /// </summary>
    private void Gift(int k) =>
        Switches(Row(Tr.Text("editor settings", "Gift {gift}").With("gift", k + 1)), ShortLeft, GiftTable.Prizes.Select(prize =>
            ((DraftCell?)new DraftCell(prize), (string?)null, (Func<LevelDraft, bool>)(d => GiftTable.Has(d.Settings.Gift, k, prize)),
             (Action<LevelDraft, bool>)((d, on) => d.Settings.Gift = GiftTable.With(d.Settings.Gift, k, prize, on)))).ToList());

    /// <summary>
    /// Builds a new array and leaves the one passed in unchanged. Turning on a colour already there
    /// adds no second copy: {1, 2} with 2 on stays {1, 2}, and with 2 off becomes {1}.
    /// </summary>
    private static int[] Toggled(int[] colours, int colour, bool on) =>
        on ? colours.Append(colour).Distinct().ToArray() : colours.Where(c => c != colour).ToArray();

    /// <summary>
    /// The numbers must keep the order of SpriteNames.Lanterns and Settings.LanternFills, which
    /// AddRows indexes with the same i.
    /// </summary>
    private static Phrase LanternName(int lantern) => lantern switch
    {
        0 => Tr.Text("editor settings", "Blue lantern"),
        1 => Tr.Text("editor settings", "Red lantern"),
        2 => Tr.Text("editor settings", "Yellow lantern"),
        _ => Tr.Text("editor settings", "Green lantern"),
    };

    private static void Offer(List<int> boosters, int code, bool on)
    {
        // Removing first keeps a code from being listed twice when it is turned on again.
        boosters.Remove(code);
        if (on) boosters.Add(code);
        // Keeps the list in the order of OfferCodes, whatever order the switches were pressed in:
        // if that order is a, b, c, turning b on in {a, c} gives {a, c, b}, sorted to {a, b, c}.
        boosters.Sort((a, b) => Array.IndexOf(BoosterTable.OfferCodes, a).CompareTo(Array.IndexOf(BoosterTable.OfferCodes, b)));
    }
}
