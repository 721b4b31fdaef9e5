/*
 * Opens the game on the editor scene and plays it through scripted input, then checks the draft,
 * the texts on screen and the active scene. Named and CellOnScreen turn objects and board cells
 * into screen points; Click and Drag feed such points to the input and step the world, so the
 * scene has reacted before a test looks at it. Measuring goes to FakeWorkers, whose jobs report
 * only what a test tells them. The session, the own-level play and the services are static, so
 * they are reset before and after each test.
 */
using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Editor;
using Frolicorb.Editor.Measuring;
using Frolicorb.Editor.Screen;
using Frolicorb.Frontend;
using Frolicorb.Platform;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Scenes;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Editor;

/// <summary>The editor's screen driven by scripted pointer and keys, as a player drives it.</summary>
[Collection("Scene")]
public sealed class EditorSceneTests : IDisposable
{
    private readonly TempFolder _saves = new();
    private readonly TestWorld _tw;
    private readonly FakeWorkers _workers = new();

    public EditorSceneTests()
    {
        // These statics outlive a test, so they are cleared before the world is made, and the fake
        // workers are in place before Open brings up the editor.
        EditorSession.Current = null;
        OwnLevelPlay.End();
        EditorServices.Current = new EditorServices { Workers = _workers };
        _tw = TestWorld.Create(saveFolder: _saves.Path, rethrow: false);
        new GameApp(_tw.World, FirstScene.Editor).Open();
        _tw.Step(3);
    }

    public void Dispose()
    {
        EditorSession.Current = null;
        OwnLevelPlay.End();
        // Fresh services drop the fake workers, which a later test in the same process would
        // otherwise still find.
        EditorServices.Current = new EditorServices();
        _saves.Dispose();
    }

    private World World => _tw.World;
    /// <summary>
    /// Looked up on each use, because a scene change replaces the controller: after a trial this
    /// gives the one in the reloaded editor scene.
    /// </summary>
    private EditorController Editor => GameObject.FindObjectOfType<EditorController>()!;
    private LevelDraft Draft => Editor.Session.Draft;

    private Vector2 Screen(Vector3 world)
    {
        Vector3 s = World.MainCamera!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    private Vector2 CellOnScreen(int x, int y) => Screen(Editor.board!.CentreOf(x, y));

    private Vector2 Named(string name) => Screen(World.Scenes.FindObject(name)!.GetComponent<RectTransform>()!.WorldCenter);

    private void Click(Vector2 at)
    {
        _tw.Input.Click(at);
        _tw.Step(3);
    }

    /// <summary>
    /// The pointer stops at four evenly spaced points, with a step at each. From cell 0 to cell 5
    /// the stops are 1.25, 2.5, 3.75 and 5, so an unbroken row needs the editor to fill in the
    /// cells between two positions.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        _tw.Input.Press(from);
        _tw.Step();
        for (int i = 1; i <= 4; i++)
        {
            _tw.Input.MoveTo(Vector2.Lerp(from, to, i / 4f));
            _tw.Step();
        }
        _tw.Input.Release(to);
        _tw.Step(2);
    }

    [Fact]
    public void A_drag_paints_the_cells_it_crosses_the_right_button_erases_the_middle_one_picks_and_Ctrl_Z_takes_back()
    {
        Click(Named("Red"));
        Drag(CellOnScreen(0, 11), CellOnScreen(5, 11));
        _tw.Input.PressSecondary(CellOnScreen(2, 11));
        _tw.Input.ReleaseSecondary(CellOnScreen(2, 11));
        _tw.Step(3);
        // Taken before the undo below, which brings the erased cell back; any bubble counts as r,
        // whatever its colour.
        string painted = string.Concat(Enumerable.Range(0, 6).Select(x => Draft.At(x, 11) is null ? "." : "r"));

        // With the brush moved to blue first, a red brush afterwards can only come from the middle
        // click.
        Click(Named("Blue"));
        _tw.Input.ClickMiddle(CellOnScreen(4, 11));
        _tw.Step(3);
        Brush picked = Editor.Session.Brush;
        _tw.Input.KeyDown(Key.LeftControl);
        _tw.Input.TapKey(Key.Z);
        _tw.Input.KeyUp(Key.LeftControl);
        _tw.Step(3);

        Assert.Equal("rr.rrr", painted);
        Assert.Equal(Brush.Bubble(Const.Normal_Red), picked);
        // One undo restores cell 2, so the erase is the latest step in the history: choosing blue
        // and picking red added none.
        Assert.NotNull(Draft.At(2, 11));
    }

    [Fact]
    public void A_baby_on_a_lock_is_ringed_at_its_cell_and_said_in_the_line_under_the_board()
    {
        Click(Named("Red"));
        Drag(CellOnScreen(0, 11), CellOnScreen(4, 11));
        Click(Named("Lock"));
        Click(CellOnScreen(2, 10));
        Click(Named("Baby"));
        Click(CellOnScreen(2, 10));

        // The ring is recognised by its sprite's name, and Single fails on a second ring as well
        // as on none, so no other cell may be marked.
        GameObject mark = Assert.Single(World.Scenes.FindObjectsOfType<Frolicorb.Platform.Rendering.SpriteRenderer>(false)
            .Where(r => r.Sprite?.Name == SpriteNames.EditorProblem).Select(r => r.GameObject));
        Assert.Equal(Editor.board!.CentreOf(2, 10).X, mark.Transform.Position.X, 3);
        Assert.Equal(Editor.board.CentreOf(2, 10).Y, mark.Transform.Position.Y, 3);
        Assert.Equal("This baby rides a lock: a lock never lets a baby go.", Editor.problemText!.Value);
    }

    [Fact]
    public void The_bots_play_away_from_the_game_and_leaving_the_editor_stops_them()
    {
        PaintWinnableLevel();
        Click(Named("HowHard"));
        FakeJob job = Assert.Single(_workers.Jobs);
        job.Tell(3);
        _tw.Step(2);
        string caption = Editor.measureCaption!.Value;
        // the panel closes and the bots play on while the player edits; then the player leaves
        _tw.Input.TapKey(Key.Escape);
        _tw.Step(2);
        // Noted before Back is clicked, because leaving cancels this same job.
        bool stillPlaying = !job.Cancelled;
        Click(Named("Back"));
        _tw.Step(3);

        // Three runs told out of the total, as a percentage cut down rather than rounded: were the
        // total 40, 7.5 would read 7%.
        Assert.Equal($"{(int)(100f * 3 / LevelMeasurer.Total(Frolicorb.Bots.BotSkill.All.Count))}%", caption);
        Assert.True(stillPlaying);
        Assert.True(job.Cancelled);
        Assert.Equal(SceneNames.Home, World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Trying_the_level_plays_it_in_the_game_scene_and_leaving_comes_back_to_the_same_draft_and_history()
    {
        PaintWinnableLevel();
        EditorSession session = Editor.Session;
        // A copy, so that a change made to the live draft during the trial would show in the
        // comparison.
        LevelDraft before = Draft.Copy();

        Click(Named("TryIt"));
        Assert.True(StepUntil(() => World.Scenes.ActiveSceneName == SceneNames.Game && GameplayController.Ready));
        string title = GameplayControllerTitle();
        GameSceneController.instance!.GoToHomeScene();
        Assert.True(StepUntil(() => World.Scenes.ActiveSceneName == SceneNames.Editor));

        Assert.Equal("My level", title);
        Assert.Same(session, Editor.Session);
        Assert.True(Draft.SameAs(before));
        Assert.True(Editor.Session.Editor.CanUndo);
        Assert.Null(OwnLevelPlay.Current);
    }

    private static string GameplayControllerTitle() => Frolicorb.Gameplay.GameplayController.Instance!.Hud.txtLevel!.Value;

    /// <summary>
    /// Checks the condition before each step and once more after the last, so it takes no step if
    /// the condition already holds and gives up with false after 600.
    /// </summary>
    private bool StepUntil(Func<bool> condition)
    {
        for (int i = 0; i < 600 && !condition(); i++) _tw.Step();
        return condition();
    }

    /// <summary>
    /// Fills the odd top row, cells 0 to 10, with red and puts a baby on cell 4. The closing assert
    /// stops a test here if the editor finds a problem, before a later step fails for a less
    /// obvious reason.
    /// </summary>
    private void PaintWinnableLevel()
    {
        Click(Named("Red"));
        Drag(CellOnScreen(0, 11), CellOnScreen(10, 11));
        Click(Named("Baby"));
        Click(CellOnScreen(4, 11));
        Assert.Equal("Ready to play.", Editor.problemText!.Value);
    }

    /// <summary>
    /// Inside this class the short name means this helper, so the game's own controller is written
    /// with its namespace. The pattern gives false while there is no instance yet.
    /// </summary>
    private static class GameplayController
    {
        public static bool Ready => Frolicorb.Gameplay.GameplayController.Instance is { Phase.gameStarted: true };
    }

    private sealed class FakeWorkers : IMeasureWorkers
    {
        public List<FakeJob> Jobs { get; } = new();

        public IMeasureJob Start(string levelFileText)
        {
            var job = new FakeJob();
            Jobs.Add(job);
            return job;
        }
    }

    /// <summary>A measurement that tells the runs a test gives it, and never ends by itself.</summary>
    private sealed class FakeJob : IMeasureJob
    {
        private readonly List<SkillRun> _told = new();

        public bool Cancelled { get; private set; }

        public void Tell(int runs)
        {
            for (int i = 0; i < runs; i++) _told.Add(new SkillRun("perfect", new Frolicorb.Bots.Design.ProbeRun(i + 1, true, 3, 3, 1000)));
        }

        /// <summary>
        /// Hands each run over once. The list is copied before it is cleared, or the caller would
        /// receive an empty one.
        /// </summary>
        public IReadOnlyList<SkillRun> TakeNew()
        {
            var taken = _told.ToList();
            _told.Clear();
            return taken;
        }

        public bool Finished => Cancelled;
        public Frolicorb.Platform.Texts.Phrase? Failure => null;
        public void Cancel() => Cancelled = true;
    }
}
