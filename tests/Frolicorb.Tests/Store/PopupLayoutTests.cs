/*
 * Builds the store in a bare world and compares the world-space box of each popup title with that
 * of the close cross beside it. Titles are found by object name, and the cross is looked up among
 * the children of the title's parent.
 */
using System.Numerics;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using static Frolicorb.Tests.Store.StoreFixture;

namespace Frolicorb.Tests.Store;

/// <summary>The store's popups as they are drawn: a title never runs into its popup's close cross.</summary>
[Collection("Scene")]
public class PopupLayoutTests
{
    [Fact]
    public void Every_popups_title_box_ends_before_its_close_cross()
    {
        (var t, _, _) = Bare();
        // Inactive objects are included because the popups are hidden until opened.
        var titles = t.World.Scenes.FindObjectsOfType<Text>(includeInactive: true)
            .Where(text => text.GameObject.Name == "Title" && Close(text.Transform.Parent!) is not null).ToList();

        // Guards against a renamed object emptying the list, which would let the loop pass without
        // checking anything.
        Assert.True(titles.Count >= 4, $"only {titles.Count} popups with a title and a close cross");
        foreach (Text title in titles)
        {
            (Vector2 min, Vector2 max) box = Bounds(title.GameObject.GetComponent<RectTransform>()!);
            (Vector2 min, Vector2 max) cross = Bounds(Close(title.Transform.Parent!)!);
            // Two boxes are apart if they are separate on either axis; a title ending at x = 100
            // and a cross starting there still pass.
            bool apart = box.max.X <= cross.min.X || cross.max.X <= box.min.X || box.max.Y <= cross.min.Y || cross.max.Y <= box.min.Y;
            Assert.True(apart, $"{title.Transform.Parent!.GameObject.Name}: the title box {box} runs into its cross {cross}");
        }
    }

    private static RectTransform? Close(Transform popup)
    {
        for (int i = 0; i < popup.ChildCount; i++)
            if (popup.GetChild(i).GameObject is { Name: "Close" } close) return close.GetComponent<RectTransform>();
        return null;
    }

    private static (Vector2 min, Vector2 max) Bounds(RectTransform rect)
    {
        Vector3[] corners = rect.GetWorldCorners();
        return (new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y)), new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y)));
    }
}
