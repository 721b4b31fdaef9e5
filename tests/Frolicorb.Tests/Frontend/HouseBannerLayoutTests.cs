using Frolicorb.Desktop.Hosting;
using Frolicorb.Frontend;
using Frolicorb.Platform;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Scenes;
using Frolicorb.Store.Ads;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Frontend;

/// <summary>
/// The house banner along the top of the home screen lies whole on the screen and clear of the logo, the buttons
/// and the corners' switches, with the options let out, at the design window, the smallest and a handheld's.
/// </summary>
[Collection("Scene")]
public class HouseBannerLayoutTests
{
    [Theory]
    [InlineData(540, 900)]
    [InlineData(HostFlags.SmallestWindowWidth, HostFlags.SmallestWindowHeight)]
    [InlineData(1280, 800)]
    public void The_banner_lies_on_screen_clear_of_the_home_screen(int windowWidth, int windowHeight)
    {
        TestWorld test = TestWorld.Create(rethrow: false);
        test.World.Screen.ShowIn(windowWidth, windowHeight);
        new GameApp(test.World, FirstScene.Home).Open();
        test.Step(60);
        CommonLib ads = CommonLib.Live!;
        ads.RequestBanner();
        ads.ShowBanner();
        test.World.Scenes.FindObjectsOfType<HomeScene>(false).Single().ShowOptionMenu();
        test.Step(60);

        GameObject banner = ads.screen!.banner!;
        Assert.True(banner.ActiveSelf, "the banner should be showing");
        RectTransform strip = banner.GetComponent<RectTransform>()!;
        Rect onCanvas = strip.CanvasRect;
        var screen = new Rect(0f, 0f, strip.Canvas!.Size.X, strip.Canvas.Size.Y);
        Assert.True(onCanvas.X >= screen.X && onCanvas.XMax <= screen.XMax && onCanvas.Y >= screen.Y && onCanvas.YMax <= screen.YMax,
            $"at {windowWidth}x{windowHeight} the banner {onCanvas} leaves the screen {screen}");
        Assert.All(HomePieces(test.World), piece => Assert.False(piece.CanvasRect.Overlaps(onCanvas),
            $"at {windowWidth}x{windowHeight} the banner {onCanvas} covers {piece.GameObject.Name} {piece.CanvasRect}"));
    }

    /// <summary>Every picture and text of the home screen's own canvas that shows now.</summary>
    private static IEnumerable<RectTransform> HomePieces(World world)
    {
        GameObject home = world.Scenes.FindObjectsOfType<Canvas>(false).Single(c => c.GameObject.Name == "HomeCanvas").GameObject;
        List<RectTransform> pieces = home.GetComponentsInChildren<Graphic>(includeInactive: false)
            .Where(g => g.Color.A > 0.05f).Select(g => g.GameObject.GetComponent<RectTransform>()!).ToList();
        Assert.Contains(pieces, p => p.GameObject.Name == "Logo");
        return pieces;
    }
}
