using System.Numerics;
using Frolicorb.Frontend;
using Frolicorb.Frontend.Keys;
using Frolicorb.Platform;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;

namespace Frolicorb.Scenes.Panels;

/// <summary>Pieces the panels are built from: boxes placed by their centre in canvas pixels, pictures, texts, buttons.</summary>
public static class PanelParts
{
    public static readonly Color Ink = new(0.22f, 0.12f, 0.35f);
    public static readonly Color Light = new(1f, 0.98f, 0.9f);
    /// <summary>The panels' titles: sunny yellow, outlined in the plum ink.</summary>
    public static readonly Color TitleYellow = new(1f, 0.86f, 0.2f);
    public const float TitleOutline = 3f;
    /// <summary>The small print of a panel, such as the line naming its keys.</summary>
    public static readonly Color Faded = new(0.22f, 0.12f, 0.35f, 0.6f);
    /// <summary>The key hints' ink: lighter than the words, dark enough to read at their small size.</summary>
    public static readonly Color HintInk = new(0.22f, 0.12f, 0.35f, 0.82f);

    /// <summary>A box anchored at its parent's centre, at <paramref name="centre"/> from it.</summary>
    public static RectTransform Box(World world, string name, Transform? parent, Vector2 centre, Vector2 size)
    {
        var obj = new GameObject(world, name, parent);
        RectTransform rect = obj.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = centre;
        return rect;
    }

    public static Image Picture(World world, string name, Transform? parent, Vector2 centre, Vector2 size, string sprite)
    {
        Image image = Box(world, name, parent, centre, size).GameObject.AddComponent<Image>();
        image.Sprite = ArtCatalog.Sprite(sprite);
        image.PreserveAspect = true;
        return image;
    }

    public static Text Label(World world, string name, Transform? parent, Vector2 centre, Vector2 size, string value, float fontSize, Color colour)
    {
        Text text = Box(world, name, parent, centre, size).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = colour;
        text.Bold = true;
        text.BestFit = true;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A label showing a phrase of the catalogue, in the player's language.</summary>
    public static Text Label(World world, string name, Transform? parent, Vector2 centre, Vector2 size, Phrase value, float fontSize, Color colour)
    {
        Text text = Label(world, name, parent, centre, size, "", fontSize, colour);
        text.Phrase = value;
        return text;
    }

    /// <summary>A panel's title: large, in <paramref name="colour"/> (the title yellow unless given), outlined in the ink.</summary>
    public static Text Title(World world, string name, Transform? parent, Vector2 centre, Vector2 size, string value, Color? colour = null) =>
        Outlined(Label(world, name, parent, centre, size, value, 44f, colour ?? TitleYellow));

    public static Text Title(World world, string name, Transform? parent, Vector2 centre, Vector2 size, Phrase value, Color? colour = null) =>
        Outlined(Label(world, name, parent, centre, size, value, 44f, colour ?? TitleYellow));

    private static Text Outlined(Text title)
    {
        title.OutlineColor = Ink;
        title.OutlineWidth = TitleOutline;
        return title;
    }

    public static Button Action(World world, string name, Transform? parent, Vector2 centre, string sprite, string caption, Action onClick,
        Vector2? size = null) =>
        Action(world, name, parent, centre, sprite, onClick, size, caption, null);

    /// <summary>A button whose caption is a phrase of the catalogue, in the player's language.</summary>
    public static Button Action(World world, string name, Transform? parent, Vector2 centre, string sprite, Phrase caption, Action onClick,
        Vector2? size = null) =>
        Action(world, name, parent, centre, sprite, onClick, size, "", caption);

    private static Button Action(World world, string name, Transform? parent, Vector2 centre, string sprite, Action onClick, Vector2? size,
        string words, Phrase? phrase)
    {
        Vector2 shown = size ?? new Vector2(150f, 56f);
        Image face = Picture(world, name, parent, centre, shown, sprite);
        face.PreserveAspect = false;
        Button button = face.GameObject.AddComponent<Button>();
        button.OnClick += onClick;
        // the green button is a panel's main one: the pad's focus starts there
        button.FocusFirst = sprite == SpriteNames.ButtonGreen;
        Text caption = Label(world, "Caption", face.Transform, Vector2.Zero, shown - new Vector2(20f, 12f), words, shown.Y * 0.46f, Light);
        if (phrase is not null) caption.Phrase = phrase;
        return button;
    }

    /// <summary>
    /// The band behind the row or button the keyboard is on: a soft yellow over the panel, which takes no clicks and
    /// hides while the pad is in use (its ring shows the focus).
    /// </summary>
    public static RectTransform KeyboardBand(World world, Transform parent, Vector2 centre, Vector2 size, float alpha = 0.25f)
    {
        RectTransform band = Box(world, "KeyboardRow", parent, centre, size);
        Image shade = band.GameObject.AddComponent<Image>();
        shade.Sprite = ArtCatalog.Sprite(SpriteNames.White);
        shade.Color = new Color(1f, 0.86f, 0.2f, alpha);
        shade.RaycastTarget = false;
        band.GameObject.AddComponent<KeysOnlyHighlight>();
        return band;
    }

    /// <summary>
    /// The line along a panel's foot that names the keys taking its buttons, or (<paramref name="pad"/>, while the pad
    /// is in use) the pad's buttons. It is the panels' small print, so it keeps a size that still reads in the smallest
    /// window: a line too long for its width breaks in two rather than shrink.
    /// </summary>
    public static Text KeyHints(World world, Transform parent, Vector2 centre, float width, string keys, PadHint[] pad, Color? colour = null)
    {
        Text hints = Label(world, "Keys", parent, centre, new Vector2(width, KeyHintsHeight), keys, KeyHintsSize, colour ?? HintInk);
        hints.Bold = false;
        hints.Wrap = true;
        hints.KeepsGroupsTogether = true;
        hints.MinFontSize = KeyHintsSize;
        HintLine line = hints.GameObject.AddComponent<HintLine>();
        line.keys = hints;
        line.pad = pad;
        return hints;
    }

    /// <summary>The key hints' size: 11 pixels in the smallest window (360 × 600), where the canvas is shown at three quarters.</summary>
    public const float KeyHintsSize = 15f;
    private const float KeyHintsHeight = 36f;

    public static Text KeyHints(World world, Transform parent, Vector2 centre, float width, Phrase keys, PadHint[] pad, Color? colour = null)
    {
        Text hints = KeyHints(world, parent, centre, width, "", pad, colour);
        hints.Phrase = keys;
        return hints;
    }

    /// <summary>A round button showing one painted icon.</summary>
    public static Button RoundButton(World world, string name, Transform? parent, Vector2 centre, float size, string sprite, Action onClick)
    {
        Image face = Picture(world, name, parent, centre, new Vector2(size), sprite);
        Button button = face.GameObject.AddComponent<Button>();
        button.OnClick += onClick;
        return button;
    }

    /// <summary>
    /// A sound or music switch as one round button: its icon when on, the same icon greyed with a red slash when off,
    /// so the state reads at a glance without a word.
    /// </summary>
    public static CustomToggle IconSwitch(World world, Transform parent, string name, Vector2 centre, float size, string onIcon, string offIcon)
    {
        RectTransform box = Box(world, name, parent, centre, new Vector2(size));
        box.GameObject.AddComponent<Image>();
        CustomToggle toggle = box.GameObject.AddComponent<CustomToggle>();
        toggle.OnGroup = Picture(world, "On", box.Transform, Vector2.Zero, new Vector2(size), onIcon).GameObject;
        toggle.OffGroup = Picture(world, "Off", box.Transform, Vector2.Zero, new Vector2(size), offIcon).GameObject;
        box.GameObject.AddComponent<Button>().OnClick += toggle.Toggle;
        return toggle;
    }

    /// <summary>A box anchored at a point of its parent given as shares of it (0,0 the lower left, 1,1 the upper right).</summary>
    public static RectTransform Anchored(World world, string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        RectTransform rect = Box(world, name, parent, Vector2.Zero, size);
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = offset;
        return rect;
    }

    /// <summary>A dim layer over the whole screen that catches presses meant for what lies below.</summary>
    public static GameObject Backdrop(World world, string name, Transform? parent, float alpha)
    {
        RectTransform rect = Box(world, name, parent, Vector2.Zero, Vector2.Zero);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.FillParent();
        Image dim = rect.GameObject.AddComponent<Image>();
        dim.Sprite = ArtCatalog.Sprite(SpriteNames.White);
        dim.Color = new Color(0.05f, 0.02f, 0.12f, alpha);
        rect.GameObject.AddComponent<WindowCover>();
        return rect.GameObject;
    }

    /// <summary>A star of a result panel: shown, and grown from nothing, only when earned.</summary>
    public static GameObject HiddenStar(World world, Transform parent, Vector2 centre, float size)
    {
        GameObject star = Picture(world, "Star", parent, centre, new Vector2(size), SpriteNames.StarLit).GameObject;
        star.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        star.SetActive(false);
        return star;
    }
}
