/*
 * Lists the player's own levels and runs the buttons on their rows. Reload throws the rows away
 * and makes them again from the store, at the start and after an import, a copy, a delete or a
 * level found to be gone. The buttons pass mostly ids, and Play, Edit and Copy go back to the
 * store with them, so a file that changed meanwhile is noticed then. Deleting takes two steps:
 * AskDelete keeps the id in _deleting, and DeleteIt or KeepIt clears it. Pictures come later, as
 * Update asks LevelThumbnails for them.
 */
using System.Numerics;
using Frolicorb.Editor.Checks;
using Frolicorb.Editor.Files;
using Frolicorb.Frontend;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;
using Frolicorb.Presentation.SoundPlayback;
using Frolicorb.Scenes.Panels;

namespace Frolicorb.Editor.Screen;

/// <summary>
/// My levels: each of the player's own levels with its picture, its title and author, its best stars, and Play, Edit,
/// Copy and Delete (which asks first). A level that is only a draft cannot be played until the editor has it fixed.
/// A file gone from the folder since the list was made is said so, and the list is made again.
/// </summary>
public sealed class MyLevelsController : Behaviour
{
    public const float RowHeight = 132f, RowWidth = 456f;

    public RectTransform? content;
    public Text? emptyText;
    public GameObject? confirm;
    public Text? confirmText;
    public SaveNotice? notice;

    /// <summary>
    /// In the order shown. The draft is null when the level has no plan, and a picture whose Sprite
    /// is null is still waiting for its thumbnail.
    /// </summary>
    private readonly List<(OwnLevel level, LevelDraft? draft, Image picture)> _rows = new();
    /// <summary>
    /// The row objects alone; their labels and buttons are children and go with them.
    /// </summary>
    private readonly List<GameObject> _made = new();
    /// <summary>
    /// The id the open question is about, or null when nothing waits for an answer.
    /// </summary>
    private string? _deleting;

    /// <summary>
    /// A new list on each call, so one taken earlier does not follow a Reload.
    /// </summary>
    public IReadOnlyList<OwnLevel> Shown => _rows.Select(r => r.level).ToList();

    private OwnLevelStore Store => EditorServices.StoreOf(World);

    protected override void Start()
    {
        // The event is static and outlives this scene, so OnDestroy must unsubscribe; otherwise an
        // import would call Reload on a destroyed controller.
        LevelDropReceiver.Imported += OnImported;
        AudioClipManager.instance?.PlayMenuMusic();
        Reload();
    }

    protected override void OnDestroy() => LevelDropReceiver.Imported -= OnImported;

    private void OnImported(string id) => Reload();

    protected override void Update()
    {
        if (World.Input.KeyPressed(Key.Escape))
        {
            // While the question is open, Escape answers it with no; only without it does the key
            // leave the screen.
            if (confirm is { ActiveSelf: true }) KeepIt();
            else Back();
        }
        else if (World.Input.KeyPressed(Key.Enter) && confirm is { ActiveSelf: true }) DeleteIt();
        // Ready starts the painting on the first ask and gives null until it is done, so waiting
        // rows ask again each frame. Rows that have their picture skip the call, which builds a
        // key from all the draft's cells. If a painting fails, the row keeps its plain
        // placeholder.
        foreach (var row in _rows)
            if (row.draft is { } d && row.picture.Sprite is null && LevelThumbnails.Ready(d) is { } name)
            {
                row.picture.Sprite = ArtCatalog.Sprite(name);
                // White takes away the pale blue tint of the placeholder.
                row.picture.Color = Color.White;
            }
    }

    public void Reload()
    {
        foreach (GameObject made in _made) GameObject.Destroy(made);
        _made.Clear();
        _rows.Clear();
        List<OwnLevel> levels = Store.List();
        emptyText?.GameObject.SetActive(levels.Count == 0);
        for (int i = 0; i < levels.Count; i++) MakeRow(levels[i], i);
        // Counts at least one row, so an empty list is still 148 high; three levels give 3 * 132 +
        // 16 = 412.
        if (content is not null) content.SizeDelta = new Vector2(content.SizeDelta.X, Math.Max(1, levels.Count) * RowHeight + 16f);
    }

    private void MakeRow(OwnLevel level, int index)
    {
        RectTransform row = PanelParts.Box(World, "Row " + level.Id, content!.Transform, Vector2.Zero, new Vector2(RowWidth, RowHeight - 8f));
        row.AnchorMin = row.AnchorMax = new Vector2(0.5f, 1f);
        // The centre of the row, below a margin of 8: -74 for the first and -206 for the second.
        // The box is 8 lower than RowHeight, which leaves the gap between rows.
        row.AnchoredPosition = new Vector2(0f, -8f - RowHeight * (index + 0.5f));
        _made.Add(row.GameObject);
        Image plate = row.GameObject.AddComponent<Image>();
        plate.Sprite = ArtCatalog.Sprite(SpriteNames.Panel);
        Transform t = row.Transform;
        Image picture = PanelParts.Picture(World, "Picture", t, new Vector2(-RowWidth / 2f + 62f, 0f), new Vector2(LevelThumbnails.Width, LevelThumbnails.Height), SpriteNames.White);
        // Emptied at once, because Update takes a null Sprite as the sign that the thumbnail is
        // still to come.
        picture.Sprite = null;
        picture.Color = new Color(0.8f, 0.88f, 0.96f);
        LevelDraft? draft = level.Plan is { } plan ? LevelDraft.FromPlan(plan) : null;
        // Checked on every Reload; one finding is enough to turn Play off.
        bool playable = draft is not null && DraftCheck.Find(draft).Count == 0;
        Text title = PanelParts.Label(World, "Title", t, new Vector2(30f, 36f), new Vector2(220f, 30f), level.Title, 21f, PanelParts.Ink);
        title.Alignment = TextAnchor.MiddleLeft;
        string byLine = level.Author.Length > 0 ? Words(Tr.Text("my levels", "by {author}").With("author", level.Author)) : "";
        // The reason comes before the author: a readable level is called a draft, an unreadable
        // one gives its own Problem or, failing that, a general sentence.
        if (!playable)
            byLine = Words(level.IsReadable ? Tr.Text("my levels", "A draft: fix it in the editor to play it") : level.Problem ?? Tr.Text("my levels", "It cannot be read"))
                     + (byLine.Length > 0 ? "  ·  " + byLine : "");
        Text by = PanelParts.Label(World, "By", t, new Vector2(62f, 6f), new Vector2(300f, 22f), byLine, 14f, playable ? PanelParts.Faded : new Color(0.7f, 0.15f, 0.1f));
        by.Alignment = TextAnchor.MiddleLeft;
        by.Bold = false;
        int stars = new OwnLevelProgress(World.Progress).Stars(level.Id);
        // The star count is the index into MapStars, so it must stay within that array.
        PanelParts.Picture(World, "Stars", t, new Vector2(178f, 36f), new Vector2(76f, 24f), SpriteNames.MapStars[stars]).RaycastTarget = false;
        float y = -34f;
        var size = new Vector2(70f, 36f);
        Button play = PanelParts.Action(World, "Play", t, new Vector2(-48f, y), SpriteNames.ButtonGreen, Tr.Text("my levels", "Play"), () => Play(level.Id), size);
        play.Interactable = playable;
        // Edit and Copy need only a readable level, so a draft with faults can still be opened and
        // mended.
        PanelParts.Action(World, "Edit", t, new Vector2(26f, y), SpriteNames.ButtonBlue, Tr.Text("my levels", "Edit"), () => Edit(level.Id), size).Interactable = level.IsReadable;
        PanelParts.Action(World, "Copy", t, new Vector2(100f, y), SpriteNames.ButtonGray, Tr.Text("my levels", "Copy"), () => Copy(level.Id), size).Interactable = level.IsReadable;
        // Stays on even for a level that cannot be read, so the player can remove it.
        PanelParts.Action(World, "Delete", t, new Vector2(176f, y), SpriteNames.ButtonRed, Tr.Text("my levels", "Delete"), () => AskDelete(level), size);
        _rows.Add((level, draft, picture));
    }

    public void Play(string id)
    {
        AudioClipManager.instance?.ReleaseButton();
        OwnLevel level = Store.Read(id);
        // Record takes a function that picks one of the colours offered, here at random, and gives
        // null when there is nothing to play. The level was read just before, so its Problem can
        // say why.
        if (Store.Record(id, colours => colours[Random.Range(0, colours.Count)]) is not { } data)
        {
            Gone(level.Problem ?? Tr.Text("my levels", "This level cannot be played"));
            return;
        }
        OwnLevelPlay.Start(World, new OwnLevelInPlay(id, level.Title, data, Trial: false, BackScene: SceneNames.MyLevels));
    }

    public void Edit(string id)
    {
        AudioClipManager.instance?.ReleaseButton();
        // When the pattern fails, level has no value, so the store is read again for the reason.
        if (Store.Read(id) is not { Plan: { } plan } level)
        {
            Gone(Store.Read(id).Problem ?? Tr.Text("my levels", "It cannot be read"));
            return;
        }
        // The session is opened before the editor's scene is loaded, so it is already there when
        // that scene starts.
        EditorSession.Open(LevelDraft.FromPlan(plan), level.Id, SceneNames.MyLevels);
        World.Scenes.LoadScene(SceneNames.Editor);
    }

    public void Create()
    {
        AudioClipManager.instance?.ReleaseButton();
        // No id is passed, unlike in Edit, because this draft comes from NewDraft and not from a
        // stored level.
        EditorSession.Open(EditorSession.NewDraft(World), null, SceneNames.MyLevels);
        World.Scenes.LoadScene(SceneNames.Editor);
    }

    public void Copy(string id)
    {
        AudioClipManager.instance?.ReleaseButton();
        // The store hands the old title to this function, which words the new one in the player's
        // language: "Reef" becomes "Reef copy" in English.
        OwnLevelResult copied = Store.Copy(id, title => World.Texts.Resolve(Tr.Text("my levels", "{title} copy").With("title", title)));
        Say(copied.Done
            ? Tr.Text("my levels", "Copied as “{title}”").With("title", Store.Read(copied.Written!).Title)
            : Sentences.Because(Tr.Text("my levels", "The level was not copied"), copied.Refusal!));
        // Runs after a refusal too, so the rows match what the store holds now.
        Reload();
    }

    public void AskDelete(OwnLevel level)
    {
        AudioClipManager.instance?.ReleaseButton();
        // Only remembers the id; nothing is deleted until DeleteIt.
        _deleting = level.Id;
        if (confirmText is not null) confirmText.Phrase = Tr.Text("my levels", "Delete “{title}”? It cannot be brought back.").With("title", level.Title);
        confirm?.SetActive(true);
    }

    public void DeleteIt()
    {
        AudioClipManager.instance?.ReleaseButton();
        confirm?.SetActive(false);
        if (_deleting is not { } id) return;
        // Cleared before the deletion, so a second call finds no id and returns.
        _deleting = null;
        // Read while the file is still there, since the message after the deletion needs the
        // title.
        string title = Store.Read(id).Title;
        OwnLevelResult deleted = Store.Delete(id);
        // The stars are forgotten only when the level is really gone; a refused deletion keeps
        // them.
        if (deleted.Done) new OwnLevelProgress(World.Progress).Forget(id);
        Say(deleted.Done
            ? Tr.Text("my levels", "“{title}” was deleted").With("title", title)
            : Sentences.Because(Tr.Text("my levels", "The level was not deleted"), deleted.Refusal!));
        Reload();
    }

    public void KeepIt()
    {
        AudioClipManager.instance?.ReleaseButton();
        _deleting = null;
        confirm?.SetActive(false);
    }

    public void Back()
    {
        AudioClipManager.instance?.ReleaseButton();
        World.Scenes.LoadScene(SceneNames.Home);
    }

    /// <summary>
    /// For a level that turned out to be missing or unusable: says why, then lists what the store
    /// has now.
    /// </summary>
    private void Gone(Phrase sentence)
    {
        Say(sentence);
        Reload();
    }

    private void Say(Phrase sentence) => notice?.Show(Words(sentence));

    private string Words(Phrase phrase) => World.Texts.Resolve(phrase);
}
