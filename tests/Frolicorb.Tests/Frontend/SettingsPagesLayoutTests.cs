/*
 * Opens the home scene in a test world, brings up one page of its settings panel and measures what
 * that page shows against the plate it lies on. The theory runs once for each name in Pages; Show
 * switches the page, Shown walks its object tree, and Bounds turns corners into a box. The
 * comparison is on the left and right edges, in world units.
 */
using System.Numerics;
using Frolicorb.Frontend;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation.Art;
using Frolicorb.Scenes;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Frontend;

/// <summary>What each page of the settings panel shows stays inside the plate's painted inner frame.</summary>
[Collection("Scene")]
public class SettingsPagesLayoutTests
{
    public static TheoryData<string> Pages => new() { "list", "controls", "keys", "languages" };

    [Theory]
    [MemberData(nameof(Pages))]
    public void Every_text_and_button_of_the_page_lies_inside_the_plates_inner_frame(string pageName)
    {
        TestWorld test = TestWorld.Create();
        new GameApp(test.World, FirstScene.Home).Open();
        test.Step();
        HomeScene home = test.World.Scenes.FindObjectsOfType<HomeScene>(includeInactive: false).Single();
        SettingsPanel panel = home.settingsPanel!;
        home.OpenSettings();
        test.Step();
        // The list needs no call of its own, because it is the page taken right after
        // OpenSettings.
        GameObject page = pageName switch
        {
            "controls" => Show(panel.ShowControls, panel.controlsPage!),
            "keys" => Show(panel.ShowKeys, panel.keysPage!.GameObject),
            "languages" => Show(panel.ShowLanguages, panel.languagePage!.GameObject),
            _ => panel.listPage!,
        };
        test.Step(2);

        RectTransform plate = page.Transform.Parent!.GameObject.GetComponent<RectTransform>()!;
        (Vector2 min, Vector2 max) frame = Bounds(plate.GetWorldCorners());
        // The inset is measured on the plate's picture, so it is scaled by the plate's width in
        // the world: an inset of a twentieth of the picture becomes a twentieth of the plate.
        float inset = UiArt.PanelFrameInset / UiArt.PanelPictureWidth * (frame.max.X - frame.min.X);
        foreach (RectTransform shown in Shown(page))
        {
            (Vector2 min, Vector2 max) box = Bounds(shown.GetWorldCorners());
            Assert.True(box.min.X >= frame.min.X + inset - 1e-3f && box.max.X <= frame.max.X - inset + 1e-3f,
                $"{pageName}: {shown.GameObject.Name} spans {box.min.X:0.###}..{box.max.X:0.###}, the frame {frame.min.X + inset:0.###}..{frame.max.X - inset:0.###}");
        }
    }

    private static GameObject Show(Action show, GameObject page)
    {
        show();
        return page;
    }

    /// <summary>Every shown text and button under the page: the pictures and words a player reads.</summary>
    private static IEnumerable<RectTransform> Shown(GameObject obj)
    {
        // An inactive object ends the walk for its whole branch, so children that are active
        // themselves but hidden by a parent are not measured.
        if (!obj.ActiveSelf) yield break;
        // An empty text draws nothing and is skipped, while a button counts even without a text of
        // its own.
        if (obj.GetComponent<RectTransform>() is { } rect && (obj.GetComponent<Text>() is { Value.Length: > 0 } || obj.GetComponent<Button>() is not null))
            yield return rect;
        for (int i = 0; i < obj.Transform.ChildCount; i++)
            foreach (RectTransform child in Shown(obj.Transform.GetChild(i).GameObject)) yield return child;
    }

    private static (Vector2 min, Vector2 max) Bounds(Vector3[] corners) =>
        (new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y)), new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y)));
}
