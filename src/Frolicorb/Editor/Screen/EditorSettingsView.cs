/*
 * Builds the rows of level settings and keeps them in step with the draft. Data runs both ways:
 * clicks and typed values go through Change to the session's editor, and each control leaves a
 * closure in _refreshers that copies the draft's value back to it. Refresh runs those closures, or
 * calls Rebuild when the number of random lists has changed. Rebuild resets the shared state
 * first, then lets AddRows lay out the rows, with _nextY as the cursor that each new row moves
 * down.
 */
using System.Globalization;
using System.Numerics;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Scenes.Panels;

namespace Frolicorb.Editor.Screen;

/// <summary>
/// The level's settings on a panel that scrolls: a row each, a label on the left and its controls on the right
/// (a number to type with − and + beside it, switches shown as pictures, a choice of one of several). Every change is
/// one step of the editor's history; the rows show the draft as it is after each.
/// </summary>
public sealed partial class EditorSettingsView : Behaviour
{
    public const float RowHeight = 38f, Width = 420f, LabelWidth = 132f, ToggleSize = 28f;
    private static readonly Color Off = new(1f, 1f, 1f, 0.28f);

    public GameObject? root;
    public RectTransform? content;

    private readonly List<Action<LevelDraft>> _refreshers = new();
    private readonly List<GameObject> _rows = new();
    private EditorController? _editor;
    /// <summary>
    /// The number of random lists the rows were built for; -1 equals no real count, so it reads as
    /// "not built yet".
    /// </summary>
    private int _builtLists = -1;
    /// <summary>
    /// The centre of the next row, counted from the content's top edge and negative downwards: -19,
    /// then -57, then -95.
    /// </summary>
    private float _nextY;

    public bool IsOpen => root is { ActiveSelf: true };

    public void Open(EditorController editor)
    {
        // Set before Rebuild, which returns at once while there is no editor.
        _editor = editor;
        root?.SetActive(true);
        Rebuild();
    }

    public void Close()
    {
        // Commits the entry being typed in before the panel hides, because a typed number reaches
        // the draft only through Committed.
        TextEntry.Focused?.Commit();
        root?.SetActive(false);
    }

    /// <summary>Shows the draft's values; rows are made again when the random lists grew or shrank.</summary>
    public void Refresh()
    {
        if (!IsOpen || _editor is null) return;
        LevelDraft draft = _editor.Session.Draft;
        // Only the count is compared: a list whose contents changed keeps its rows, and the
        // refreshers show the new values.
        if (draft.Settings.RandomLists.Count != _builtLists)
        {
            Rebuild();
            return;
        }
        foreach (Action<LevelDraft> refresh in _refreshers) refresh(draft);
    }

    private void Rebuild()
    {
        if (_editor is null || content is null) return;
        foreach (GameObject row in _rows) GameObject.Destroy(row);
        _rows.Clear();
        // The old closures hold controls of the rows just destroyed, so they must go together with
        // them.
        _refreshers.Clear();
        _nextY = -RowHeight / 2f;
        _builtLists = _editor.Session.Draft.Settings.RandomLists.Count;
        AddRows(_editor.Session.Draft);
        // Ten rows leave _nextY at -399, so the height is 399 - 19 + 8 = 388: ten rows of 38 and a
        // margin of 8.
        content.SizeDelta = new Vector2(content.SizeDelta.X, -_nextY - RowHeight / 2f + 8f);
        // New controls carry no values of their own until their refreshers have run once.
        foreach (Action<LevelDraft> refresh in _refreshers) refresh(_editor.Session.Draft);
    }

    /// <summary>
    /// The change receives the draft when it is applied, so callers read the old value inside it
    /// and not when the button is made.
    /// </summary>
    private void Change(Action<LevelDraft> change) => _editor?.Session.Editor.Apply(change);

    /// <summary>
    /// Needs content to be set, which Rebuild checks before any row is made.
    /// </summary>
    private RectTransform Row(Phrase label)
    {
        RectTransform row = PanelParts.Box(World, "Row " + label.English, content!.Transform, new Vector2(0f, _nextY), new Vector2(Width, RowHeight));
        // Anchored to the top middle, so rows keep their distance from the top when Rebuild sets
        // the content's height afterwards.
        row.AnchorMin = row.AnchorMax = new Vector2(0.5f, 1f);
        row.AnchoredPosition = new Vector2(0f, _nextY);
        _nextY -= RowHeight;
        Text text = PanelParts.Label(World, "Label", row.Transform, new Vector2(-Width / 2f + LabelWidth / 2f + 6f, 0f), new Vector2(LabelWidth, RowHeight - 6f), label, 16f, PanelParts.Ink);
        text.Alignment = TextAnchor.MiddleLeft;
        _rows.Add(row.GameObject);
        return row;
    }

    /// <summary>A heading across the panel that starts a group of rows.</summary>
    private void Heading(Phrase heading)
    {
        // An empty label still takes a row's height and registers the row for removal; the heading
        // is then laid across it.
        RectTransform row = Row(Phrase.Verbatim(""));
        Text text = PanelParts.Label(World, "Heading", row.Transform, Vector2.Zero, new Vector2(Width - 20f, RowHeight - 6f), heading, 19f, PanelParts.TitleYellow);
        text.OutlineColor = PanelParts.Ink;
        text.OutlineWidth = 2f;
    }

    /// <summary>
    /// Measured from the row's centre: -210 + 132 + 16 = -62.
    /// </summary>
    private static float ControlsLeft => -Width / 2f + LabelWidth + 16f;

    /// <summary>A whole number typed in, or stepped with − and +, kept between <paramref name="least"/> and <paramref name="most"/>.</summary>
    private void Number(Phrase label, Func<LevelDraft, int> get, Action<LevelDraft, int> set, int least, int most, int step = 1, float left = float.NaN, RectTransform? onRow = null)
    {
        // With onRow the number joins a row that already exists, label goes unused and the cursor
        // does not move.
        RectTransform row = onRow ?? Row(label);
        // NaN means that no position was given, since 0 is a usable one: the row's middle.
        float x = float.IsNaN(left) ? ControlsLeft : left;
        // Clamping after the step makes the last one shorter: 3 less a step of 5 with a least of 1
        // gives 1, not -2.
        SmallButton(row, new Vector2(x + 14f, 0f), "-", () => Change(d => set(d, Math.Clamp(get(d) - step, least, most))));
        TextEntry entry = Entry(row, new Vector2(x + 62f, 0f), new Vector2(64f, 28f), 6, c => c is >= '0' and <= '9');
        entry.Committed = typed =>
        {
            // Text that does not parse, such as an empty entry, leaves the draft as it is.
            if (int.TryParse(typed, NumberStyles.None, CultureInfo.InvariantCulture, out int n)) Change(d => set(d, Math.Clamp(n, least, most)));
            // Answers with the draft's value and not the typed one: 500 typed where most is 99
            // comes back as "99", and an empty entry as the old number.
            return get(_editor!.Session.Draft).ToString(CultureInfo.InvariantCulture);
        };
        SmallButton(row, new Vector2(x + 110f, 0f), "+", () => Change(d => set(d, Math.Clamp(get(d) + step, least, most))));
        _refreshers.Add(d =>
        {
            // An entry with focus is left alone, or a refresh would overwrite what the player is
            // typing.
            if (!entry.HasFocus) entry.Show(get(d).ToString(CultureInfo.InvariantCulture));
        });
    }

    /// <summary>A share from 0 to 1 in steps of a twentieth, shown as a percentage, 0 as "off".</summary>
    private void Share(Phrase label, string? icon, Func<LevelDraft, float> get, Action<LevelDraft, float> set)
    {
        RectTransform row = Row(label);
        // Without an icon its space stays empty, so the buttons line up from row to row.
        if (icon is not null) Picture(row, new Vector2(ControlsLeft - 6f, 0f), 26f, icon);
        SmallButton(row, new Vector2(ControlsLeft + 26f, 0f), "-", () => Change(d => set(d, Step(get(d), -1))));
        Text shown = PanelParts.Label(World, "Value", row.Transform, new Vector2(ControlsLeft + 90f, 0f), new Vector2(90f, 26f), "", 16f, PanelParts.Ink);
        SmallButton(row, new Vector2(ControlsLeft + 154f, 0f), "+", () => Change(d => set(d, Step(get(d), 1))));
        _refreshers.Add(d => shown.Phrase = get(d) <= 0f
            ? Tr.Text("editor settings", "off")
            // translators: a lantern's fill from one popped bubble, such as "10% a pop"
            : Tr.Text("editor settings", "{percent}% a pop").With("percent", (int)Math.Round(get(d) * 100)));
    }

    /// <summary>
    /// Counts in whole twentieths, so float errors do not add up over many clicks. 0.15 up is
    /// round(3 + 1) / 20 = 0.2; an uneven 0.12 up is round(3.4) / 20 = 0.15; 1 up would be 1.05 and
    /// is clamped to 1.
    /// </summary>
    private static float Step(float share, int by) => Math.Clamp(MathF.Round(share * 20f + by) / 20f, 0f, 1f);

    /// <summary>Switches shown as cells or pictures, each dim while off.</summary>
    private void Switches(RectTransform row, float left, IReadOnlyList<(DraftCell? cell, string? sprite, Func<LevelDraft, bool> on, Action<LevelDraft, bool> set)> switches)
    {
        for (int i = 0; i < switches.Count; i++)
        {
            // Declared inside the loop, so each closure below keeps its own switch.
            var s = switches[i];
            // Boxes stand 30 apart: the third one's centre is at left + 14 + 60.
            RectTransform box = Clickable(row, new Vector2(left + ToggleSize / 2f + i * (ToggleSize + 2f), 0f), new Vector2(ToggleSize), () => Change(d => s.set(d, !s.on(d))));
            // A cell wins over a sprite; a switch without a cell must name a sprite.
            RectTransform shown = s.cell is { } cell ? CellIcon.Make(World, box.Transform, Vector2.Zero, ToggleSize - 3f, cell) : Picture(box, Vector2.Zero, ToggleSize - 3f, s.sprite!).RectTransform!;
            _refreshers.Add(d =>
            {
                // An icon may be built of several images, so all of them are tinted, and the one
                // on the icon's own object below.
                foreach (Image image in shown.GameObject.GetComponentsInChildren<Image>()) image.Color = s.on(d) ? Color.White : Off;
                if (shown.GameObject.GetComponent<Image>() is { } own) own.Color = s.on(d) ? Color.White : Off;
            });
        }
    }

    private TextEntry Entry(RectTransform row, Vector2 centre, Vector2 size, int longest, Func<char, bool> accepts)
    {
        Image face = PanelParts.Picture(World, "Entry", row.Transform, centre, size, SpriteNames.White);
        // Lets the plain white face stretch to the entry's size instead of keeping the sprite's
        // proportions.
        face.PreserveAspect = false;
        Text text = PanelParts.Label(World, "Text", face.Transform, Vector2.Zero, size - new Vector2(8f, 4f), "", 16f, PanelParts.Ink);
        text.BestFit = true;
        TextEntry entry = face.GameObject.AddComponent<TextEntry>();
        entry.text = text;
        entry.face = face;
        entry.Longest = longest;
        entry.Accepts = accepts;
        return entry;
    }

    private void SmallButton(RectTransform row, Vector2 centre, string caption, Action onClick) =>
        PanelParts.Action(World, caption, row.Transform, centre, SpriteNames.ButtonBlue, caption, onClick, new Vector2(30f, 28f));

    private RectTransform Clickable(RectTransform row, Vector2 centre, Vector2 size, Action onClick)
    {
        RectTransform box = PanelParts.Box(World, "Switch", row.Transform, centre, size);
        // The clear image gives the button an area to be clicked on while only the picture above
        // it is seen.
        box.GameObject.AddComponent<Image>().Color = Color.Clear;
        box.GameObject.AddComponent<Button>().OnClick += onClick;
        return box;
    }

    private Image Picture(RectTransform parent, Vector2 centre, float size, string sprite)
    {
        Image image = PanelParts.Picture(World, sprite, parent.Transform, centre, new Vector2(size), sprite);
        // Lets a click on the picture through to the switch beneath it.
        image.RaycastTarget = false;
        return image;
    }
}
