using Frolicorb.Bots.Design;
using Frolicorb.Editor.Measuring;
using Frolicorb.Platform.Scene;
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
        if (status is not null) status.Value = Status(m, session);
        if (rates is not null) rates.Value = result is null ? "" : string.Join("\n", result.WinRates.Select(r => $"{Capital(r.skill)}: wins {Percent(r.winRate)} with {moves} moves"));
        if (choice is not null) choice.Value = result is null ? "" : Choice(result);
        useButton?.GameObject.SetActive(result is not null);
        if (closeCaption is not null) closeCaption.Value = m.Finished ? "Close" : "Stop";
    }

    private static string Status(Measurement m, EditorSession session)
    {
        if (m.Failure is { } failure) return failure + ".";
        if (!m.Finished) return $"The bots are playing your level: {m.Runs.Count} of {m.Total} games. You can go on editing.";
        return m.Measured.SameAs(session.Draft) ? $"The bots played {m.Runs.Count} games." : "Measured before your latest changes: ask again to measure them.";
    }

    private static string Choice(Difficulty d)
    {
        string stars = $"stars at {d.Stars[0]}, {d.Stars[1]} and {d.Stars[2]}";
        return d.Problem == MovesChoice.Problem.None
            ? $"The design rules choose {d.Moves} moves and {stars}."
            : $"{ProblemWords(d.Problem)} The nearest is {d.Moves} moves, with {stars}.";
    }

    private static string ProblemWords(MovesChoice.Problem p) => p switch
    {
        MovesChoice.Problem.TooQuick => "The experts win it in a few shots, so no number of moves makes it a level.",
        MovesChoice.Problem.TooLong => "It takes more moves than a level should have.",
        MovesChoice.Problem.TooLuckyForThePerfectBot => "Even a perfect aim loses it too often: luck decides too much.",
        MovesChoice.Problem.TooHardForTheCasual => "Casual players would hardly ever win it.",
        _ => "No number of moves puts it where the game's levels are.",
    };

    private static string Percent(double share) => $"{Math.Round(share * 100)}%";

    private static string Capital(string skill) => char.ToUpperInvariant(skill[0]) + skill[1..];
}
