using System.Numerics;
using Frolicorb.Frontend.Keys;
using Frolicorb.Platform;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;
using static Frolicorb.Scenes.Panels.PanelParts;

namespace Frolicorb.Frontend.Panels;

/// <summary>
/// The settings panel's language page: "System" across the top, the languages in two columns below it (as many
/// rows as they need), Back, and the line naming the keys.
/// </summary>
public static class LanguagePageTemplate
{
    private const float SystemRow = 130f, FirstRow = 72f, LowestRow = -110f, MostPitch = 54f, BackRow = -170f;
    // each column stays inside the plate's inner frame, 178 pixels either side of its middle
    private const float Column = 88f;
    private static readonly Vector2 ButtonSize = new(168f, 44f), BackSize = new(130f, 46f);

    public static LanguagePage Build(World world, Transform plate, Vector2 pageSize, Action back)
    {
        GameObject pageObject = Box(world, "Languages", plate, Vector2.Zero, pageSize).GameObject;
        Transform page = pageObject.Transform;
        pageObject.SetActive(false);
        LanguagePage languages = pageObject.AddComponent<LanguagePage>();
        languages.back = back;
        languages.chosenFace = ArtCatalog.Sprite(SpriteNames.ButtonGreen);
        languages.otherFace = ArtCatalog.Sprite(SpriteNames.ButtonBlue);
        Title(world, "Title", page, new Vector2(0f, 200f), new Vector2(300f, 56f), Tr.Text("settings", "Language"));
        languages.highlight = KeyboardBand(world, page, Vector2.Zero, ButtonSize + new Vector2(8f, 8f), alpha: 0.35f);

        IReadOnlyList<(string code, Phrase name)> choices = LanguagePage.Choices(world.Texts.Library);
        Vector2[] centres = Places(choices.Count);
        languages.codes = choices.Select(c => c.code).ToArray();
        languages.faces = new Image?[choices.Count];
        for (int i = 0; i < choices.Count; i++)
        {
            int row = i;
            Button button = Action(world, "Choice" + i, page, centres[i], SpriteNames.ButtonBlue, choices[i].name, () => languages.Choose(row), ButtonSize);
            languages.faces[i] = button.GetComponent<Image>();
        }
        var backAt = new Vector2(0f, BackRow);
        Action(world, "BackToList", page, backAt, SpriteNames.ButtonBlue, Tr.Text("settings", "Back"), back, BackSize);
        languages.rowCentres = centres.Append(backAt).ToArray();
        KeyHints(world, page, new Vector2(0f, -pageSize.Y / 2f + 42f), pageSize.X - 60f, Tr.Text("settings", "Up / Down: pick   Enter: choose   Esc: back"),
            PadHints.Menu(Tr.Text("pad hints", "back")));
        return languages;
    }

    /// <summary>"System" in the middle of the top row; the languages down the left column, then down the right.</summary>
    private static Vector2[] Places(int choices)
    {
        int languages = choices - 1, rows = Math.Max(1, (languages + 1) / 2);
        float pitch = rows == 1 ? 0f : Math.Min(MostPitch, (FirstRow - LowestRow) / (rows - 1));
        var places = new Vector2[choices];
        places[0] = new Vector2(0f, SystemRow);
        for (int i = 0; i < languages; i++)
            places[i + 1] = new Vector2(i < rows ? -Column : Column, FirstRow - (i % rows) * pitch);
        return places;
    }
}
