using Frolicorb.Desktop.Hosting;
using Frolicorb.Frontend;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Rendering;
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
    // the design window, the smallest the game allows, and the narrowest (9:21) and a landscape window, which shows
    // the play at the widest shape it keeps (3:5)
    private static readonly (int w, int h)[] Windows =
        { (540, 900), (HostFlags.SmallestWindowWidth, HostFlags.SmallestWindowHeight), (HostFlags.SmallestWindowWidth, 900), (1280, 800) };

    // the real languages where a layout is tightest (the narrowest window) and as designed
    private static readonly (int w, int h)[] LanguageWindows = { (540, 900), (HostFlags.SmallestWindowWidth, 900) };

    public static TheoryData<string, string, int, int> Screens()
    {
        var data = new TheoryData<string, string, int, int>();
        foreach (string screen in MenuScreens.Concat(LevelScreens))
        {
            foreach ((int w, int h) in Windows)
                // the canvas keeps the design's height, so a window's shape is what changes a layout: the smallest
                // window has the design's, and the level's screens are seen at each shape once
                if (!(LevelScreens.Contains(screen) && (w, h) == (HostFlags.SmallestWindowWidth, HostFlags.SmallestWindowHeight))) data.Add(PseudoText.Code, screen, w, h);
            foreach (string language in Languages.Value)
            {
                foreach ((int w, int h) in LanguageWindows) data.Add(language, screen, w, h);
                // a landscape window lays the play screen out with panels beside the board
                if (LevelScreens.Contains(screen)) data.Add(language, screen, 1280, 800);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_fits_its_box_and_comes_from_the_catalogue(string language, string screen, int windowWidth, int windowHeight)
    {
        Letterbox box = Letterbox.Fit(windowWidth, windowHeight);
        IEnumerable<GameObject> states = LevelScreens.Contains(screen)
            ? InLevel(Level((windowWidth, windowHeight)), screen, language)
            : Menu(TestWorld.Create(screenWidth: box.Width, screenHeight: box.Height), screen, language);
        bool pseudo = language == PseudoText.Code;

        int seen = 0;
        foreach (GameObject shown in states)
        {
            Assert.Equal(language, shown.World.Texts.Current.Code);
            List<Text> texts = Shown(shown).ToList();
            Assert.True(texts.Count > 0 || ShownInTheWorld(shown).Any(), $"{screen} shows no text");
            Assert.All(texts, text => Assert.True(text.FitsAsDesigned,
                $"{screen} in {language} at {windowWidth}x{windowHeight}: \"{text.Value}\" ({text.GameObject.Name}) needs {text.ShownFontSize:0.#} px where its box allows {text.MinFontSize}"));
            // the languages are listed by their own names, the same in every language
            if (pseudo && screen != "languages")
                Assert.All(texts, text => Assert.True(OutsideTheCatalogue(text.Value) is null,
                    $"{screen}: \"{text.Value}\" ({text.GameObject.Name}) shows words that are not in the catalogue: {OutsideTheCatalogue(text.Value)}"));
            foreach (TextMesh line in ShownInTheWorld(shown))
            {
                string words = line.Text;
                Assert.True(!pseudo || OutsideTheCatalogue(words) is null, $"{screen}: \"{words}\" ({line.GameObject.Name}) shows words that are not in the catalogue");
                if (line.Transform.Parent?.Find("Plate")?.GameObject.GetComponent<SpriteRenderer>() is not { Sprite: { } plate } backing) continue;
                // the banner's words stay within its ribbon, the plate less its tails
                float width = shown.World.Ui.TextMeasurer.Measure(words, line.ShownLineHeight(words) * 0.8f, line.Bold);
                float ribbon = plate.WorldSize.X * MathF.Abs(backing.Transform.LossyScale.X) * 0.75f;
                Assert.True(width <= ribbon, $"{screen}: \"{words}\" is {width:0.00} wide on a ribbon of {ribbon:0.00}");
            }
            seen++;
        }
        Assert.True(seen > 0, $"{screen} showed nothing");
    }

    private static readonly Lazy<string[]> Languages = new(() =>
        ShippedTexts.Get(new Log(new MemoryLogSink())).Languages.Select(l => l.Code).Where(c => c != PseudoText.Code).ToArray());
}
