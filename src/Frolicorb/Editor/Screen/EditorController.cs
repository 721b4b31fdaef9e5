using System.Numerics;
using Frolicorb.Editor.Checks;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Editor.Screen;

/// <summary>
/// The level editor's screen: the board of the level being edited, its palette and tools, the checks shown on the
/// board as it changes, and the ways on from it (try it, how hard, save, export, back). It edits the session that
/// outlives it, so that a try in the game scene comes back to everything as it was; leaving stops any measurement.
/// </summary>
public sealed partial class EditorController : Behaviour
{
    public const float NoticeSeconds = 5f;
    private static readonly Color ProblemInk = new(0.78f, 0.12f, 0.1f), ReadyInk = new(0.1f, 0.5f, 0.25f), NoticeInk = new(0.22f, 0.12f, 0.35f);

    public BoardView? board;
    public Camera? cameraView;
    public PaletteView? palette;
    public RectTransform? topBar, bottomPanel;
    public Text? problemText, kindText, measureCaption;
    public TextEntry? titleEntry;
    public Button? undoButton, redoButton, tryButton, measureButton, exportButton;
    public Image?[] toolFrames = new Image?[4];
    public EditorSettingsView? settings;
    public MeasurePanelView? measurePanel;
    public ExportPanelView? exportPanel;

    private EditorSession _session = null!;
    private List<DraftProblem> _problems = new();
    private Phrase? _notice;
    private float _noticeLeft;
    private (int width, int height) _screen;

    public EditorSession Session => _session;
    public IReadOnlyList<DraftProblem> Problems => _problems;

    protected override void Awake() => _session = EditorSession.Current ??= new EditorSession(EditorSession.NewDraft(World), null, Frontend.SceneNames.Home);

    protected override void Start()
    {
        _session.Editor.Changed += OnDraftChanged;
        if (palette is not null) palette.Chosen = OnBrushChosen;
        titleEntry?.Show(_session.Draft.Title);
        if (titleEntry is not null) titleEntry.Committed = Rename;
        FitToScreen();
        board?.ScrollTo(_session.Scroll);
        OnDraftChanged();
        OnBrushChosen();
    }

    protected override void OnDestroy()
    {
        _session.Editor.Changed -= OnDraftChanged;
        _session.Scroll = board?.Scroll ?? 0;
        // leaving the editor stops the bots: a measurement never outlives the screen that asked for it
        _session.Measurement?.Cancel();
    }

    protected override void Update()
    {
        if (_screen != (World.Screen.Width, World.Screen.Height)) FitToScreen();
        if (!ModalOpen)
        {
            UpdateBoardPointer();
            if (!TextEntry.HoldsKeys(World.Clock.FrameCount)) UpdateKeys();
        }
        else if (!TextEntry.HoldsKeys(World.Clock.FrameCount) && World.Input.KeyPressed(Platform.Input.Key.Escape)) CloseModal();
        UpdateMeasurement();
        UpdateNotice();
    }

    private bool ModalOpen => settings is { IsOpen: true } || measurePanel is { IsOpen: true } || exportPanel is { IsOpen: true };

    private void CloseModal()
    {
        settings?.Close();
        measurePanel?.Close();
        exportPanel?.Close();
    }

    /// <summary>The board's area follows the screen: between the top bars and the tools, in world units of the play camera.</summary>
    private void FitToScreen()
    {
        _screen = (World.Screen.Width, World.Screen.Height);
        if (cameraView is not null) cameraView.OrthographicSize = Scenes.PlayScreenLayout.For(_screen.width, _screen.height).OrthographicSize;
        if (board is null || cameraView is null) return;
        float unitsPerPixel = Scenes.PlayScreenLayout.UnitsPerPixel;
        float half = cameraView.OrthographicSize;
        board.AreaTop = half - (topBar?.RectSize.Y ?? 0f) * unitsPerPixel;
        board.AreaBottom = -half + (bottomPanel?.RectSize.Y ?? 0f) * unitsPerPixel;
        board.Place();
    }

    private void OnDraftChanged()
    {
        LevelDraft draft = _session.Draft;
        board?.Show(draft);
        _problems = DraftCheck.Find(draft);
        board?.MarkProblems(_problems.SelectMany(p => p.Cells));
        if (titleEntry is { HasFocus: false }) titleEntry.Show(draft.Title);
        if (palette is not null && palette.NeedsRefresh(_session)) palette.Refresh();
        ShowHistory();
        bool playable = _problems.Count == 0;
        foreach (Button? b in new[] { tryButton, measureButton, exportButton })
            if (b is not null) b.GetComponent<Image>()!.Color = playable ? Color.White : new Color(0.75f, 0.75f, 0.75f, 0.8f);
        settings?.Refresh();
        ShowProblemLine();
        _hovered = null;
    }

    private void ShowHistory()
    {
        if (undoButton is not null) undoButton.Interactable = _session.Editor.CanUndo;
        if (redoButton is not null) redoButton.Interactable = _session.Editor.CanRedo;
    }

    private void OnBrushChosen()
    {
        if (kindText is not null) kindText.Value = KindLine();
        for (int i = 0; i < toolFrames.Length; i++) toolFrames[i]?.GameObject.SetActive((int)_session.Tool == i);
        _hovered = null;
    }

    /// <summary>"Lock · 2 of 9 · red inside": what painting puts down now.</summary>
    private string KindLine()
    {
        PaletteKind kind = _session.Kind;
        string line = Words(kind.Name);
        if (kind.Pieces.Length > 1)
            line += " · " + Words(kind.Pieces == KindPalette.RandomIds
                ? Tr.Text("editor", "list {list}").With("list", _session.Piece + 1)
                : Tr.Text("editor", "{piece} of {pieces}").With("piece", _session.Piece + 1).With("pieces", kind.Pieces.Length));
        if (kind.Inner != InnerRule.None)
            line += " · " + Words(_session.Inner == -1 ? Tr.Text("editor", "empty") : Tr.Text("editor", "{colour} inside").With("colour", KindWords.Colour(_session.Inner)));
        return line;
    }

    private string Words(Phrase phrase) => World.Texts.Resolve(phrase);

    /// <summary>A sentence for a moment (a save, an export), then the problems again.</summary>
    public void Say(Phrase sentence)
    {
        _notice = sentence;
        _noticeLeft = NoticeSeconds;
        ShowProblemLine();
    }

    private void UpdateNotice()
    {
        if (_notice is null) return;
        _noticeLeft -= Clock.UnscaledDeltaTime;
        if (_noticeLeft > 0f) return;
        _notice = null;
        ShowProblemLine();
    }

    /// <summary>The notice of the moment, else the problem at the cell under the pointer, else the first problem, else that the level is ready.</summary>
    private void ShowProblemLine()
    {
        if (problemText is null) return;
        DraftProblem? shown = _hovered is { } at ? _problems.FirstOrDefault(p => p.Cells.Contains(at)) : null;
        shown ??= _problems.FirstOrDefault();
        if (_notice is not null)
        {
            problemText.Value = Words(_notice) + ".";
            problemText.Color = NoticeInk;
        }
        else if (shown is not null)
        {
            int others = _problems.Count - 1;
            problemText.Value = Words(shown.Sentence) + "." + (others > 0 ? "  " + Words(Tr.Plural("editor", "({count} more)", "({count} more)", others)) : "");
            problemText.Color = ProblemInk;
        }
        else
        {
            problemText.Value = Words(ProblemWords.Ready) + ".";
            problemText.Color = ReadyInk;
        }
    }

    private Vector3 PointerWorld => cameraView?.ScreenToWorldPoint(new Vector3(World.Input.PointerPosition, 0f)) ?? Vector3.Zero;
}
