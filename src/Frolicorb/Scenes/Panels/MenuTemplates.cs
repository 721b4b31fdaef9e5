using System.Numerics;
using Frolicorb.Frontend;
using Frolicorb.Frontend.Keys;
using Frolicorb.Frontend.Panels;
using Frolicorb.Platform;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;
using static Frolicorb.Scenes.Panels.PanelParts;

namespace Frolicorb.Scenes.Panels;

/// <summary>The panels of the menus: the rating prompt (home screen and game scene) and the settings panel with its controls page.</summary>
public static class MenuTemplates
{
    private static readonly Vector2 RateSize = new(380f, 320f);
    private static readonly Vector2 SettingsSize = new(450f, 520f);
    private const float MostRowPitch = 70f, TopRow = 120f, LowestRow = -180f;

    /// <summary>The home screen's rating popup, made inactive under <paramref name="parent"/>.</summary>
    public static GameObject RatePopup(World world, Transform parent, Action rate, Action close)
    {
        GameObject popup = RatePanel(world, parent, "RatePopup", rate, close);
        popup.SetActive(false);
        return popup;
    }

    /// <summary>The game scene's rating panel: its buttons act through the scene's controller.</summary>
    public static Template InGameRate() => new("UIRate", world =>
    {
        // RatePanel needs its actions before the panel exists, and the controller can be added
        // only afterwards. The lambdas capture the variable, not its value, so a press finds the
        // controller assigned below.
        SettingController? setting = null;
        GameObject panel = RatePanel(world, null, "RateMenu", () => setting?.RateIt(), () => setting?.CloseRate());
        setting = panel.AddComponent<SettingController>();
        return panel;
    });

    private static GameObject RatePanel(World world, Transform? parent, string name, Action rate, Action close)
    {
        RectTransform root = Box(world, name, parent, Vector2.Zero, RateSize);
        root.GameObject.AddComponent<Image>().Sprite = ArtCatalog.Sprite(SpriteNames.Panel);
        Transform t = root.Transform;
        Title(world, "Title", t, new Vector2(0f, 105f), new Vector2(320f, 50f), Tr.Text("rating", "Enjoying {game}?").With("game", GameInfo.Title));
        Text ask = Label(world, "Ask", t, new Vector2(0f, 35f), new Vector2(300f, 70f),
            Tr.Text("rating", "A few kind words on our page help the babies find new friends."), 22f, Ink);
        ask.Wrap = true;
        for (int i = 0; i < 5; i++) Picture(world, "Star" + i, t, new Vector2((i - 2) * 46f, -30f), new Vector2(40f), SpriteNames.StarLit);
        Action(world, "Later", t, new Vector2(-85f, -85f), SpriteNames.ButtonBlue, Tr.Text("rating", "Later"), close).FocusFirst = true;
        // nor does the pad's focus start on it
        Action(world, "Rate", t, new Vector2(85f, -85f), SpriteNames.ButtonGreen, Tr.Text("rating", "Rate"), rate).FocusFirst = false;
        // Enter is left alone here: a press meant for the next panel must not open the game's page
        KeyHints(world, t, new Vector2(0f, -RateSize.Y / 2f + 36f), RateSize.X - 60f, Tr.Text("rating", "Esc: later"), PadHints.Back(Tr.Text("pad hints", "later")));
        return root.GameObject;
    }

    /// <summary>
    /// The settings panel over a dim backdrop: one row per entry of <see cref="SettingsRows"/>, a close button, and the
    /// controls, keys and language pages in its place when asked for.
    /// </summary>
    public static SettingsPanel Settings(World world, Transform parent)
    {
        RectTransform root = Box(world, "SettingsPanel", parent, Vector2.Zero, Vector2.Zero);
        root.FillParent();
        SettingsPanel panel = root.GameObject.AddComponent<SettingsPanel>();
        Backdrop(world, "Backdrop", root.Transform, 0.55f);
        RectTransform plate = Box(world, "Plate", root.Transform, Vector2.Zero, SettingsSize);
        plate.GameObject.AddComponent<Image>().Sprite = ArtCatalog.Sprite(SpriteNames.Panel);
        panel.listPage = ListPage(world, plate.Transform, panel);
        panel.controlsPage = ControlsPage(world, plate.Transform, panel);
        panel.keysPage = KeysPageTemplate.Build(world, plate.Transform, SettingsSize, panel.ShowList);
        panel.padPage = PadPageTemplate.Build(world, plate.Transform, SettingsSize, panel.ShowList);
        panel.languagePage = LanguagePageTemplate.Build(world, plate.Transform, SettingsSize, panel.ShowList);
        RoundButton(world, "Close", plate.Transform, new Vector2(SettingsSize.X / 2f - 26f, SettingsSize.Y / 2f - 30f), 52f,
            SpriteNames.IconClose, panel.Back);
        root.GameObject.SetActive(false);
        return panel;
    }

    private static GameObject ListPage(World world, Transform plate, SettingsPanel panel)
    {
        GameObject page = Box(world, "List", plate, Vector2.Zero, SettingsSize).GameObject;
        Title(world, "Title", page.Transform, new Vector2(0f, 200f), new Vector2(300f, 56f), Tr.Text("settings", "Settings"));
        IReadOnlyList<SettingsRow> rows = SettingsRows.All;
        // the rows share the room between the title and the key line, never further apart than they were with five
        float pitch = rows.Count <= 1 ? MostRowPitch : Math.Min(MostRowPitch, (TopRow - LowestRow) / (rows.Count - 1));
        panel.switches = new CustomToggle?[rows.Count];
        panel.buttons = new Button?[rows.Count];
        panel.captions = new Text?[rows.Count];
        panel.rowHeights = new float[rows.Count];
        panel.highlight = KeyboardBand(world, page.Transform, new Vector2(0f, TopRow), new Vector2(SettingsSize.X - 50f, pitch - 10f));
        for (int i = 0; i < rows.Count; i++)
        {
            float y = TopRow - i * pitch;
            panel.rowHeights[i] = y;
            // a long label takes two lines rather than shrinking below the others
            Text label = Label(world, "Row" + i, page.Transform, new Vector2(-60f, y), new Vector2(220f, pitch - 12f), rows[i].Label, 26f, Ink);
            label.Alignment = TextAnchor.MiddleLeft;
            label.Wrap = true;
            label.MinFontSize = 18f;
            var control = new Vector2(115f, y);
            if (rows[i].IsSwitch) panel.switches[i] = SettingSwitch(world, page.Transform, control, panel, i);
            else if (rows[i].Press is { } press)
            {
                Phrase caption = rows[i].Caption?.Invoke(world) ?? Phrase.Verbatim("");
                panel.buttons[i] = Action(world, "Button" + i, page.Transform, control, SpriteNames.ButtonBlue, caption, () => press(panel), new Vector2(110f, 48f));
                panel.captions[i] = panel.buttons[i]!.GetComponentInChildren<Text>(includeInactive: true);
            }
            // the pad's focus starts on the first row, not on the close cross above it
            Button? pressed = panel.switches[i]?.GetComponent<Button>() ?? panel.buttons[i];
            if (i == 0 && pressed is not null) pressed.FocusFirst = true;
        }
        KeyHints(world, page.Transform, new Vector2(0f, -SettingsSize.Y / 2f + 42f), SettingsSize.X - 60f, Tr.Text("settings", "Up / Down: pick   Enter: use   Esc: close"),
            PadHints.Menu(Tr.Text("pad hints", "close")));
        return page;
    }

    /// <summary>
    /// The row comes in as a parameter, so the lambda below keeps its own number instead of the
    /// caller's loop counter.
    /// </summary>
    private static CustomToggle SettingSwitch(World world, Transform parent, Vector2 centre, SettingsPanel panel, int row)
    {
        var size = new Vector2(96f, 48f);
        RectTransform box = Box(world, "Switch" + row, parent, centre, size);
        // An image without a sprite gives the box a face of its own for the pointer, whichever of
        // the two pictures is showing.
        box.GameObject.AddComponent<Image>();
        CustomToggle toggle = box.GameObject.AddComponent<CustomToggle>();
        toggle.OnGroup = Picture(world, "On", box.Transform, Vector2.Zero, size, SpriteNames.SwitchOn).GameObject;
        toggle.OffGroup = Picture(world, "Off", box.Transform, Vector2.Zero, size, SpriteNames.SwitchOff).GameObject;
        box.GameObject.AddComponent<Button>().OnClick += toggle.Toggle;
        // Passes the new state on with the row's index, which is how the panel knows which setting
        // changed.
        toggle.toggleDelegate += on => panel.Changed(row, on);
        return toggle;
    }

    private static GameObject ControlsPage(World world, Transform plate, SettingsPanel panel)
    {
        GameObject page = Box(world, "Controls", plate, Vector2.Zero, SettingsSize).GameObject;
        Title(world, "Title", page.Transform, new Vector2(0f, 200f), new Vector2(300f, 56f), Tr.Text("settings", "Controls"));
        IReadOnlyList<Phrase> entries = ControlsList.For(Frontend.Keys.KeyBindings.Defaults());
        panel.controlTexts = new Text?[entries.Count];
        float pitch = Math.Min(30f, 330f / Math.Max(1, entries.Count));
        for (int i = 0; i < entries.Count; i++)
        {
            float y = 150f - i * pitch;
            Text what = Label(world, "What" + i, page.Transform, new Vector2(-120f, y), new Vector2(140f, pitch), ControlsList.What[i], 16f, Ink);
            what.Alignment = TextAnchor.MiddleLeft;
            what.BestFit = false;
            // the keys column's size, wide enough for English's longest line at a size a handheld's screen reads, and
            // ending inside the plate's frame; a longer language's line breaks in two and shrinks as it must
            Text how = Label(world, "How" + i, page.Transform, new Vector2(76f, y), new Vector2(244f, pitch), entries[i], 14f, new Color(0.35f, 0.25f, 0.5f));
            how.Alignment = TextAnchor.MiddleLeft;
            how.Bold = false;
            how.Wrap = true;
            panel.controlTexts[i] = how;
        }
        Action(world, "BackToList", page.Transform, new Vector2(0f, -210f), SpriteNames.ButtonBlue, Tr.Text("settings", "Back"), panel.ShowList, new Vector2(130f, 48f)).FocusFirst = true;
        page.SetActive(false);
        return page;
    }
}
