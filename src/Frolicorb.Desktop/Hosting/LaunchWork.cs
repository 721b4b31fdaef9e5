using Frolicorb.Desktop.Rendering;
using Frolicorb.Frontend;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Rendering;

namespace Frolicorb.Desktop.Hosting;

/// <summary>
/// What gets going while the window opens: the system fonts searched for, the painter loaded, and the pictures and
/// font sizes the last launch's first screens were drawn with, painted and rasterised on worker threads.
/// </summary>
internal sealed class LaunchWork
{
    private LaunchWork(TextFonts fonts, PaintJobs painting)
    {
        Fonts = fonts;
        Painting = painting;
    }

    public TextFonts Fonts { get; }
    public PaintJobs Painting { get; }
    public LaunchPreparation Preparation { get; } = new();

    public static LaunchWork Start(IGameApp app, ILogSink sink, string stateFolder, int paintingThreads)
    {
        var work = new LaunchWork(new TextFonts(new Log(sink)), new PaintJobs(app.Painter, paintingThreads));
        SkiaWarmUp.Start();
        // the list of what is painted ahead later is made here too, off the way to the first frame
        _ = app.SpritesToPaintAhead;
        if (!app.OpensAsLaunched) return work;
        var fonts = new List<(bool bold, int size)>();
        List<(Sprite sprite, int bucket)> pictures = LaunchPictures.Read(stateFolder, app.SpriteNamed, fonts, out string? language);
        foreach ((Sprite sprite, int bucket) in pictures) work.Preparation.Add(work.Painting.Ask(sprite, bucket));
        // the sizes are made with the letters of the language the last launch was read in, likely this one's too
        if (language is not null && ShippedTexts.Get(new Log(sink)) is var texts && texts.Find(language) is { } spoken)
            work.Fonts.UseLetters(texts.Codepoints(spoken));
        foreach ((bool bold, int size) in fonts) work.Preparation.Add(work.Fonts.Prepare(bold, size));
        return work;
    }
}
