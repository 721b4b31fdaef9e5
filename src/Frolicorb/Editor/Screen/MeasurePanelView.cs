using Frolicorb.Bots.Design;
using Frolicorb.Editor.Measuring;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Editor.Screen;

/// <summary>
/// "How hard?": the bots' progress while they play, then each skill's wins with the level's moves and the moves and
/// stars the design rules choose, with "Use these" to write them into the settings. Closing it lets the bots play on;
/// the editor keeps answering all the while.
/// </summary>
public sealed class MeasurePanelView : Behaviour
{
    public GameObject? root;
    public Image? bar;
    public Text? status, rates, choice;
    public Button? useButton;
    public Text? closeCaption;

    private EditorController? _editor;

    public bool IsOpen => root is { ActiveSelf: true };

    public void Open(EditorController editor)
    {
        _editor = editor;
        root?.SetActive(true);
        Refresh();
    }

    public void Close() => root?.SetActive(false);

    /// <summary>The close button: stops bots still playing, else closes.</summary>
    public void StopOrClose()
    {
        if (_editor?.Session.Measurement is { Finished: false } running) running.Cancel();
        else Close();
        Refresh();
    }

    public void Use()
    {
        if (_editor?.Session is not { Measurement: { } m } session || m.Result(session.Draft.Settings.Moves) is not { } result) return;
        _editor.UseMeasured(result);
        Close();
    }

    public void Refresh()
    {
        if (!IsOpen || _editor?.Session is not { Measurement: { } m } session) return;
        if (bar is not null) bar.FillAmount = m.Progress;
        int moves = session.Draft.Settings.Moves;
        Difficulty? result = m.Result(moves);
        if (status is not null) status.Phrase = Status(m, session);
        if (rates is not null)
            rates.Value = result is null ? "" : string.Join("\n", result.WinRates.Select(r => World.Texts.Resolve(
                // translators: one bot's share of won games, such as "Expert: wins 65% with 24 moves"
                Tr.Plural("how hard", "{skill}: wins {percent}% with {count} move", "{skill}: wins {percent}% with {count} moves", moves)
                    .With("skill", SkillName(r.skill)).With("percent", (int)Math.Round(r.winRate * 100)))));
        if (choice is not null) choice.Phrase = result is null ? Phrase.Verbatim("") : Choice(result);
        useButton?.GameObject.SetActive(result is not null);
        if (closeCaption is not null) closeCaption.Phrase = m.Finished ? Tr.Text("how hard", "Close") : Tr.Text("how hard", "Stop");
    }

    private static Phrase Status(Measurement m, EditorSession session)
    {
        if (m.Failure is { } failure) return failure;
        if (!m.Finished)
            return Tr.Text("how hard", "The bots are playing your level: {done} of {total} games. You can go on editing.").With("done", m.Runs.Count).With("total", m.Total);
        return m.Measured.SameAs(session.Draft)
            ? Tr.Plural("how hard", "The bots played {count} game.", "The bots played {count} games.", m.Runs.Count)
            : Tr.Text("how hard", "Measured before your latest changes: ask again to measure them.");
    }

    private static Phrase Choice(Difficulty d)
    {
        if (d.Problem == MovesChoice.Problem.None)
            return Tr.Plural("how hard", "The design rules choose {count} move and stars at {one}, {two} and {three}.", "The design rules choose {count} moves and stars at {one}, {two} and {three}.", d.Moves)
                .With("one", d.Stars[0]).With("two", d.Stars[1]).With("three", d.Stars[2]);
        return Tr.Plural("how hard", "{why} The nearest is {count} move, with stars at {one}, {two} and {three}.", "{why} The nearest is {count} moves, with stars at {one}, {two} and {three}.", d.Moves)
            .With("why", ProblemWords(d.Problem)).With("one", d.Stars[0]).With("two", d.Stars[1]).With("three", d.Stars[2]);
    }

    private static Phrase ProblemWords(MovesChoice.Problem p) => p switch
    {
        MovesChoice.Problem.TooQuick => Tr.Text("how hard", "The experts win it in a few shots, so no number of moves makes it a level."),
        MovesChoice.Problem.TooLong => Tr.Text("how hard", "It takes more moves than a level should have."),
        MovesChoice.Problem.TooLuckyForThePerfectBot => Tr.Text("how hard", "Even a perfect aim loses it too often: luck decides too much."),
        MovesChoice.Problem.TooHardForPlayers => Tr.Text("how hard", "Casual players would hardly ever win it."),
        _ => Tr.Text("how hard", "No number of moves puts it where the game's levels are."),
    };

    /// <summary>A bot's skill as the panel names it; a skill the panel has no word for yet is shown by its own name.</summary>
    private static Phrase SkillName(string skill) => skill switch
    {
        "perfect" => Tr.Text("how hard", "Perfect"),
        "expert" => Tr.Text("how hard", "Expert"),
        "casual" => Tr.Text("how hard", "Casual"),
        "greedy" => Tr.Text("how hard", "Greedy"),
        _ => Phrase.Verbatim(char.ToUpperInvariant(skill[0]) + skill[1..]),
    };
}
