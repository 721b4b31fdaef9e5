/*
 * Describes each panel as a template: a name and a function that takes a world, creates the object
 * tree and returns its root. Each run adds a new controller to the root before the contents,
 * because the controller's fields receive the parts it changes later and the buttons' handlers
 * call back into that same controller. Private helpers make the pieces the panels share or repeat,
 * while the basic boxes, labels, pictures and buttons come from PanelParts.
 */
using System.Numerics;
using Frolicorb.Platform;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Sound;
using static Frolicorb.Frontend.Panels.PanelParts;

namespace Frolicorb.Frontend.Panels;

/// <summary>The win, lose and pause panels, built in code with the interface toolkit.</summary>
public static class PanelTemplates
{
    /// <summary>
    /// Parts of the win and lose panels are placed from the plate's middle, which leaves 200 pixels
    /// to each side and 235 up and down. The title, centred at 185 and 56 high, reaches 213.
    /// </summary>
    private static readonly Vector2 PanelSize = new(400f, 470f);

    public static Template Win() => new("UIWin", world =>
    {
        RectTransform root = PanelRoot(world, "WinMenu");
        WinMenuController c = root.GameObject.AddComponent<WinMenuController>();
        Transform t = root.Transform;
        Label(world, "Title", t, new Vector2(0f, 185f), new Vector2(300f, 56f), "Well done!", 40f, Ink);
        c.txtLevel = Label(world, "Level", t, new Vector2(0f, 135f), new Vector2(300f, 40f), "Level: ", 30f, Ink);
        // Runs left to right: i of 0, 1 and 2 gives x of -100, 0 and 100, and the middle star
        // rises from 50 to 70. The same index is the star's place in StarDisplay, so changing the
        // order changes which star the controller gets.
        for (int i = 0; i < 3; i++)
        {
            float lift = i == 1 ? 20f : 0f;
            HiddenStarSlot(world, t, new Vector2((i - 1) * 100f, 50f + lift));
            // Shares the slot's centre but is 88 pixels to the slot's 80, so it reaches 4 pixels
            // past it on each side. Only the star is handed to the controller.
            c.StarDisplay[i] = HiddenStar(world, t, new Vector2((i - 1) * 100f, 50f + lift), 88f);
        }
        c.txtScore = Label(world, "Score", t, new Vector2(0f, -35f), new Vector2(320f, 40f), "Your score: 0", 30f, Ink);
        c.coinNumber = CoinRow(world, t, new Vector2(0f, -90f));
        Action(world, "Restart", t, new Vector2(-85f, -175f), SpriteNames.ButtonBlue, "Restart", () => c.Restart());
        Action(world, "Next", t, new Vector2(85f, -175f), SpriteNames.ButtonGreen, "Next", () => c.Next());
        return root.GameObject;
    });

    public static Template Lose() => new("UILose", world =>
    {
        RectTransform root = PanelRoot(world, "LoseMenu");
        LoseUIController c = root.GameObject.AddComponent<LoseUIController>();
        Transform t = root.Transform;
        Label(world, "Title", t, new Vector2(0f, 185f), new Vector2(300f, 56f), "Out of moves", 40f, Ink);
        c.txtLevel = Label(world, "Level", t, new Vector2(0f, 120f), new Vector2(300f, 40f), "Level: ", 30f, Ink);
        Picture(world, "BabyFace", t, new Vector2(0f, 30f), new Vector2(110f, 110f), SpriteNames.BabyFace);
        c.coinNumber = CoinRow(world, t, new Vector2(0f, -70f));
        Action(world, "Map", t, new Vector2(-85f, -175f), SpriteNames.ButtonBlue, "Map", () => c.Map());
        Action(world, "Restart", t, new Vector2(85f, -175f), SpriteNames.ButtonGreen, "Restart", () => c.Restart());
        return root.GameObject;
    });

    public static Template Pause() => new("UIPause", world =>
    {
        RectTransform root = Box(world, "PauseMenu", null, Vector2.Zero, Vector2.Zero);
        // Anchors at opposite corners tie the root to its parent's whole area, which is why the
        // box is created with no size of its own.
        root.AnchorMin = Vector2.Zero;
        root.AnchorMax = Vector2.One;
        PauseController c = root.GameObject.AddComponent<PauseController>();
        Transform t = root.Transform;
        c.bg = Backdrop(world, "Backdrop", t, 0.55f);
        RectTransform layout = Box(world, "Layout", t, Vector2.Zero, new Vector2(320f, 420f));
        c.layout = layout.GameObject;
        // Takes its colour from the controller, whose first opening replaces it with colorFadeOut,
        // the same yellow at zero alpha, so that the title can fade in.
        Text title = Label(world, "Title", layout.Transform, new Vector2(0f, 170f), new Vector2(300f, 60f), "Paused", 48f, c.colorFadeIn);
        c.title = title.GameObject;
        c.btnResume = Action(world, "Resume", layout.Transform, new Vector2(0f, 80f), SpriteNames.ButtonGreen, "Resume", () => c.Resume()).GameObject;
        c.btnReplay = Action(world, "Replay", layout.Transform, new Vector2(0f, 10f), SpriteNames.ButtonBlue, "Restart", () => c.Restart()).GameObject;
        c.btnMap = Action(world, "Map", layout.Transform, new Vector2(0f, -60f), SpriteNames.ButtonRed, "Map", () => c.Map()).GameObject;
        // The controller gets the whole face and scales it; the words are its children and grow
        // and shrink with it.
        c.btnSound = Switch(world, layout.Transform, "Sound", new Vector2(-60f, -150f));
        c.btnMusic = Switch(world, layout.Transform, "Music", new Vector2(60f, -150f));
        // Has to follow both Switch calls. Each puts a CustomToggle on the object it returns, so
        // neither lookup comes back null.
        root.GameObject.AddComponent<GameAudioSetting>().Connect(
            c.btnSound.GetComponent<CustomToggle>()!, c.btnMusic.GetComponent<CustomToggle>()!);
        return root.GameObject;
    });

    private static RectTransform PanelRoot(World world, string name)
    {
        RectTransform root = Box(world, name, null, Vector2.Zero, PanelSize);
        Image plate = root.GameObject.AddComponent<Image>();
        plate.Sprite = Presentation.Art.ArtCatalog.Sprite(SpriteNames.Panel);
        return root;
    }

    private static void HiddenStarSlot(World world, Transform parent, Vector2 centre) =>
        Picture(world, "StarSlot", parent, centre, new Vector2(80f), SpriteNames.StarDark);

    /// <summary>
    /// The coin spans -72 to -28 from the centre and the number's box starts at -30, so the two sit
    /// side by side. The returned text is what the controller fills with the balance.
    /// </summary>
    private static Text CoinRow(World world, Transform parent, Vector2 centre)
    {
        Picture(world, "Coin", parent, centre + new Vector2(-50f, 0f), new Vector2(44f), SpriteNames.Coin);
        Text number = Label(world, "CoinNumber", parent, centre + new Vector2(30f, 0f), new Vector2(120f, 44f), "0", 32f, Ink);
        // Keeps the first digit next to the coin however long the balance gets.
        number.Alignment = Platform.Rendering.TextAnchor.MiddleLeft;
        return number;
    }

    /// <summary>A sound or music switch: the word is bright when on and dim when off.</summary>
    private static GameObject Switch(World world, Transform parent, string name, Vector2 centre)
    {
        Image face = Picture(world, name, parent, centre, new Vector2(100f, 56f), SpriteNames.ButtonBlue);
        // Lets the button's picture stretch to the full 100 by 56.
        face.PreserveAspect = false;
        CustomToggle toggle = face.GameObject.AddComponent<CustomToggle>();
        // Both labels hold the same word at the same place, so switching between them looks like a
        // change of colour.
        toggle.OnGroup = Label(world, "On", face.Transform, Vector2.Zero, new Vector2(90f, 44f), name, 24f, Light).GameObject;
        toggle.OffGroup = Label(world, "Off", face.Transform, Vector2.Zero, new Vector2(90f, 44f), name, 24f, new Platform.Rendering.Color(0.6f, 0.6f, 0.7f)).GameObject;
        face.GameObject.AddComponent<Button>().OnClick += toggle.Toggle;
        return face.GameObject;
    }
}
