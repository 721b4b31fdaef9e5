using Frolicorb.Board;
using Frolicorb.Editor.Checks;
using Frolicorb.Editor.Files;
using Frolicorb.Editor.Measuring;
using Frolicorb.Frontend;
using Frolicorb.Presentation.SoundPlayback;

namespace Frolicorb.Editor.Screen;

public sealed partial class EditorController
{
    public void Undo() => _session.Editor.Undo();

    public void Redo() => _session.Editor.Redo();

    /// <summary>Keeps the draft in My levels, problems and all; says so, or why it could not.</summary>
    public bool Save()
    {
        AudioClipManager.instance?.ReleaseButton();
        OwnLevelResult saved = EditorServices.StoreOf(World).Write(_session.Draft.ToPlan(OwnLevelRules.PlayedAs), _session.FileId);
        if (!saved.Done)
        {
            Say(Sentences.Because("The level was not saved", saved.Refusal!));
            return false;
        }
        _session.FileId = saved.Written;
        _session.Unsaved = false;
        Say(_problems.Count == 0 ? $"Saved in My levels as “{_session.Draft.Title}”" : $"Saved as a draft: fix its problems to play or share it");
        return true;
    }

    /// <summary>Opens the level in the real game scene; leaving it comes back here with everything as it was.</summary>
    public void TryIt()
    {
        AudioClipManager.instance?.ReleaseButton();
        if (RefusedForProblems("Fix this first to try the level")) return;
        MapData data = DraftCheck.Read(_session.Draft.ToPlan(OwnLevelRules.PlayedAs));
        _session.Measurement?.Cancel();
        _session.Measurement = null;
        OwnLevelPlay.Start(World, new OwnLevelInPlay(_session.FileId, _session.Draft.Title, data, Trial: true, BackScene: SceneNames.Editor));
    }

    /// <summary>Starts the bots on the level, or shows the measurement under way or done.</summary>
    public void HowHard()
    {
        AudioClipManager.instance?.ReleaseButton();
        if (RefusedForProblems("Fix this first to measure the level")) return;
        bool fresh = _session.Measurement is not { Cancelled: false } m || (m.Finished && !m.Measured.SameAs(_session.Draft));
        if (fresh)
        {
            string text = Board.Plans.LevelFileWriter.ToJson(_session.Draft.ToPlan(OwnLevelRules.PlayedAs));
            IMeasureJob? job = EditorServices.Current.Workers?.Start(text);
            _session.Measurement = new Measurement(job, _session.Draft.Copy());
        }
        measurePanel?.Open(this);
    }

    /// <summary>Writes the measured moves and stars into the settings, as one step of the history.</summary>
    public void UseMeasured(Difficulty result)
    {
        _session.Editor.Apply(d =>
        {
            d.Settings.Moves = result.Moves;
            d.Settings.Stars = (int[])result.Stars.Clone();
        });
        Say($"The level now has {result.Moves} moves and stars at {result.Stars[0]}, {result.Stars[1]} and {result.Stars[2]}");
    }

    public void OpenExport()
    {
        AudioClipManager.instance?.ReleaseButton();
        if (RefusedForProblems("Fix this first to share the level")) return;
        exportPanel?.Open(this, EditorServices.Current.PicturesFolder ?? "");
    }

    /// <summary>Writes the level's text board into <paramref name="folder"/>; the sentence that says where, or why not.</summary>
    public string Export(string folder)
    {
        // a folder that is not there yet is made, where the folder it would go in is
        if (!Path.IsPathRooted(folder) || !(Directory.Exists(folder) || Directory.Exists(Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(folder)))))
            return $"There is no folder {folder}: give the whole path of one";
        OwnLevelResult done = new LevelExchange(EditorServices.StoreOf(World)).Export(_session.Draft.ToPlan(OwnLevelRules.PlayedAs), folder);
        return done.Done ? $"Exported as {done.Written}" : done.Refusal!;
    }

    public void OpenSettings()
    {
        AudioClipManager.instance?.ReleaseButton();
        settings?.Open(this);
    }

    /// <summary>Leaves the editor, keeping the level in My levels first unless it is an empty board never saved.</summary>
    public void Back()
    {
        AudioClipManager.instance?.ReleaseButton();
        bool blank = _session.FileId is null && _session.Draft.Cells.Count == 0;
        if (_session.Unsaved && !blank && !Save()) return;
        EditorSession.Current = null;
        World.Scenes.LoadScene(_session.BackScene);
    }

    /// <summary>A new title from the title line: kept when it can name a level, else the old one stays and the reason is said.</summary>
    private string Rename(string typed)
    {
        string title = typed.Trim();
        if (OwnLevelNames.Problem(title) is { } problem)
        {
            Say(problem);
            return _session.Draft.Title;
        }
        if (title != _session.Draft.Title) _session.Editor.Apply(d => d.Title = title);
        return title;
    }

    private bool RefusedForProblems(string head)
    {
        if (_problems.FirstOrDefault() is not { } first) return false;
        Say(Sentences.Because(head, first.Sentence));
        return true;
    }

    private void UpdateMeasurement()
    {
        if (_session.Measurement is not { } m) return;
        if (m.Poll()) measurePanel?.Refresh();
        if (measureCaption is not null) measureCaption.Value = m.Finished ? "How hard?" : $"{(int)(m.Progress * 100)}%";
    }
}
