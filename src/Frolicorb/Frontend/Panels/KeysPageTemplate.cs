using System.Numerics;
using Frolicorb.Frontend.Keys;
using Frolicorb.Platform;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using static Frolicorb.Scenes.Panels.PanelParts;

namespace Frolicorb.Frontend.Panels;

/// <summary>
/// The settings panel's keys page: the aim, fire, swap, pause and hint controls down the left, the seven boosters
/// down the right, each with its keys on a button; a line saying what to do or what was done; Defaults and Back.
/// </summary>
public static class KeysPageTemplate
{
    private const float TopRow = 135f, RowPitch = 44f;
    // each column's label and key stay inside the plate's inner frame, 200 pixels either side of its middle
    private const float LeftColumn = -100f, RightColumn = 100f, LabelOffset = -44f, KeyOffset = 44f;
    private static readonly Vector2 LabelSize = new(80f, 36f), KeySize = new(84f, 40f), KeyCaptionInset = new(10f, 4f);
    private static readonly Vector2 StatusCentre = new(0f, -170f), StatusSize = new(350f, 44f);
    private static readonly Vector2 ButtonSize = new(130f, 46f);
    private const float ButtonsY = -220f;

    public static KeysPage Build(World world, Transform plate, Vector2 pageSize, Action back)
    {
        GameObject pageObject = Box(world, "Keys", plate, Vector2.Zero, pageSize).GameObject;
        Transform page = pageObject.Transform;
        pageObject.SetActive(false);
        KeysPage keys = pageObject.AddComponent<KeysPage>();
        keys.back = back;
        Title(world, "Title", page, new Vector2(0f, 200f), new Vector2(300f, 56f), Tr.Text("settings", "Keys"));
        IReadOnlyList<ControlAction> actions = KeyBindings.All;
        keys.highlight = KeyboardBand(world, page, Vector2.Zero, new Vector2(176f, RowPitch - 4f));
        keys.captions = new Text?[actions.Count];
        var rows = new List<Vector2>();
        int leftRows = (int)ControlAction.Booster1;
        for (int i = 0; i < actions.Count; i++)
        {
            bool left = i < leftRows;
            var centre = new Vector2(left ? LeftColumn : RightColumn, TopRow - (left ? i : i - leftRows) * RowPitch);
            rows.Add(centre);
            ControlAction action = actions[i];
            Text label = Label(world, "Control" + i, page, centre + new Vector2(LabelOffset, 0f), LabelSize, ControlNames.Of(action), 17f, Ink);
            label.Alignment = TextAnchor.MiddleLeft;
            // a control's name too long for one line ("Apuntar izquierda") takes two
            label.Wrap = true;
            Button key = Action(world, "Key" + i, page, centre + new Vector2(KeyOffset, 0f), SpriteNames.ButtonBlue, "", () => keys.Pick(action), KeySize);
            key.FocusFirst = i == 0;
            Text? caption = key.GetComponentInChildren<Text>(includeInactive: true);
            // two keys on one button ("Space / Enter") take two lines rather than shrinking out of reading: the caption
            // has the button's height but for its rim, room for two lines at a size a handheld's screen still reads
            if (caption is not null)
            {
                caption.Wrap = true;
                if (caption.RectTransform is { } captionBox) captionBox.SizeDelta = KeySize - KeyCaptionInset;
            }
            keys.captions[i] = caption;
        }
        keys.status = Label(world, "Status", page, StatusCentre, StatusSize, KeysPage.Hint, 16f, Ink);
        keys.status.Wrap = true;
        keys.status.Bold = false;
        var defaults = new Vector2(-80f, ButtonsY);
        var backAt = new Vector2(80f, ButtonsY);
        Action(world, "Defaults", page, defaults, SpriteNames.ButtonGray, Tr.Text("settings", "Defaults"), keys.ResetToDefaults, ButtonSize);
        Action(world, "BackToList", page, backAt, SpriteNames.ButtonBlue, Tr.Text("settings", "Back"), back, ButtonSize);
        rows.Add(defaults);
        rows.Add(backAt);
        keys.rowCentres = rows.ToArray();
        return keys;
    }
}
