using Frolicorb.Desktop.Hosting;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;
using Frolicorb.Tests.TestSupport;
using static Frolicorb.Tests.Scenes.PseudoLanguageScreens;

namespace Frolicorb.Tests.Scenes;

/// <summary>
/// In the pseudo-language, 40 % longer than English and accented, every text of a screen fits its box at a size
/// its box allows (never below its smallest size), at the design window and the smallest and the extreme ones; and
/// every word the screen shows comes from the catalogue.
/// </summary>
[Collection("Scene")]
public class PseudoLanguageFitTests
{
    // the design window, the smallest the game allows, and the narrowest (9:21) and widest (3:4) shapes it keeps
    private static readonly (int w, int h)[] Windows =
        { (540, 900), (HostFlags.SmallestWindowWidth, HostFlags.SmallestWindowHeight), (HostFlags.SmallestWindowWidth, 900), (1200, 900) };

    public static TheoryData<string, int, int> Screens()
    {
        var data = new TheoryData<string, int, int>();
        foreach (string screen in MenuScreens.Concat(LevelScreens))
            foreach ((int w, int h) in Windows)
                // the canvas keeps the design's height, so a window's shape is what changes a layout: the smallest
                // window has the design's, and the level's screens are seen at each shape once
                if (!(LevelScreens.Contains(screen) && (w, h) == (HostFlags.SmallestWindowWidth, HostFlags.SmallestWindowHeight))) data.Add(screen, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_fits_its_box_and_comes_from_the_catalogue(string screen, int windowWidth, int windowHeight)
    {
        Letterbox box = Letterbox.Fit(windowWidth, windowHeight);
        IEnumerable<GameObject> states = LevelScreens.Contains(screen)
            ? InLevel(Level((box.Width, box.Height)), screen)
            : Menu(TestWorld.Create(screenWidth: box.Width, screenHeight: box.Height), screen);

        int seen = 0;
        foreach (GameObject shown in states)
        {
            Assert.Equal(PseudoText.Code, shown.World.Texts.Current.Code);
            List<Text> texts = Shown(shown).ToList();
            Assert.NotEmpty(texts);
            Assert.All(texts, text => Assert.True(text.FitsAsDesigned,
                $"{screen} at {windowWidth}x{windowHeight}: \"{text.Value}\" ({text.GameObject.Name}) needs {text.ShownFontSize:0.#} px where its box allows {text.MinFontSize}"));
            // the languages are listed by their own names, the same in every language
            if (screen != "languages")
                Assert.All(texts, text => Assert.True(OutsideTheCatalogue(text.Value) is null,
                    $"{screen}: \"{text.Value}\" ({text.GameObject.Name}) shows words that are not in the catalogue: {OutsideTheCatalogue(text.Value)}"));
            seen++;
        }
        Assert.True(seen > 0, $"{screen} showed nothing");
    }
}
