/*
 * Describes the win, lose, refused-level and pause panels as templates: a name and a function that
 * builds the panel when it is run. Each function makes a root, adds the panel's controller to it,
 * then creates the texts, pictures and buttons, storing in the controller's fields those it has to
 * reach later. Buttons call back into that controller, so it is added before them. The builder
 * returns the root without a parent, and the small helpers at the end hold the pieces that several
 * panels or long builders need.
 */
using System.Numerics;
using Frolicorb.Frontend;
using Frolicorb.Frontend.Keys;
using Frolicorb.Frontend.Panels;
using Frolicorb.Platform;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Presentation.SoundPlayback;
using static Frolicorb.Scenes.Panels.PanelParts;

namespace Frolicorb.Scenes.Panels;

/// <summary>The win, lose and pause panels, built in code with the interface toolkit.</summary>
public static class PanelTemplates
{
    /// <summary>
    /// The win panel's rows sit at fixed heights from the centre, so a change of height here moves
    /// the plate's edges and the foot line but not the rows.
    /// </summary>
    private static readonly Vector2 PanelSize = new(400f, 470f);
    /// <summary>
    /// The lose panel's rows count from the top or the foot of this size, so they follow when its
    /// height changes.
    /// </summary>
    private static readonly Vector2 LosePanelSize = new(400f, 370f);

    /// <summary>
    /// A property, so the phrase is asked for at each use instead of being held from the type's
    /// first use.
    /// </summary>
    private static Phrase Restart => Tr.Text("game", "Restart");

    /// <summary>
    /// The line texts start from zero values; the controller keeps each label so that the level's
    /// result can be written into it.
    /// </summary>
    public static Template Win() => new("UIWin", world =>
    {
        RectTransform root = PanelRoot(world, "WinMenu");
        WinMenuController c = root.GameObject.AddComponent<WinMenuController>();
        Transform t = root.Transform;
        c.txtTitle = Title(world, "Title", t, new Vector2(0f, 190f), new Vector2(300f, 56f), WinMenuController.WellDone);
        c.txtLevel = Label(world, "Level", t, new Vector2(0f, 142f), new Vector2(300f, 36f), WinMenuController.LevelLine(), 28f, Ink);
        for (int i = 0; i < 3; i++)
        {
            // The middle star stands 20 higher than its neighbours: the centres are (-100, 62),
            // (0, 82) and (100, 62).
            float lift = i == 1 ? 20f : 0f;
            // The dark slot stays visible for a star not earned. It is made before the lit star at
            // the same centre, which at 88 covers its 80 once shown.
            HiddenStarSlot(world, t, new Vector2((i - 1) * 100f, 62f + lift));
            // Set by index from left to right, so StarDisplay needs room for three.
            c.StarDisplay[i] = HiddenStar(world, t, new Vector2((i - 1) * 100f, 62f + lift), 88f);
        }
        c.txtScore = Label(world, "Score", t, new Vector2(0f, -18f), new Vector2(320f, 38f), WinMenuController.ScoreLine(0), 28f, Ink);
        c.txtBest = Label(world, "Best", t, new Vector2(0f, -54f), new Vector2(320f, 30f), WinMenuController.BestLine(0), 22f, Ink);
        // right of the best score, which moves left when it shows, and inside the plate's frame, tilt included
        c.newBest = NewBestBadge(world, t, new Vector2(100f, -52f));
        c.coinNumber = CoinRow(world, t, new Vector2(0f, -98f));
        Action(world, "Restart", t, new Vector2(-85f, -157f), SpriteNames.ButtonBlue, Restart, () => c.Restart());
        Button next = Action(world, "Next", t, new Vector2(85f, -157f), SpriteNames.ButtonGreen, WinMenuController.NextCaption, () => c.Next());
        // Action returns the button and not its caption; the caption is the only Text below it, so
        // the search finds the right one.
        c.nextCaption = next.GameObject.GetComponentInChildren<Text>();
        // Kept, unlike the lose panel's foot line, so that the keys named can change along with
        // the Next caption.
        c.keyHints = FootHints(world, t, PanelSize, WinMenuController.NextKeys, PadHints.Menu(Tr.Text("pad hints", "map")));
        return root.GameObject;
    });

    public static Template Lose() => new("UILose", world =>
    {
        // the lose panel says less than the win panel: a shorter plate, so its lines do not float apart
        RectTransform root = PanelRoot(world, "LoseMenu", LosePanelSize);
        LoseUIController c = root.GameObject.AddComponent<LoseUIController>();
        Transform t = root.Transform;
        // Half the plate's height, 185: the title's centre lands at 185 - 45 = 140, and the
        // buttons, counted from the foot, at -185 + 78 = -107.
        float top = LosePanelSize.Y / 2f;
        Picture(world, "SadBaby", t, new Vector2(-128f, top - 45f), new Vector2(64f, 64f), SpriteNames.BabySad);
        // Shifted right to make room for the baby: the title spans -84 to 156, while the picture
        // ends at -96.
        c.txtTitle = Title(world, "Title", t, new Vector2(36f, top - 45f), new Vector2(240f, 56f), LoseUIController.OutOfMoves);
        c.txtLevel = Label(world, "Level", t, new Vector2(0f, top - 105f), new Vector2(300f, 36f), WinMenuController.LevelLine(), 28f, Ink);
        c.txtBabies = Label(world, "Babies", t, new Vector2(0f, top - 155f), new Vector2(320f, 40f), LoseUIController.BabiesLine(0, 0), 28f, Ink);
        c.coinNumber = CoinRow(world, t, new Vector2(0f, top - 210f));
        Action(world, "Map", t, new Vector2(-85f, -top + 78f), SpriteNames.ButtonBlue, OwnLevelPlay.WayOut, () => c.Map());
        // Green here and not on Map, which also makes Restart the button where the pad's focus
        // starts.
        Action(world, "Restart", t, new Vector2(85f, -top + 78f), SpriteNames.ButtonGreen, Restart, () => c.Restart());
        // Current is read while the panel is being built, so the pad's hint is fixed then: "map"
        // when no own level is being played, "back" when one is.
        FootHints(world, t, LosePanelSize, OwnLevelPlay.LoseKeys, PadHints.Menu(OwnLevelPlay.Current is null ? Tr.Text("pad hints", "map") : Tr.Text("pad hints", "back")));
        return root.GameObject;
    });

    public static Template Refused() => new("UIRefused", world =>
    {
        // This plate has a size of its own, so its rows are placed for a height of 300, from -150
        // to 150.
        RectTransform root = Box(world, "RefusedLevel", null, Vector2.Zero, new Vector2(400f, 300f));
        root.GameObject.AddComponent<Image>().Sprite = Presentation.Art.ArtCatalog.Sprite(SpriteNames.Panel);
        LevelRefusedController c = root.GameObject.AddComponent<LevelRefusedController>();
        Transform t = root.Transform;
        c.txtTitle = Title(world, "Title", t, new Vector2(0f, 95f), new Vector2(340f, 50f), LevelRefusedController.TitleFor(0));
        Picture(world, "SadBaby", t, new Vector2(0f, 20f), new Vector2(70f, 70f), SpriteNames.BabySad);
        Label(world, "Reason", t, new Vector2(0f, -42f), new Vector2(330f, 30f), Tr.Text("refused level", "Its file is missing or damaged."), 22f, Ink);
        Action(world, "Back", t, new Vector2(0f, -100f), SpriteNames.ButtonBlue, Tr.Text("game", "Back"), () => c.Back());
        // Placed 16 above the plate's foot, not through FootHints, whose 36 would put the line at
        // -114, across the Back button that reaches from -128 to -72.
        KeyHints(world, t, new Vector2(0f, -134f), 340f, Tr.Text("game", "Enter or Esc: back"), PadHints.Either(Tr.Text("pad hints", "back")));
        return root.GameObject;
    });

    /// <summary>
    /// The pause panel: a plate with the title, the three buttons, the line naming their keys and the sound and music
    /// switches, over a dim backdrop.
    /// </summary>
    public static Template Pause() => new("UIPause", world =>
    {
        // With zero size and anchors at opposite corners the root takes its parent's whole area,
        // which lets the backdrop inside it cover the screen.
        RectTransform root = Box(world, "PauseMenu", null, Vector2.Zero, Vector2.Zero);
        root.AnchorMin = Vector2.Zero;
        root.AnchorMax = Vector2.One;
        PauseController c = root.GameObject.AddComponent<PauseController>();
        Transform t = root.Transform;
        c.bg = Backdrop(world, "Backdrop", t, 0.45f);
        RectTransform layout = Box(world, "Layout", t, PausePlateCentre, PausePlateSize);
        layout.GameObject.AddComponent<Image>().Sprite = Presentation.Art.ArtCatalog.Sprite(SpriteNames.Panel);
        // Plate and backdrop are handed over as separate objects, so the controller can treat them
        // apart.
        c.layout = layout.GameObject;
        Transform plate = layout.Transform;
        // Half the plate's height, 220: the buttons come at 94, 24 and -46, steps of 70 that leave
        // 12 between buttons 58 high.
        float top = PausePlateSize.Y / 2f;
        // The title's colour comes from the controller, one more reason to add the controller
        // first.
        Text title = Title(world, "Title", plate, new Vector2(0f, top - 48f), new Vector2(280f, 56f), Tr.Text("pause", "Paused"), c.colorFadeIn);
        c.title = title.GameObject;
        c.btnResume = Action(world, "Resume", plate, new Vector2(0f, top - 126f), SpriteNames.ButtonGreen, Tr.Text("pause", "Resume"), () => c.Resume(), PauseButtonSize).GameObject;
        c.btnReplay = Action(world, "Replay", plate, new Vector2(0f, top - 196f), SpriteNames.ButtonBlue, Restart, () => c.Restart(), PauseButtonSize).GameObject;
        c.btnMap = Action(world, "Map", plate, new Vector2(0f, top - 266f), SpriteNames.ButtonRed, OwnLevelPlay.WayOut, () => c.Map(), PauseButtonSize).GameObject;
        KeyHints(world, plate, new Vector2(0f, top - 314f), PausePlateSize.X - 40f, Tr.Text("pause", "Up / Down: pick   Enter: choose   Esc: resume"),
            PadHints.Menu(Tr.Text("pad hints", "resume")));
        CustomToggle sound = IconSwitch(world, plate, "Sound", new Vector2(-48f, -top + 56f), PauseSwitchSize, SpriteNames.IconSound, SpriteNames.IconSoundOff);
        CustomToggle music = IconSwitch(world, plate, "Music", new Vector2(48f, -top + 56f), PauseSwitchSize, SpriteNames.IconMusic, SpriteNames.IconMusicOff);
        c.btnSound = sound.GameObject;
        c.btnMusic = music.GameObject;
        // IconSwitch only makes a click flip the switch's own state; Connect is what ties the pair
        // to the audio settings, so both must exist by now.
        root.GameObject.AddComponent<GameAudioSetting>().Connect(sound, music);
        return root.GameObject;
    });

    // the plate stands a little above the middle, so that its foot stays clear of the shooter and the mother
    private static readonly Vector2 PausePlateCentre = new(0f, 30f);
    /// <summary>
    /// Around a centre at 30, a height of 440 reaches from -190 to 250.
    /// </summary>
    private static readonly Vector2 PausePlateSize = new(330f, 440f);
    private static readonly Vector2 PauseButtonSize = new(190f, 58f);
    private const float PauseSwitchSize = 64f;

    private static RectTransform PanelRoot(World world, string name) => PanelRoot(world, name, PanelSize);

    /// <summary>
    /// The root gets no parent here; whoever runs the template has to place it.
    /// </summary>
    private static RectTransform PanelRoot(World world, string name, Vector2 size)
    {
        RectTransform root = Box(world, name, null, Vector2.Zero, size);
        Image plate = root.GameObject.AddComponent<Image>();
        plate.Sprite = Presentation.Art.ArtCatalog.Sprite(SpriteNames.Panel);
        return root;
    }

    private static Text FootHints(World world, Transform panel, Vector2 size, Phrase keys, PadHint[] pad) =>
        KeyHints(world, panel, new Vector2(0f, -size.Y / 2f + 36f), size.X - 60f, keys, pad);

    private static void HiddenStarSlot(World world, Transform parent, Vector2 centre) =>
        Picture(world, "StarSlot", parent, centre, new Vector2(80f), SpriteNames.StarDark);

    /// <summary>The coin balance; a click on it opens the coin store.</summary>
    private static Text CoinRow(World world, Transform parent, Vector2 centre)
    {
        RectTransform row = Box(world, "Coins", parent, centre, new Vector2(170f, 48f));
        // The scene's controller is looked up at the moment of the click, and without one the
        // click does nothing.
        row.GameObject.AddComponent<Button>().OnClick += () => GameSceneController.instance?.OpenCoinStore();
        Picture(world, "Coin", row.Transform, new Vector2(-50f, 0f), new Vector2(44f), SpriteNames.Coin);
        Text number = Label(world, "CoinNumber", row.Transform, new Vector2(30f, 0f), new Vector2(120f, 44f), Phrase.Number(0), 32f, Ink);
        // Left-aligned so that the number starts at the same distance from the coin however many
        // digits it has.
        number.Alignment = Platform.Rendering.TextAnchor.MiddleLeft;
        // the coin and the number both take the click
        number.RaycastTarget = true;
        return number;
    }

    /// <summary>"New best!" in gold, tilted beside the best score; shown only when the score beat the level's best.</summary>
    private static GameObject NewBestBadge(World world, Transform parent, Vector2 centre)
    {
        Text badge = Label(world, "NewBest", parent, centre, new Vector2(112f, 34f), Tr.Text("win", "New best!"), 22f, TitleYellow);
        badge.OutlineColor = Ink;
        badge.OutlineWidth = 2.5f;
        badge.Transform.LocalRotation = 10f;
        // Starts hidden, so a win that beats nothing needs no further step; the win panel's
        // controller holds the object to switch it on.
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }
}
