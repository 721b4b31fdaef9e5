using Frolicorb.Board;
using Frolicorb.Editor.Checks;
using Frolicorb.Editor.Files;
using Frolicorb.Editor.Measuring;
using Frolicorb.Frontend;
using Frolicorb.Platform.Texts;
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
            Say(Sentences.Because(Tr.Text("editor", "The level was not saved"), saved.Refusal!));
            return false;
        }
        _session.FileId = saved.Written;
        _session.Unsaved = false;
        Say(_problems.Count == 0
            ? Tr.Text("editor", "Saved in My levels as “{title}”").With("title", _session.Draft.Title)
            : Tr.Text("editor", "Saved as a draft: fix its problems to play or share it"));
        return true;
    }

    /// <summary>Opens the level in the real game scene; leaving it comes back here with everything as it was.</summary>
    public void TryIt()
    {
        AudioClipManager.instance?.ReleaseButton();
        if (RefusedForProblems()) return;
        MapData data = DraftCheck.Read(_session.Draft.ToPlan(OwnLevelRules.PlayedAs));
        _session.Measurement?.Cancel();
        _session.Measurement = null;
        OwnLevelPlay.Start(World, new OwnLevelInPlay(_session.FileId, _session.Draft.Title, data, Trial: true, BackScene: SceneNames.Editor));
    }

    /// <summary>Starts the bots on the level, or shows the measurement under way or done.</summary>
    public void HowHard()
    {
        AudioClipManager.instance?.ReleaseButton();
        if (RefusedForProblems()) return;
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
        Say(Tr.Plural("editor", "The level now has {count} move and stars at {one}, {two} and {three}", "The level now has {count} moves and stars at {one}, {two} and {three}", result.Moves)
            .With("one", result.Stars[0]).With("two", result.Stars[1]).With("three", result.Stars[2]));
    }

    public void OpenExport()
    {
        AudioClipManager.instance?.ReleaseButton();
        if (RefusedForProblems()) return;
        exportPanel?.Open(this, EditorServices.Current.PicturesFolder ?? "");
    }

    /// <summary>Writes the level's text board into <paramref name="folder"/>; the sentence that says where, or why not.</summary>
    public Phrase Export(string folder)
    {
        // a folder that is not there yet is made, where the folder it would go in is
        if (!Path.IsPathRooted(folder) || !(Directory.Exists(folder) || Directory.Exists(Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(folder)))))
            return Tr.Text("export", "There is no folder {folder}: give the whole path of one").With("folder", folder);
        OwnLevelResult done = new LevelExchange(EditorServices.StoreOf(World)).Export(_session.Draft.ToPlan(OwnLevelRules.PlayedAs), folder);
        return done.Done ? Tr.Text("export", "Exported as {path}").With("path", done.Written!) : done.Refusal!;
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
            Say(Sentences.Because(Tr.Text("editor", "The name was not changed"), problem));
            return _session.Draft.Title;
        }
        if (title != _session.Draft.Title) _session.Editor.Apply(d => d.Title = title);
        return title;
    }

    /// <summary>A level with a problem is kept as a draft but neither tried, measured nor shared.</summary>
    private bool RefusedForProblems()
    {
        if (_problems.Count == 0) return false;
        Say(Tr.Text("editor", "Fix the problems first: the red rings show where they are"));
        return true;
    }

    private void UpdateMeasurement()
    {
        if (_session.Measurement is not { } m) return;
        if (m.Poll()) measurePanel?.Refresh();
        if (measureCaption is not null) measureCaption.Phrase = m.Finished ? Tr.Text("editor", "How hard?") : Tr.Text("editor", "{percent}%").With("percent", (int)(m.Progress * 100));
    }
}
